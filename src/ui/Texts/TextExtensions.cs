using Verdance.Engine.UI;
using Verdance.Platform.Localization;

namespace Verdance.UI.Texts;

/// <summary>Translated texts with their placeholders ("&lt;RegionName&gt;", "&lt;Value&gt;") filled in.</summary>
public static class TextExtensions
{
    /// <summary>The key's text with each placeholder replaced; a placeholder the text lacks is simply not there.</summary>
    public static string Localize(this LocalizationService localization, string key, params (string Tag, string Value)[] values)
    {
        var text = localization.Localize(key);
        foreach (var (tag, value) in values)
            text = text.Replace(tag, value, StringComparison.Ordinal);
        return text;
    }

    public static void SetText(this TextBlock label, LocalizationService localization, string key, params (string Tag, string Value)[] values) =>
        label.Text = localization.Localize(key, values);

    public static string RegionName(this LocalizationService localization, string? name) => localization.Localize("Region." + name);
}
