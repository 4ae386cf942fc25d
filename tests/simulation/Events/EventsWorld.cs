/*
 * Builds a small entity world and runs rule systems in it frame by frame. The constructor makes
 * the bare entities, groups and region service; a caller then passes its systems to Add, calls
 * Populate to attach the components, and calls Initialize if its systems need it. After that,
 * Frame, NextTick and TickTo move the session on. Each frame first removes entities flagged as
 * destroyed, then executes the systems and at last clears the tick collector.
 */
using System.Drawing;
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Abilities;
using Verdance.Simulation.Map;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Statistics;
using Verdance.Simulation.Tests.Fixtures;
using Verdance.Simulation.Units;

namespace Verdance.Simulation.Tests.Events;

/// <summary>
/// A small session: regions with three eco elements each, the organisation, the clock, the chain reaction, the shared groups
/// the event rules get, and a runner that ticks the clock and removes destroyed entities as the housekeeping does. As in a
/// session, the rules are made before the world is filled: a group follows only entities that change after it is made.
/// </summary>
internal sealed class EventsWorld
{
    public readonly Contexts Contexts = new();
    public readonly WorldSettings WorldSettings = new() { RegionName = "World" };
    public readonly List<EcoElementSettings> Elements =
    [
        new() { Name = "Forest", RegenerationSpeed = 1 },
        new() { Name = "Sea", RegenerationSpeed = 1 },
        new() { Name = "Fauna", RegenerationSpeed = 1 },
    ];

    public readonly FakeRandom Random = new();
    public readonly FakeScreen Screen = new();
    public readonly CoreData CoreData = new();
    public readonly GameEntity Organization;
    public readonly GameEntity Tick;
    public readonly GameEntity ChainReaction;
    public readonly GameGroup Regions;
    public readonly GameGroup GridContents;
    /// <summary>
    /// Holds the clock change until the end of the frame, so systems can tell a frame with a tick
    /// from one without.
    /// </summary>
    public readonly GameCollector OnTick;
    public readonly RegionService RegionService;
    public readonly List<GameEntity> RegionEntities = [];

    private readonly GameGroup destroyed;
    private readonly Systems systems;
    private readonly string[] regionNames;

    public EventsWorld(params string[] regionNames)
    {
        var game = Contexts.Game;
        Organization = game.CreateEntity();
        Tick = game.CreateEntity();
        ChainReaction = game.CreateEntity();
        // Element entities carry a RegionName too; asking for InitiativePointsSpeed as well keeps
        // them out of this group.
        Regions = game.GetGroup().With.RegionName.With.InitiativePointsSpeed;
        GridContents = game.GetGroup().With.GridContent.Without.Destroyed;
        var ticks = game.GetGroup().With.TickID.With.LocalTickID.With.YearID;
        OnTick = ticks.OnTickIDChange();
        destroyed = game.GetGroup().With.Destroyed;
        RegionService = new RegionService(WorldSettings, Random, new ProjectPendingSettings(), Organization, GridContents, new AxisService(Axis.Y));
        systems = new Systems(Contexts);
        this.regionNames = regionNames.Length == 0 ? ["North", "South"] : regionNames;
    }

    /// <summary>Gives the clock, the organisation and the regions their components.</summary>
    public EventsWorld Populate()
    {
        // Tests count from these values: tick 0, 50 initiative points and, through AddRegion, 50
        // eco points for each region and element.
        Tick.AddTickID(0).AddLocalTickID(0).AddYearID(0);
        Organization.AddInitiativePoints(50, 0f);
        Organization.AddModifiers(ModifiersData.CreateForNewSession());
        Organization.AddLowEcologyWarned(0);
        foreach (var name in regionNames)
            AddRegion(name);
        // Takes the first region as headquarters, so it must come after the loop that fills
        // RegionEntities.
        Organization.AddHeadquarter(true, RegionEntities[0].RegionName.Value);
        Flush();
        return this;
    }

    /// <summary>
    /// Matches by name and throws if two regions share one, so region names must be unique.
    /// </summary>
    public RegionSettings SettingsOf(GameEntity region) => WorldSettings.Regions.Single(r => r.RegionName == region.RegionName.Value);

    /// <summary>
    /// Gives the entity with the points of this one region, whereas Element gives the settings
    /// object that all regions share.
    /// </summary>
    public GameEntity ElementOf(GameEntity region, string name) => region.EcoElements.List!.First(e => e.Name.Value == name);

