using System.Globalization;
using Verdance.Engine;

namespace Verdance.UI.Texts;

/// <summary>Colour and size runs in a text, in the markup the text renderer reads.</summary>
public static class TextTags
{
    public static string WrapWithColorTag(this string text, Color color) => "<color=" + color.ToHex() + ">" + text + "</color>";

    public static string WrapWithResizeTag(this string text, int size) =>
        string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, text);
}
