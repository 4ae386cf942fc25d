using System.Collections;

namespace Verdance.Engine.UI.Kit;

/// <summary>
/// A piece of a template: a description of objects to make, written as one nested initialiser in the shape of the screen.
/// <see cref="Build(Transform)"/> makes a fresh object tree under a parent and returns its root. Elements are plain data and
/// can be built any number of times.
/// </summary>
/// <remarks>
/// Inside a <see cref="Row"/>, <see cref="Column"/> or <see cref="Grid"/> the container places its children and
/// <see cref="Anchor"/> is ignored; <see cref="Size"/> then is the size the child asks for and <see cref="Flex"/> its share of
/// the spare room. Elsewhere <see cref="Anchor"/> and <see cref="Margin"/> place it in its parent.
/// </remarks>
public abstract class Element : IEnumerable<Element>
{
    public string? Name { get; set; }

    public Anchor? Anchor { get; set; }

    /// <summary>In canvas units. Stretched anchors use only the other side (a top bar's height).</summary>
    public Vec? Size { get; set; }

    /// <summary>Distance from the edges the element is anchored to; a filling element is inset by it.</summary>
    public Insets Margin { get; set; }

    /// <summary>Moves the element from its anchored place, y up.</summary>
    public Vec Offset { get; set; }

    public Vec? Pivot { get; set; }

    /// <summary>Its share of the spare room in a row or column; 0 takes none.</summary>
    public float Flex { get; set; }

    /// <summary>The smallest size a row or column may squeeze it to.</summary>
    public Vec? MinSize { get; set; }

    public bool Active { get; set; } = true;

    /// <summary>Below 1, fades the element and everything in it.</summary>
    public float Alpha { get; set; } = 1f;

    public List<Element> Children { get; } = new();

    /// <summary>Called with the element's root once it and its children are made.</summary>
    public Action<RectTransform>? Built { get; set; }

    protected virtual Anchor DefaultAnchor => Kit.Anchor.Center;

    /// <summary>The size used when none is given.</summary>
    protected virtual Vec DefaultSize => (0, 0);

    /// <summary>Whether, outside a layout container and without a size, the element sizes itself to its content.</summary>
    protected virtual bool FitsContent => false;

    /// <summary>Inset given to children that are anchored in this element.</summary>
    protected virtual Insets ChildInset => default;

    public void Add(Element child) => Children.Add(child);

    public RectTransform Build(GameObject parent) => Build(parent.Transform, default);

    public RectTransform Build(Component parent) => Build(parent.Transform, default);

    public RectTransform Build(Transform parent) => Build(parent, default);

    internal RectTransform Build(Transform parent, Insets inset)
    {
        var rect = new RectTransform();
        var gameObject = new GameObject(Name ?? GetType().Name, rect);
        rect.SetParent(parent, false);
        var inLayout = parent.GameObject.GetComponent<LayoutGroup>() is not null;
        var anchor = Anchor ?? DefaultAnchor;
        var size = Size ?? DefaultSize;
        AnchorPlacement.Apply(rect, anchor, size, Margin + inset, Offset, Pivot);
        if (Size is not null || Flex > 0 || MinSize is not null)
        {
            var element = gameObject.AddComponent<LayoutElement>();
            if (Size is { } wanted)
            {
                element.PreferredWidth = wanted.X;
                element.PreferredHeight = wanted.Y;
                element.MinWidth = MinSize?.X ?? wanted.X;
                element.MinHeight = MinSize?.Y ?? wanted.Y;
            }
            else if (MinSize is { } min)
            {
                element.MinWidth = min.X;
                element.MinHeight = min.Y;
            }

            if (Flex > 0)
            {
                element.FlexibleWidth = Flex;
                element.FlexibleHeight = Flex;
            }
        }

        Compose(rect);
        if (FitsContent && !inLayout && Size is null && !anchor.IsFill())
        {
            var fitter = gameObject.AddComponent<ContentSizeFitter>();
            fitter.HorizontalFit = FitMode.PreferredSize;
            fitter.VerticalFit = FitMode.PreferredSize;
        }

        var content = ContentOf(rect);
        foreach (var child in Children)
            child.Build(content, ChildInset);
        if (Alpha < 1f)
            gameObject.AddComponent<CanvasGroup>().Alpha = Alpha;
        if (!Active)
            gameObject.SetActive(false);
        Built?.Invoke(rect);
        return rect;
    }

    /// <summary>Adds the element's own components and inner parts to its freshly made root.</summary>
    protected abstract void Compose(RectTransform rect);

    /// <summary>Where children go: the root, or an inner part such as a scroll list's content.</summary>
    protected virtual Transform ContentOf(RectTransform rect) => rect;

    /// <summary>Makes a bare child object with a rectangle, for an element's inner parts.</summary>
    protected static RectTransform Part(string name, Transform parent)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, false);
        return rect;
    }

    IEnumerator<Element> IEnumerable<Element>.GetEnumerator() => Children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => Children.GetEnumerator();
}
