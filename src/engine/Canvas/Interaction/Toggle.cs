using R3;

namespace Verdance.Engine.UI;

/// <summary>
/// An on/off control. Clicking flips it and notifies <see cref="OnValueChanged"/>; <see cref="SetIsOnWithoutNotify"/> sets it
/// quietly, so that code setting up a screen (the language toggles) does not trigger its own handlers. In a group, turning one
/// on turns the others off first.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private readonly Subject<bool> changes = new();
    private readonly Subject<Unit> reselections = new();
    private bool isOn;
    private ToggleGroup? group;

    public Observable<bool> OnValueChanged => changes;

    /// <summary>A click on the toggle while it is on that its group keeps on: a tab chosen again.</summary>
    public Observable<Unit> OnReselect => reselections;

    /// <summary>Called whenever the on state changes, told or not, so that the toggle's look follows it.</summary>
    public Action<bool>? Display { get; set; }

    /// <summary>Shown exactly while the toggle is on (the check mark, the lit background of a tab).</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            if (group is null)
                return;
            group.Register(this);
            if (isOn && IsActiveAndEnabled)
                group.NotifyToggleOn(this, true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || !IsInteractable)
            return;
        var wasOn = isOn;
        IsOn = !isOn;
        if (wasOn && isOn)
            reselections.OnNext(Unit.Default);
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        isOn = value;

        // A group that must keep one toggle on refuses to let the last one go.
        if (group is not null && IsActiveAndEnabled)
        {
            if (isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff))
            {
                isOn = true;
                group.NotifyToggleOn(this, notify);
            }
        }

        ShowGraphic();
        if (notify && isOn == value)
            changes.OnNext(isOn);
    }

    private void ShowGraphic()
    {
        if (Graphic is not null && Graphic.IsAttached)
            Graphic.GameObject.SetActive(isOn);
        Display?.Invoke(isOn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
        if (group is not null && isOn)
            group.NotifyToggleOn(this, false);
    }

    protected override void OnDestroy()
    {
        group?.Unregister(this);
        changes.OnCompleted();
        changes.Dispose();
        reselections.OnCompleted();
        reselections.Dispose();
    }
}
