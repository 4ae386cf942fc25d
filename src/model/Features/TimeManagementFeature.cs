namespace Verdance.Model.Features;

/// <summary>While enabled, the clock pauses while a window other than the game screen is open.</summary>
public sealed class TimeManagementFeature : FeatureBase
{
}
