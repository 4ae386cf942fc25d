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

/// <summary>Waits until the named region, or with any any other, is selected.</summary>
public sealed class SelectRegionBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public RegionBaseSettings? RegionSettings { get; set; }

    public bool any { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        t.AddSelectRegion(RegionSettings?.RegionName, any);
    }
}
