using System.Globalization;
using System.Text;

namespace Verdance.Engine.UI;

/// <summary>A stretch of text in one style: where it lies in the plain text, and how it differs from the label's own style.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, float Size, bool Bold)
{
    /// <summary>The run's size: its own from a size tag, else the label's.</summary>
    public float SizeOr(float fallback) => Size > 0 ? Size : fallback;
}

/// <summary>
/// Reads the markup the game's texts carry: <c>&lt;color=#RRGGBB&gt;</c> (or <c>#RRGGBBAA</c>), the short form
/// <c>&lt;#RRGGBB&gt;</c>, <c>&lt;size=N&gt;</c> (spaces allowed, or a percentage), <c>&lt;b&gt;</c>, each closed by its
/// end tag. Anything else in angle brackets is text.
/// </summary>
public static class RichText
{
    /// <summary>Splits markup into plain text and its runs; sizes in percent are taken of <paramref name="baseSize"/>.</summary>
    public static string Parse(string markup, List<TextRun> runs, float baseSize = 0)
    {
        runs.Clear();
        if (markup.IndexOf('<') < 0)
        {
            if (markup.Length > 0)
                runs.Add(new TextRun(0, markup.Length, null, 0, false));
            return markup;
        }

        var text = new StringBuilder(markup.Length);
        var colors = new List<Color>(2);
        var sizes = new List<float>(2);
        var bold = 0;
        var runStart = 0;

        void Flush()
        {
            if (text.Length > runStart)
                runs.Add(new TextRun(runStart, text.Length - runStart, colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : 0, bold > 0));
            runStart = text.Length;
        }

        var i = 0;
        while (i < markup.Length)
        {
            var c = markup[i];
            var close = c == '<' ? markup.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                text.Append(c);
                i++;
                continue;
            }

            var tag = markup.AsSpan(i + 1, close - i - 1).Trim();
            if (TryApply(tag, colors, sizes, ref bold, baseSize, Flush))
            {
                i = close + 1;
                continue;
            }

            text.Append(c);
            i++;
        }

        Flush();
        return text.ToString();
    }

    /// <summary>Removes every tag the parser understands, keeping the text.</summary>
    public static string Strip(string markup) => Parse(markup, new List<TextRun>());

    private static bool TryApply(ReadOnlySpan<char> tag, List<Color> colors, List<float> sizes, ref int bold, float baseSize, Action flush)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            bold++;
            return true;
        }

        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            bold = Math.Max(0, bold - 1);
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            if (colors.Count > 0)
                colors.RemoveAt(colors.Count - 1);
            return true;
        }

        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            if (sizes.Count > 0)
                sizes.RemoveAt(sizes.Count - 1);
            return true;
        }

        if (tag.Length > 0 && tag[0] == '#' && Color.TryParseHex(tag, out var shortColor))
        {
            flush();
            colors.Add(shortColor);
            return true;
        }

        if (TryValue(tag, "color", out var colorText) && Color.TryParseHex(colorText.Trim().Trim('"'), out var color))
        {
            flush();
            colors.Add(color);
            return true;
        }

        if (TryValue(tag, "size", out var sizeText))
        {
            sizeText = sizeText.Trim();
            var percent = sizeText.EndsWith('%');
            if (percent)
                sizeText = sizeText[..^1];
            if (float.TryParse(sizeText, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
            {
                flush();
                sizes.Add(percent ? size / 100f * (baseSize > 0 ? baseSize : 16f) : size);
                return true;
            }
        }

        return false;
    }

    private static bool TryValue(ReadOnlySpan<char> tag, string name, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!tag.StartsWith(name, StringComparison.OrdinalIgnoreCase))
            return false;
        var rest = tag[name.Length..].TrimStart();
        if (rest.Length < 2 || rest[0] != '=')
            return false;
        value = rest[1..];
        return true;
    }
}
