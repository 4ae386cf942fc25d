using System.Text;

namespace Verdance.Platform.Localization;

/// <summary>
/// The table of every text the game shows: per language an ordered list of key and text. It is kept as a CSV file with a
/// column per language ("Key,English,Russian"), a file translators can open; a text holding commas, quotes or line breaks is
/// quoted, with quotes doubled.
/// </summary>
public sealed class LocalizationData
{
    public const string ResourceName = "Localization";

    public List<LanguageData> translations = [];

    public sealed class LanguageData(string language)
    {
        public string _language = language;

        public List<PairKeyValue> _keyValuePairs = [];
    }

    public readonly record struct PairKeyValue(string _key, string _value);

    /// <summary>
    /// The table of the game's content, beside the executable: "Localization.csv" first, then every other table of the folder
    /// in name order (the campaign keeps its texts in tables of their own).
    /// </summary>
    public static LocalizationData LoadDefault()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "localization");
        var main = Path.Combine(folder, ResourceName + ".csv");
        var data = ReadCsv(File.ReadAllText(main, Encoding.UTF8));
        foreach (var file in Directory.EnumerateFiles(folder, "*.csv").Where(f => f != main).OrderBy(f => f, StringComparer.Ordinal))
            data.Append(ReadCsv(File.ReadAllText(file, Encoding.UTF8)));
        return data;
    }

    /// <summary>Adds another table's rows to the languages both have.</summary>
    public void Append(LocalizationData other)
    {
        foreach (var language in other.translations)
        {
            var own = translations.Find(l => l._language == language._language);
            if (own is null)
                translations.Add(language);
            else
                own._keyValuePairs.AddRange(language._keyValuePairs);
        }
    }

    /// <summary>Reads the table; a row with a different number of cells than the header is an error of the table.</summary>
    public static LocalizationData ReadCsv(string text)
    {
        var rows = ParseRows(text);
        if (rows.Count == 0 || rows[0].Count < 2 || rows[0][0] != "Key")
            throw new FormatException("Localization: the first row must be \"Key\" followed by one column per language");
        var data = new LocalizationData();
        foreach (var language in rows[0].Skip(1))
            data.translations.Add(new LanguageData(language));
        for (var r = 1; r < rows.Count; r++)
        {
            var row = rows[r];
            if (row.Count == 1 && row[0].Length == 0)
                continue;
            if (row.Count != rows[0].Count)
                throw new FormatException($"Localization: row {r + 1} has {row.Count} cells, the header {rows[0].Count}");
            for (var c = 1; c < row.Count; c++)
                data.translations[c - 1]._keyValuePairs.Add(new PairKeyValue(row[0], row[c]));
        }
        return data;
    }

    private static List<List<string>> ParseRows(string text)
    {
        var rows = CsvRows.Parse(text, out var unclosed);
        if (unclosed is not null)
            throw new FormatException("Localization: a quoted text is not closed");
        return rows.ConvertAll(r => r.Cells);
    }
}
