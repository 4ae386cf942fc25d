using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;

namespace Verdance.Simulation.Incidents;

/// <summary>The pick-up animation of the initiative points a solved incident pays: one small coin after another, scattered a little.</summary>
public sealed class EcoPointFactory(EcoIncidentGenerationSettings generation, IIncidentViews views)
{
    /// <summary>Game seconds between two pick-ups.</summary>
    public const float Interval = 0.2f;

    public void CreateEcoPoint(Vector2 position, int count)
    {
        var timers = Runtime.Current.Timers;
        for (var i = 1; i <= count; i++)
            timers.After(i * Interval, () => Play(position));
    }

    private void Play(Vector2 position)
    {
        var random = Runtime.Current.Random;
        var up = random.Range(0f, 0.3f);
        var right = random.Range(-0.5f, 0.5f);
        views.PlayEcoPoint(generation.EcoPointTemplate, position + new Vector2(right, up));
    }
}
