namespace Verdance.Model.Features;

/// <summary>While enabled, initiative events are generated.</summary>
public sealed class EcoEventFeature : FeatureBase
{
}
