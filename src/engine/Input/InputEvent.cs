using System.Drawing;
using System.Numerics;

namespace Verdance.Engine;

public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    KeyDown,
    KeyUp,
    FocusLost,
    FocusGained,
    Minimized,
    Restored,
    Resized,
    CloseRequested,
}

/// <summary>
/// One thing that happened at the window. Positions are screen pixels from the bottom-left corner, y up; hosts convert.
/// Events are handled in the order they arrived, so a press and a release inside one frame are still a click.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, Vector2 Delta = default)
{
    public MouseButton Button { get; init; }

    public Key Key { get; init; }

    /// <summary>The finger of a touch event; the mouse is pointer -1.</summary>
    public long TouchId { get; init; }

    /// <summary>For a resize: the new size in pixels.</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>For a resize: pixels per layout unit on this display.</summary>
    public float Scale { get; init; }

    /// <summary>For a resize: the part clear of notches and rounded corners, in pixels from the bottom-left; null is all of it.</summary>
    public RectangleF? SafeArea { get; init; }

    public static InputEvent MouseMove(Vector2 position) => new(InputEventKind.PointerMove, position);

    public static InputEvent MouseDown(Vector2 position, MouseButton button = MouseButton.Left) => new(InputEventKind.PointerDown, position) { Button = button };

    public static InputEvent MouseUp(Vector2 position, MouseButton button = MouseButton.Left) => new(InputEventKind.PointerUp, position) { Button = button };

    /// <summary>Wheel steps; positive y turns the wheel forward (away from the player).</summary>
    public static InputEvent Wheel(Vector2 position, Vector2 steps) => new(InputEventKind.Wheel, position, steps);

    public static InputEvent KeyPress(Key key) => new(InputEventKind.KeyDown) { Key = key };

    public static InputEvent KeyRelease(Key key) => new(InputEventKind.KeyUp) { Key = key };

    public static InputEvent TouchBegin(long id, Vector2 position) => new(InputEventKind.TouchDown, position) { TouchId = id };

    public static InputEvent TouchMoveTo(long id, Vector2 position) => new(InputEventKind.TouchMove, position) { TouchId = id };

    public static InputEvent TouchEnd(long id, Vector2 position) => new(InputEventKind.TouchUp, position) { TouchId = id };

    public static InputEvent Resize(int width, int height, float scale = 1f, RectangleF? safeArea = null) =>
        new(InputEventKind.Resized) { Width = width, Height = height, Scale = scale, SafeArea = safeArea };
}
