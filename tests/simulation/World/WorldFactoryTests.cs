/*
 * Checks what a freshly built world contains, for a new game, a continued one and a tutorial. The
 * tests fill the save data in the shared WorldSetup where they need it, build the world once, and
 * then read entities through the setup's session, groups and region service. Save data must be in
 * place before the build, because the factory reads it while creating the entities. Values that
 * are drawn at random are checked by range, and saved or configured values exactly.
 */
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Statistics;
using Verdance.Simulation.Tests.Fixtures;

namespace Verdance.Simulation.Tests.World;

public class WorldFactoryTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so save data added by one test does
    /// not reach another.
    /// </summary>
    private readonly WorldSetup setup = new();

    /// <summary>
    /// Builds the world in a host with the given seed and disposes that host on return. The
    /// entities stay readable through setup afterwards. The expected log text is registered even
    /// for builds that exclude no problem.
    /// </summary>
    private void Build(bool randomize = true, int seed = 1)
    {
        using var host = new HeadlessHost(seed);
        host.Log.Expect("will be excluded");
        host.Run(() => setup.Build(randomize));
    }

    private GameEntity Region(string name) => setup.RegionService.Get(name)!;

    private static GameEntity Element(GameEntity parent, string name) => parent.EcoElements.List!.First(e => e.Name.Value == name);

    /// <summary>
    /// Region points must be right as soon as the world is built. If they started at zero, the
    /// first tick would see every region below any threshold and the chain reaction would gain
    /// points at once.
    /// </summary>
    [Fact]
    public void Regions_start_at_their_lowest_element_so_none_counts_as_collapsed_on_the_first_tick_of_a_continued_game()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // The lowest element sits in a different place in each region: North takes 60 from
            // Forest, and South takes 55 from Sea.
            setup.CoreData.state.regions = [SavedRegion("North", 60f, 70f, 80f), SavedRegion("South", 75f, 55f, 65f)];
            var session = setup.Session;
            // The statistics are initialized before the world is built, so they are already there
            // when the regions appear.
            var statistics = new EcoStatisticsService(session.Entities.Tick, session.Contexts, setup.StateSettings, setup.RegionService);
            statistics.Initialize();
            setup.Build(randomizeProblems: false);
            var tick = session.Entities.Tick;
            tick.AddTickID(1);
            var onTick = new GameCollector();
            // The collector is handed the tick by hand, so the system below has a tick to react to
            // in its single Execute.
            onTick.Add(tick);
            var settings = new ChainReactionSettings { ValueOverTime = new CurveFunctionsAsset { Curve = AnimationCurve.Constant(1f) }, NegativeRate = 1f, Threshold = 90f };

            Assert.Equal((60f, 55f), (Region("North").EcoPoints.Value, Region("South").EcoPoints.Value));
            new ChainReactionSystem(settings, session.Entities.ChainReaction, session.Groups.RegionEcoElements, session.Groups.Regions, onTick,
                statistics).Execute();
            Assert.Equal(0f, session.Entities.ChainReaction.EcoPoints.Value);
        });
    }

    /// <summary>
    /// A saved region with just its three element values. Loyalty, problems and the disaster flag
    /// keep their defaults.
    /// </summary>
    private static CoreStateData.Region SavedRegion(string name, float forest, float sea, float air) => new()
    {
        name = name,
        ecoElements =
        [
            new CoreStateData.EcoElement { name = "Forest", ecoPoints = forest },
            new CoreStateData.EcoElement { name = "Sea", ecoPoints = sea },
            new CoreStateData.EcoElement { name = "Air", ecoPoints = air },
        ],
    };

    /// <summary>
    /// The world is found by name like a region but is not in the Regions group, which is why that
    /// group holds two. Its elements and states carry no region name, so code that looks parts up
    /// by region does not pick them up.
    /// </summary>
    [Fact]
    public void A_new_world_has_regions_in_map_order_with_drawn_elements_and_only_region_parts_carry_a_region_name()
    {
        Build();
        var world = setup.Session.Entities.World;

        Assert.Equal(["region North", "region South", "world", "ocean", "quality"], setup.Views.Calls);
        Assert.Same(world, setup.RegionService.Get("World"));
        Assert.Equal(2, setup.Session.Groups.Regions.Count);
        Assert.Equal(3, setup.Session.Groups.WorldEcoElements.Count);
        Assert.Equal(6, setup.Session.Groups.RegionEcoElements.Count);
        Assert.All(world.EcoElements.List!, element => Assert.False(element.HasRegionName));
        Assert.All(world.EcoStates.List!, state => Assert.False(state.HasRegionName));
        Assert.All(Region("South").EcoStates.List!, state => Assert.Equal("South", state.RegionName.Value));

        foreach (var element in setup.Session.Groups.EcoElements)
        {
            Assert.InRange(element.EcoPoints.Value, 40, 59);
            // The previous value starts equal to the current one, so no element appears to have
            // just changed.
            Assert.Equal(element.EcoPoints.Value, element.PrevEcoPoints.Value);
            Assert.Equal(0, element.EcoPointsRange.Min);
            Assert.Equal(100, element.EcoPointsRange.Max);
        }

        // One regeneration for each element: three of the world and two times three of the regions
        // make 9. HasParent is tested first, because entities without a parent are in the same
        // group.
        var regenerations = setup.Session.Contexts.Game.CommonGroup.Where(e => e.HasParent && e.Parent.Value == setup.Session.Entities.Nature).ToList();
        Assert.Equal(9, regenerations.Count);
        Assert.All(regenerations, r => Assert.True(r.IsDurable && r.IsActive && r.IsEcoInfluence && !r.HasEntityDisposable));
    }

    /// <summary>
    /// The first state has no direction and gathers all three elements. The others take those of
    /// their own direction, and one element may serve two states, as Forest does for Earth and
    /// Animals.
    /// </summary>
    [Fact]
    public void Eco_states_gather_their_direction_elements_and_start_the_same_in_every_session()
    {
        Build(seed: 1);
        var north = Region("North");
        var states = north.EcoStates.List!;
        Assert.Equal(["Eco-State", "Earth", "Water", "Animals"], states.Select(s => s.Name.Value));
        Assert.False(states[0].HasEcoDirection);
        Assert.Equal(["Forest", "Sea", "Air"], states[0].EcoElements.List!.Select(e => e.Name.Value));
        Assert.Equal(["Forest"], states[1].EcoElements.List!.Select(e => e.Name.Value));
        Assert.Equal(["Sea"], states[2].EcoElements.List!.Select(e => e.Name.Value));
        Assert.Equal(["Forest"], states[3].EcoElements.List!.Select(e => e.Name.Value));
        Assert.All(states, s => Assert.InRange(s.EcoPoints.Value, 60, 99));

        var first = setup.Session.Groups.EcoStates.Select(s => s.EcoPoints.Value).Order().ToList();
        var other = new WorldSetup();
        // A different seed from the first build. Equal points in both worlds show that the
        // starting values of the states do not depend on the host's seed.
        using var host = new HeadlessHost(seed: 99);
        host.Log.Expect("will be excluded");
        host.Run(() => other.Build());
        // Both sides are sorted, so the comparison does not rest on the order in which a group
        // lists its entities.
        Assert.Equal(first, other.Session.Groups.EcoStates.Select(s => s.EcoPoints.Value).Order());
    }

    /// <summary>
    /// A partial save: what it names is restored and the rest is made as in a new world. Sea gets
    /// 12.5 while Forest is drawn, and the saved 0.33 stands although intensities are shaken up in
    /// this build.
    /// </summary>
    [Fact]
    public void A_restored_region_takes_its_saved_loyalty_points_and_intensities()
    {
        setup.CoreData.state.regions.Add(new CoreStateData.Region
        {
            name = "North",
            loyalty = 0.4f,
            hadDisaster = true,
            ecoElements = [new CoreStateData.EcoElement { name = "Sea", ecoPoints = 12.5f }],
            ecoProblems = [new CoreStateData.EcoProblem { name = "Smog", intensity = 0.33f }],
        });
        Build();
        var north = Region("North");
        Assert.Equal(0.4f, north.Loyalty.Value);
        Assert.True(north.IsHadDisaster);
        Assert.Equal(12.5f, Element(north, "Sea").EcoPoints.Value);
        Assert.InRange(Element(north, "Forest").EcoPoints.Value, 40, 59);
        Assert.Equal(0.33f, north.EcoProblems.List!.First().Intensity.Value);
        Assert.Equal(0f, Region("South").Loyalty.Value);
        Assert.False(Region("South").IsHadDisaster);
    }

    [Fact]
    public void Problems_weigh_on_their_region_and_shaken_up_intensities_stay_at_most_high()
    {
        Build();
        var north = Region("North");
        var smog = north.EcoProblems.List!.First();
        Assert.Equal("Smog", smog.Name.Value);
        Assert.IsType<EcoProblem>(smog.Settings.Value);
        // Smog is configured at 0.9, so the upper bound shows the cap at work. Zero is allowed
        // because the problem may be one of those that start solved.
        Assert.InRange(smog.Intensity.Value, 0f, 0.8f);
        var influence = Assert.Single(smog.EcoInfluences.List!);
        Assert.True(influence.IsNegative && influence.IsDurable && influence.IsActive);
        // The same entity, not merely one of the same name: the South has an Air of its own.
        Assert.Same(Element(north, "Air"), influence.Target.Value);
    }

    [Fact]
    public void A_tutorial_session_keeps_the_configured_intensities_and_excludes_nothing()
    {
        Build(randomize: false);
        Assert.Empty(setup.Regions!.Excluded);
        Assert.Equal([0.9f, 0.2f], Region("North").EcoProblems.List!.Select(p => p.Intensity.Value));
        Assert.Equal(0.5f, Region("South").EcoProblems.List!.Single().Intensity.Value);
    }

    /// <summary>
    /// The excluded problems are drawn at random, so several seeds are tried to give a forbidden
    /// pair the chance to turn up.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Two_problems_start_solved_but_never_both_of_the_scenarios_own(int seed)
    {
        Build(seed: seed);
        var excluded = setup.Regions!.Excluded;
        Assert.Equal(2, excluded.Count);
        Assert.False(excluded.Contains(setup.Smog) && excluded.Contains(setup.Spill));
        foreach (var problem in setup.Session.Groups.EcoProblems)
        {
            // Exclusion is recorded by settings object, so each problem entity is matched through
            // its settings rather than by name.
            if (excluded.Contains(((EcoProblem)problem.Settings.Value!).Settings!))
                Assert.Equal(0f, problem.Intensity.Value);
        }
    }

    [Fact]
    public void The_chain_reaction_acts_on_every_region_element_with_the_points_saved_for_its_name()
    {
        setup.CoreData.state.chainReactionInfluences.Add(new CoreStateData.ChainReactionInfluence { elementName = "Sea", points = 2f });
        Build();
        var chain = setup.Session.Entities.ChainReaction;
        var influences = chain.EcoInfluences.List!;
        Assert.Equal(6, influences.Count);
        // Three values for each region in the order Forest, Sea, Air. Points are saved by element
        // name alone, so the 2 appears for Sea in both regions, and index 3 is the South's Forest.
        Assert.Equal([0f, 2f, 0f, 0f, 2f, 0f], influences.Select(i => i.EcoPoints.Value));
        // Each influence carries the chain reaction's ID as its disposable owner, unlike the
        // regenerations, which have none.
        Assert.All(influences, i => Assert.Equal(chain.ID, i.EntityDisposable.EntityID));
        Assert.Same(Element(Region("South"), "Forest"), influences[3].Target.Value);
    }
}
