/*
 * Tells the step's entity which region to lift and when, as the chain is built.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Conversion;
using Verdance.Model.Settings;
using Verdance.Model.TutorialSteps;

namespace Verdance.GuidedPlay.Tutorial.Authoring;

/// <summary>Lifts a region out of the map while the step runs.</summary>
public sealed class HighlightRegionBehaviour : Behaviour, IEntityBehaviourConvertable
{
    public RegionBaseSettings? regionSettings { get; set; }

    public StepExecuteTypes execution { get; set; }

    public void Convert(Entity entity, Contexts contexts)
    {
        var t = (TutorialEntity)entity;
        // Only the region's name is handed over; without settings it is null and the call is still
        // made.
        t.AddHighlightRegion(regionSettings?.RegionName, execution);
    }
}
