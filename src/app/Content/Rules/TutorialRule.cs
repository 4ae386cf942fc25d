/*
 * Checks that the tutorial of each scenario can be started and finished with what that scenario
 * contains. Check tests the tutorial as a whole, then builds one Scope per scenario, which holds
 * the scenario's projects and regions as sets. Scope.Step goes through the parts of a step, and
 * its small helpers report a text, region or project that cannot be found. Only active steps are
 * examined, each followed by its direct sub-steps.
 */
using Verdance.Model.Features;
using Verdance.Model.Settings;

namespace Verdance.App.Content.Rules;

/// <summary>
/// A scenario's tutorial can be played to its end: every step has a part that completes it, the first step runs, pointers
/// name elements in a form the game resolves, the projects, regions, problems, elements and features its steps name belong to
/// the scenario, goals can be reached, its texts are written, and the scenario offers a choice of difficulty (with a single
/// level, a new game always starts the tutorial).
/// </summary>
public sealed class TutorialRule : IContentRule
{
    /// <summary>
    /// The whole key must match one of these, including case.
    /// </summary>
    private static readonly HashSet<string> DynamicKeys = new(StringComparer.Ordinal)
    {
        "Dynamic.RelevantProject", "Dynamic.RelevantProjectsTab", "Dynamic.RelevantSocialProject",
    };

    public void Check(ContentCheck check)
    {
        // Gathered over all scenarios, by type, so a step may switch a feature that another
        // scenario lists and its own does not.
        var listedFeatures = check.Scenarios.SelectMany(s => s.Features?.Values ?? []).OfType<FeatureBase>().Select(f => f.GetType()).ToHashSet();
        foreach (var scenario in check.Scenarios)
        {
            if (scenario.Tutorial is not { } tutorial)
                continue;
            // Tested before IsEnabled, so it also applies to a tutorial that is switched off. Zero
            // or one level is reported; a scenario with no Difficulty object passes.
            if (scenario.Difficulty is { Levels.Count: < 2 })
                check.Error(scenario, nameof(ScenarioSettings.Difficulty), $"Scenario '{scenario.Name}' has a tutorial but one difficulty level; every new game would start the tutorial");
            if (!tutorial.IsEnabled)
                continue;
            // An empty list has to leave here, since the next test reads Steps[0].
            if (tutorial.Steps.Count == 0)
            {
                check.Error(tutorial, nameof(TutorialSettings.Steps), "The tutorial is on but has no steps");
                continue;
            }
            if (!tutorial.Steps[0].Active)
                check.Error(tutorial.Steps[0], nameof(TutorialStepData.Active), "The first step is inactive, so the tutorial never starts");
            var context = new Scope(check, scenario, listedFeatures);
            // Sub-steps are checked whether or not they are active, and only one level deep,
            // because Step does not descend into Steps itself.
            foreach (var step in tutorial.Steps.Where(s => s.Active))
            {
                context.Step(step);
                foreach (var sub in step.Steps)
                    context.Step(sub);
            }
        }
    }

    private sealed class Scope(ContentCheck check, ScenarioSettings scenario, HashSet<Type> listedFeatures)
    {
        /// <summary>
        /// Both sets compare by object, so an equal-looking copy of a project or region does not
        /// count as the scenario's own.
        /// </summary>
        private readonly HashSet<object> projects = ContentCheck.ProjectsOf(scenario).ToHashSet<object>(ReferenceEqualityComparer.Instance);
        private readonly HashSet<object> regions = ContentCheck.RegionsOf(scenario).Append<RegionBaseSettings?>(scenario.World).OfType<object>()
            .ToHashSet(ReferenceEqualityComparer.Instance);

