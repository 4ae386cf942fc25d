/*
 * Compares each context's generated component map with a table written out by hand. The theory
 * takes a context name and its table, finds the map class by reflection, and checks names,
 * constants and component types position by position. It also adds each component by number to an
 * entity of a real context, so the storage is tested along with the map. A last test covers a
 * component class that two contexts share.
 */
using KiroEcs;

namespace Verdance.Model.Tests.Entities;

/// <summary>
/// Rules, views and saved games name components by these numbers: every component must sit at its number in the map, in the
/// map's tables, and in the storage of the context built from them.
/// </summary>
public class ContextTablesTests
{
    /// <summary>
    /// A name's place in this list is its number. Rows hold eight names, so row and column, both
    /// counted from 0, give it: Name is in row 10, column 1, which makes 10 * 8 + 1 = 81. A null
    /// keeps an empty position, so the names after it hold their numbers.
    /// </summary>
    private static readonly string?[] Game =
    [
        "Active", "ComponentDisposable", "ComponetRemover", "Delay", "Destroyed", "Disposables", "EntityDisposable", "OrderIndex",
        "Zoom", "ActivatedEcoProjects", "Altitude", "Approved", "AutoCollectable", "AutoCollectionEnabled", "AutoImplementable", "AvailablePaths",
        "Bad", "Child", "Children", "ChoiseBalance", "Closed", "Collectable", "Collected", "Collider",
        "Color", "ConflictsResolved", "Consumable", "Consumption", "CoreLoopSessionID", "CurrentEventLink", "CurrentPathIndex", "Damages",
        "Destination", "DestinationContent", "Difference", "DisasterInfluence", "DisasterPower", "DisasterPreparationStatus", "Durable", "EcoDirection",
        "EcoElement", "EcoElements", "EcoEvent", "EcoIncident", "EcoInfluence", "EcoInfluenceData", "EcoInfluences", "EcoPoints",
        "EcoPointsRange", "EcoProblem", "EcoProblems", "EcoProject", "EcoProjectPageDirection", "EcoStability", "EcoState", "EcoStates",
        "EcoUnit", "EcoUnitState", "Expired", "Loyalty", "Goal", "GridContent", "HadDisaster", "Headquarter",
        "Hidden", "Implementations", "Implemented", "Infection", "InfectionProgress", "InfectionProtection", "InitiativePoints", "InitiativePointsSpeed",
        "Intensity", "Interactivity", "Rewinding", "LifeTime", "LocalTickID", "LowEcologyWarned", "Modifiers", "Movable",
        "Multiplier", "Name", "NaturalDisaster", "NavigationDestination", "NavMeshAgent", "Negative", "Owner", "Parent",
        "PathMovement", "PatrolPoints", "PendingSpeedMultiplier", "Position", "Prepared", "Preparing", "PrevEcoPoints", "Progress",
        "ProjectRequirements", null, "Rank", "ReferencedEcoEvent", "RegionName", "RightChoise", "Rotation", "RotationSpeed",
        "Scale", "Selectable", "Selected", "SelectionTarget", "SelectionUnit", "Settings", "SeverDisaster", "Solving",
        "Speed", "Target", "Targets", "Text", "TickID", "TicksToDisaster", "CurrentTime", "TimeScale",
        "Title", "TotalDamageDone", "Transform", "UnitNode", "Units", "Vibro", "View", "Watched",
        "WayPoints", "WayPointsMovement", "Workers", "WorkersMaxCount", "SylvoSupported", "YearID", null, "Leaderboad",
        null, "ViewTemplate", "RewardedAds", "Sprite", null, "ActionText", "ConsequenceText", "FinalEvent",
        "NextScenarioEventLink", "ScenarioAction", "ScenarioActionElements", "ScenarioEndingEvents", "ScenarioEvent", "ScenarioEventLink", "InitialTime", "Repeats",
        "TicksDuration", "TickTimer", "TickTimerCompleted", "Timer", "TimerCompleted",
    ];

