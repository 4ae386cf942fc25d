/*
 * Build walks the authored steps and calls BuildStep for each main step and again for each of its
 * sub-steps; BuildStep fills one object and leaves the choice of goal behaviour to AddGoal. Both
 * attach components through Add. No state is kept between calls: everything comes from the step
 * data and the parent passed in. Hints are not built here but wrapped in inert holders, whose
 * build functions run later, when TutorialTemplate.Instantiate is called on them.
 */
using Verdance.Engine;
using Verdance.GuidedPlay.Tutorial.Authoring;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Tutorial.Flow;

/// <summary>
/// Builds the tree of step objects from the authored steps: one object per step, under it one per sub-step, each carrying
/// the behaviours of the parts its data has, in a fixed order (the completing kind last, so the effects are in place first).
/// </summary>
public static class TutorialFlowTemplate
{
    /// <summary>
    /// An empty sequence gives a bare root object. Siblings keep the order of the input.
    /// </summary>
    public static GameObject Build(IEnumerable<TutorialStepData> steps)
    {
        var root = new GameObject("TutorialFlow");
        foreach (var step in steps)
        {
            var main = BuildStep(step, root.Transform);
            // Nesting stops at one level: a step A with sub-steps B and C gives root/A/B and
            // root/A/C, and any Steps that B itself carries are not read.
            foreach (var sub in step.Steps)
                BuildStep(sub, main.Transform);
        }
        return root;
    }

