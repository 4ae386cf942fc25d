namespace Verdance.Model.Features;

/// <summary>While enabled, clicking an incident on the map opens its window.</summary>
public sealed class EcoIncidentUIFeature : FeatureBase
{
}
