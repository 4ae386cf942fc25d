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

/// <summary>Shows an object in the world while the step runs.</summary>
public sealed class WorldOverlayBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public GameObject? value { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddWorldOverlay(value);
    }
}
