using System.Globalization;

namespace Verdance.UI.Hud;

/// <summary>A per-year trend as the screen writes it: one decimal, "+" before a rise, an arrow, and its colour.</summary>
public static class Trend
{
    public static string Format(string value, float perYear)
    {
        var text = perYear.ToString("0.0", CultureInfo.InvariantCulture);
        if (perYear > 0.05f)
            return $"{value}  <color=#4CC97A>▲ +{text}%</color>";
        if (perYear < -0.05f)
            return $"{value}  <color=#EF5D6C>▼ {text}%</color>";
        return $"{value}  <color=#9FB8BD>● 0.0%</color>";
    }
}
