/*
 * Attaches a goal built from the authored text to the step's entity as the chain is built.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Goals;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>A goal of solving an incident.</summary>
public sealed class DestroyIncidentGoalBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public string text { get; set; } = "";

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        // The second argument is fixed at null, as no property here supplies it.
        t.AddTutorialGoal(new DestroyIncidentGoal(text, null));
    }
}
