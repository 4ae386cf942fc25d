namespace Verdance.Engine.UI;

/// <summary>Toggles of which at most one is on: the speed buttons, the tabs of a window.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    /// <summary>Whether the lit toggle can be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var toggle in toggles)
        {
            if (toggle.IsOn)
                return true;
        }

        return false;
    }

    public Toggle? FirstActiveToggle()
    {
        foreach (var toggle in toggles)
        {
            if (toggle.IsOn && toggle.IsActiveAndEnabled)
                return toggle;
        }

        return null;
    }

    /// <summary>Turns every toggle off, telling their listeners or not.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in toggles.ToArray())
        {
            if (notify)
                toggle.IsOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
        }

        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
            toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>The other toggles go off before the one turned on tells its listeners.</summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        foreach (var toggle in toggles.ToArray())
        {
            if (ReferenceEquals(toggle, on) || !toggle.IsOn)
                continue;
            var allow = AllowSwitchOff;
            AllowSwitchOff = true;
            if (notify)
                toggle.IsOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
            AllowSwitchOff = allow;
        }
    }
}
