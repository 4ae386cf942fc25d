namespace Verdance.Model.Features;

/// <summary>While enabled, natural disasters are generated.</summary>
public sealed class NaturalDisastersFeature : FeatureBase
{
}
