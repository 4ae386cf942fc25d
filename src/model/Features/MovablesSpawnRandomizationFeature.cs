namespace Verdance.Model.Features;

/// <summary>While enabled, new units are placed at a random position of their region.</summary>
public sealed class MovablesSpawnRandomizationFeature : FeatureBase
{
}
