using System.Text;
using Verdance.Engine.Content;
using Verdance.Platform.Localization;

namespace Verdance.App.Content;

/// <summary>
/// The game's texts as the check sees them: every table of content/localization ("Key" and one column per language), with
/// the place of each row, so that a missing translation is reported where it should be written.
/// </summary>
public sealed class TextTable
{
    /// <summary>The column the tutorial reads besides the default language.</summary>
    public const string RequiredLanguage = "Russian";

    private readonly Dictionary<string, Row> rows = new(StringComparer.Ordinal);
    private readonly List<ContentError> errors = [];

    /// <summary>The languages of the first table read, in column order.</summary>
    public IReadOnlyList<string> Languages { get; private set; } = [];

    public IReadOnlyList<ContentError> Errors => errors;

    public bool Has(string key) => rows.ContainsKey(key);

    public static TextTable Load(string folder)
    {
        var table = new TextTable();
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.csv").OrderBy(f => f, StringComparer.Ordinal))
                table.Read(Path.GetRelativePath(Path.GetDirectoryName(Path.GetDirectoryName(folder)) ?? folder, file).Replace('\\', '/'),
                    File.ReadAllText(file, Encoding.UTF8));
        }
        return table;
    }

    /// <summary>Reads one table; <paramref name="fileName"/> is what problems report.</summary>
    public void Read(string fileName, string text)
    {
        var parsed = CsvRows.Parse(text, out var unclosed);
        if (unclosed is { } line)
            errors.Add(new ContentError(new SourceLocation(fileName, line, 1), "A quoted text is not closed"));
        if (parsed.Count == 0 || parsed[0].Cells is not ["Key", _, ..])
        {
            errors.Add(new ContentError(new SourceLocation(fileName, 1, 1), "A text table starts with \"Key\" and one column per language"));
            return;
        }
        var languages = parsed[0].Cells.Skip(1).ToList();
        if (!languages.Contains(RequiredLanguage))
            errors.Add(new ContentError(new SourceLocation(fileName, 1, 1), $"The table has no \"{RequiredLanguage}\" column; the tutorial reads it"));
        if (Languages.Count == 0)
            Languages = languages;
        else if (!languages.SequenceEqual(Languages))
            errors.Add(new ContentError(new SourceLocation(fileName, 1, 1),
                $"The languages are {string.Join(", ", languages)}; other tables have {string.Join(", ", Languages)}"));
        foreach (var (cells, lineNumber) in parsed.Skip(1))
        {
            if (cells is [""])
                continue;
            var at = new SourceLocation(fileName, lineNumber, 1);
            var key = cells[0];
            if (rows.TryGetValue(key, out var earlier))
            {
                errors.Add(new ContentError(at, $"Text '{key}' is already written at {earlier.Location}"));
                continue;
            }
            rows[key] = new Row(at);
            for (var c = 1; c < languages.Count + 1; c++)
                if (c >= cells.Count || string.IsNullOrWhiteSpace(cells[c]))
                    errors.Add(new ContentError(at, $"Text '{key}' has no {languages[c - 1]}"));
            if (cells.Count > languages.Count + 1)
                errors.Add(new ContentError(at, $"Text '{key}' has {cells.Count - 1} texts for {languages.Count} languages"));
        }
    }

    private sealed record Row(SourceLocation Location);
}
