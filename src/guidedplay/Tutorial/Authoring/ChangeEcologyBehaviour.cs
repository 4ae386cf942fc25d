using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Sets an element of the selected region relative to its lowest element.</summary>
public sealed class ChangeEcologyBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public float value { get; set; }

    public EcoElementSettings? element { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddChangeEcology(element, value);
    }
}
