using KiroEcs;
using Verdance.Engine;
using Verdance.GuidedPlay.Tutorial.Flow;

namespace Verdance.GuidedPlay.Tutorial.Interface;

/// <summary>
/// Shows a step's object in the world while the step runs. Each step's object is its own, so a step that follows another with
/// a world object keeps the one it made.
/// </summary>
public sealed class WorldOverlaySystem : SystemEcs, IExecutable
{
    private readonly TutorialCollector startedSteps;
    private readonly TutorialCollector completedSteps;
    private readonly TutorialCollector deactivatedSteps;
    private readonly Dictionary<TutorialEntity, GameObject> shown = [];

    public WorldOverlaySystem(Contexts contexts)
    {
        var active = contexts.Tutorial.GetGroup().With.Active.With.WorldOverlay;
        startedSteps = active.OnAdd;
        completedSteps = contexts.Tutorial.GetGroup().With.Completed.With.WorldOverlay.OnAdd;
        deactivatedSteps = active.OnRemove;
    }

    /// <summary>The world objects shown now, one per running step.</summary>
    public IReadOnlyCollection<GameObject> Shown => shown.Values;

    public void Execute()
    {
        foreach (var step in completedSteps)
            Hide(step);
        completedSteps.Clear();

        foreach (var step in startedSteps)
        {
            if (!step.IsCompleted && step.WorldOverlay.Value is { } holder)
                shown[step] = TutorialTemplate.Instantiate(holder, null);
        }
        startedSteps.Clear();

        foreach (var step in deactivatedSteps)
            Hide(step);
        deactivatedSteps.Clear();
    }

    private void Hide(TutorialEntity step)
    {
        if (shown.Remove(step, out var overlay))
            GameObject.Destroy(overlay);
    }
}
