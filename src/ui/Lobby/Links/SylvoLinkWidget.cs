using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Platform.Localization;

namespace Verdance.UI.Lobby.Links;

/// <summary>
/// A label of the charity's link that follows the language. The charity has no Simplified Chinese page, so while that
/// language is current the label keeps the default language's text.
/// </summary>
public sealed class SylvoLinkWidget : Behaviour
{
    public TextBlock label { get; set; } = null!;

    public string key { get; set; } = "";

    protected override void Start()
    {
        Localize();
        LocalizationManager.LocalizationChanged += Localize;
    }

    protected override void OnRelease() => LocalizationManager.LocalizationChanged -= Localize;

    public void Localize()
    {
        if (label is null)
            return;
        var chinese = LocalizationManager.availableLanguages.FirstOrDefault(pair => pair.Key is "zh" or "zh-Hans" or "ChineseSimplified").Value;
        label.Text = chinese is not null && LocalizationManager.CurrentLanguage == chinese
            ? LocalizationManager.Localize(key, LocalizationManager.defaultLanguage) ?? LocalizationManager.WrongKey
            : LocalizationManager.Localize(key);
    }
}
