namespace Verdance.Model.Features;

/// <summary>While enabled, movable eco projects are accessible and can be bought.</summary>
public sealed class MovablesFeature : FeatureBase
{
}
