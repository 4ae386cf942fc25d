using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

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
