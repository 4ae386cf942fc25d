/*
 * Covers ship routes from sampling to sailing: control points become a smoothed path, a holder
 * hands paths out, and ships move along them. The first tests use small routes made by the Route
 * helper, the later ones the lanes of the shared map. The sailing test runs the movement system by
 * hand with a fixed time step, steps the host so that the views follow, and measures the distance
 * from each ship to its lane. A fixed seed and StepTime keep that run repeatable.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Clock;
using Verdance.Model.Settings;
using Verdance.Simulation.Movement;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Session;
using Verdance.Simulation.Ships;
using Verdance.View.Map;
using Verdance.View.Ships;
using Verdance.View.Templates;
using Verdance.View.Tests.Map;

namespace Verdance.View.Tests.Ships;

public sealed class ShipsTests(WorldMapFixture fixture) : IClassFixture<WorldMapFixture>
{
    /// <summary>
    /// Points come to six a curve plus one for the end. Three or four controls make one curve, 6 +
    /// 1 = 7; five make two, 12 + 1 = 13; two are too few and give none.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 7)]
    [InlineData(4, 7)]
    [InlineData(5, 13)]
    public void A_route_samples_six_points_a_curve_and_ends_on_its_last_point(int controls, int points)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // The controls zigzag: (0, 0), (1, 1), (2, 0) and so on, so a route that skips one can
            // be told apart.
            var route = Route(null, Enumerable.Range(0, controls).Select(i => new Vector2(i, i % 2)).ToArray());
            var sampled = route.GetPoints();
            Assert.Equal(points, sampled.Count);
            if (points == 0)
                return;
            Assert.Equal(new Vector2(0, 0), sampled[0]);
            // With four controls this is (3, 1), so the fourth is reached although the count
            // equals that for three.
            Assert.Equal(new Vector2(controls - 1, (controls - 1) % 2), sampled[^1]);
        });
    }

    [Fact]
    public void Routes_are_handed_out_once_each_and_two_make_a_ship()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var holder = new GameObject("ShipPaths").AddComponent<ShipPathViewModel>();
            for (var r = 0; r < 5; r++)
                Route(holder.Transform, [new(0, r), new(1, r), new(2, r)]);
            // Two controls sample to nothing, so this route must be neither counted nor handed
            // out.
            Route(holder.Transform, [new(0, 9), new(1, 9)]);
            holder.Initialize();

            // Five usable routes at two a ship give 5 / 2 = 2, rounded down; counting the
            // two-point route would give 3.
            Assert.Equal(2, holder.PathCount);
            // A route's Y is its number, so five different values prove that none was handed out
            // twice.
            var firsts = new HashSet<float>();
            for (var i = 0; i < 5; i++)
            {
                Assert.True(holder.TryGetFreeRandomPath(out var path));
                firsts.Add(path.Points[0].Y);
            }

            Assert.Equal(5, firsts.Count);
            Assert.False(holder.TryGetFreeRandomPath(out _));
        });
    }

    [Fact]
    public void Every_lane_of_the_map_is_laid_both_ways_and_no_stretch_touches_land()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var scene = WorldScene.Build(fixture.Map, []);
            var holder = scene.ShipPaths.GetComponent<ShipPathViewModel>()!;
            holder.Initialize();

            // Two directions a lane and two routes a ship cancel out, leaving one ship for a lane.
            Assert.Equal(fixture.Map.ShipRoutes.Count, holder.PathCount);
            var rounded = 0;
            foreach (var points in holder.PathPoints)
            {
                for (var i = 1; i < points.Count; i++)
                    Assert.False(fixture.Map.CrossesLand(points[i - 1], points[i]), $"The lane from {points[0]} crosses land near {points[i]}.");
                // Counts the sampled points that are not corners of a lane, which are those the
                // curves added.
                rounded += points.Count(p => !fixture.Map.ShipRoutes.Any(r => r.Points.Contains(p)));
            }

            Assert.True(rounded > holder.PathPoints.Count * 4, "The lanes' corners are not rounded.");
        });
    }

    [Fact]
    public void Ships_keep_to_their_lanes_at_sea_and_their_wakes_follow_the_game_speed()
    {
        using var host = new HeadlessHost();
        var (sail, tick, ships) = host.Run(() =>
        {
            var scene = WorldScene.Build(fixture.Map, []);
            var contexts = new Contexts();
            var entities = new EntitiesContainer(contexts);
            entities.Tick.AddTimeScale(4f);
            entities.Organization.AddModifiers(ModifiersData.CreateForNewSession());
            var scope = new Engine.Container.InjectionScope("Ships");
            scope.Start();
            var settings = new ShipViewSettings { MaxCount = 40, Delay = 1f, Speed = new Vector2(2f, 3f), RotationSpeed = 90f };
            var system = new ShipSystem(contexts, entities, new GroupsContainer(contexts), entities.Tick, new SeededRandomService(3), settings,
                new ShipViewService(contexts, scope, settings));
            var movers = contexts.Game.GetGroup().With.Movable.With.Position.With.PathMovement;
            system.Initialize();
            // The movers are listed after the delayed operations have run, so that what Initialize
            // queued is in the group.
            contexts.HandleDalayedOperations();
            var sail = new PathMovementSystem(entities.Organization, movers, entities.Tick, new StepTime());
            return (sail, entities.Tick, movers.ToList());
        });

        Assert.Equal(Math.Min(40, fixture.Map.ShipRoutes.Count), ships.Count);
        // ToList copies the paths before the first move, so the distances are measured against the
        // lanes as they were handed out.
        var lanes = ships.Select(s => s.PathMovement.Path!.ToList()).ToList();
        for (var frame = 0; frame < 400; frame++)
        {
            // Movement comes before the step, so the views are read after a frame in which they
            // could follow the new positions.
            host.Run(sail.Execute);
            host.Step();
            // Checks run on frames 0, 10, ... 390, forty times in all.
            if (frame % 10 != 0)
                continue;
            host.Run(() =>
            {
                for (var s = 0; s < ships.Count; s++)
                {
                    var p = ships[s].View.Value!.Transform.Position;
                    var at = new Vector2(p.X, p.Z);
                    Assert.False(fixture.Map.IsLand(at), $"A ship is on land at {at}.");
                    Assert.True(DistanceToLane(at, lanes[s]) < 0.6f, $"A ship strayed {DistanceToLane(at, lanes[s])} from its lane.");
                }
            });
        }

        host.Run(() =>
        {
            var view = ships[0].View.Value!.GetComponent<ShipViewModel>()!;
            Assert.Equal(Vector3.One, view.view.LocalScale);
            // Wakes fade in game time: at speed 4 they last a quarter of WakeSeconds.
            Assert.Equal(ShipTemplate.WakeSeconds / 4f, view.trail.Time, 4);
            tick.TimeScale.Value = 0f;
        });
        host.Step();
        // At speed 0 the lifetime is infinite, so a wake stays in place during a pause.
        Assert.True(float.IsPositiveInfinity(ships[0].View.Value!.GetComponent<ShipViewModel>()!.trail.Time));
    }

    /// <summary>
    /// Shortest distance from p to the line through the lane's points. A lane of fewer than two
    /// points yields float.MaxValue, which fails the check above.
    /// </summary>
    private static float DistanceToLane(Vector2 p, List<Vector2> lane)
    {
        var best = float.MaxValue;
        for (var i = 1; i < lane.Count; i++)
        {
            var a = lane[i - 1];
            var ab = lane[i] - a;
            // The clamp keeps the nearest point on the segment. For (0, 0) to (4, 0) and p = (6,
            // 1), 24 / 16 = 1.5 becomes 1, so the distance is taken to (4, 0), about 2.24. A
            // segment without length uses its start, which avoids dividing by zero.
            var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = Math.Min(best, Vector2.Distance(p, a + ab * t));
        }

        return best;
    }

    private static ShipPath Route(Transform? parent, Vector2[] controls)
    {
        var route = new GameObject("Route");
        route.Transform.SetParent(parent, false);
        foreach (var c in controls)
        {
            var point = new GameObject("Point");
            point.Transform.SetParent(route.Transform, false);
            point.Transform.LocalPosition = new Vector3(c.X, 0f, c.Y);
        }

        // The component is added last, when its control points are already children of the route.
        return route.AddComponent<ShipPath>();
    }

    /// <summary>
    /// Delta stays at 0.05 whatever Scale is set to, so the game speed reaches the ships through
    /// the tick entity's time scale.
    /// </summary>
    private sealed class StepTime : ITimeService
    {
        public float Delta => 0.05f;

        public float DeltaUncsaled => Delta;

        public float Scale { get; set; } = 1f;

        public float FixedDelta { get; set; } = 0.05f;

        public float GameTime => 0f;
    }
}
