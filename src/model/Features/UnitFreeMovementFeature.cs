namespace Verdance.Model.Features;

/// <summary>While enabled, a dragged unit may be sent to any point, not only to an eco incident.</summary>
public sealed class UnitFreeMovementFeature : FeatureBase
{
}
