using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.Platform.Localization;

/// <summary>Keeps the options of its object's dropdown in the current language, one key per option.</summary>
public sealed class LocalizedDropdown : Behaviour
{
    public List<string> LocalizationKeys { get; set; } = [];

    protected override void Start()
    {
        Translate();
        LocalizationManager.LocalizationChanged += Translate;
    }

    protected override void OnDestroy() => LocalizationManager.LocalizationChanged -= Translate;

    private void Translate()
    {
        if (GameObject.GetComponent<Dropdown>() is { } dropdown)
            dropdown.SetOptions(LocalizationKeys.Select(LocalizationManager.Localize));
    }
}
