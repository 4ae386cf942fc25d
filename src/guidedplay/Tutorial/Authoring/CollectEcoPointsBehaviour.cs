/*
 * Hands the authored number to the step's entity while the chain is built; changing the property
 * afterwards does not reach the entity.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Waits until an eco event is collected.</summary>
public sealed class CollectEcoPointsBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public int value { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddCollectEcoPoints(value);
    }
}
