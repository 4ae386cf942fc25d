namespace Verdance.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>How a control tints its graphic in each state; multiplied with the graphic's own colour.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(1.08f, 1.08f, 1.08f),
        new Color(0.82f, 0.82f, 0.82f),
        new Color(0.75f, 0.75f, 0.75f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// A control the pointer works: it shows hover, press and disabled states on its target graphic (by tint, or by a callback
/// for looks of its own). <see cref="Interactable"/> is the control's own switch, apart from whether its object is active; a
/// canvas group above can switch it off too.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool hovered;
    private bool pressed;
    private SelectionState shown = (SelectionState)(-1);
    private Action<SelectionState>? stateChanged;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!value)
                pressed = false;
            Refresh();
        }
    }

    /// <summary>The graphic tinted by <see cref="Colors"/>; none leaves the look to <see cref="StateChanged"/>.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Called whenever the shown state changes, and at once with the present state when set.</summary>
    public Action<SelectionState>? StateChanged
    {
        get => stateChanged;
        set
        {
            stateChanged = value;
            if (IsAttached)
                value?.Invoke(State);
        }
    }

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable => interactable && CanvasGroup.AllowsInteraction(Transform);

    public SelectionState State => !IsInteractable ? SelectionState.Disabled
        : pressed ? SelectionState.Pressed
        : hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsHovered => hovered;

    public bool IsPressed => pressed;

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        Refresh();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsInteractable)
            return;
        pressed = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        Refresh();
    }

    /// <summary>Shows the present state; call after changing something the state depends on from outside (a canvas group).</summary>
    public void Refresh()
    {
        var state = State;
        if (state == shown)
            return;
        shown = state;
        if (TargetGraphic is { } graphic)
            graphic.Tint = Colors.For(state);
        stateChanged?.Invoke(state);
    }

    protected override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        hovered = false;
        pressed = false;
        Refresh();
    }

    protected override void Update()
    {
        // A canvas group above may have switched interaction off or on; the state follows within the frame.
        if (State != shown)
            Refresh();
    }
}
