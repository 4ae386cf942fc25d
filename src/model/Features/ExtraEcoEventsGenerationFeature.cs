namespace Verdance.Model.Features;

/// <summary>While enabled, extra eco events are generated.</summary>
public sealed class ExtraEcoEventsGenerationFeature : FeatureBase
{
}
