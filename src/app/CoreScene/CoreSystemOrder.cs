using KiroEcs;
using Verdance.Simulation.Clock;
using Verdance.Simulation.Housekeeping;
using Verdance.Simulation.Session;
using static Verdance.App.CoreScene.SystemRow;

namespace Verdance.App.CoreScene;

/// <summary>
/// The systems of a core scene in the order they run: housekeeping and the clock first, then generation, work, influence
/// and ecology, movement, events, the story and the tutorial, the outcome, and the views; leaving the session comes last so
/// that every other handler of the leave request runs before the lobby loads.
/// </summary>
public static class CoreSystemOrder
{
    public static IReadOnlyList<SystemRow> Rows(CoreSceneHandles scene)
    {
        var (entities, groups, collectors) = (scene.Entities, scene.Groups, scene.Collectors);
        var (world, organization, tick, chainReaction) = (entities.World, entities.Organization, entities.Tick, entities.ChainReaction);
        var (onTick, onYear) = (collectors.OnTick, collectors.OnYear);
        var leaveGameRequested = scene.Signals.LeaveGameRequested;
        return
        [
            // Technical
            Row(1, typeof(HandleComponentRemoversSystem)),
            Row(2, typeof(HandleComponentDisposablesSystem)),
            Row(3, typeof(HandleEntityDisposablesSystem)),
            Row(4, typeof(TimerSystem), tick),
            Row(5, typeof(DestroySystem), collectors),
            Row(6, typeof(RestartSceneSystem)),
            Later(7, "AnalyticsSystem", scene.State, scene.ScenarioData, organization, leaveGameRequested),

            // Create
            Later(8, "CreateSystem", world),
            Later(9, "SelectHeadquarterSystem", organization, groups.EcoProjects),

            // Time
            Row(10, typeof(TimeSystem), tick, onTick, onYear),
            Row(11, typeof(TickTimeSystem), onTick),
            Row(12, typeof(LifeTimeSystem), groups.LifeTimes, tick),

            // Destroying
            Later(13, "DestroyIncidentSystem"),

            // Generation
            Later(14, "GenerateIncidentSystem", onTick, groups.EcoProblems, groups.EcoIncidents),
            Later(15, "GenerateIncidentNodeSystem"),
            Later(16, "GeneratePointsForIncidentSystem", organization),
            Later(17, "AutoGenerateEcoEventSystem", onTick, organization),
            Later(18, "AutoGenerateNegativeEventSystem", onTick, organization),
            Later(19, "GenerateNaturalDisasterSystem", onTick, chainReaction),

            // Working
            Later(20, "SetWorkerSystem"),
            Later(21, "WorkingSystem", tick),
            Later(22, "EcoUnitStateSystem"),
            Later(23, "InfectionSystem", tick, organization),
            Later(24, "WorkersCountSystem"),

            // Accumulation
            Later(25, "AccumulateIncidentProgressSystem"),
            Later(26, "GrowIncidentSystem", onTick),

            // Influence
            Later(27, "UpdateInfluenceTargetSystem", collectors.ChangedRegionUnits),
            Later(28, "ActivateUnitsInfluenceSystem"),
            Later(29, "ImplementEcoProjectSystem", onTick, groups.ActiveEcoProjects, groups.Regions),
            Later(30, "EcoProblemEncreaseSystem", onTick, groups.EcoProblems),
            Later(31, "NatureRegenerationSystem", onTick, groups.EcoElements),
            Later(32, "ChainReactionSystem", chainReaction, groups.RegionEcoElements, groups.Regions, onTick),
            Later(33, "InfluenceSystem", groups.EcoInfluences, groups.EcoElements, groups.Regions, onTick, organization),
            Later(34, "UpdateRegionsEcologySystem", groups.Regions, onTick),
            Later(35, "UpdateWorldEcologySystem", groups.Regions, world, onTick),
            Later(36, "UpdateWorldLoyaltySystem", groups.Regions, world, onTick),
            Later(37, "UpdateWorldElementsSystem", onTick, groups.RegionEcoElements, groups.WorldEcoElements),
            Later(38, "UpdateEcoStateSystem", onTick, groups.EcoStates),
            Later(39, "SyncEcoStabilitySystem", world, chainReaction, onTick),
            Later(40, "IncidentsStabilizationSystem", chainReaction, onTick),

            // Movement
            Later(41, "MovementSystem", organization, groups.Movings, tick),
            Later(42, "IdleMovementSystem"),
            Later(43, "PrepareMovablesSystem", groups.PreparingMovables, tick),
            Later(44, "WayPointMovementSystem", organization, groups.IdleMovables, tick),
            Later(45, "DetectRegionSystem"),
            Later(46, "MovementAltitudeSystem"),
            Later(47, "PathMovementSystem", organization, groups.PathMovables, tick),
            Later(48, "NavMeshMovementSystem"),
            Later(49, "IncidentNodeMovementSystem"),

            // Initiative
            Later(50, "InitiativeAccumulationSystem", onTick, groups.Regions, organization),
            Later(51, "AutoWatchEcoEventSystem"),
            Later(52, "ApplyEcoEventsSystem", groups.WatchedEcoEvents),

            // Disaster
            Later(53, "ApplyDisasterSystem", onTick, groups.WatchedNaturalDisasters),
            Later(54, "ApplyDisasterResultsSystem", onTick, groups.ActiveNaturalDisasters),

            // Consumption
            Later(55, "ConsumptionSystem", onTick, groups.ActiveConsumables),

            // Collection
            Later(56, "AutoCollectSystem", groups.EcoBubbles, organization, onTick),

            // Scenario: sessions of a scenario with a story
            Later(57, "ScenarioFlowSystem", organization).Only(InstallCondition.StoryFlow),
            Later(58, "ApplyEffectsSystem").Only(InstallCondition.StoryFlow),
            Later(59, "DisplayScenarioEventSystem", organization /* , the gameplay-start stream */).Only(InstallCondition.StoryFlow),

            // Tutorial: sessions that start with the tutorial on
            Later(60, "TutorialFlowSystem", organization).Only(InstallCondition.Tutorial),
            Later(61, "FeatureSystem").Only(InstallCondition.Tutorial),
            Later(62, "LockUserInerfaceSystem", organization).Only(InstallCondition.Tutorial),
            Later(63, "ClickOnUIElementSystem", organization).Only(InstallCondition.Tutorial),
            Later(64, "SelectRegionSystem", organization).Only(InstallCondition.Tutorial),
            Later(65, "HighlightRegionSystem").Only(InstallCondition.Tutorial),
            Later(66, "ConfirmRegionSystem", organization).Only(InstallCondition.Tutorial),
            Later(67, "ChangeEcologySystem", organization).Only(InstallCondition.Tutorial),
            Later(68, "InsureInitiativePointsSystem", organization).Only(InstallCondition.Tutorial),
            Later(69, "SpawnEntitySystem").Only(InstallCondition.Tutorial),
            Later(70, "WaitForTicksSystem", tick).Only(InstallCondition.Tutorial),
            Later(71, "ChangeTimeScaleSystem", tick).Only(InstallCondition.Tutorial),
            Later(72, "GoalAchievementSystem").Only(InstallCondition.Tutorial),
            Later(73, "CollectEcoPointsSystem").Only(InstallCondition.Tutorial),
            Later(74, "CollectEcoPointsGoalSystem").Only(InstallCondition.Tutorial),
            Later(75, "ReachEcologyGoalSystem", onTick, organization).Only(InstallCondition.Tutorial),
            Later(76, "ImplementAnyProjectOnTabSystem", onTick).Only(InstallCondition.Tutorial),
            Later(77, "ResearchSingleProjectGoalSystem").Only(InstallCondition.Tutorial),
            Later(78, "ForceTutorialSkipSystem").Only(InstallCondition.Tutorial),
            Later(79, "ResearchMultipleProjectsGoalSystem").Only(InstallCondition.Tutorial),
            Later(80, "DestroyIncidentGoalSystem").Only(InstallCondition.Tutorial),
            Later(81, "SendUnitToIncidentSystem").Only(InstallCondition.Tutorial),
            Later(82, "ChangeUnitPositionSystem").Only(InstallCondition.Tutorial),
            Later(83, "SolveIncidentSystem").Only(InstallCondition.Tutorial),
            Later(84, "ClickOnScreenSystem").Only(InstallCondition.Tutorial),
            Later(85, "OverlaySystem").Only(InstallCondition.Tutorial),
            Later(86, "WorldOverlaySystem").Only(InstallCondition.Tutorial),
            Later(87, "ChangeZoomSystem", organization).Only(InstallCondition.Tutorial),
            Later(88, "LockEcoProjectSystem").Only(InstallCondition.Tutorial),

            // Core state
            Later(89, "FeaturesUnlockSystem"),
            Row(90, typeof(CoreStateSystem), onTick, world, chainReaction, organization, scene.State, scene.ScenarioData),

            // Meta
            Later(91, "AchievementSystem", scene.State, organization),
            Later(92, "SuggestPointsAtStartSystem", scene.State, organization /* , the gameplay-start stream */).Only(InstallCondition.StartPointsOffer),

            // View
            Later(93, "CreateUISystem", organization, tick, scene.State, leaveGameRequested),
            Later(94, "WarnLowEcologySystem", organization, onTick),
            Later(95, "WarnLargeQueueOfProjectsSystem", groups.PendingImplementations, onTick, groups.Regions),
            Later(96, "NewsNotificationSystem"),
            Later(97, "ShipSystem", entities, groups, tick),

            // Finalize
            Later(98, "FinalizeSystem", leaveGameRequested),
        ];
    }
}
