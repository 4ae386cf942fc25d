using KiroEcs;
using R3;

namespace Verdance.GuidedPlay.Tutorial.Map;

/// <summary>
/// Waits until the player selects the named region (one already selected counts at once), or with <c>any</c> until the
/// selection changes at all, also back to the world.
/// </summary>
public sealed class SelectRegionSystem(Contexts contexts, GameEntity organization) : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps = contexts.Tutorial.GetGroup().With.Active.With.SelectRegion.OnAdd;
    private readonly TutorialCollector completedSteps = contexts.Tutorial.GetGroup().With.Completed.With.SelectRegion.OnAdd;

    public void Execute()
    {
        completedSteps.Clear();
        foreach (var step in startedSteps)
        {
            var selection = Observable.EveryValueChanged(organization, o => o.HasSelectionTarget ? o.SelectionTarget.Value : null);
            var region = step.SelectRegion.Region;
            var completing = step.SelectRegion.Any
                ? selection.Skip(1).Take(1).Select(_ => true)
                : selection.Select(target => target is { HasRegionName: true } && string.Equals(target.RegionName.Value, region, StringComparison.Ordinal)).Where(hit => hit);
            completing.Subscribe(_ =>
            {
                if (step.IsActive && !step.IsCompleted)
                    step.IsCompleted = true;
            }).AddTo(step.Disposables.Value!);
        }
        startedSteps.Clear();
    }
}
