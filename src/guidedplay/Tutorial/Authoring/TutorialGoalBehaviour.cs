using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Goals;
using Verdance.Model.Conversion;
using Verdance.Model.Features;
using Verdance.Model.Goals;
using Verdance.Model.Settings;
using Verdance.Model.TutorialSteps;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Gives the step an authored goal.</summary>
public sealed class TutorialGoalBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public GoalObject? value { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddTutorialGoal(value);
    }
}
