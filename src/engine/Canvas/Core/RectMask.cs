using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle, for drawing and for the pointer alike: the viewport of a scroll list,
/// the rounded top of a card's picture. With a fade, what it holds thins out towards its left and right edges instead of
/// being cut there, so that a line of running text reads as running on rather than broken off.
/// </summary>
public sealed class RectMask : Behaviour
{
    private SKRoundRect? shape;
    private SKPaint? fadePaint;
    private float fadePaintWidth = -1;
    private float fadeWidth;

    /// <summary>Rounds the clipping rectangle's corners, in canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>How far in from the left and right edges what it holds fades from nothing to full, in canvas units; 0 cuts hard.</summary>
    public float FadeWidth
    {
        get => fadeWidth;
        set
        {
            fadeWidth = MathF.Max(0f, value);
            fadePaintWidth = -1;
        }
    }

    internal SKRoundRect Shape => shape ??= new SKRoundRect();

    /// <summary>
    /// Keeps what is already drawn only as much as the fade allows at each point across a rectangle of this width: drawn over
    /// the clipped contents' layer, it thins both ends.
    /// </summary>
    internal SKPaint FadePaint(float width)
    {
        fadePaint ??= new SKPaint { BlendMode = SKBlendMode.DstIn, IsAntialias = false };
        if (fadePaintWidth == width)
            return fadePaint;
        fadePaintWidth = width;
        var edge = Math.Clamp(fadeWidth / MathF.Max(width, 1e-3f), 0f, 0.5f);
        var old = fadePaint.Shader;
        fadePaint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(width, 0),
            [SKColors.Transparent, SKColors.Black, SKColors.Black, SKColors.Transparent],
            [0f, edge, 1f - edge, 1f],
            SKShaderTileMode.Clamp);
        old?.Dispose();
        return fadePaint;
    }

    protected override void Awake()
    {
        if (Transform is RectTransform rect)
            rect.MaskSlot = this;
    }

    protected override void OnDestroy()
    {
        shape?.Dispose();
        fadePaint?.Shader?.Dispose();
        fadePaint?.Dispose();
        if (Transform is RectTransform rect && ReferenceEquals(rect.MaskSlot, this))
            rect.MaskSlot = null;
    }
}
