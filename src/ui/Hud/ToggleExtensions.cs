/*
 * Keeps an icon's colour in step with the toggle on the same game object and passes its value
 * changes to one callback. Awake makes both links, then paints the icon once for the starting
 * state.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Hud;

/// <summary>Beside a toggle: lights its icon while on, and reports a click with the state after it.</summary>
public sealed class ToggleExtensions : Behaviour
{
    private Toggle? toogle;

    public Image? icon { get; set; }

    public Color OnColor { get; set; } = Engine.UI.Kit.Theme.Green;

    public Color OffColor { get; set; } = Engine.UI.Kit.Theme.Quiet;

    public Action<bool>? OnClick { get; set; }

    public Toggle Toogle => toogle ??= GameObject.GetComponent<Toggle>()!;

    public bool isOn
    {
        get => Toogle.IsOn;
        // Goes in without a notification, so setting the state from code does not run OnClick.
        set => Toogle.SetIsOnWithoutNotify(value);
    }

    public bool interactable
    {
        get => Toogle.Interactable;
        set => Toogle.Interactable = value;
    }

    public void UpdateIcon(bool value)
    {
        if (icon is not null)
            icon.Color = value ? OnColor : OffColor;
    }

    protected override void Awake()
    {
        Toogle.Display = UpdateIcon;
        // OnClick is looked up at each change, so it may be set or replaced after Awake.
        Toogle.OnValueChanged.Subscribe(value => OnClick?.Invoke(value));
        UpdateIcon(Toogle.IsOn);
    }
}
