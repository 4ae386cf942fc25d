/*
 * Marks the step's entity with a plain flag, set when the chain is built, not when the step
 * starts.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Waits for a click anywhere.</summary>
public sealed class ClickOnScreenBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.IsClickOnScreen = true;
    }
}
