/*
 * Arranges its children with a GridLayoutGroup that Compose puts on the object Element.Build has
 * just made; the properties are read at that moment, so later changes reach only trees built
 * afterwards.
 */
namespace Verdance.Engine.UI.Kit;

/// <summary>Children in cells of one size, a fixed number of columns wide.</summary>
public sealed class Grid : Element
{
    public Grid(Vec cell, int columns)
    {
        Cell = cell;
        Columns = columns;
    }

    public Vec Cell { get; set; }

    public int Columns { get; set; }

    public Vec Spacing { get; set; } = (Theme.Unit, Theme.Unit);

    public Insets Padding { get; set; }

    public TextAnchor Align { get; set; } = TextAnchor.UpperLeft;

    protected override Anchor DefaultAnchor => Kit.Anchor.Fill;

    /// <summary>
    /// Matters only once Anchor is set to a non-filling one: Build adds no fitter under the default
    /// Fill.
    /// </summary>
    protected override bool FitsContent => true;

    protected override void Compose(RectTransform rect)
    {
        var group = rect.GameObject.AddComponent<GridLayoutGroup>();
        group.CellSize = Cell;
        group.Spacing = Spacing;
        group.Padding = Padding;
        group.ChildAlignment = Align;
        group.Constraint = GridConstraint.FixedColumnCount;
        group.ConstraintCount = Columns;
    }
}
