/*
 * Copies the authored project and position onto a step's entity once, when the flow system builds
 * the chain, before any step is active.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Decides where the unit of a unit project appears.</summary>
public sealed class ChangeUnitPositionBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public EcoProjectSettings? _unitProject { get; set; }

    public Vector2 _position { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        // An entity of another kind makes this cast throw.
        var t = (TutorialEntity)entity;
        t.AddChangeUnitPosition(_unitProject, _position);
    }
}