    public EcoElementSettings Element(string name) => Elements.Single(e => e.Name == name);

    /// <summary>An initiative event of the region at a position, whose first damage hits the named element.</summary>
    public RegionSettings.InitiativeEventSettings AddInitiativeEvent(GameEntity region, Vector2 position, string element, float damage = 5,
        int price = 10)
    {
        var settings = new RegionSettings.InitiativeEventSettings
        {
            Title = "Title",
            IssueText = "Issue.A/Issue.B",
            InitiativeText = "Initiative",
            Price = price,
            Position = position,
            Damages = [new EcoInfluence { Element = Element(element), Points = damage }],
        };
        // The list keeps the same instance that is returned, so a test can still change it, for
        // example by adding a second damage.
        SettingsOf(region).InitiativeEvents.Add(settings);
        return settings;
    }

    /// <summary>The ability service with the services it asks, as the session binds them.</summary>
    public CoreAbilityService Abilities()
    {
        // Every call makes new services and a new group of active projects. That group misses
        // projects that changed before the call, so call this before setting them up.
        var statistics = new EcoStatisticsService(Tick, Contexts, new EcoStateSettings(), RegionService);
        // Statistics are initialized before the ability service that receives them.
        statistics.Initialize();
        var projects = new EcoProjectService(Organization, Contexts.Game.GetGroup().With.EcoProject.With.Active, new TimeSettings(),
            new MovablesFeature(), RegionService, new LoyaltySettings(), new InflationSettings(), WorldSettings);
        var abilities = new CoreAbilityService(Organization, Contexts, statistics, new EcoUnitsSettings(), RegionService, projects,
            new UnitNodesFactory(Contexts, RegionService, new BareUnitViews()));
        abilities.Initialize();
        return abilities;
    }

    public void Add(params ISystem[] added)
    {
        foreach (var system in added)
            systems.Add(system);
    }

    public void Initialize() => systems.Initialize();

    /// <summary>
    /// Call this after making entities outside a frame, before reading groups; frames and Populate
    /// do it themselves.
    /// </summary>
    public void Flush() => Contexts.HandleDalayedOperations();

    /// <summary>One frame without a tick.</summary>
    public void Frame()
    {
        // Removal comes first, so an entity flagged during this frame can still be read by the
        // test afterwards and goes in the next frame.
        RemoveDestroyed();
        systems.Execute();
        // Without this, the next frame would still find the old tick in the collector and act on
        // it again.
        OnTick.Clear();
    }

    /// <summary>One frame in which the clock ticks.</summary>
    public void NextTick()
    {
        RemoveDestroyed();
        // Raises TickID alone; LocalTickID and YearID stay as they were.
        Tick.TickID.Value += 1;
        Flush();
        systems.Execute();
        OnTick.Clear();
    }

    /// <summary>Frames with ticks until the clock shows the tick.</summary>
    public void TickTo(int tickId)
    {
        // Runs no frame if the clock already shows this tick or a later one.
        while (Tick.TickID.Value < tickId)
            NextTick();
    }

    private void RemoveDestroyed()
    {
        // Handles pending operations first, so that entities just flagged are found by the group.
        Flush();
        // Loops over a copy, since destroying an entity changes the group being read.
        foreach (var entity in destroyed.ToList())
            Contexts.Game.Destroy(entity);
        Flush();
    }

    private void AddRegion(string name)
    {
        var settings = new RegionSettings { RegionName = name };
        // One land area from (0, 0) to (100, 100), which holds positions such as (10, 10) used for
        // initiative events.
        settings.Areas.Land.Add(new RectangleF(0, 0, 100, 100));
        WorldSettings.Regions.Add(settings);

        var region = Contexts.Game.CreateEntity();
        region.AddRegionName(name).AddInitiativePointsSpeed(0f, 0).AddLoyalty(0f).AddEcoPoints(50f).AddSettings(settings);
        var elements = new KiroList<GameEntity>();
        foreach (var elementSettings in Elements)
        {
            var element = Contexts.Game.CreateEntity();
            element.IsEcoElement = true;
            element.AddEcoPoints(50f).AddSettings(elementSettings).AddRegionName(name).AddName(elementSettings.Name);
            elements.Add(element, true);
        }
        region.AddEcoElements(elements);
        RegionService.RegisterRegion(name, region);
        // Keeps the order of the given names, so index 0 is the first name passed to the
        // constructor.
        RegionEntities.Add(region);
    }
}
