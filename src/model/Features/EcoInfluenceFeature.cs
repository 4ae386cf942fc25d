namespace Verdance.Model.Features;

/// <summary>While enabled, eco influences change the eco points of elements.</summary>
public sealed class EcoInfluenceFeature : FeatureBase
{
}
