namespace Verdance.Model.Features;

/// <summary>While enabled, nothing happens: no rule reads it.</summary>
public sealed class ExtraInitiativePickupFeature : FeatureBase
{
}
