namespace Verdance.Model.Features;

/// <summary>While enabled, eco events (initiative pick-ups) are generated.</summary>
public sealed class InitiativePickupFeature : FeatureBase
{
}
