/*
 * Walks the story arcs of each scenario in list order and reports what would stop one from being
 * played through. An Arc object first collects the arc's events by id, then checks each event
 * alone, then follows every line of choices from the first event. The walk counts right choices
 * minus wrong ones, and the balances it ends with decide which endings are reachable. Those
 * balances also become the starting balances of the next arc, so the order of arcs matters.
 */
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// A scenario's story arcs can be played through: events have unique ids and last at least a tick, each is a message, a
/// choice or an ending, links name events of the arc and only lead forward, every event keeps a choice that costs nothing
/// (an event whose answer time runs out has no other way on), regions and elements are the scenario's, texts are written,
/// and each arc's good, neutral and bad endings can all be reached by the balance of right and wrong choices.
/// </summary>
public sealed class StoryRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var scenario in check.Scenarios)
        {
            var arcIds = new HashSet<string>(StringComparer.Ordinal);
            // A balance is right choices minus wrong ones. The session starts at 0, and the set
            // holds each value it may have when the next arc begins.
            var balances = new HashSet<int> { 0 };
            foreach (var arc in scenario.StoryArcs)
            {
                if (arc is null)
                    continue;
                if (arc.ArcId.Length == 0 || !arcIds.Add(arc.ArcId))
                    check.Error(arc, nameof(StoryArcSettings.ArcId), $"Arc id '{arc.ArcId}' is empty or used twice in scenario '{scenario.Name}'");
                if (arc.First is null || arc.GoodEnding is null || arc.NeutralEnding is null || arc.BadEnding is null)
                {
                    // The Arc checks read all four events without null tests, so an incomplete arc
                    // is skipped and the balances pass unchanged to the next one.
                    check.Error(arc, nameof(StoryArcSettings.First), "An arc needs its first event and its good, neutral and bad endings");
                    continue;
                }
                balances = new Arc(check, scenario, arc).Check(balances);
            }
        }
    }

    private sealed class Arc(ContentCheck check, ScenarioSettings scenario, StoryArcSettings arc)
    {
        /// <summary>
        /// Filled by Collect. It must be complete before Event or Walk resolves a link, because a
        /// link can name an event that is collected later.
        /// </summary>
        private readonly Dictionary<int, StoryEventData> byId = [];
        /// <summary>
        /// The world counts as a valid place beside its regions; OfType drops it when it is null.
        /// Membership goes by object, not by name.
        /// </summary>
        private readonly HashSet<object> regions = ContentCheck.RegionsOf(scenario).Append<RegionBaseSettings?>(scenario.World).OfType<object>().ToHashSet(ReferenceEqualityComparer.Instance);

        /// <summary>Checks the arc and returns the balances the session can have after it, given those it can start with.</summary>
        public HashSet<int> Check(HashSet<int> startBalances)
        {
            // The endings are collected first, so they are known even when nothing but a link
            // leads to them, and an id clash is reported at the other event.
            foreach (var ending in new[] { arc.GoodEnding, arc.NeutralEnding, arc.BadEnding })
            {
                Collect(ending);
                if (ending.Next is not null || ending.Actions.Any(a => a.Event is not null || a.Link is not null))
                    check.Error(ending, nameof(StoryEventData.Actions), $"Ending event {ending.Id} leads on; an ending ends its arc");
            }
            Collect(arc.First);
            foreach (var scenarioEvent in byId.Values)
                Event(scenarioEvent);

            var tips = new HashSet<int>();
            // Each possible starting balance gets its own walk with an empty path, while all walks
            // add to the same set of tips.
            foreach (var start in startBalances)
                Walk(arc.First, start, [], tips);
            // Parity matters for the neutral ending. From a start of 0, lines with two scored
            // choices end at -2, 0 or 2 and reach all three endings; lines with three end at -3,
            // -1, 1 or 3, so the neutral one is reported.
            var endings = new List<(StoryEventData Ending, bool Reached, string Why)>
            {
                (arc.GoodEnding, tips.Any(b => b > 0), "more right choices than wrong"),
                (arc.NeutralEnding, tips.Contains(0), "as many right choices as wrong (an even number of choices with a right answer)"),
                (arc.BadEnding, tips.Any(b => b < 0), "more wrong choices than right"),
            };
            foreach (var (ending, reached, why) in endings)
            {
                if (!reached)
                    check.Error(ending, nameof(StoryEventData.Id), $"Ending event {ending.Id} of arc '{arc.ArcId}' is never reached: no line of the story ends with {why}");
            }
            // When no line ended in a choice the starting balances are handed on, since an empty
            // set would make every ending of the next arc look unreachable.
            return tips.Count > 0 ? tips : startBalances;
        }

        private void Collect(StoryEventData scenarioEvent)
        {
            // Adding before descending stops the recursion when events refer back to each other.
            // Meeting the same object again is normal, as branches may join; a different object
            // with the same id is an error, and its followers are not collected from it.
            if (!byId.TryAdd(scenarioEvent.Id, scenarioEvent))
            {
                if (!ReferenceEquals(byId[scenarioEvent.Id], scenarioEvent))
                    check.Error(scenarioEvent, nameof(StoryEventData.Id), $"Event id {scenarioEvent.Id} is used twice in arc '{arc.ArcId}'");
                return;
            }
            if (scenarioEvent.Next is { } next)
                Collect(next);
            foreach (var action in scenarioEvent.Actions)
            {
                if (action.Event is { } target)
                    Collect(target);
            }
        }

        private void Event(StoryEventData scenarioEvent)
        {
            if (scenarioEvent.Duration < 1)
                check.Error(scenarioEvent, nameof(StoryEventData.Duration), $"Event {scenarioEvent.Id} lasts {scenarioEvent.Duration} ticks; its countdown needs at least 1");
            if (scenarioEvent.Next is not null && scenarioEvent.Actions.Count > 0)
                check.Error(scenarioEvent, nameof(StoryEventData.Next), $"Event {scenarioEvent.Id} is both a message and a choice");
            var isEnding = ReferenceEquals(scenarioEvent, arc.GoodEnding) || ReferenceEquals(scenarioEvent, arc.NeutralEnding) || ReferenceEquals(scenarioEvent, arc.BadEnding);
            if (scenarioEvent.Next is null && scenarioEvent.Actions.Count == 0 && !scenarioEvent.Final && !isEnding)
                check.Error(scenarioEvent, nameof(StoryEventData.Actions), $"Event {scenarioEvent.Id} has no choices and leads nowhere");
            // The count is tested first because All is true for an empty list, which would report
            // every message. An amount of 0 or more counts as free.
            if (scenarioEvent.Actions.Count > 0 && scenarioEvent.Actions.All(a => a.InitiativePoints is < 0))
                check.Error(scenarioEvent, nameof(StoryEventData.Actions), $"Every choice of event {scenarioEvent.Id} costs initiative points; one must be free");
            Text(scenarioEvent, $"Scenarios.{arc.ArcId}.Event.{scenarioEvent.Id}.Title");
            Text(scenarioEvent, $"Scenarios.{arc.ArcId}.Event.{scenarioEvent.Id}.Text");
            for (var i = 0; i < scenarioEvent.Actions.Count; i++)
            {
                var action = scenarioEvent.Actions[i];
                Text(action, $"Scenarios.{arc.ArcId}.Action.{scenarioEvent.Id}.{i}.ActionText");
                if (action.Event is not null && action.Link is not null)
                    check.Error(action, nameof(StoryActionData.Link), "A choice leads to its own event and links to another; it can lead to one");
                if (action.Link is { } id && !byId.ContainsKey(id))
                    check.Error(action, nameof(StoryActionData.Link), $"No event {id} in arc '{arc.ArcId}'");
                if (action.Region is { } region && !regions.Contains(region))
                    check.Error(action, nameof(StoryActionData.Region), $"The region {region.AssetName} is not in the scenario's world");
                // A scenario without eco elements gives false here, so any influence in its story
                // is reported.
                if (action.Influence is { } influence && !(scenario.EcoElements?.Elements.Any(e => ReferenceEquals(e, influence.Element)) ?? false))
                    check.Error(action, nameof(StoryActionData.Influence), "The influence's element is not one of the scenario's");
            }
        }

        /// <summary>Follows every line of the story, counting the balance, and collects it at each choice that ends the line.</summary>
        private void Walk(StoryEventData scenarioEvent, int balance, HashSet<int> path, HashSet<int> tips)
        {
            // The path holds the ids on the current line only. A repeat returns without removing
            // the id, because it belongs to the earlier visit that is still open.
            if (!path.Add(scenarioEvent.Id))
            {
                check.Error(scenarioEvent, nameof(StoryEventData.Id), $"Event {scenarioEvent.Id} of arc '{arc.ArcId}' is reached again on its own line; an event runs once");
                return;
            }
            if (scenarioEvent.Next is { } next)
                Walk(next, balance, path, tips);
            // A choice is scored when the event offers at least two and one of them is right. From
            // a balance of 0 the right one gives 1 and a wrong one -1; a single choice, or a set
            // with no right answer, leaves the balance alone.
            var scored = scenarioEvent.Actions.Count >= 2 && scenarioEvent.Actions.Any(a => a.RightChoice);
            foreach (var action in scenarioEvent.Actions)
            {
                var after = scored ? balance + (action.RightChoice ? 1 : -1) : balance;
                var target = action.Event ?? (action.Link is { } id ? byId.GetValueOrDefault(id) : null);
                // A choice with no target ends the line and yields a tip, also when its link names
                // an unknown id, which Event has reported. Choices without a target on a Final
                // event add no tip.
                if (target is not null)
                    Walk(target, after, path, tips);
                else if (!scenarioEvent.Final)
                    tips.Add(after);
            }
            // Freed on the way back, so that another branch can pass through the same event
            // without being taken for a loop.
            path.Remove(scenarioEvent.Id);
        }

        private void Text(object at, string key)
        {
            if (!check.Texts.Has(key))
                check.Error(at, null, $"No text '{key}' in the text table");
        }
    }
}
