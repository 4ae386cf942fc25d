/*
 * Hands the authored tick count to the step's entity as the chain is built; no counting happens
 * here.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Waits a number of game ticks.</summary>
public sealed class WaitForTicksBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public int value { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddWaitForTicks(value);
    }
}
