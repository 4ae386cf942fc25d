using KiroEcs;
using R3;
using Verdance.Simulation.Regions;
using Verdance.View.World;

namespace Verdance.GuidedPlay.Tutorial.Map;

/// <summary>
/// Waits until the player confirms the headquarter region: accepting completes the step, dropping the candidate fails it (the
/// flow goes back to choosing). A headquarter already accepted when the step starts completes it at once.
/// </summary>
public sealed class ConfirmRegionSystem(Contexts contexts, GameEntity organization, RegionService? regions = null, RegionViewService? regionViews = null) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.ConfirmRegion.OnAdd;

    public RegionService? Regions { get; } = regions;

    public RegionViewService? RegionViews { get; } = regionViews;

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            if (organization.HasHeadquarter && organization.Headquarter.isAccept)
            {
                step.IsCompleted = true;
                continue;
            }
            Observable.EveryValueChanged(organization, o => o.HasHeadquarter && o.Headquarter.isAccept)
                .Skip(1)
                .Take(1)
                .Subscribe(accepted =>
                {
                    if (!step.IsActive)
                        return;
                    if (accepted)
                        step.IsCompleted = true;
                    else
                        step.IsFailed = true;
                })
                .AddTo(step.Disposables.Value!);
        }
        startedSteps.Clear();
    }
}
