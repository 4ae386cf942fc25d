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

/// <summary>Waits until the headquarter is confirmed; dropping it goes back a step.</summary>
public sealed class ConfirmRegionBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.IsConfirmRegion = true;
    }
}
