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
