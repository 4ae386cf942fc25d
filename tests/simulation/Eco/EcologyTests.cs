/*
 * Tests the per-tick ecology rules: how elements feed regions, eco states and the world, and how
 * rewinding and the chain reaction work on them. A test sets points on entities of a fresh
 * EcoWorld, flushes them into the groups, plays one or two ticks with the systems concerned, then
 * compares the numbers. Where systems build on one another they go to PlayTick in order of
 * dependency, regions before world. The IsRewinding flag on the ChainReaction entity switches
 * several of the rules, and CountingRandom makes random draws predictable.
 */
using KiroEcs;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Tests.Fixtures;

namespace Verdance.Simulation.Tests.Eco;

public class EcologyTests
{
    [Fact]
    public void Regions_take_their_weakest_element_and_the_world_their_mean_with_loyalty_on_the_scale() => EcoWorld.Play(world =>
    {
        var north = world.AddRegion("North", loyalty: 90f);
        world.AddElement(north, world.Soil, 40f);
        var rivers = world.AddElement(north, world.Rivers, 35f, min: 10);
        // Rock is the lowest at 20 but has no regeneration, so it must not set the region's value;
        // the weakest remaining element is Rivers at 35.
        world.AddElement(north, world.Rock, 20f);
        // The region takes over the difference of its weakest element, so -2 reaches North. South
        // has 0, and the world's mean becomes -1.
        rivers.Difference.Value = -2f;
        // Lies above the scale: the mean of 90 and 130 is 110, which is capped at 100. Capping
        // each region first would give 95.
        var south = world.AddRegion("South", loyalty: 130f);
        world.AddElement(south, world.Soil, 5f);
        world.AddElement(south, world.Rivers, 25f);
        world.Flush();

        // Regions must be updated first, as the world averages their fresh values: 35 in North and
        // 5 in South give 20.
        world.PlayTick(
            new UpdateRegionsEcologySystem(world.Regions, world.OnTick),
            new UpdateWorldEcologySystem(world.Regions, world.World, world.OnTick),
            new UpdateWorldLoyaltySystem(world.Regions, world.World, world.OnTick));

        Assert.Equal(35f, north.EcoPoints.Value);
        Assert.Equal(-2f, north.Difference.Value);
        Assert.Equal(20f, world.World.EcoPoints.Value);
        Assert.Equal(-1f, world.World.Difference.Value);
        Assert.Equal(100f, world.World.Loyalty.Value);
    });

    [Fact]
    public void World_elements_average_their_kind_and_eco_states_their_regenerating_elements() => EcoWorld.Play(world =>
    {
        var north = world.AddRegion("North");
        var soil = world.AddElement(north, world.Soil, 40f);
        var rivers = world.AddElement(north, world.Rivers, 20f);
        // Without regeneration Rock stays out of the state's average: (40 + 20) / 2 = 30, where
        // counting its 90 would give 50.
        var rock = world.AddElement(north, world.Rock, 90f);
        var south = world.AddRegion("South");
        world.AddElement(south, world.Soil, 60f);
        // Takes the mean of both regions' Soil, (40 + 60) / 2 = 50, and the step up from its own
        // 10 is the difference of 40.
        var worldSoil = world.AddElement(world.World, world.Soil, 10f);
        var state = world.Contexts.Game.CreateEntity();
        state.IsEcoState = true;
        // The difference is measured from this former value: 30 - 70 = -40.
        state.AddEcoPoints(70f);
        state.AddPrevEcoPoints(70f);
        state.AddDifference(0f);
        state.AddEcoElements(new KiroList<GameEntity>([soil, rivers, rock]));
        world.Flush();

        world.PlayTick(
            new UpdateWorldElementsSystem(world.OnTick, world.RegionEcoElements, world.WorldEcoElements),
            new UpdateEcoStateSystem(world.EcoStates, world.OnTick));

        Assert.Equal(50f, worldSoil.EcoPoints.Value);
        Assert.Equal(40f, worldSoil.Difference.Value);
        Assert.Equal(30f, state.EcoPoints.Value);
        Assert.Equal(-40f, state.Difference.Value);
    });

    /// <summary>
    /// Stability acts as a floor, not a target: at 60 it lifts 45 to 60 but leaves 75 alone, and
    /// without rewinding even 45 stays.
    /// </summary>
    [Theory]
    [InlineData(false, 45f, 45f)]
    [InlineData(true, 45f, 60f)]
    [InlineData(true, 75f, 75f)]
    public void While_rewinding_no_element_stays_below_the_world_stability(bool rewinding, float points, float expected) =>
        EcoWorld.Play(world =>
        {
            var element = world.AddElement(world.AddRegion("North"), world.Soil, points);
            world.World.EcoStability.Value = 60f;
            if (rewinding)
                world.ChainReaction.IsRewinding = true;
            var system = new SyncEcoStabilitySystem(world.Contexts, world.World, world.ChainReaction, world.OnTick);
            world.Flush();

            world.PlayTick(system);

            Assert.Equal(expected, element.EcoPoints.Value);
        });