    /// <summary>
    /// Builds this step alone; a caller that wants its sub-steps must build them under the returned
    /// object, as Build does. A part that is null adds no component.
    /// </summary>
    public static GameObject BuildStep(TutorialStepData step, Transform parent)
    {
        var o = new GameObject(step.Name);
        o.Transform.SetParent(parent, false);
        // The spread makes a new collection, so adding to the authored list later does not change
        // the behaviour.
        if (step.Features is { } features)
            Add(o, new FeatureBehaviour { features = [.. features.Features], action = features.Action, execution = features.Execution });
        if (step.LockEcoProjects is { } locks)
            Add(o, new LockEcoProjectBehaviour { ecoProjects = [.. locks.Projects], value = locks.Value });
        if (step.LockInput is { } input)
            Add(o, new LockUserInerfaceBehaviour { execution = input.Execution, lockType = input.LockType, mask = new KiroEcs.LayerMask(input.Mask) });
        if (step.InsureInitiativePoints is { } insure)
            Add(o, new InsureInitiativePointsBehaviour { InsureType = insure.Type, value = insure.Value, purchaseTarget = insure.Purchase });
        if (step.ChangeEcology is { } ecology)
            Add(o, new ChangeEcologyBehaviour { element = ecology.Element, value = ecology.Value });
        if (step.ChangeTimeScale is { } time)
        {
            Add(o, new ChangeTimeScaleBehaviour
            {
                value = time.Value,
                resetOnStepFinished = time.ResetOnStepFinished,
                resetAfterSeconds = time.ResetAfterSeconds,
                seconds = time.Seconds,
                setTick = time.SetTick,
                tick = time.Tick,
            });
        }
        if (step.ChangeUnitPosition is { } unit)
            Add(o, new ChangeUnitPositionBehaviour { _unitProject = unit.Project, _position = unit.Position });
        if (step.Spawn is { } spawn)
            Add(o, new SpawnEntityBehaviour { value = spawn.Content, regionSettings = spawn.Region, problem = spawn.Problem, position = spawn.Position });
        if (step.HighlightRegion is { } highlight)
            Add(o, new HighlightRegionBehaviour { regionSettings = highlight.Region, execution = highlight.Execution });
        // The pattern turns away both null and an empty text, so neither leaves an empty overlay
        // behind.
        if (step.Hint is { Length: > 0 } hint)
        {
            // Read now, because the build function runs later and should not depend on the step
            // data still being the same. A screen hint expects a parent; the null-forgiving mark
            // checks nothing at run time.
            var placement = step.HintPlacement;
            Add(o, new OverlayBehaviour { value = TutorialTemplate.Holder("Hint " + hint, parent => HintTemplates.Screen(parent!, hint, placement)) });
        }
        if (step.WorldHint is { Length: > 0 } worldHint)
        {
            var at = step.WorldHintPosition;
            // Any authored zoom counts, even zero, since only null means that the step does not
            // ask for one.
            var asksToZoom = step.ChangeZoom is not null;
            Add(o, new WorldOverlayBehaviour { value = TutorialTemplate.Holder("World hint " + worldHint, parent => HintTemplates.World(parent, worldHint, at, asksToZoom)) });
        }
        if (step.Click is { } click)
        {
            // HasOverlay and Overlay rest on the same test and must agree: ClickOnUIElementSystem
            // shows an overlay only when the flag is set and the holder is not null. An empty hint
            // gives false and null.
            var elementHint = click.Hint;
            Add(o, new ClickOnUIElementBehaviour
            {
                Key = click.Key,
                FreeClickArea = click.FreeClickArea,
                HasOverlay = elementHint is { Length: > 0 },
                Overlay = elementHint is { Length: > 0 } ? TutorialTemplate.Holder("Element hint " + elementHint, parent => HintTemplates.Element(parent!, elementHint)) : null,
            });
        }
        if (step.ClickOnScreen)
            Add(o, new ClickOnScreenBehaviour());
        if (step.SelectRegion is { } select)
            Add(o, new SelectRegionBehaviour { RegionSettings = select.Region, any = select.Any });
        if (step.ConfirmRegion)
            Add(o, new ConfirmRegionBehaviour());
        if (step.ChangeZoom is { } zoom)
            Add(o, new ChangeZoomBehaviour { zoomValue = zoom });
        if (step.SendUnitToIncident)
            Add(o, new SendUnitToIncidentBehaviour());
        if (step.SolveIncident is { } speed)
            Add(o, new SolveIncidentBehaviour { unitTravelSpeed = speed });
        // The test is for null, not for zero: a value of 0 still adds the behaviour, with 0 as its
        // value.
        if (step.WaitForTicks is { } ticks)
            Add(o, new WaitForTicksBehaviour { value = ticks });
        if (step.CollectEcoPoints is { } points)
            Add(o, new CollectEcoPointsBehaviour { value = points });
        if (step.Goal is { } goal)
            AddGoal(o, goal);
        // Applies to this object's own flag; each sub-step gets its own from its data.
        if (!step.Active)
            o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Adds exactly one behaviour per goal and copies only what that kind uses; a Count on a
    /// DestroyIncident goal, for instance, is dropped.
    /// </summary>
    private static void AddGoal(GameObject o, GoalStepData goal)
    {
        switch (goal.Kind)
        {
            case GoalKind.CollectEcoPoints:
                Add(o, new CollectEcoPointsGoalBehaviour { value = goal.Count, initialValue = goal.InitialValue, text = goal.Text });
                break;
            case GoalKind.DestroyIncident:
                Add(o, new DestroyIncidentGoalBehaviour { text = goal.Text });
                break;
            case GoalKind.ImplementProject:
                Add(o, new ImplementAnyProjectOnTabGaolBehaviour { text = goal.Text, Projects = [.. goal.Projects] });
                break;
            case GoalKind.ReachEcology:
                Add(o, new ReachEcologyGoalBehaviour { text = goal.Text });
                break;
            // Catches every kind without a case above, so a new GoalKind silently becomes a
            // research goal until it gets its own case. Count is the number asked for, not the
            // list's length: three projects with Count 2 give ProjectsCount 2.
            default:
                Add(o, new ResearchProjectFromListGoalBehaviour
                {
                    Projects = [.. goal.Projects],
                    ProjectsCount = goal.Count,
                    Text = goal.Text,
                    isProgressible = goal.IsProgressible,
                    isImplementedProjectsIncluded = goal.IsImplementedProjectsIncluded,
                });
                break;
        }
    }

    private static void Add<T>(GameObject o, T behaviour)
        where T : Component => o.AddComponent(behaviour);
}
