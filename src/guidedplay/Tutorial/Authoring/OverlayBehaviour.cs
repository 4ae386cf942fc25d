using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Shows a panel over the interface while the step runs.</summary>
public sealed class OverlayBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public GameObject? value { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddOverlay(value);
    }
}
