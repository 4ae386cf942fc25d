/*
 * Shows a sprite through an Image, sized to the sprite itself unless Size is given, and hands that
 * Image to Ref at the end of Compose.
 */
namespace Verdance.Engine.UI.Kit;

/// <summary>A sprite (art or bitmap) in its rectangle, keeping its proportions.</summary>
public sealed class Picture : Element
{
    public Picture(Sprite? sprite, Color? color = null)
    {
        Sprite = sprite;
        Color = color ?? Color.White;
    }

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; }

    public bool PreserveAspect { get; set; } = true;

    public Ref<Image>? Ref { get; set; }

    /// <summary>
    /// Without a sprite this collapses to 0 by 0; a 64 by 32 sprite gives 64 by 32.
    /// </summary>
    protected override Vec DefaultSize => Sprite is null ? (0, 0) : (Sprite.Width, Sprite.Height);

    protected override void Compose(RectTransform rect)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite;
        image.Color = Color;
        image.PreserveAspect = PreserveAspect;
        image.RaycastTarget = false;
        // A null sprite fails this test too and leaves the Image's type alone.
        if (Sprite?.HasBorder == true)
            image.Type = ImageType.Sliced;
        Ref?.Set(image);
    }
}
