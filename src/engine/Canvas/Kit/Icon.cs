/*
 * Draws one named sprite in a tint colour, as a leaf that other elements such as TextButton and
 * Tab build inside themselves. Element.Build places the root using DefaultSize, then Compose adds
 * the layout size and the Image.
 */
namespace Verdance.Engine.UI.Kit;

/// <summary>An icon of the icon face, tinted, square.</summary>
public sealed class Icon : Element
{
    public Icon(string name, Color? color = null, float size = 20)
    {
        IconName = name;
        Color = color ?? Theme.Text;
        IconSize = size;
    }

    public string IconName { get; set; }

    public Color Color { get; set; }

    public float IconSize { get; set; }

    public Ref<Image>? Ref { get; set; }

    protected override Vec DefaultSize => (IconSize, IconSize);

    protected override void Compose(RectTransform rect)
    {
        EnsureSize(rect);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.Icon(IconName);
        image.Color = Color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        Ref?.Set(image);
    }

    /// <summary>
    /// Build adds a LayoutElement only for Size, Flex or MinSize, so a plain icon would otherwise
    /// ask a row for no IconSize at all. One that is already there is left alone.
    /// </summary>
    private void EnsureSize(RectTransform rect)
    {
        if (rect.GameObject.GetComponent<LayoutElement>() is not null)
            return;
        var element = rect.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = element.MinWidth = IconSize;
        element.PreferredHeight = element.MinHeight = IconSize;
    }
}
