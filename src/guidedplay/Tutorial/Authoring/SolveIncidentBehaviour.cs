using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Waits until an incident is solved, with units travelling at a tutorial speed.</summary>
public sealed class SolveIncidentBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public float unitTravelSpeed { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddSolveIncident(unitTravelSpeed);
    }
}
