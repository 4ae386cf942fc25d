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

/// <summary>Waits until the player sends a unit to an incident.</summary>
public sealed class SendUnitToIncidentBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.IsSendUnitToIncident = true;
    }
}
