namespace Verdance.Model.Features;

/// <summary>While enabled, referenced eco events are generated (when the event settings enable them too).</summary>
public sealed class ReferencedEcoEventsFeature : FeatureBase
{
}
