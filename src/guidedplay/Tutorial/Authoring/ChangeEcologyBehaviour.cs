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
