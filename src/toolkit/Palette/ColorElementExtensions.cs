using System.Text.RegularExpressions;

namespace Kiro;

public static class ColorElementExtensions
{
    /// <summary>
    /// Turns palette tags of a localized text, such as &lt;Price&gt;25&lt;/Price&gt;, into the text renderer's colour tags
    /// (&lt;#FF8000&gt;25&lt;/color&gt;). A tag whose inner text holds "&lt;", "&gt;" or "/", or whose name the palette lacks,
    /// stays as it is. Names take part in the pattern as written, so authored names keep to letters and digits.
    /// </summary>
    public static string ColorizeString(string input, ColorElement[] colorElements)
    {
        var text = input;
        foreach (var element in colorElements)
        {
            var opening = "<#" + Hex(element.value) + ">";
            text = Regex.Replace(text, "<" + element.name + @">([^<>\/]*)<\/" + element.name + ">",
                match => opening + match.Groups[1].Value + "</color>");
        }
        return text;
    }

    /// <summary>Red, green and blue as six upper-case hexadecimal digits, halves rounding to even; alpha is left out.</summary>
    public static string Hex(Verdance.Engine.Color color)
    {
        static int Channel(float c) => Math.Clamp((int)MathF.Round(c * 255f), 0, 255);
        return $"{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}";
    }
}
