namespace Verdance.Model.Features;

/// <summary>While enabled, the player can move the map camera.</summary>
public sealed class CameraNavigationFeature : FeatureBase
{
}
