using System.Text;

namespace Verdance.Platform.Localization;

/// <summary>One row of a text table and the line it starts on.</summary>
public readonly record struct CsvRow(List<string> Cells, int Line);

/// <summary>
/// Reads the rows of a text table: cells split by commas, a cell holding commas, quotes or line breaks quoted, with quotes
/// doubled.
/// </summary>
public static class CsvRows
{
    /// <summary>The rows in order; <paramref name="unclosedQuoteLine"/> is the line of a quote that never closes, if any.</summary>
    public static List<CsvRow> Parse(string text, out int? unclosedQuoteLine)
    {
        var result = new List<CsvRow>();
        var row = new List<string>();
        var cell = new StringBuilder();
        var quoted = false;
        var line = 1;
        var rowLine = 1;
        var quoteLine = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var ch = text[i];
            if (ch == '\n')
                line++;
            if (quoted)
            {
                if (ch == '"' && i + 1 < text.Length && text[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                }
                else if (ch == '"')
                {
                    quoted = false;
                }
                else
                {
                    cell.Append(ch);
                }

                continue;
            }

            switch (ch)
            {
                case '"':
                    quoted = true;
                    quoteLine = line;
                    break;
                case ',':
                    row.Add(cell.ToString());
                    cell.Clear();
                    break;
                case '\r':
                    break;
                case '\n':
                    row.Add(cell.ToString());
                    cell.Clear();
                    result.Add(new CsvRow(row, rowLine));
                    row = [];
                    rowLine = line;
                    break;
                default:
                    cell.Append(ch);
                    break;
            }
        }

        unclosedQuoteLine = quoted ? quoteLine : null;
        if (cell.Length > 0 || row.Count > 0)
        {
            row.Add(cell.ToString());
            result.Add(new CsvRow(row, rowLine));
        }

        return result;
    }
}
