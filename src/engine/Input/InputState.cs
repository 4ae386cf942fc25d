using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// What the keyboard, mouse and fingers are doing this frame, for code that polls. "Down" and "Up" hold for the frame in which
/// the press or release arrived, even when both arrived in the same frame.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];
    private readonly bool[] mouseHeld = new bool[3];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mouseUp = new bool[3];
    private readonly List<Touch> touches = new(4);

    public Vector2 MousePosition { get; private set; }

    /// <summary>Where the left button last went down; the mouse may have moved on within the same frame.</summary>
    public Vector2 MousePressPosition { get; private set; }

    /// <summary>Wheel steps this frame; positive y is forward.</summary>
    public Vector2 WheelDelta { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>
    /// Whether more than one finger counts at once. With it off, a finger that lands while another is down is ignored from
    /// its touch to its lift, here and by the pointer events alike.
    /// </summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public int TouchCount => touches.Count;

    /// <summary>The back key (Escape, or a phone's back button) was pressed this frame.</summary>
    public bool BackPressed => down[(int)Key.Escape];

    public bool AnyKeyDown { get; private set; }

    public bool GetKey(Key key) => held[(int)key];

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKeyUp(Key key) => up[(int)key];

    public bool GetMouseButton(MouseButton button) => mouseHeld[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => mouseDown[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => mouseUp[(int)button];

    /// <summary>"Horizontal" (left/right arrows, A/D) or "Vertical" (down/up arrows, S/W): -1, 0 or 1.</summary>
    public float GetAxis(string axis) => axis switch
    {
        "Horizontal" => Axis(Key.Left, Key.A, Key.Right, Key.D),
        "Vertical" => Axis(Key.Down, Key.S, Key.Up, Key.W),
        _ => throw new ArgumentException($"No input axis named \"{axis}\".", nameof(axis)),
    };

    internal void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        AnyKeyDown = false;
        WheelDelta = Vector2.Zero;
        for (var i = touches.Count - 1; i >= 0; i--)
        {
            var touch = touches[i];
            if (touch.Phase == TouchPhase.Ended)
            {
                touches.RemoveAt(i);
                continue;
            }

            touch.Phase = TouchPhase.Stationary;
            touch.DeltaPosition = Vector2.Zero;
            touches[i] = touch;
        }
    }

    /// <summary>Whether the event reaches anything: a second finger's events don't while multi-touch is off.</summary>
    internal bool Accepts(in InputEvent e) => e.Kind switch
    {
        InputEventKind.TouchDown => MultiTouchEnabled || !AnyFingerDown(),
        InputEventKind.TouchMove or InputEventKind.TouchUp => IndexOfTouch(e.TouchId) >= 0,
        _ => true,
    };

    internal void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                MousePosition = e.Position;
                break;
            case InputEventKind.PointerDown:
                MousePosition = e.Position;
                mouseHeld[(int)e.Button] = true;
                mouseDown[(int)e.Button] = true;
                if (e.Button == MouseButton.Left)
                    MousePressPosition = e.Position;
                break;
            case InputEventKind.PointerUp:
                MousePosition = e.Position;
                mouseHeld[(int)e.Button] = false;
                mouseUp[(int)e.Button] = true;
                break;
            case InputEventKind.Wheel:
                WheelDelta += e.Delta;
                break;
            case InputEventKind.KeyDown:
                if (!held[(int)e.Key])
                {
                    down[(int)e.Key] = true;
                    AnyKeyDown = true;
                }

                held[(int)e.Key] = true;
                break;
            case InputEventKind.KeyUp:
                held[(int)e.Key] = false;
                up[(int)e.Key] = true;
                break;
            case InputEventKind.TouchDown:
                touches.Add(new Touch { Id = e.TouchId, Position = e.Position, Phase = TouchPhase.Began });
                break;
            case InputEventKind.TouchMove:
            case InputEventKind.TouchUp:
                var index = IndexOfTouch(e.TouchId);
                if (index < 0)
                    break;
                var touch = touches[index];
                touch.DeltaPosition += e.Position - touch.Position;
                touch.Position = e.Position;
                touch.Phase = e.Kind == InputEventKind.TouchUp ? TouchPhase.Ended
                    : touch.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
                touches[index] = touch;
                break;
            case InputEventKind.FocusLost:
                // Keys released while the window was away never arrive.
                Array.Clear(held);
                Array.Clear(mouseHeld);
                break;
        }
    }

    private bool AnyFingerDown()
    {
        foreach (var touch in touches)
        {
            if (touch.Phase != TouchPhase.Ended)
                return true;
        }

        return false;
    }

    private int IndexOfTouch(long id)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Id == id)
                return i;
        }

        return -1;
    }

    private float Axis(Key negative, Key negativeAlt, Key positive, Key positiveAlt)
    {
        var value = 0f;
        if (held[(int)negative] || held[(int)negativeAlt])
            value -= 1f;
        if (held[(int)positive] || held[(int)positiveAlt])
            value += 1f;
        return value;
    }
}
