namespace Verdance.Model.Features;

/// <summary>While enabled, loyalty is shown on the dashboard, the loyalty widget and the region statistics.</summary>
public sealed class LoyaltyFeature : FeatureBase
{
}
