/*
 * Checks the settings that measure a session's time: the year, the tick, incident growth, the
 * disaster countdown and the clock asset itself. The loops visit each asset of their type, whether
 * or not the application refers to it, while the last test looks at the application alone. The
 * tests are independent, so one clock can give an error for its year and another for its tick.
 */
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>A year has 30 ticks, tick lengths are at least 1, and a session runs on the application's own clock asset.</summary>
public sealed class ClockRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var time in check.All<TimeSettings>())
        {
            if (time.TicksInYear != 30)
                check.Error(time, nameof(TimeSettings.TicksInYear), $"TicksInYear is {time.TicksInYear}; a year has 30 ticks");
            if (time.TickDuration < 1)
                check.Error(time, nameof(TimeSettings.TickDuration), $"TickDuration is {time.TickDuration}; a tick lasts at least 1 second");
        }
        foreach (var incidents in check.All<EcoIncidentGenerationSettings>())
            if (incidents.GrowDuration < 1)
                check.Error(incidents, nameof(EcoIncidentGenerationSettings.GrowDuration), "GrowDuration is below 1 tick");
        foreach (var disasters in check.All<NaturalDisasterGenerationSettings>())
            if (disasters.TicksToDisaster < 1)
                check.Error(disasters, nameof(NaturalDisasterGenerationSettings.TicksToDisaster),
                    "TicksToDisaster is below 1 tick; a countdown from 0 never ends and the disaster never strikes");
        // Compared by reference, so two clock assets with equal values still fail. When either
        // clock is missing the pattern does not match and nothing is reported.
        if (check.Application is { timeSettings: { } own, coreSettings.Time: { } core } application && !ReferenceEquals(own, core))
            check.Error(application, nameof(ApplicationSettings.timeSettings),
                $"timeSettings is '{own.AssetName}' but coreSettings.Time is '{core.AssetName}'; a session keeps the application's clock, so they must be one asset");
    }
}
