namespace Verdance.Desktop;

internal static class Languages
{
    /// <summary>"ru" from "ru", "RU", "ru_RU" or "ru-RU"; null for anything that is not a two-letter language.</summary>
    public static string? TwoLetter(string? language)
    {
        if (string.IsNullOrWhiteSpace(language))
            return null;
        var end = language.IndexOfAny(['_', '-', '.', '@']);
        var code = (end < 0 ? language : language[..end]).Trim();
        return code.Length == 2 && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1])
            ? code.ToLowerInvariant()
            : null;
    }
}
