/*
 * Supplies tests with a complete scenario whose settings are plain objects made at construction
 * and whose entities appear only when Build is called. The settings refer to one another by
 * instance, so a test can adjust them between the two steps. Build makes the element and state
 * factories first, passes them to the region factory, and passes that to the world factory, with
 * the chain reaction last. View linking goes to RecordingViews, which writes each call down as
 * text so that a test can check what was linked and in which order.
 */
using KiroEcs;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.ChainReaction;
using Verdance.Simulation.Map;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;
using Verdance.Simulation.World;

namespace Verdance.Simulation.Tests.Fixtures;

/// <summary>
/// A small scenario made in code: two regions, three elements (one in two directions, one in none) and three kinds of
/// problem, with the factories wired as the core scene wires them.
/// </summary>
public sealed class WorldSetup
{
    public readonly SessionWorld Session = new();
    public readonly EcoStateSettings StateSettings = new()
    {
        Points = new EcoStateSettings.PointsData { Max = 100, Critical = 1, Good = 60, Start = 50, Randomization = 10 },
        ResolvedProglemIntensity = 0.05f,
    };

    public readonly EcoElementSettings Forest = new() { Name = "Forest", Directions = [EcoDirections.Earth, EcoDirections.Animals], RegenerationSpeed = 0.2f };
    public readonly EcoElementSettings Sea = new() { Name = "Sea", Directions = [EcoDirections.Water], RegenerationSpeed = 0.1f };
    public readonly EcoElementSettings Air = new() { Name = "Air", RegenerationSpeed = 0.3f };
    public readonly EcoProblemSettings Smog = new() { Name = "Smog" };
    public readonly EcoProblemSettings Spill = new() { Name = "Spill" };
    public readonly EcoProblemSettings Logging = new() { Name = "Logging" };
    public readonly RegionSettings North = new() { RegionName = "North" };
    public readonly RegionSettings South = new() { RegionName = "South" };
    public readonly WorldSettings WorldSettings;
    public readonly ScenarioSettings Scenario;
    public readonly CoreData CoreData = new();
    public readonly RecordingViews Views = new();

    public WorldSetup()
    {
        // Smog is the only problem here with an influence, and it acts on Air, the element without
        // directions.
        Smog.Influences.Add(new EcoInfluence { Element = Air, Points = 0.5f });
        WorldSettings = new WorldSettings { RegionName = "World", Regions = [North, South] };
        // Both ScenarioProblems belong to North; South's Logging is distributed to a region but is
        // left out of that list.
        Scenario = new ScenarioSettings
        {
            World = WorldSettings,
            EcoElements = new EcoElementsSettings { Elements = [Forest, Sea, Air] },
            EcoProblems =
            [
                new EcoProblemDestributionData { Region = North, Problems = [new EcoProblem { Settings = Smog, Intensity = 0.9f }, new EcoProblem { Settings = Spill, Intensity = 0.2f }] },
                new EcoProblemDestributionData { Region = South, Problems = [new EcoProblem { Settings = Logging, Intensity = 0.5f }] },
            ],
            ScenarioProblems = [Smog, Spill],
        };
        // The headquarters name equals WorldSettings.RegionName, so it denotes the whole world and
        // neither North nor South.
        CoreData.state.headquarter = "World";
        RegionService = new RegionService(WorldSettings, Random, new ProjectPendingSettings(), Session.Entities.Organization, Session.Groups.GridContents, new AxisService(Axis.Y));
    }

    /// <summary>
    /// Initialised before the constructor body, which already hands it to RegionService. The
    /// element and region factories share this instance, so an extra draw in one shifts what the
    /// others get.
    /// </summary>
    public RandomService Random { get; } = new(1);

    public RegionService RegionService { get; }

    /// <summary>
    /// Stays null until Build has run.
    /// </summary>
    public RegionFactory? Regions { get; private set; }

    /// <summary>Builds the world as a session start does; call inside a running engine.</summary>
    public void Build(bool randomizeProblems = true)
    {
        var entities = Session.Entities;
        var contexts = Session.Contexts;
        var elements = new EcoElementsFactory(entities.Nature, contexts, Random, StateSettings, Scenario.EcoElements, WorldSettings, CoreData);
        // The states get a generator of their own, so their draws do not disturb the sequence of
        // the shared one.
        var states = new EcoStatesFactory(new RandomService(0), contexts, StateSettings, WorldSettings);
        Regions = new RegionFactory(Scenario.EcoProblems, Scenario.ExcludedEcoProblemsInTutorial, Scenario.ScenarioProblems, randomizeProblems,
            contexts, Random, elements, states, CoreData, Views);
        // Must come before the world factory, which receives the same region factory and uses it
        // in Create.
        Regions.Initialize();
        new WorldFactory(entities.World, entities.Nature, WorldSettings, Regions, elements, states, RegionService, Views).Create();
        new ChainReactionFactory(entities.ChainReaction, contexts, RegionService, CoreData).Create();
        // Applies the operations still pending on the entities, so a test can query groups as soon
        // as Build returns.
        Session.Flush();
    }

    public sealed class RecordingViews : IRegionViewLinker
    {
        public List<string> Calls { get; } = [];

        public void LinkView(GameEntity region) => Calls.Add("region " + region.RegionName.Value);

        public void LinkWorld(GameEntity world) => Calls.Add("world");

        public void LinkWorldOcean(GameEntity world) => Calls.Add("ocean");

        public void LinkWorldQualityView() => Calls.Add("quality");
    }
}
