namespace Verdance.Model.Features;

/// <summary>While enabled, regions accumulate initiative points.</summary>
public sealed class InitiativeAccumulationFeature : FeatureBase
{
}
