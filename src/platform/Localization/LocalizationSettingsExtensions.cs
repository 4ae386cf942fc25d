using Verdance.Engine.UI;
using Verdance.Model.Settings;

namespace Verdance.Platform.Localization;

public static class LocalizationSettingsExtensions
{
    /// <summary>
    /// The font of the language of that name, or that system language; the default language's font otherwise. A language
    /// given no face of its own is drawn in the game's, which has the Latin and Cyrillic letters.
    /// </summary>
    public static Font GetFontAsset(this LocalizationSettings settings, string language) =>
        (settings.FontNodes.FirstOrDefault(node => node.languageName == language || node.language == language) ?? settings.DefaultLanguage).TextAsset
        ?? Font.Default;

    public static bool AreSharingSameAsset(this LocalizationSettings settings, string a, string b) =>
        ReferenceEquals(settings.GetFontAsset(a), settings.GetFontAsset(b));
}
