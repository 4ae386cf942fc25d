namespace Verdance.Model.Features;

/// <summary>While enabled, eco incidents are generated.</summary>
public sealed class EcoIncidentFeature : FeatureBase
{
}