    /// <summary>
    /// Tutorial numbers its components independently of Game, even where the names match: Destroyed
    /// is 1 here and 4 there.
    /// </summary>
    private static readonly string?[] Tutorial =
    [
        "Active", "Destroyed", "Disposables", "OrderIndex", "Name", "CancelRequested", "Completed", "Failed",
        "Nested", "NestedStepLink", "NestRequested", "Next", "Previous", "ChangeEcology", "ChangeTimeScale", "ChangeUnitPosition",
        "ChangeZoom", "ClickOnScreen", "ClickOnUIElement", "CollectEcoPoints", "ConfirmRegion", "Feature", "HighlightRegion", "InsureInitiativePoints",
        "LockEcoProject", "LockUserInerface", "Overlay", "SelectRegion", "SendUnitToIncident", "SolveIncident", "SpawnEntity", "TutorialGoal",
        "WaitForTicks", "WorldOverlay",
    ];

    /// <summary>
    /// The keys are also used to build the map's class name and to choose the context, so they must
    /// match both spellings.
    /// </summary>
    public static TheoryData<string, string?[]> Contexts => new()
    {
        { "Game", Game },
        { "Input", ["Destroyed", "Horizontal", "Pressing"] },
        { "Meta", ["Destroyed"] },
        { "Request", ["Delay", "Destroyed", "PlayRequest", "RestartRequest"] },
        { "Tutorial", Tutorial },
    };

    [Theory]
    [MemberData(nameof(Contexts))]
    public void Every_component_sits_at_its_index_in_the_map_and_in_the_context(string context, string?[] table)
    {
        // The global prefix is needed because Contexts inside this class means the theory data
        // above. The map is found by name, so "Game" leads to GameComponentsMap.
        var map = typeof(global::Contexts).Assembly.GetType(context + "ComponentsMap")!;
        var names = (IReadOnlyList<string?>)map.GetField("Names")!.GetValue(null)!;
        var types = (IReadOnlyList<ComponentType?>)map.GetField("Types")!.GetValue(null)!;
        var entity = CreateEntity(new global::Contexts(), context);

        // Comparing whole lists catches a missing, extra or swapped name, which checking the
        // table's entries one by one could overlook.
        Assert.Equal(table, names);
        Assert.Equal(table.Length, types.Count);
        for (var index = 0; index < table.Length; index++)
        {
            // An empty position has no constant and no component to add, so only its missing type
            // is checked.
            if (table[index] is not { } name)
            {
                Assert.Null(types[index]);
                continue;
            }

            // The field has to be a true constant, since GetRawConstantValue fails on an ordinary
            // static field.
            Assert.Equal(index, map.GetField(name)!.GetRawConstantValue());
            Assert.Equal(name + "Component", types[index]!.Type.Name);
            // Adding through the base class with only the number shows that the context's storage
            // accepts a component at that index.
            Assert.NotNull(entity.Add<ComponentEcs>(index));
            Assert.True(entity.Has(index));
        }
    }

    /// <summary>
    /// Destroyed uses one class in both contexts but sits at 4 in Game and 1 in Request. Both
    /// entities are the first of their context and have equal IDs, so neither class nor ID keeps
    /// the flags apart; only the context's storage does.
    /// </summary>
    [Fact]
    public void A_shared_component_class_has_its_own_storage_in_each_context()
    {
        var contexts = new global::Contexts();
        var game = contexts.Game.CreateEntity();
        var request = contexts.Request.CreateEntity();
        game.IsDestroyed = true;

        Assert.Same(GameComponentsMap.Types[GameComponentsMap.Destroyed]!.Type, RequestComponentsMap.Types[RequestComponentsMap.Destroyed]!.Type);
        Assert.Equal(game.ID, request.ID);
        Assert.False(request.IsDestroyed);
    }

    /// <summary>
    /// The last arm takes any other name as Tutorial. A misspelled name does not get this far,
    /// because the map lookup by the same name fails first.
    /// </summary>
    private static Entity CreateEntity(global::Contexts contexts, string context) => context switch
    {
        "Game" => contexts.Game.CreateEntity(),
        "Input" => contexts.Input.CreateEntity(),
        "Meta" => contexts.Meta.CreateEntity(),
        "Request" => contexts.Request.CreateEntity(),
        _ => contexts.Tutorial.CreateEntity(),
    };
}
