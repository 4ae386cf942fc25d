using KiroEcs;
using Verdance.Simulation.Ecology;

namespace Verdance.GuidedPlay.Tutorial.Session;

/// <summary>Sets an element of the selected region to the region's lowest element plus the step's value, to show a problem or a gain.</summary>
public sealed class ChangeEcologySystem(Contexts contexts, GameEntity organization) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.ChangeEcology.OnAdd;

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            if (step.IsCompleted || !organization.HasSelectionTarget || organization.SelectionTarget.Value is not { HasEcoElements: true } region)
                continue;
            var element = region.EcoElements.List?.FirstOrDefault(e => e.HasSettings && ReferenceEquals(e.Settings.Value, step.ChangeEcology.Element));
            var lowest = InfluenceExtensions.GetLowestElement(region);
            if (element is not null && lowest is not null)
                element.EcoPoints.Value = lowest.EcoPoints.Value + step.ChangeEcology.Value;
        }
        startedSteps.Clear();
    }
}
