/*
 * Pins the table from CoreSystemOrder.Rows, which decides where a session system runs and under
 * which condition it is installed. The tests follow the path of an install: InstallConditions.From
 * reads the session record and scenario, Allows filters the rows, and CoreSystemsInstaller writes
 * the remaining ones to the InstallSettings and binds them in the scope. The expected names in
 * Order and the position ranges in ConditionAt describe the same table, so a system added, removed
 * or moved there has to be reflected in both, and in the counts and indices of the theories.
 */
using Verdance.App.CoreScene;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Clock;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.CoreScene;

public class CoreSystemOrderTests
{
    /// <summary>
    /// Builds a fresh set of handles per call, with the groups and entities containers over one
    /// Contexts and the collectors over those same groups. The session behind it is empty, which is
    /// enough because the tests compare names, types, positions and conditions and run no system.
    /// </summary>
    private static CoreSceneHandles Handles()
    {
        var contexts = new Contexts();
        var groups = new GroupsContainer(contexts);
        return new CoreSceneHandles(new EntitiesContainer(contexts), groups, new CollectorsContainer(groups), new CoreStateProperty(),
            new ScenarioData(new ScenarioSettings(), 0, true, false), new CoreSignals());
    }

    // The run order by install step; a system's place decides what it sees of the others' work in the same frame.
    private static readonly string[] Order =
    [
        "HandleComponentRemoversSystem", "HandleComponentDisposablesSystem", "HandleEntityDisposablesSystem", "TimerSystem",
        "DestroySystem", "RestartSceneSystem", "AnalyticsSystem",
        "CreateSystem", "SelectHeadquarterSystem",
        "TimeSystem", "TickTimeSystem", "LifeTimeSystem",
        "DestroyIncidentSystem",
        "GenerateIncidentSystem", "GenerateIncidentNodeSystem", "GeneratePointsForIncidentSystem", "AutoGenerateEcoEventSystem",
        "AutoGenerateNegativeEventSystem", "GenerateNaturalDisasterSystem",
        "SetWorkerSystem", "WorkingSystem", "EcoUnitStateSystem", "InfectionSystem", "WorkersCountSystem",
        "AccumulateIncidentProgressSystem", "GrowIncidentSystem",
        "UpdateInfluenceTargetSystem", "ActivateUnitsInfluenceSystem", "ImplementEcoProjectSystem", "EcoProblemEncreaseSystem",
        "NatureRegenerationSystem", "ChainReactionSystem", "InfluenceSystem", "UpdateRegionsEcologySystem",
        "UpdateWorldEcologySystem", "UpdateWorldLoyaltySystem", "UpdateWorldElementsSystem", "UpdateEcoStateSystem",
        "SyncEcoStabilitySystem", "IncidentsStabilizationSystem",
        "MovementSystem", "IdleMovementSystem", "PrepareMovablesSystem", "WayPointMovementSystem", "DetectRegionSystem",
        "MovementAltitudeSystem", "PathMovementSystem", "NavMeshMovementSystem", "IncidentNodeMovementSystem",
        "InitiativeAccumulationSystem", "AutoWatchEcoEventSystem", "ApplyEcoEventsSystem",
        "ApplyDisasterSystem", "ApplyDisasterResultsSystem",
        "ConsumptionSystem",
        "AutoCollectSystem",
        "ScenarioFlowSystem", "ApplyEffectsSystem", "DisplayScenarioEventSystem",
        "TutorialFlowSystem", "FeatureSystem", "LockUserInerfaceSystem", "ClickOnUIElementSystem", "SelectRegionSystem",
        "HighlightRegionSystem", "ConfirmRegionSystem", "ChangeEcologySystem", "InsureInitiativePointsSystem", "SpawnEntitySystem",
        "WaitForTicksSystem", "ChangeTimeScaleSystem", "GoalAchievementSystem", "CollectEcoPointsSystem",
        "CollectEcoPointsGoalSystem", "ReachEcologyGoalSystem", "ImplementAnyProjectOnTabSystem",
        "ResearchSingleProjectGoalSystem", "ForceTutorialSkipSystem", "ResearchMultipleProjectsGoalSystem",
        "DestroyIncidentGoalSystem", "SendUnitToIncidentSystem", "ChangeUnitPositionSystem", "SolveIncidentSystem",
        "ClickOnScreenSystem", "OverlaySystem", "WorldOverlaySystem", "ChangeZoomSystem", "LockEcoProjectSystem",
        "FeaturesUnlockSystem", "CoreStateSystem",
        "AchievementSystem", "SuggestPointsAtStartSystem",
        "CreateUISystem", "WarnLowEcologySystem", "WarnLargeQueueOfProjectsSystem", "NewsNotificationSystem", "ShipSystem",
        "FinalizeSystem",
    ];

    /// <summary>
    /// Positions are 1-based places in Order: 57 is ScenarioFlowSystem, 59
    /// DisplayScenarioEventSystem, 60 TutorialFlowSystem, 88 LockEcoProjectSystem and 92
    /// SuggestPointsAtStartSystem. Inserting a system before one of these moves the ranges here by
    /// one as well.
    /// </summary>
    private static InstallCondition ConditionAt(int position) => position switch
    {
        >= 57 and <= 59 => InstallCondition.StoryFlow,
        >= 60 and <= 88 => InstallCondition.Tutorial,
        92 => InstallCondition.StartPointsOffer,
        _ => InstallCondition.Always,
    };

