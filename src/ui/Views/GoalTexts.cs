using Kiro;
using Verdance.Engine.UI.Kit;

namespace Verdance.UI.Views;

/// <summary>Goal texts mark the directions they speak of ("&lt;Earth&gt;forests&lt;/Earth&gt;"), shown in that direction's colour.</summary>
public static class GoalTexts
{
    public static readonly ColorElement[] Directions =
    [
        new() { name = "Earth", value = Theme.Earth },
        new() { name = "Water", value = Theme.Water },
        new() { name = "Animals", value = Theme.Animals },
        new() { name = "Social", value = Theme.Social },
    ];

    public static string Colorize(string text) => ColorElementExtensions.ColorizeString(text, Directions);
}
