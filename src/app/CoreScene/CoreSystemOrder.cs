/*
 * Declares, as one flat table, which systems a core scene can have, which shared objects each is
 * made with and in which sessions it takes part. Nothing is created here: the installer walks the
 * rows, drops those whose condition the session does not meet, and binds the rest with their
 * arguments while InstallSettings numbers them. The runner later sorts by those numbers, resolves
 * each system from the container and executes them in that order every frame. A bound class that
 * is not a SystemEcs is still made when the container starts, but the runner passes over it.
 */
using KiroEcs;
using Verdance.App.Session;
using Verdance.GuidedPlay.Achievements;
using Verdance.GuidedPlay.Features;
using Verdance.GuidedPlay.Goals;
using Verdance.GuidedPlay.Stories;
using Verdance.GuidedPlay.Tutorial.Flow;
using Verdance.GuidedPlay.Tutorial.Interface;
using Verdance.GuidedPlay.Tutorial.Map;
using Verdance.GuidedPlay.Tutorial.Session;
using Verdance.Platform.Analytics;
using Verdance.Simulation.Clock;
using Verdance.Simulation.Disasters;
using Verdance.Simulation.EcoEvents;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Housekeeping;
using Verdance.Simulation.Incidents;
using Verdance.Simulation.InitiativeEvents;
using Verdance.Simulation.Movement;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Session;
using Verdance.Simulation.Ships;
using Verdance.Simulation.Units;
using Verdance.Simulation.Warnings;
using static Verdance.App.CoreScene.SystemRow;

namespace Verdance.App.CoreScene;

