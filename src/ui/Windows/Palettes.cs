using Kiro;
using Verdance.Engine;

namespace Verdance.UI.Windows;

/// <summary>Palettes that templates bring with them, where the content authors none.</summary>
public static class Palettes
{
    public static ColorSet Of(params (string Name, Color Value)[] entries)
    {
        var set = new ColorSet { values = [.. entries.Select(e => new ColorElement { name = e.Name, value = e.Value })] };
        set.Index();
        return set;
    }
}
