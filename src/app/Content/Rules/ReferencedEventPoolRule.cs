using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>A session draws up to the range's maximum of partner events, each a different one, so the pool holds at least that many.</summary>
public sealed class ReferencedEventPoolRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var events in check.All<EcoEventSettings>())
            if (events.ReferencedEcoEvents.Count < events.ReferencedEcoEventsRange.Max)
                check.Error(events, nameof(EcoEventSettings.ReferencedEcoEventsRange),
                    $"ReferencedEcoEventsRange reaches {events.ReferencedEcoEventsRange.Max} but only {events.ReferencedEcoEvents.Count} partner events exist");
    }
}
