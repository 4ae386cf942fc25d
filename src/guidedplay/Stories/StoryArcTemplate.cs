/*
 * Turns the data of one arc into a tree of scene objects whose components ScenarioFlowFactory
 * later converts to entities. Build makes the first event and the three endings; BuildEvent and
 * BuildAction call each other to follow nested events down. All of these calls share one id table
 * and one list of pending links, which Build resolves only when the whole tree stands, since a
 * link may name an event built later.
 */
using Verdance.Engine;
using Verdance.GuidedPlay.Stories.Authoring;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Stories;

/// <summary>
/// Builds the object tree of an authored arc: the root names the arc; under it the first event, which knows the endings,
/// with its choices and the events they lead to, and then the three final events. Links by event id become custom links.
/// </summary>
public static class StoryArcTemplate
{
    public static GameObject Build(StoryArcSettings arc)
    {
        var root = new GameObject("Arc " + arc.ArcId);
        root.AddComponent(new ArcIdentifierBehavior { _arcId = arc.ArcId });
        var byId = new Dictionary<int, GameObject>();
        var links = new List<(ScenarioActionBehavior Action, int Id)>();
        // The order of these four calls is the order of the root's children. ScenarioFlowFactory
        // numbers events depth first and compares the numbers with the saved
        // ActiveScenarioEventOrderIndex, so reordering them would make a saved index point at
        // another event.
        var first = BuildEvent(arc.First, root.Transform, arc.ArcId, byId, links);
        var bad = BuildEnding(arc.BadEnding, root.Transform, arc.ArcId, byId, links);
        var good = BuildEnding(arc.GoodEnding, root.Transform, arc.ArcId, byId, links);
        var neutral = BuildEnding(arc.NeutralEnding, root.Transform, arc.ArcId, byId, links);
        first.AddComponent(new ScenarioEndingEventsBehavior { _badEndingEvent = bad, _goodEndingEvent = good, _neutralEndingEvent = neutral });
        foreach (var (action, id) in links)
        {
            // An id that no event registered is passed over, leaving the action without a custom
            // link.
            if (byId.TryGetValue(id, out var target))
            {
                action._useCustomEventLink = true;
                action._customEventLink = target;
            }
        }

        // Enabling waits until the links are set, so Enable runs on actions that already carry
        // their custom target.
        var actions = new List<ScenarioActionBehavior>();
        root.GetComponentsInChildren(actions, includeInactive: true);
        foreach (var action in actions)
            action.Enable();
        return root;
    }

    private static GameObject BuildEnding(StoryEventData ending, Transform parent, string arcId, Dictionary<int, GameObject> byId, List<(ScenarioActionBehavior, int)> links)
    {
        var o = BuildEvent(ending, parent, arcId, byId, links);
        // BuildEvent has already added the component when the data is marked Final.
        if (o.GetComponent<FinalEventBehavior>() is null)
            o.AddComponent<FinalEventBehavior>();
        return o;
    }

    private static GameObject BuildEvent(StoryEventData data, Transform parent, string arcId, Dictionary<int, GameObject> byId, List<(ScenarioActionBehavior, int)> links)
    {
        var o = new GameObject("Event " + data.Id);
        o.Transform.SetParent(parent, false);
        o.AddComponent(new ScenarioEventBehavior { _id = data.Id, _duration = data.Duration, _arcId = arcId });
        if (data.Final)
            o.AddComponent<FinalEventBehavior>();
        // If two events share an id, the one built later takes the links.
        byId[data.Id] = o;
        // ScenarioEventBehavior follows a nested event only when it is the sole child; Next plus
        // one action makes two children, and then only the action is collected.
        if (data.Next is { } next)
            BuildEvent(next, o.Transform, arcId, byId, links);
        foreach (var action in data.Actions)
            BuildAction(action, o.Transform, arcId, byId, links);
        if (data.DebugOnly)
            o.AddComponent<DisableOnReleaseBehavior>();
        return o;
    }

    private static void BuildAction(StoryActionData data, Transform parent, string arcId, Dictionary<int, GameObject> byId, List<(ScenarioActionBehavior, int)> links)
    {
        // The count is read before attaching, so an event without Next names its actions 0, 1, 2.
        var o = new GameObject("Action " + parent.ChildCount);
        o.Transform.SetParent(parent, false);
        var action = o.AddComponent(new ScenarioActionBehavior { _arcId = arcId, _hasSprite = data.Sprite is not null, _sprite = data.Sprite });
        if (data.RightChoice)
            o.AddComponent<RightChoiseBehavior>();
        if (data.InitiativePoints is { } points)
            o.AddComponent(new InitiativePointsBehavior { _points = points });
        if (data.Loyalty is { } loyalty)
            o.AddComponent(new LoyaltyBehavior { _value = loyalty });
        if (data.Influence is { } influence)
            o.AddComponent(new EcoInfluenceBehavior { _influence = influence });
        // With eco points the region travels inside their component; RegionBehavior is added only
        // without them.
        if (data.RegionEcoPoints is { } ecoPoints)
            o.AddComponent(new AddEcoPointsToRegionBehavior { _value = ecoPoints, _region = data.Region });
        else if (data.Region is { } region)
            o.AddComponent(new RegionBehavior { _region = region });
        if (data.Hidden)
            o.AddComponent<HiddenBehavior>();
        if (data.Timer is { } timer)
            o.AddComponent(new TimerBehavior { _duration = timer });
        // A nested event takes precedence: Link is read only when Event is null.
        if (data.Event is { } next)
            BuildEvent(next, o.Transform, arcId, byId, links);
        else if (data.Link is { } id)
            links.Add((action, id));
    }
}
