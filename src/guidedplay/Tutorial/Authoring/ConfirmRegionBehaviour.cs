using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;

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