    [Fact]
    public void Every_system_has_its_place_and_condition()
    {
        var rows = CoreSystemOrder.Rows(Handles());
        Assert.Equal(Order, rows.Select(row => row.Name));
        // Positions run from 1 to 98 without a gap or repeat, which ConditionAt relies on when it
        // picks a condition by number.
        Assert.Equal(Enumerable.Range(1, 98), rows.Select(row => row.Position));
        Assert.Equal(rows.Select(row => ConditionAt(row.Position)), rows.Select(row => row.Condition));
    }

    /// <summary>
    /// Of the 98 rows, 3 need the story, 29 the tutorial and 1 the start-points offer, which leaves
    /// 65 that go in regardless. So the story alone gives 65 + 3 = 68, with the offer 69, and the
    /// tutorial alone 65 + 29 = 94.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 68)]
    [InlineData(true, false, true, 69)]
    [InlineData(false, true, false, 94)]
    [InlineData(false, false, false, 65)]
    public void Conditions_leave_out_whole_groups(bool story, bool tutorial, bool startPoints, int count)
    {
        var conditions = new InstallConditions(story, tutorial, startPoints);
        Assert.Equal(count, CoreSystemOrder.Rows(Handles()).Count(row => conditions.Allows(row.Condition)));
    }

    /// <summary>
    /// The first two rows differ only in the headquarter: the offer comes when it equals the
    /// world's RegionName and not when it is "North". The last two differ only in the saved flag: a
    /// scenario that has a tutorial still gets no tutorial systems while isTutorialEnabled is
    /// false.
    /// </summary>
    [Theory]
    [InlineData(1, false, "World", false, true, false, true)]
    [InlineData(1, false, "North", false, true, false, false)]
    [InlineData(0, true, "World", true, false, true, false)]
    [InlineData(0, false, "World", true, false, false, false)]
    public void Conditions_come_from_the_session_record_and_the_scenario(
        int arcs, bool tutorialEnabled, string headquarter, bool hasTutorial, bool story, bool tutorial, bool startPoints)
    {
        using var host = new HeadlessHost();
        var scenario = host.Run(() => new ScenarioSettings
        {
            World = new WorldSettings { RegionName = "World" },
            Tutorial = hasTutorial ? new TutorialSettings() : null,
            ScenarioEventFlow = [.. Enumerable.Range(0, arcs).Select(_ => new GameObject("Arc"))],
        });
        // The saved state supplies two of the inputs, the tutorial flag and the chosen
        // headquarter; the arcs, the tutorial settings and the world's region name come from the
        // scenario.
        var coreData = new CoreData();
        coreData.state.isTutorialEnabled.Value = tutorialEnabled;
        coreData.state.headquarter = headquarter;
        Assert.Equal(new InstallConditions(story, tutorial, startPoints), InstallConditions.From(coreData, scenario));
    }

    // A left-out group shifts everything after it; the indices stay consecutive.
    [Theory]
    [InlineData(true, true, true, "SuggestPointsAtStartSystem", 91)]
    [InlineData(true, false, false, "FeaturesUnlockSystem", 59)]
    [InlineData(true, false, false, "CoreStateSystem", 60)]
    [InlineData(false, true, false, "TutorialFlowSystem", 56)]
    public void Installed_systems_take_consecutive_indices_in_table_order(bool story, bool tutorial, bool startPoints, string system, int index)
    {
        // The expected index is the 1-based position, less the rows left out before it, less one.
        // With only the story on, the 29 tutorial rows drop out, so FeaturesUnlockSystem goes from
        // position 89 to index 89 - 29 - 1 = 59. Without the story, TutorialFlowSystem goes from
        // 60 to 60 - 3 - 1 = 56.
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var scope = new InjectionScope("Core");
            var settings = new InstallSettings();
            var conditions = new InstallConditions(story, tutorial, startPoints);
            var rows = CoreSystemOrder.Rows(Handles()).Where(row => conditions.Allows(row.Condition)).ToList();
            // The installer gets the unfiltered table and has to apply the conditions itself; the
            // filtered rows above serve only as the expectation. The two tables come from separate
            // handles, so they are compared by system type.
            CoreSystemsInstaller.Install(scope, settings, CoreSystemOrder.Rows(Handles()), conditions);

            Assert.Equal(rows.Select(row => row.System), settings.SystemInstallInfos.Select(info => info.SystemType));
            Assert.Equal(Enumerable.Range(0, rows.Count), settings.SystemInstallInfos.Select(info => info.OrderIndex));
            Assert.Equal(index, settings.SystemInstallInfos.Single(info => info.SystemType.Name == system).OrderIndex);
            // Listing a system in the settings is not enough, as it must also be bound in the
            // scope to be resolved. TimeSystem stands at position 10, outside the conditional
            // ranges, so it is expected in all four cases.
            Assert.True(scope.HasBinding<TimeSystem>());
        });
    }
}
