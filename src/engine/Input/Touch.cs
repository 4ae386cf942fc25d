using System.Numerics;

namespace Verdance.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>A finger on the screen this frame.</summary>
public struct Touch
{
    public long Id;
    public Vector2 Position;

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 DeltaPosition;
    public TouchPhase Phase;
}
