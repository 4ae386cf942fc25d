using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>A squad stops short of its incident inside the radius it searches, or it would never find the incident it was sent to.</summary>
public sealed class UnitReachRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var units in check.All<EcoUnitsSettings>())
            if (units.minDistanceToIncident >= units.searchRadius)
                check.Error(units, nameof(EcoUnitsSettings.minDistanceToIncident),
                    $"minDistanceToIncident ({units.minDistanceToIncident}) must be below searchRadius ({units.searchRadius})");
    }
}
