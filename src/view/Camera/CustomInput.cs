using System.Numerics;
using Verdance.Engine;

namespace Verdance.View.Camera;

/// <summary>
/// The map's gestures from the raw input: a pinch or the wheel as a zoom step, the primary pointer's drag, and the arrow
/// and WASD keys as a direction.
/// </summary>
public sealed class CustomInput(float sensitivePinch = 1f, float sensitiveScrollWheel = 1f)
{
    /// <summary>The wheel's axis per step, as a desktop scroll axis reads it.</summary>
    public const float ScrollAxisPerStep = 0.1f;

    private float _sensitivePinch = sensitivePinch;
    private float _sensitiveScrollWheel = sensitiveScrollWheel;
    private Vector2 _startTouchPosition;
    private float _spreadDistance;
    private Vector2 _prevTouchPosition;
    private bool mouseDragging;

    /// <summary>Whether the last zoom step that <see cref="Pinch"/> reported came from the wheel rather than two fingers.</summary>
    public bool IsWheel { get; private set; }

    public void SetSensitivePinch(float value) => _sensitivePinch = value;

    public void SetSensitiveScrollWheel(float value) => _sensitiveScrollWheel = value;

    /// <summary>A zoom step this frame: two fingers spreading or closing, or the wheel. A negative delta zooms in.</summary>
    public bool Pinch(out Vector2 startTouchPosition, out Vector2 touchPosition, out float delta, out float distance)
    {
        startTouchPosition = touchPosition = Vector2.Zero;
        delta = distance = 0f;
        var input = Runtime.Current.Input;
        var screen = Runtime.Current.Screen;
        var pinched = false;
        IsWheel = false;
        if (input.TouchCount == 2)
        {
            var a = input.Touches[0];
            var b = input.Touches[1];
            bool aEnded = Ended(a), bEnded = Ended(b);
            if (aEnded != bEnded)
                touchPosition = aEnded ? b.Position : a.Position;
            else if (!aEnded)
            {
                touchPosition = (a.Position + b.Position) * 0.5f;
                var size = new Vector2(screen.Width, screen.Height);
                var now = Vector2.Distance(a.Position / size, b.Position / size);
                var before = Vector2.Distance((a.Position - a.DeltaPosition) / size, (b.Position - b.DeltaPosition) / size);
                delta = -(now - before) * _sensitivePinch;
                pinched = true;
            }
        }
        else
        {
            var axis = input.WheelDelta.Y * ScrollAxisPerStep;
            if (axis != 0f)
            {
                touchPosition = input.MousePosition;
                delta = axis * _sensitiveScrollWheel;
                pinched = true;
                IsWheel = true;
            }
        }

        if (!pinched)
        {
            _spreadDistance = 0f;
            _startTouchPosition = Vector2.Zero;
            return false;
        }

        _spreadDistance += delta;
        distance = _spreadDistance;
        if (delta < 0f && _startTouchPosition.LengthSquared() < 1e-10f)
            _startTouchPosition = touchPosition;
        startTouchPosition = _startTouchPosition;
        return true;
    }

    /// <summary>A drag of the primary pointer this frame, from where it was to where it is.</summary>
    public bool Move(out Vector2 touchPosition, out Vector2 prevTouchPosition)
    {
        touchPosition = prevTouchPosition = Vector2.Zero;
        var input = Runtime.Current.Input;
        if (input.TouchCount == 2)
        {
            // Lifting one finger of two goes on dragging from the other without a jump.
            if (Ended(input.Touches[0]))
                _prevTouchPosition = input.Touches[1].Position;
            else if (Ended(input.Touches[1]))
                _prevTouchPosition = input.Touches[0].Position;
        }

        Vector2 position;
        if (input.TouchCount > 1)
            return false;
        if (input.TouchCount == 1)
        {
            var touch = input.Touches[0];
            if (Ended(touch))
                return false;
            position = touch.Position;

            // Moves that came with the touch's first frame count from where the finger went down.
            if (touch.Phase == TouchPhase.Began)
                _prevTouchPosition = touch.Position - touch.DeltaPosition;
        }
        else
        {
            var held = input.GetMouseButton(MouseButton.Left);
            var released = input.GetMouseButtonUp(MouseButton.Left);
            var pressed = input.GetMouseButtonDown(MouseButton.Left);

            // The last stretch before the release still drags, as does all of a press and release within one frame.
            if (!held && !(released && (mouseDragging || pressed)))
            {
                mouseDragging = false;
                return false;
            }

            position = input.MousePosition;
            if (pressed)
                _prevTouchPosition = input.MousePressPosition;
            mouseDragging = held;
        }

        touchPosition = position;
        prevTouchPosition = _prevTouchPosition;
        _prevTouchPosition = position;
        return true;
    }

    /// <summary>The arrow and WASD keys as a unit direction in the map plane (x east, y north).</summary>
    public bool Move(out Vector2 direction)
    {
        var input = Runtime.Current.Input;
        direction = new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical"));
        direction = direction.Length() > 1e-5f ? Vector2.Normalize(direction) : Vector2.Zero;
        return direction.LengthSquared() >= 1e-10f;
    }

    private static bool Ended(Touch touch) => touch.Phase == TouchPhase.Ended;
}
