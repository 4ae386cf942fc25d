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

/// <summary>Waits until the player has zoomed and let the camera rest.</summary>
public sealed class ChangeZoomBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public float zoomValue { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddChangeZoom(zoomValue);
    }
}
