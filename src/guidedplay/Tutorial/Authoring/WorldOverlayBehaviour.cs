using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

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
