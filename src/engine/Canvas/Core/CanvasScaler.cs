namespace Verdance.Engine.UI;

public enum ScaleMode
{
    /// <summary>Canvas units follow the screen's layout units (its pixels divided by its density).</summary>
    ConstantPixelSize,

    /// <summary>The canvas is sized from a reference resolution, scaled to the screen.</summary>
    ScaleWithScreenSize,
}

public enum ScreenMatchMode
{
    /// <summary>Blends between keeping the reference width and keeping the reference height.</summary>
    MatchWidthOrHeight,

    /// <summary>The canvas is at least the reference size in both directions; extra room goes to the longer side.</summary>
    Expand,

    /// <summary>The canvas is at most the reference size in both directions.</summary>
    Shrink,
}

/// <summary>
/// Sets how many screen pixels a unit of its root canvas spans. Layouts are written for the reference resolution (1280×720);
/// the drawing is vector and text is laid out at the final pixel size, so the interface is sharp at any resolution.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode Mode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public System.Numerics.Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>0 keeps the reference width, 1 the reference height, in between blends (in log space).</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Extra scale in the constant pixel size mode.</summary>
    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScale(ScreenInfo screen)
    {
        if (Mode == ScaleMode.ConstantPixelSize)
            return screen.Scale * ScaleFactor;
        var x = screen.Width / ReferenceResolution.X;
        var y = screen.Height / ReferenceResolution.Y;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(x, y),
            ScreenMatchMode.Shrink => MathF.Max(x, y),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(x), MathF.Log2(y), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }
}
