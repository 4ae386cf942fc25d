using Verdance.Engine;
using Verdance.Engine.UI.Kit;

namespace Verdance.UI.Core;

/// <summary>The colour of an eco state by its share of the scale: danger when collapsed, warning halfway, green when healthy.</summary>
public static class EcoStateGradient
{
    public static readonly Color[] Stops = [Theme.Danger, Theme.Initiative, Theme.Green];

    public static Color Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f) * (Stops.Length - 1);
        var i = Math.Min((int)t, Stops.Length - 2);
        return Color.Lerp(Stops[i], Stops[i + 1], t - i);
    }
}