        public void Step(TutorialStepData step)
        {
            if (!Completes(step))
                check.Error(step, nameof(TutorialStepData.Name), $"Tutorial step '{step.Name}' has nothing that completes it (a click, a map action, a wait, a collection or a goal)");
            Text(step, nameof(TutorialStepData.Hint), step.Hint);
            Text(step, nameof(TutorialStepData.WorldHint), step.WorldHint);
            if (step.Click is { } click)
            {
                // A key without "Dynamic" in it is accepted as it stands, while one such as
                // "Dynamic.Other" is reported because it is not in the fixed set.
                if (click.Key.Length == 0)
                    check.Error(click, nameof(ClickStepData.Key), "A pointer names no interface element");
                else if (click.Key.Contains("Dynamic", StringComparison.Ordinal) && !DynamicKeys.Contains(click.Key))
                    check.Error(click, nameof(ClickStepData.Key), $"'{click.Key}' is no element the game can find; dynamic pointers are {string.Join(", ", DynamicKeys)}");
                Text(click, nameof(ClickStepData.Hint), click.Hint);
            }
            // A step without this part passes null as the place and Region does nothing; a part
            // that is present but names no region is an error.
            Region(step.SelectRegion, step.SelectRegion?.Region);
            Region(step.HighlightRegion, step.HighlightRegion?.Region);
            if (step.Spawn is { Content: KiroEcs.TutorialMapContent.Incident } spawn)
            {
                Region(spawn, spawn.Region);
                // The problem must be placed in the very region the incident spawns in; being
                // placed elsewhere in the scenario is not enough.
                var placed = scenario.EcoProblems.Where(d => ReferenceEquals(d?.Region, spawn.Region)).SelectMany(d => d.Problems).Any(p => ReferenceEquals(p?.Settings, spawn.Problem));
                if (spawn.Problem is null || !placed)
                    check.Error(spawn, nameof(SpawnStepData.Problem), "An incident is placed from a problem that its region does not have in this scenario");
            }
            // The purchase is required for the Variable type alone; for other types it is not
            // looked at.
            if (step.InsureInitiativePoints is { Type: Model.TutorialSteps.InsureInitiativePointsTypes.Variable } insure)
                Project(insure, nameof(InsurePointsStepData.Purchase), insure.Purchase);
            if (step.ChangeUnitPosition is { } unit)
            {
                Project(unit, nameof(UnitPositionStepData.Project), unit.Project);
                // A missing project does not match this pattern, so it is reported once, by the
                // call above.
                if (unit.Project is { IsMovable: false })
                    check.Error(unit, nameof(UnitPositionStepData.Project), $"'{unit.Project.AssetName}' has no squad to place");
            }
            foreach (var project in step.LockEcoProjects?.Projects ?? [])
                Project(step.LockEcoProjects!, nameof(LockProjectsStepData.Projects), project);
            if (step.ChangeEcology is { } ecology && !(scenario.EcoElements?.Elements.Any(e => ReferenceEquals(e, ecology.Element)) ?? false))
                check.Error(ecology, nameof(ChangeEcologyStepData.Element), "The element is not one of the scenario's");
            foreach (var feature in step.Features?.Features ?? [])
            {
                if (feature is not null && !listedFeatures.Contains(feature.GetType()))
                    check.Error(step.Features!, nameof(FeatureStepData.Features), $"{feature.GetType().Name} is listed by no scenario, so the session has no such switch");
            }
            if (step.Goal is { } goal)
                Goal(goal);
        }

        private void Goal(GoalStepData goal)
        {
            if (goal.Text.Length == 0)
                check.Error(goal, nameof(GoalStepData.Text), "A goal has no text");
            Text(goal, nameof(GoalStepData.Text), goal.Text);
            foreach (var project in goal.Projects)
                Project(goal, nameof(GoalStepData.Projects), project);
            // Count has a meaning that depends on the kind. A progressible research goal with 3
            // projects accepts a count of 1 to 3, and 4 is unreachable; without progress the count
            // is ignored. ImplementProject needs only a project in its list, and kinds not named
            // here pass.
            var reachable = goal.Kind switch
            {
                GoalKind.CollectEcoPoints => goal.Count >= 1,
                GoalKind.ImplementProject => goal.Projects.Count > 0,
                GoalKind.ResearchProjects => goal.Projects.Count > 0 && (!goal.IsProgressible || goal.Count >= 1 && goal.Count <= goal.Projects.Count),
                _ => true,
            };
            if (!reachable)
                check.Error(goal, nameof(GoalStepData.Count), $"The {goal.Kind} goal cannot be reached with {goal.Count} of {goal.Projects.Count} projects");
        }

        /// <summary>
        /// One of these is enough. Parts that only show or change something, such as a hint, a
        /// highlighted region or a spawn, do not count, so a step made of those alone would never
        /// end. A new kind of completing part must be added here.
        /// </summary>
        private static bool Completes(TutorialStepData step) =>
            step.Click is not null || step.ClickOnScreen || step.SelectRegion is not null || step.ConfirmRegion || step.ChangeZoom is not null
            || step.SendUnitToIncident || step.SolveIncident is not null || step.WaitForTicks is not null || step.CollectEcoPoints is not null
            || step.Goal is not null;

        /// <summary>
        /// An absent or empty key passes, since hints are optional; Goal reports its own empty text
        /// for that reason.
        /// </summary>
        private void Text(object at, string member, string? key)
        {
            if (key is { Length: > 0 } && !check.Texts.Has(key))
                check.Error(at, member, $"No text '{key}' in the text table");
        }

        private void Region(object? at, RegionBaseSettings? region)
        {
            if (at is not null && (region is null || !regions.Contains(region)))
                check.Error(at, "Region", $"The region {(region?.AssetName ?? "(none)")} is not in the scenario's world");
        }

        /// <summary>
        /// Null is an error here, so callers call it only where a project is required.
        /// </summary>
        private void Project(object at, string member, EcoProjectSettings? project)
        {
            if (project is null || !projects.Contains(project))
                check.Error(at, member, $"The project {(project?.AssetName ?? "(none)")} is not one of the scenario's");
        }
    }
}
