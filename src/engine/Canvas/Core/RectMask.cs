namespace Verdance.Engine.UI;

/// <summary>
/// Clips everything below its object to its rectangle, for drawing and for the pointer alike: the viewport of a scroll list,
/// the rounded top of a card's picture.
/// </summary>
public sealed class RectMask : Behaviour
{
    private SkiaSharp.SKRoundRect? shape;

    /// <summary>Rounds the clipping rectangle's corners, in canvas units.</summary>
    public float CornerRadius { get; set; }

    internal SkiaSharp.SKRoundRect Shape => shape ??= new SkiaSharp.SKRoundRect();

    protected override void Awake()
    {
        if (Transform is RectTransform rect)
            rect.MaskSlot = this;
    }

    protected override void OnDestroy()
    {
        shape?.Dispose();
        if (Transform is RectTransform rect && ReferenceEquals(rect.MaskSlot, this))
            rect.MaskSlot = null;
    }
}
