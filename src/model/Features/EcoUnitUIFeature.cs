namespace Verdance.Model.Features;

/// <summary>While enabled, clicking a unit on the map opens its window.</summary>
public sealed class EcoUnitUIFeature : FeatureBase
{
}
