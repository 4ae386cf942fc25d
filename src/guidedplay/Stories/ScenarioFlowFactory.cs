using Verdance.Engine;
using Verdance.GuidedPlay.Stories.Authoring;
using Verdance.Model.Conversion;
using Verdance.Model.Saves;

namespace Verdance.GuidedPlay.Stories;

/// <summary>
/// Turns a scenario's arcs into the story graph: one entity per object, the arcs chained so that each arc's endings lead to
/// the next arc's first event, every event numbered across arcs, and the saved next event counting down again. The session's
/// balance of choices comes back from the record too, so a continued game ends as its choices deserve.
/// </summary>
public static class ScenarioFlowFactory
{
    public static void Create(Contexts contexts, IEnumerable<GameObject> arcs, GameEntity organization, CoreStateData state)
    {
        var game = contexts.Game;
        var conversion = new SceneObjectConversion(game, () => game.CreateEntity());
        var order = 0;
        GameEntity?[]? previousEndings = null;
        foreach (var arc in arcs)
        {
            var objects = DepthFirst(arc).ToList();
            var firstObject = objects.FirstOrDefault(o => o.GetComponent<ScenarioEndingEventsBehavior>() is not null);
            if (firstObject is null)
            {
                Log.Error("Story arc " + arc.Name + " has no event that names its endings; it is left out.");
                continue;
            }
            var first = (GameEntity)conversion.GetPrimaryEntity(firstObject);
            if (previousEndings is not null)
            {
                foreach (var ending in previousEndings)
                {
                    if (ending is { HasScenarioActionElements: true } && ending.ScenarioActionElements.list is { Count: > 0 } actions && !actions[0].HasScenarioEventLink)
                        actions[0].AddScenarioEventLink(first);
                }
            }

            foreach (var sceneObject in objects)
            {
                var entity = (GameEntity)conversion.Convert(sceneObject);
                if (entity.IsScenarioAction && !entity.HasScenarioEventLink && first.HasScenarioEndingEvents)
                {
                    var endings = first.ScenarioEndingEvents;
                    entity.AddScenarioEndingEvents(endings.BadEndingEvent, endings.GoodEndingEvent, endings.NeutralEndingEvent);
                }
                if (entity.IsScenarioEvent)
                {
                    entity.AddOrderIndex(order);
                    if (order == state.ActiveScenarioEventOrderIndex)
                        entity.AddTickTimer(entity.TicksDuration.Value);
                    order++;
                }
                if (!entity.HasOwner)
                    entity.AddOwner(organization);
            }
            previousEndings = first.HasScenarioEndingEvents
                ? [first.ScenarioEndingEvents.BadEndingEvent, first.ScenarioEndingEvents.GoodEndingEvent, first.ScenarioEndingEvents.NeutralEndingEvent]
                : null;
        }

        organization.SafelyAddScenarioEventLink(null);
        organization.SafelyAddNextScenarioEventLink(null);
        if (organization.HasChoiseBalance)
            organization.ChoiseBalance.Value = state.choiseBalance;
        else
            organization.AddChoiseBalance(state.choiseBalance);
    }

    /// <summary>The active objects of a tree, the root first, each before its children; inactive ones hide their subtree.</summary>
    public static IEnumerable<GameObject> DepthFirst(GameObject root)
    {
        if (!root.ActiveSelf)
            yield break;
        yield return root;
        foreach (var child in root.Transform.Children.ToList())
        {
            foreach (var o in DepthFirst(child.GameObject))
                yield return o;
        }
    }
}
