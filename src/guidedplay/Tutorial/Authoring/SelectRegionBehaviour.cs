using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;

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
