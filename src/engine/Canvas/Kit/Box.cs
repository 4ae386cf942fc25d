namespace Verdance.Engine.UI.Kit;

/// <summary>A plain rectangle to hold and place other elements, filled with a colour when one is given.</summary>
public sealed class Box : Element
{
    public Color? Color { get; set; }

    public float Radius { get; set; }

    /// <summary>Whether it takes clicks (an invisible box can still shield what lies under it).</summary>
    public bool Blocks { get; set; }

    /// <summary>Clips its children to its rectangle.</summary>
    public bool Clip { get; set; }

    /// <summary>With <see cref="Clip"/>: its children fade out over this many units towards its left and right edges instead of being cut.</summary>
    public float ClipFade { get; set; }

    protected override Anchor DefaultAnchor => Kit.Anchor.Fill;

    protected override void Compose(RectTransform rect)
    {
        if (Color is not null || Blocks)
        {
            var image = rect.GameObject.AddComponent<Image>();
            image.Color = Color ?? Verdance.Engine.Color.Clear;
            image.CornerRadius = Radius;
            image.RaycastTarget = Blocks;
        }

        if (Clip)
        {
            var mask = rect.GameObject.AddComponent<RectMask>();
            mask.CornerRadius = Radius;
            mask.FadeWidth = ClipFade;
        }
    }
}
