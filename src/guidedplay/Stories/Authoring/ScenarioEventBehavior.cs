using System.Globalization;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Stories.Authoring;

/// <summary>
/// A story event: its title and text keys, how many ticks it takes to arrive, and its actions, which are its children; an
/// event whose only child is another event is a message whose one plain action leads there.
/// </summary>
public sealed class ScenarioEventBehavior : Behaviour, IConvertSceneObjectToEntity
{
    public int _id { get; set; }

    public int _duration { get; set; }

    public string _arcId { get; set; } = "";

    public string _readonlyEventTitle { get; set; } = "";

    public string _readonlyEventText { get; set; } = "";

    public int Id => _id;

    public void Convert(Entity entity, SceneObjectConversion conversion)
    {
        var gameEntity = (GameEntity)entity;
        if (Transform.ChildCount > 0)
        {
            if (HasNestedScenarioEvent(out var nested))
            {
                var ok = CreateOkAction(conversion, gameEntity);
                var next = (GameEntity)conversion.GetPrimaryEntity(nested!.GameObject);
                ok.AddScenarioEventLink(next);
                gameEntity.AddScenarioEventLink(next);
            }
            else
            {
                AddScenarioActionElements(conversion, gameEntity);
            }
        }
        else if (GameObject.GetComponent<FinalEventBehavior>() is not null)
        {
            CreateOkAction(conversion, gameEntity);
        }
        else
        {
            throw new ArgumentException("Invalid conversion arguments. " + GameObject.Name + " has no children");
        }

        gameEntity.AddTicksDuration(_duration);
        gameEntity.AddTitle(string.Format(CultureInfo.InvariantCulture, "Scenarios.{0}.Event.{1}.Title", _arcId, _id));
        gameEntity.AddText(string.Format(CultureInfo.InvariantCulture, "Scenarios.{0}.Event.{1}.Text", _arcId, _id));
        gameEntity.IsScenarioEvent = true;
    }

    /// <summary>The plain action of a message or of a final event without choices: no text, no effects, no owner.</summary>
    public GameEntity CreateOkAction(SceneObjectConversion conversion, GameEntity scenarioEventEntity)
    {
        var action = ((GameContext)conversion.Context).CreateEntity();
        action.IsScenarioAction = true;
        action.AddParent(scenarioEventEntity);
        scenarioEventEntity.AddScenarioActionElements(new KiroList<GameEntity>(action));
        return action;
    }

    public bool HasNestedScenarioEvent(out ScenarioEventBehavior? nested)
    {
        nested = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<ScenarioEventBehavior>() : null;
        return nested is not null && Transform.ChildCount == 1;
    }

    public void AddScenarioActionElements(SceneObjectConversion conversion, GameEntity gameEntity)
    {
        var actions = new KiroList<GameEntity>();
        gameEntity.AddScenarioActionElements(actions);
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.GetComponent<ScenarioActionBehavior>() is not null)
                actions.Add((GameEntity)conversion.GetPrimaryEntity(child.GameObject), true);
        }
    }
}
