namespace Verdance.Engine.UI.Kit;

/// <summary>Children left to right, centred vertically. Without a size (and outside a container) it fits its content.</summary>
public sealed class Row : Element
{
    public float Spacing { get; set; } = Theme.Unit;

    public Insets Padding { get; set; }

    public TextAnchor Align { get; set; } = TextAnchor.MiddleLeft;

    /// <summary>Children share the row's spare width.</summary>
    public bool Expand { get; set; }

    /// <summary>Children take the row's full height.</summary>
    public bool Stretch { get; set; }

    public Ref<HorizontalLayoutGroup>? Ref { get; set; }

    protected override Anchor DefaultAnchor => Kit.Anchor.Fill;

    protected override bool FitsContent => true;

    protected override void Compose(RectTransform rect)
    {
        var group = rect.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = Spacing;
        group.Padding = Padding;
        group.ChildAlignment = Align;
        group.ChildForceExpandWidth = Expand;
        group.ChildForceExpandHeight = Stretch;
        Ref?.Set(group);
    }
}

/// <summary>Children top to bottom, each as wide as the column. Without a size (and outside a container) it fits its content.</summary>
public sealed class Column : Element
{
    public float Spacing { get; set; } = Theme.Unit;

    public Insets Padding { get; set; }

    public TextAnchor Align { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Children keep their own widths instead of filling the column.</summary>
    public bool Narrow { get; set; }

    /// <summary>Children share the column's spare height.</summary>
    public bool Expand { get; set; }

    public Ref<VerticalLayoutGroup>? Ref { get; set; }

    protected override Anchor DefaultAnchor => Kit.Anchor.Fill;

    protected override bool FitsContent => true;

    protected override void Compose(RectTransform rect)
    {
        var group = rect.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = Spacing;
        group.Padding = Padding;
        group.ChildAlignment = Align;
        group.ChildForceExpandWidth = !Narrow;
        group.ChildForceExpandHeight = Expand;
        Ref?.Set(group);
    }
}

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

/// <summary>Empty room in a row or column: a fixed amount, or (without one) a share of what is spare.</summary>
public sealed class Spacer : Element
{
    public Spacer(float? size = null)
    {
        if (size is { } fixedSize)
            Size = (fixedSize, fixedSize);
        else
            Flex = 1;
    }

    protected override void Compose(RectTransform rect)
    {
    }
}

/// <summary>A plain rectangle to hold and place other elements, filled with a colour when one is given.</summary>
public sealed class Box : Element
{
    public Color? Color { get; set; }

    public float Radius { get; set; }

    /// <summary>Whether it takes clicks (an invisible box can still shield what lies under it).</summary>
    public bool Blocks { get; set; }

    /// <summary>Clips its children to its rectangle.</summary>
    public bool Clip { get; set; }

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
            rect.GameObject.AddComponent<RectMask>().CornerRadius = Radius;
    }
}
