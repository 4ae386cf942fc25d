namespace Verdance.Engine.UI;

/// <summary>
/// A screen overlay of the interface: everything under it is drawn over the map in hierarchy order, and canvases are drawn
/// in order of <see cref="SortingOrder"/>. A canvas under another is part of it, unless it overrides sorting: then it draws
/// at its own order, above or below its parent's siblings. A root canvas covers the screen; its units are set by a
/// <see cref="CanvasScaler"/> on the same object, or are the screen's layout units without one.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int sortingOrder;
    private bool overrideSorting;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"The canvas on \"{GameObject.Name}\" needs a RectTransform.");

    /// <summary>Draw order among canvases; higher draws later, over lower ones, and is asked first for clicks.</summary>
    public int SortingOrder
    {
        get => IsRootCanvas || overrideSorting ? sortingOrder : ParentCanvas?.SortingOrder ?? sortingOrder;
        set
        {
            if (sortingOrder == value)
                return;
            sortingOrder = value;
            OrderChanged();
        }
    }

    /// <summary>A nested canvas that draws at its own <see cref="SortingOrder"/> rather than inside its parent canvas.</summary>
    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            if (overrideSorting == value)
                return;
            overrideSorting = value;
            OrderChanged();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    public bool IsRootCanvas => ParentCanvas is null;

    public Canvas? ParentCanvas => (Transform.Parent as RectTransform)?.Canvas;

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            while (canvas.ParentCanvas is { } parent)
                canvas = parent;
            return canvas;
        }
    }

    /// <summary>Whether this canvas is drawn as a batch of its own: a root, or a nested canvas that overrides sorting.</summary>
    internal bool DrawsOwnBatch => IsRootCanvas || overrideSorting;

    internal bool LayoutDirty { get; set; } = true;

    /// <summary>
    /// A screen canvas ready for the interface: scaled from 1280×720, taking clicks, drawn at this order. Made in the scene
    /// being built, like any object.
    /// </summary>
    public static Canvas CreateRoot(string name = "Canvas", int sortingOrder = 0)
    {
        var gameObject = new GameObject(name, new RectTransform());
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        gameObject.AddComponent<CanvasScaler>();
        gameObject.AddComponent<GraphicRaycaster>();
        gameObject.Runtime.CanvasSystem.Refresh();
        return canvas;
    }

    /// <summary>Gives a branch of a canvas its own order and its own ray caster, as a button lifted above a tutorial lock.</summary>
    public static Canvas AddNested(GameObject target, int sortingOrder)
    {
        var canvas = target.GetComponent<Canvas>() ?? target.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        if (target.GetComponent<GraphicRaycaster>() is null)
            target.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    internal bool LayingOut { get; set; }

    internal long Registration { get; set; }

    internal void MarkLayoutDirty()
    {
        if (!LayingOut)
            LayoutDirty = true;
    }

    protected override void Awake()
    {
        RectTransform.CanvasSlot = this;
        GameObject.Runtime.CanvasSystem.Add(this);
    }

    protected override void OnEnable()
    {
        LayoutDirty = true;
        GameObject.Runtime.CanvasSystem.OrderChanged();
    }

    protected override void OnDisable() => GameObject.Runtime.CanvasSystem.OrderChanged();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(RectTransform.CanvasSlot, this))
            RectTransform.CanvasSlot = null;
        GameObject.Runtime.CanvasSystem.Remove(this);
    }

    private void OrderChanged()
    {
        if (IsAttached && !IsDestroyed)
        {
            GameObject.Runtime.CanvasSystem.OrderChanged();
            GameObject.Runtime.Events.RaycastersChanged();
        }
    }
}
