/*
 * Attaches the authored goal object itself to the step's entity, where the sibling goal behaviours
 * construct one in Convert.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Goals;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Gives the step an authored goal.</summary>
public sealed class TutorialGoalBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public GoalObject? value { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        // An unset goal is passed on as null.
        t.AddTutorialGoal(value);
    }
}
