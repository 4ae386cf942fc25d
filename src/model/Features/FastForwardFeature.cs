namespace Verdance.Model.Features;

/// <summary>While enabled, the time dashboard's speed buttons can be revealed; a dashboard made while it is on starts expanded.</summary>
public sealed class FastForwardFeature : FeatureBase
{
}
