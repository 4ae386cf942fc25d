using Verdance.Engine;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>Names the arc on its root; the actions below copy the id into their text keys.</summary>
public sealed class ArcIdentifierBehavior : Behaviour
{
    public string _arcId { get; set; } = "";

    public string ArcId => _arcId;

    /// <summary>Authoring check: an event whose choices all take initiative points leaves a player with none no way out.</summary>
    public void ValidateIncorrectActions()
    {
        var events = new List<ScenarioEventBehavior>();
        GameObject.GetComponentsInChildren(events, includeInactive: true);
        foreach (var scenarioEvent in events)
        {
            var negative = scenarioEvent.Transform.Children.Count(c => c.GameObject.GetComponent<InitiativePointsBehavior>() is { Points: < 0 });
            if (negative >= 2)
                Verdance.Engine.Log.Error("Both scenario actions has negative initiative points effect. This may cause bugs");
        }
    }
}