/// <summary>
/// The systems of a core scene in the order they run: housekeeping and the clock first, then generation, work, influence
/// and ecology, movement, events, the story and the tutorial, the outcome, and the views; leaving the session comes last so
/// that every other handler of the leave request runs before the lobby loads.
/// </summary>
public static class CoreSystemOrder
{
    /// <summary>
    /// Builds a new list on each call from the handles of one session. The rows hold references to
    /// that session's objects, so they belong with that session's container and cannot be kept for
    /// the next one. Each argument is read here, even for rows the conditions later drop, so the
    /// handles must be complete before the call. GameplayStart is the easy one to miss: left at its
    /// default it is an empty stream, and rows 57, 59 and 92 would be handed a start that never
    /// comes.
    /// </summary>
    public static IReadOnlyList<SystemRow> Rows(CoreSceneHandles scene)
    {
        // Short names for the three containers, since most rows take single members of them. Row 5
        // gets the whole collectors container and row 97 the whole entities and groups containers,
        // so those two depend on more than their argument lists spell out.
        var (entities, groups, collectors) = (scene.Entities, scene.Groups, scene.Collectors);
        // Each of these is read once, and every row that names it gets the same object, so a
        // change one system makes to it is seen by the systems after it. Arguments are matched by
        // type, each parameter taking the first unused one that fits. Where two of them share a
        // type, their order in the row therefore decides which parameter gets which: in row 90
        // world comes before chainReaction and organization, and swapping them would still
        // compile.
        var (world, organization, tick, chainReaction) = (entities.World, entities.Organization, entities.Tick, entities.ChainReaction);
        // Not to be confused with tick above: that one comes from the entities, these two from the
        // collectors, and row 10 is the only row that takes both kinds. It is also the only one
        // given onYear and the first given onTick, so in each frame it runs ahead of the other
        // systems that are handed onTick. Moving it down would let some of them run before it.
        var (onTick, onYear) = (collectors.OnTick, collectors.OnYear);
        // Handed directly to rows 7, 93 and 98. The runner subscribes to the same signal once the
        // systems are initialised, and from the next frame on executes none of them. A system that
        // must act on leaving has to do so in its own handler of the signal, because a later
        // Execute will not come. The flag is tested only before a frame's run, so a request raised
        // during a run does not cut that run short.
        var leaveGameRequested = scene.Signals.LeaveGameRequested;
        // The place in this list decides the run order; the installer does not read the number in
        // front. Moving a row moves the system, while changing only its number does not. Run
        // indices start at 0 and skip nothing when rows are left out. In a session without story,
        // tutorial or start-points offer, rows 57 to 59, 60 to 88 and 92 drop out, 33 in all: row
        // 56 has index 55, row 89 follows with 56, and row 98 ends at 64. A row without Only goes
        // into every session, so a new tutorial or story system needs its condition stated.
        return
        [
            // Technical
            Row(1, typeof(HandleComponentRemoversSystem)),
            Row(2, typeof(HandleComponentDisposablesSystem)),
            Row(3, typeof(HandleEntityDisposablesSystem)),
            Row(4, typeof(TimerSystem), tick),
            Row(5, typeof(DestroySystem), collectors),
            Row(6, typeof(RestartSceneSystem)),
            Row(7, typeof(AnalyticsSystem), scene.State, scene.ScenarioData, organization, leaveGameRequested),

            // Create
            Row(8, typeof(CreateSystem), world),
            Row(9, typeof(SelectHeadquarterSystem), organization, groups.EcoProjects),

            // Time
            Row(10, typeof(TimeSystem), tick, onTick, onYear),
            Row(11, typeof(TickTimeSystem), onTick),
            Row(12, typeof(LifeTimeSystem), groups.LifeTimes, tick),

            // Destroying
            Row(13, typeof(DestroyIncidentSystem)),

            // Generation
            Row(14, typeof(GenerateIncidentSystem), onTick, groups.EcoProblems, groups.EcoIncidents),
            Row(15, typeof(GenerateIncidentNodeSystem)),
            Row(16, typeof(GeneratePointsForIncidentSystem), organization),
            Row(17, typeof(AutoGenerateEcoEventSystem), onTick, organization),
            Row(18, typeof(AutoGenerateNegativeEventSystem), onTick, organization),
            Row(19, typeof(GenerateNaturalDisasterSystem), onTick, chainReaction),

            // Working
            Row(20, typeof(SetWorkerSystem)),
            Row(21, typeof(WorkingSystem), tick),
            Row(22, typeof(EcoUnitStateSystem)),
            Row(23, typeof(InfectionSystem), tick, organization),
            Row(24, typeof(WorkersCountSystem)),

            // Accumulation
            Row(25, typeof(AccumulateIncidentProgressSystem)),
            Row(26, typeof(GrowIncidentSystem), onTick),

            // Influence
            Row(27, typeof(UpdateInfluenceTargetSystem), collectors.ChangedRegionUnits),
            Row(28, typeof(ActivateUnitsInfluenceSystem)),
            Row(29, typeof(ImplementEcoProjectSystem), onTick, groups.ActiveEcoProjects, groups.Regions),
            Row(30, typeof(EcoProblemEncreaseSystem), onTick, groups.EcoProblems),
            Row(31, typeof(NatureRegenerationSystem), onTick, groups.EcoElements),
            Row(32, typeof(ChainReactionSystem), chainReaction, groups.RegionEcoElements, groups.Regions, onTick),
            Row(33, typeof(InfluenceSystem), groups.EcoInfluences, groups.EcoElements, groups.Regions, onTick, organization),
            Row(34, typeof(UpdateRegionsEcologySystem), groups.Regions, onTick),
            Row(35, typeof(UpdateWorldEcologySystem), groups.Regions, world, onTick),
            Row(36, typeof(UpdateWorldLoyaltySystem), groups.Regions, world, onTick),
            Row(37, typeof(UpdateWorldElementsSystem), onTick, groups.RegionEcoElements, groups.WorldEcoElements),
            Row(38, typeof(UpdateEcoStateSystem), onTick, groups.EcoStates),
            Row(39, typeof(SyncEcoStabilitySystem), world, chainReaction, onTick),
            Row(40, typeof(IncidentsStabilizationSystem), chainReaction, onTick),

            // Movement
            Row(41, typeof(MovementSystem), organization, groups.Movings, tick),
            Row(42, typeof(IdleMovementSystem)),
            Row(43, typeof(PrepareMovablesSystem), groups.PreparingMovables, tick),
            Row(44, typeof(WayPointMovementSystem), organization, groups.IdleMovables, tick),
            Row(45, typeof(DetectRegionSystem)),
            Row(46, typeof(MovementAltitudeSystem)),
            Row(47, typeof(PathMovementSystem), organization, groups.PathMovables, tick),
            Row(48, typeof(NavMeshMovementSystem)),
            Row(49, typeof(IncidentNodeMovementSystem)),

            // Initiative
            Row(50, typeof(InitiativeAccumulationSystem), onTick, groups.Regions, organization),
            Row(51, typeof(AutoWatchEcoEventSystem)),
            Row(52, typeof(ApplyEcoEventsSystem), groups.WatchedEcoEvents),

            // Disaster
            Row(53, typeof(ApplyDisasterSystem), onTick, groups.WatchedNaturalDisasters),
            Row(54, typeof(ApplyDisasterResultsSystem), onTick, groups.ActiveNaturalDisasters),

            // Consumption
            Row(55, typeof(ConsumptionSystem), onTick, groups.ActiveConsumables),

            // Collection
            Row(56, typeof(AutoCollectSystem), groups.EcoBubbles, organization, onTick),

            // Scenario: sessions of a scenario with a story
            Row(57, typeof(ScenarioFlowSystem), organization, scene.ScenarioData, scene.GameplayStart).Only(InstallCondition.StoryFlow),
            Row(58, typeof(ApplyEffectsSystem)).Only(InstallCondition.StoryFlow),
            Row(59, typeof(DisplayScenarioEventSystem), organization, scene.GameplayStart).Only(InstallCondition.StoryFlow),

            // Tutorial: sessions that start with the tutorial on
            Row(60, typeof(TutorialFlowSystem), organization).Only(InstallCondition.Tutorial),
            Row(61, typeof(FeatureSystem)).Only(InstallCondition.Tutorial),
            Row(62, typeof(LockUserInerfaceSystem), organization).Only(InstallCondition.Tutorial),
            Row(63, typeof(ClickOnUIElementSystem), organization).Only(InstallCondition.Tutorial),
            Row(64, typeof(SelectRegionSystem), organization).Only(InstallCondition.Tutorial),
            Row(65, typeof(HighlightRegionSystem)).Only(InstallCondition.Tutorial),
            Row(66, typeof(ConfirmRegionSystem), organization).Only(InstallCondition.Tutorial),
            Row(67, typeof(ChangeEcologySystem), organization).Only(InstallCondition.Tutorial),
            Row(68, typeof(InsureInitiativePointsSystem), organization).Only(InstallCondition.Tutorial),
            Row(69, typeof(SpawnEntitySystem)).Only(InstallCondition.Tutorial),
            Row(70, typeof(WaitForTicksSystem), tick).Only(InstallCondition.Tutorial),
            Row(71, typeof(ChangeTimeScaleSystem), tick).Only(InstallCondition.Tutorial),
            Row(72, typeof(GoalAchievementSystem)).Only(InstallCondition.Tutorial),
            Row(73, typeof(CollectEcoPointsSystem)).Only(InstallCondition.Tutorial),
            Row(74, typeof(CollectEcoPointsGoalSystem)).Only(InstallCondition.Tutorial),
            Row(75, typeof(ReachEcologyGoalSystem), onTick, organization).Only(InstallCondition.Tutorial),
            Row(76, typeof(ImplementAnyProjectOnTabSystem), onTick).Only(InstallCondition.Tutorial),
            Row(77, typeof(ResearchSingleProjectGoalSystem)).Only(InstallCondition.Tutorial),
            Row(78, typeof(ForceTutorialSkipSystem)).Only(InstallCondition.Tutorial),
            Row(79, typeof(ResearchMultipleProjectsGoalSystem)).Only(InstallCondition.Tutorial),
            Row(80, typeof(DestroyIncidentGoalSystem)).Only(InstallCondition.Tutorial),
            Row(81, typeof(SendUnitToIncidentSystem)).Only(InstallCondition.Tutorial),
            Row(82, typeof(ChangeUnitPositionSystem)).Only(InstallCondition.Tutorial),
            Row(83, typeof(SolveIncidentSystem)).Only(InstallCondition.Tutorial),
            Row(84, typeof(ClickOnScreenSystem)).Only(InstallCondition.Tutorial),
            Row(85, typeof(OverlaySystem)).Only(InstallCondition.Tutorial),
            Row(86, typeof(WorldOverlaySystem)).Only(InstallCondition.Tutorial),
            Row(87, typeof(ChangeZoomSystem), organization).Only(InstallCondition.Tutorial),
            Row(88, typeof(LockEcoProjectSystem)).Only(InstallCondition.Tutorial),

            // Core state
            Row(89, typeof(FeaturesUnlockSystem)),
            Row(90, typeof(CoreStateSystem), onTick, world, chainReaction, organization, scene.State, scene.ScenarioData),

            // Meta
            Row(91, typeof(AchievementSystem), scene.State, organization),
            Row(92, typeof(SuggestPointsAtStartSystem), scene.State, organization, scene.GameplayStart).Only(InstallCondition.StartPointsOffer),

            // View
            Row(93, typeof(CreateUISystem), organization, tick, scene.State, leaveGameRequested),
            Row(94, typeof(WarnLowEcologySystem), organization, onTick),
            Row(95, typeof(WarnLargeQueueOfProjectsSystem), groups.PendingImplementations, onTick, groups.Regions),
            Row(96, typeof(NewsNotificationSystem)),
            Row(97, typeof(ShipSystem), entities, groups, tick),

            // Finalize
            Row(98, typeof(FinalizeSystem), leaveGameRequested),
        ];
    }
}
