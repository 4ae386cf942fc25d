using System.Text.RegularExpressions;
using Kiro;
using Verdance.Engine;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;
using Verdance.UI.Windows;

namespace Verdance.UI.Disasters;

/// <summary>The colours of the disaster windows: the tags of their texts, and the prices of the preparations.</summary>
public static class DisasterColors
{
    /// <summary>The tags the disaster texts and decision lines use, in the colours they read in on a dark card.</summary>
    public static readonly ColorSet Default = Palettes.Of(("Error", Theme.Danger), ("Warning", Theme.Warning), ("Success", Theme.Green));

    /// <summary>Prices sit on a light chip, so their colours are the dark shades.</summary>
    public static ColorSet Prices() => Palettes.Of(("Success:dark", Color.Hex("#1E8A4C")), ("Error:dark", Color.Hex("#C23445")));

    /// <summary>The content's disaster palette, or the game's own when the content authors none.</summary>
    public static ColorElement[] Of(CoreUISettings? settings) =>
        settings?.ColorSets?.Disasters?.values is { Length: > 0 } values ? values : Default.values;

    /// <summary>
    /// The result window's own colouring: on each line, everything from the first opening tag of a palette name to the last
    /// closing tag of that name takes its colour, tags inside included.
    /// </summary>
    public static string ColorizeGreedy(string input, ColorElement[] palette)
    {
        var text = input;
        foreach (var element in palette)
        {
            var name = Regex.Escape(element.name);
            text = Regex.Replace(text, "<" + name + ">(.*)</" + name + ">", "<#" + ColorElementExtensions.Hex(element.value) + ">$1</color>");
        }

        return text;
    }
}
