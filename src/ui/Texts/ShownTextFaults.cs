using System.Text.RegularExpressions;
using Verdance.Engine.UI;
using Verdance.Platform.Localization;

namespace Verdance.UI.Texts;

/// <summary>
/// What a player would see as wrong in a text on screen: an untranslated key, a slot nobody filled, a letter the font
/// lacks, or text cut by its box. The picture tools and the picture tests judge every visible label by it.
/// </summary>
public static partial class ShownTextFaults
{
    /// <summary>Every fault of one label, in words; empty when it reads right.</summary>
    public static IEnumerable<string> Of(TextBlock text)
    {
        foreach (var fault in OfWording(text.Text))
            yield return fault;
        if (text.HasMissingGlyphs)
            yield return "missing glyph";
        if (text.IsOverflowing)
            yield return "overflows its box";
    }

    /// <summary>The faults a text has whatever box it is drawn in.</summary>
    public static IEnumerable<string> OfWording(string shown)
    {
        if (shown.Contains(LocalizationManager.WrongKey, StringComparison.Ordinal))
            yield return "missing localization key";
        else if (IsRawKey(shown))
            yield return "a key of the text table shown as it stands";
        if (NamedSlot().IsMatch(shown) || NumberedSlot().IsMatch(shown))
            yield return "unfilled placeholder";
    }

    /// <summary>A text that looks like a key and is one: a label that was given the key instead of its translation.</summary>
    public static bool IsRawKey(string shown)
    {
        var trimmed = shown.Trim();
        if (!KeyShape().IsMatch(trimmed))
            return false;
        foreach (var texts in LocalizationManager.Dictionary.Values)
        {
            if (texts.ContainsKey(trimmed))
                return true;
        }

        return false;
    }

    [GeneratedRegex("<[A-Z][A-Za-z]+>")]
    private static partial Regex NamedSlot();

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex NumberedSlot();

    [GeneratedRegex(@"^[A-Z]\w*(\.\w+)+$")]
    private static partial Regex KeyShape();
}
