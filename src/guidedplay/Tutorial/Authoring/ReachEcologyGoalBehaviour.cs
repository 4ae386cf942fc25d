/*
 * Attaches a goal made of the authored text and picture to the step's entity as the chain is
 * built; the picture may be null, the text starts empty.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Goals;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>A goal of bringing the world's ecology to full.</summary>
public sealed class ReachEcologyGoalBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public string text { get; set; } = "";

    public Sprite? image { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddTutorialGoal(new ReachEcologyGoal(text, image));
    }
}
