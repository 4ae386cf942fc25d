/*
 * Builds a goal from the authored numbers, sentence and picture and attaches it to the step's
 * entity when the chain is built, so the goal exists before its step is active.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Goals;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>A goal of collecting eco events.</summary>
public sealed class CollectEcoPointsGoalBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public int value { get; set; }

    public int initialValue { get; set; }

    public string text { get; set; } = "";

    public Sprite? image { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddTutorialGoal(new CollectEcoPointsGoal(value, initialValue, text, image));
    }
}
