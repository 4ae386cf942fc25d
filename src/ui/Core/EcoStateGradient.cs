using Verdance.Engine;
using Verdance.Engine.UI.Kit;
using Verdance.Model.Settings;

namespace Verdance.UI.Core;

/// <summary>
/// The colour of an eco state by its share of the scale: danger when collapsed, warning halfway, green when healthy. The
/// interface content gives the gradient; these stops stand in where a scene has none.
/// </summary>
public static class EcoStateGradient
{
    /// <summary>How many evenly spaced colours a bar's fill is painted with; enough that a gradient's keys at tenths land exactly.</summary>
    private const int BarStops = 11;

    public static readonly Gradient Default = new([new(0f, Theme.Danger), new(0.5f, Theme.Initiative), new(1f, Theme.Green)]);

    /// <summary>The content's gradient, or the stand-in when the content gives none (or one without colours).</summary>
    public static Gradient Of(CoreUISettings? settings) => settings?.EcoStateGradient is { ColorKeys.Count: > 0 } gradient ? gradient : Default;

    /// <summary>The colour of a share of the scale along a gradient, a share outside [0, 1] taking the nearer end.</summary>
    public static Color Evaluate(Gradient gradient, float t) => gradient.Evaluate(Math.Clamp(t, 0f, 1f));

    /// <summary>The gradient sampled evenly along a bar's length, as the bar's fill paints it.</summary>
    public static Color[] Stops(Gradient gradient)
    {
        var stops = new Color[BarStops];
        for (var i = 0; i < BarStops; i++)
            stops[i] = gradient.Evaluate(i / (float)(BarStops - 1));
        return stops;
    }
}