    [Fact]
    public void While_rewinding_every_incident_node_settles_by_its_own_draw() => EcoWorld.Play(world =>
    {
        var random = new CountingRandom();
        var system = new IncidentsStabilizationSystem(world.Contexts, world.ChainReaction, world.OnTick, random);
        var incident = world.Contexts.Game.CreateEntity();
        incident.IsEcoIncident = true;
        incident.AddProgress(0f);
        var nodes = new KiroList<GameEntity>();
        for (var i = 0; i < 3; i++)
            nodes.Add(world.Contexts.Game.CreateEntity().AddProgress(0f), true);
        incident.AddChildren(nodes);
        world.Flush();

        // A tick without rewinding must not draw at all, which also keeps the counter at 0 for the
        // values expected afterwards.
        world.PlayTick(system);
        Assert.Equal(0, random.Draws);

        world.ChainReaction.IsRewinding = true;
        world.PlayTick(system);

        // Three nodes need three draws, and the rising values show that no draw is shared between
        // them. Rounding removes float noise from products such as 0.05 × 3. The incident keeps 0
        // because the rule settles its children, not the incident itself.
        Assert.Equal(3, random.Draws);
        Assert.Equal([0.05f, 0.10f, 0.15f], nodes.Select(node => MathF.Round(node.Progress.Value, 2)));
        Assert.Equal(0f, incident.Progress.Value);
    });

    /// <summary>
    /// First row: 8 healthy regions plus the edge one, at rate 1, give 9. Second row: 3 healthy
    /// less 2 collapsed at rate 2 give 3 - 4 = -1, with the edge region left out because two
    /// problems are unresolved. Third row: rewinding follows its own rule, and two healthy regions
    /// yield 20 despite two unresolved problems.
    /// </summary>
    [Theory]
    [InlineData(false, 8, 0, 0, 0f, 9f)]
    [InlineData(false, 3, 2, 2, 0f, -1f)]
    [InlineData(true, 2, 0, 2, 200f, 20f)]
    public void The_chain_reaction_grows_by_healthy_and_shrinks_by_collapsed_regions(
        bool rewinding, int healthy, int collapsed, int unresolvedProblems, float pointsEach, float increment) => EcoWorld.Play(world =>
        {
            var settings = new ChainReactionSettings
            {
                PositiveRate = 1f,
                NegativeRate = 2f,
                Threshold = 30f,
                WinRewindRate = 5f,
                ValueOverTime = EcoWorld.Curve(1f),
            };
            for (var i = 0; i < healthy; i++)
            {
                var region = world.AddRegion($"Healthy{i}");
                // Healthy regions get at least 31, one above the threshold of 30; the rewinding
                // row raises them to 200.
                region.EcoPoints.Value = Math.Max(pointsEach, 31f);
                region.Difference.Value = 1f;
            }

            for (var i = 0; i < collapsed; i++)
                world.AddRegion($"Collapsed{i}").EcoPoints.Value = 0f;
            // A region exactly at the threshold is not healthy; one just above zero is not collapsed.
            var edge = world.AddRegion("Edge");
            edge.EcoPoints.Value = 30f;
            edge.Difference.Value = 1f;
            var kind = EcoWorld.ProblemKind("Smog");
            // An intensity of 0.9 exceeds the resolved limit of 0.25, so both problems of a row
            // with two stay unresolved.
            for (var i = 0; i < unresolvedProblems; i++)
                world.AddProblem(edge, kind, 0.9f);
            if (rewinding)
            {
                world.ChainReaction.IsRewinding = true;
                // Takes the edge region's points away, so the two healthy regions with 200 each
                // hold all the regional points under rewinding.
                edge.EcoPoints.Value = 0f;
            }

            // An influence of 5 on the chain reaction itself, which comes on top of the regional
            // increment: the totals after the tick are 14, 4 and 25.
            var push = world.Contexts.Game.CreateEntity().AddEcoPoints(5f);
            world.ChainReaction.EcoInfluences.List!.Add(push, true);
            world.Flush();
            var system = new ChainReactionSystem(settings, world.ChainReaction, world.RegionEcoElements, world.Regions, world.OnTick,
                world.Statistics);

            // With at most one unresolved problem every region counts, the edge one included.
            Assert.Equal(increment, system.GetChainReactionValue());
            // The query above must leave the stored points alone: they start at 0 and grow in this
            // tick by the push and a single increment.
            world.PlayTick(system);
            Assert.Equal(5f + increment, world.ChainReaction.EcoPoints.Value);
        });

    private sealed class CountingRandom : TestRandom
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Pins the range the rule asks for and returns 0.05, 0.10, 0.15 in turn, so a value tells
        /// which draw it came from. Up to five draws stay within the upper bound of 0.25.
        /// </summary>
        public override float Float(float min, float max)
        {
            Assert.Equal((0.05f, 0.25f), (min, max));
            return min * ++Draws;
        }
    }
}
