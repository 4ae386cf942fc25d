using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Waits until the player sends a unit to an incident.</summary>
public sealed class SendUnitToIncidentBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.IsSendUnitToIncident = true;
    }
}
