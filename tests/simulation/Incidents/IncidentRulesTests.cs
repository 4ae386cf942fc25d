/*
 * Runs the incident systems by hand against a MapWorld and checks their rules: when an incident is
 * raised, how many nodes it holds at each rank, what solving it pays, and how progress and growth
 * are counted. Systems see entities through groups and collectors, so a test must flush with
 * HandleDalayedOperations after it creates or changes something and before it runs a system.
 * MapWorld.Run flushes again after each system, which is why counts can be asserted straight away.
 * Generator wraps the raising system with its groups and a tick collector, while the other tests
 * make their systems directly.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Simulation.Incidents;

namespace Verdance.Simulation.Tests.Incidents;

public class IncidentRulesTests
{
    /// <summary>
    /// Holds the raising system together with what it reads. Groups are made before any problem
    /// exists and fill up at the flushes, so a test has to flush after adding a problem and before
    /// calling Tick.
    /// </summary>
    private sealed class Generator
    {
        public readonly MapWorld World;
        public readonly EcoIncidentFeature Feature = new();
        public readonly GameGroup Problems;
        public readonly GameGroup Incidents;
        public readonly GenerateIncidentSystem System;
        public readonly EcoIncidentFactory Factory;

        public Generator(MapWorld world)
        {
            World = world;
            // The feature is switched on here so that a test has to act only when it wants it off.
            Feature.Enabled.Value = true;
            Problems = world.Contexts.Game.GetGroup().With.EcoProblem.With.Intensity;
            Incidents = world.Contexts.Game.GetGroup().With.EcoIncident;
            Factory = world.IncidentFactory();
            System = new GenerateIncidentSystem(Feature, world.Random, world.Regions, Factory, world.Generation, onTick, Problems, Incidents);
        }

        /// <summary>
        /// Handed to the system in the constructor and kept for its lifetime, so Tick has to fill
        /// and empty this one instance and must not replace it.
        /// </summary>
        private readonly GameCollector onTick = new();

        /// <summary>One frame in which the clock ticks.</summary>
        public void Tick()
        {
            onTick.Add(World.Tick);
            World.Run(System);
            // Without this the tick would still be held at the next run, and a frame without a
            // tick could not be told from one with it.
            onTick.Clear();
        }
    }

    [Fact]
    public void No_incident_on_the_first_tick_nor_while_the_feature_is_off_and_the_counter_still_advances()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var generator = new Generator(new MapWorld());
            generator.World.Problem(MapWorld.IncidentKind());
            generator.World.Contexts.HandleDalayedOperations();

            // Nothing may appear although the problem has full intensity and the raise chance is
            // 1: the first tick is skipped whatever the settings.
            generator.Tick();
            Assert.Equal(0, generator.Incidents.Count);

            // The second tick would be free to raise an incident, so only the switch holds it back
            // here.
            generator.Feature.Enabled.Value = false;
            generator.Tick();
            Assert.Equal(0, generator.Incidents.Count);

            generator.Feature.Enabled.Value = true;
            // The third tick is the first one with the feature on after the skipped tick, and it
            // must raise at once.
            generator.Tick();
            Assert.Equal(1, generator.Incidents.Count);

            // One incident per region: the problem's region is taken now.
            generator.Tick();
            Assert.Equal(1, generator.Incidents.Count);
        });
    }

    [Theory]
    [InlineData("improving healthy region", false)]
    [InlineData("incident cap reached", false)]
    [InlineData("direction cap reached", false)]
    [InlineData("roll fails", false)]
    [InlineData("ordinary tick", true)]
    public void A_tick_raises_an_incident_unless_a_bound_holds(string situation, bool raised)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            var generator = new Generator(world);
            world.Problem(MapWorld.IncidentKind(), intensity: 0.8f);
            // The single slot stays null unless a cap case fills it, which lets the expected count
            // add the extra incident only where there is one.
            var other = new GameEntity[1];
            switch (situation)
            {
                case "improving healthy region":
                    // Both parts are needed for this bound: the region's 50 points lie above the
                    // limit of 40, and a positive difference means it is improving.
                    world.Generation.MaxRegionEcoPoints = 40f;
                    world.Region.Difference.Value = 1f;
                    break;
                case "incident cap reached":
                case "direction cap reached":
                    // In the direction case the total limit of 5 is far from reached, so the limit
                    // of one incident per direction is what stops the new one.
                    world.Generation.MaxIncidentsCount = situation == "incident cap reached" ? 1 : 5;
                    world.Generation.MaxSameDirectionsCount = 1;
                    other[0] = world.Contexts.Game.CreateEntity();
                    other[0].IsEcoIncident = true;
                    // The other incident stands in South, so the rule of one incident per region
                    // does not block North. Its direction is Earth, the default of IncidentKind,
                    // so it counts against the direction limit.
                    other[0].AddRegionName("South");
                    other[0].AddEcoDirection(EcoDirections.Earth);
                    break;
                case "roll fails":
                    // Every draw becomes 0.9 where the ordinary case keeps 0.5. With an intensity
                    // of 0.8 the first must fail and the second succeed.
                    world.Random.Roll = 0.9f;
                    break;
            }

            world.Contexts.HandleDalayedOperations();
            // The first tick never raises anything, so the bound under test is only reached by the
            // second.
            generator.Tick();
            generator.Tick();

            // An ordinary tick gives 1 + 0, a cap case 0 + 1 for the incident placed beforehand,
            // and the remaining cases 0.
            var expected = (raised ? 1 : 0) + (other[0] is null ? 0 : 1);
            Assert.Equal(expected, generator.Incidents.Count);
        });
    }

    [Fact]
    public void A_new_incident_gets_one_node_at_once_then_one_per_rank_and_two_at_the_top_rank()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            // With top rank 2 the expected totals are 1 node at rank 0, 2 at rank 1 and 4 at rank
            // 2: one more than the rank, and a further one at the top.
            world.Generation.MaxRank = 2;
            var nodes = new GenerateIncidentNodeSystem(world.Contexts, world.Generation, world.NodeFactory());
            // Initialised before the incident exists, so its creation is seen as a change and
            // brings the first node.
            nodes.Initialize();
            var incident = world.IncidentFactory().CreateIncident(world.Problem(MapWorld.IncidentKind()), new Vector2(5, 5));
            world.Contexts.HandleDalayedOperations();

            world.Run(nodes);
            Assert.Single(incident.Children.List!);

            incident.Rank.Value = 1;
            world.Contexts.HandleDalayedOperations();
            world.Run(nodes);
            Assert.Equal(2, incident.Children.List!.Count);

            incident.Rank.Value = 2;
            world.Contexts.HandleDalayedOperations();
            world.Run(nodes);
            Assert.Equal(4, incident.Children.List!.Count);

            // 4 nodes is the bound of rank 2: a further change at that rank adds none.
            incident.Rank.Value = 1;
            // Going down and up again before the flush marks the rank as changed while leaving it
            // at 2, so the system runs its check with all 4 nodes present.
            incident.Rank.Value = 2;
            world.Contexts.HandleDalayedOperations();
            world.Run(nodes);
            Assert.Equal(4, incident.Children.List!.Count);
        });
    }

    [Fact]
    public void A_restored_incident_comes_back_with_its_saved_nodes_and_progress_and_grows_on_from_there()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            world.Generation.MaxRank = 3;
            var nodes = new GenerateIncidentNodeSystem(world.Contexts, world.Generation, world.NodeFactory());
            var progress = new AccumulateIncidentProgressSystem(world.Contexts);

            // The session start brings back a rank-2 incident with its three nodes, as a continued game saved it.
            var incident = world.IncidentFactory().CreateIncident(world.Problem(MapWorld.IncidentKind()), new Vector2(5, 5));
            // Rank 2 is below the top rank of 3, so its bound is three nodes, exactly the number
            // restored below.
            incident.Rank.Value = 2;
            incident.Progress.Value = 0.5f;
            // The mean of these is (0.3 + 0.6 + 0.6) / 3 = 0.5, the same as the incident's own
            // saved progress, so recomputing it must change nothing.
            foreach (var saved in new[] { 0.3f, 0.6f, 0.6f })
                world.NodeFactory().Create(incident).Progress.Value = saved;
            world.Contexts.HandleDalayedOperations();
            // Initialised only after the restored entities are flushed, as at a session start; the
            // system must take the existing nodes into account and add none.
            nodes.Initialize();

            world.Run(nodes, progress);
            Assert.Equal(3, incident.Children.List!.Count);
            Assert.Equal(0.5f, incident.Progress.Value, 0.0001f);

            // Rank 3 is the top here, so the bound rises from 3 to 5 and two nodes are added to
            // the restored ones.
            incident.Rank.Value = 3;
            world.Contexts.HandleDalayedOperations();
            world.Run(nodes);
            Assert.Equal(5, incident.Children.List!.Count);
        });
    }

    [Fact]
    public void At_top_rank_0_the_first_node_change_makes_two_nodes()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            // Rank 0 is then both the first and the top rank, so the extra node of the top rank
            // comes together with the first one.
            world.Generation.MaxRank = 0;
            var nodes = new GenerateIncidentNodeSystem(world.Contexts, world.Generation, world.NodeFactory());
            nodes.Initialize();
            var incident = world.IncidentFactory().CreateIncident(world.Problem(MapWorld.IncidentKind()), new Vector2(5, 5));
            world.Contexts.HandleDalayedOperations();
            world.Run(nodes);
            Assert.Equal(2, incident.Children.List!.Count);
        });
    }

    [Theory]
    [InlineData(3, 0f, 10, 50f)]
    [InlineData(1, 0f, 6, 50f)]
    [InlineData(2, 4f, 10, 62f)]
    [InlineData(2, 40f, 10, 100f)]
    public void A_solved_incident_pays_capped_points_and_loyalty(int rank, float loyaltyForIncidents, int points, float loyalty)
    {
        // Rank 1 pays 6 points, below the cap, while ranks 2 and 3 stop at
        // MaxInitiativePointsForIncident, 10. Loyalty starts at 50: at rank 2 a modifier of 4 adds
        // 12, and a modifier of 40 would add 120 but is held at 100.
        using var host = new HeadlessHost();
        var world = host.Run(() => new MapWorld());
        host.Run(() =>
        {
            world.Organization.Modifiers.Data!.LoyaltyForIncidents = loyaltyForIncidents;
            var destroy = new DestroyIncidentSystem(world.Contexts, world);
            var pay = new GeneratePointsForIncidentSystem(world.Contexts, new EcoPointFactory(world.Generation, world), world.Regions, world.Generation, world.Organization);
            var incident = world.IncidentFactory().CreateIncident(world.Problem(MapWorld.IncidentKind()), new Vector2(5, 5));
            incident.Rank.Value = rank;
            var unit = world.Unit(new Vector2(5, 5));
            // A unit still aimed at the incident, to show that destroying it also releases those
            // who target it.
            unit.AddTarget(incident);
            world.Contexts.HandleDalayedOperations();

            // A run at zero progress comes first, to show that neither system acts on an unsolved
            // incident.
            world.Run(destroy, pay);
            Assert.False(incident.IsDestroyed);

            incident.Progress.Value = 1f;
            // The destroying system runs first with a flush after it, so the paying system must
            // still be able to read the rank and region of an incident that is already marked
            // destroyed.
            world.Run(destroy, pay);

            Assert.True(incident.IsDestroyed);
            Assert.False(unit.HasTarget);
            Assert.Equal(1, world.ResolvedIncidentsCount);
            Assert.Equal(points, world.Organization.InitiativePoints.Value);
            Assert.Equal(loyalty, world.Region.Loyalty.Value);
        });

        // The pick-ups appear one by one, a fifth of a second apart.
        host.Step((int)(points * EcoPointFactory.Interval * 60) - 6);
        Assert.Equal(points - 1, world.EcoPoints.Count);
        host.Step(12);
        Assert.Equal(points, world.EcoPoints.Count);
    }

    [Fact]
    public void Progress_is_the_mean_of_the_nodes_and_growth_waits_while_solving()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var world = new MapWorld();
            var accumulate = new AccumulateIncidentProgressSystem(world.Contexts);
            // This collector is not cleared, so every run of the growing system counts as one
            // tick.
            var grow = new GrowIncidentSystem(world.Contexts, world.Generation, world.Ticked());
            var incident = world.IncidentFactory().CreateIncident(world.Problem(MapWorld.IncidentKind()), new Vector2(5, 5));
            var nodes = world.NodeFactory();
            nodes.Create(incident).Progress.Value = 1f;
            nodes.Create(incident).Progress.Value = 0.5f;
            world.Contexts.HandleDalayedOperations();

            // The progress is (1 + 0.5) / 2 = 0.75. Three ticks with a GrowDuration of 2 give one
            // rise in rank and leave one tick counted towards the next.
            world.Run(accumulate, grow, grow, grow);
            Assert.Equal(0.75f, incident.Progress.Value);
            Assert.Equal((1, 1), (incident.Rank.Value, incident.TickID.Value));

            incident.IsSolving = true;
            world.Contexts.HandleDalayedOperations();
            // While the incident is being solved the tick count stands still too, so growth later
            // resumes from 1 and does not start over.
            world.Run(grow, grow);
            Assert.Equal((1, 1), (incident.Rank.Value, incident.TickID.Value));

            incident.IsSolving = false;
            incident.Rank.Value = world.Generation.MaxRank;
            world.Contexts.HandleDalayedOperations();
            world.Run(grow, grow, grow);
            // At the top rank the count goes on, 1 + 3 = 4, but passing GrowDuration neither
            // raises the rank nor resets it.
            Assert.Equal((3, 4), (incident.Rank.Value, incident.TickID.Value));
        });
    }
}
