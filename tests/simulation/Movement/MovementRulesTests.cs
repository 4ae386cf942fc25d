/*
 * Runs the movement systems pass by pass on small hand-built worlds and checks where the entities
 * end up and which components they keep. A typical test creates an entity, calls
 * HandleDalayedOperations so that the groups see its components, sets the time delta and then
 * calls world.Run. Tests that depend on delayed work or on a navigation agent also step the host's
 * frames. Distances and deltas are chosen so that the expected step can be worked out by hand.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Model.Views;
using Verdance.Simulation.Movement;
using Verdance.Simulation.Tests.Incidents;

namespace Verdance.Simulation.Tests.Movement;

public sealed class MovementRulesTests : IDisposable
{
    // The map's surfaces are scene objects, so each test runs with an engine runtime current.
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Entered in the constructor and held for the whole test, because scene objects are created
    /// directly in test bodies as well as inside host.Run.
    /// </summary>
    private readonly Runtime.Scope running;

    public MovementRulesTests() => running = host.Runtime.Enter();

    /// <summary>
    /// The scope is left before the host is disposed, since it was entered on the runtime that the
    /// host owns.
    /// </summary>
    public void Dispose()
    {
        running.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Nothing is flushed here, so a caller whose system works from a group has to call
    /// HandleDalayedOperations afterwards.
    /// </summary>
    private static GameEntity Mover(MapWorld world, Vector2 from, Vector2 to)
    {
        var mover = world.Contexts.Game.CreateEntity();
        mover.IsMovable = true;
        mover.AddPosition(from);
        mover.AddDestination(0f, from, to);
        mover.AddAltitude(0f);
        return mover;
    }

    /// <summary>
    /// The step is speed multiplier times seconds, capped at the remaining distance: 0.5 away with
    /// a step of 1 moves 0.5, and 5 away with multiplier 2 moves 2. The 0.04 row expects no step,
    /// because a goal that near counts as reached from where the unit stands.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 1f, 1f, 0f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(5f, 1f, 1f, 1f)]
    [InlineData(5f, 2f, 1f, 2f)]
    public void A_unit_steps_towards_its_goal_and_arrives_within_a_hair(float distance, float speedMultiplier, float seconds, float moved)
    {
        var world = new MapWorld();
        world.Organization.Modifiers.Data!.UnitsSpeedMultiplier = speedMultiplier;
        world.Time.Delta = seconds;
        var movement = new MovementSystem(world.Contexts, world.Organization, world.Contexts.Game.GetGroup().With.Movable.With.Position.With.Destination, world.Tick, world.Time, world.Units);
        var mover = Mover(world, Vector2.Zero, new Vector2(distance, 0));
        world.Contexts.HandleDalayedOperations();

        world.Run(movement);

        Assert.Equal(moved, mover.Position.Value.X, 5);
        // Only a unit that began the pass within minDistance loses its destination in that pass;
        // one that steps onto its goal still has it here.
        Assert.Equal(distance < MovementSystem.minDistance, !mover.HasDestination);
        // Progress is the share of the trip covered, so 2 of 5 gives 0.4.
        if (mover.HasDestination)
            Assert.Equal(moved / distance, mover.Destination.Progress, 5);

        // A goal reached exactly is left on the next pass.
        if (moved == distance)
        {
            // The unit now stands on its goal, so this pass finds no distance left and removes the
            // destination. Only the 0.5 row gets here.
            world.Run(movement);
            Assert.False(mover.HasDestination);
        }
    }

    [Fact]
    public void The_arc_leaves_and_lands_one_unit_inside_and_peaks_by_the_trip_length()
    {
        var world = new MapWorld();
        var mover = Mover(world, Vector2.Zero, new Vector2(10, 0));

        // The trip runs from x 0 to x 10, and the path is expected to run from x 1 to x 9 at
        // height 1, in 11 points counting both ends.
        var path = mover.Destination.GetPath(1f, 0.5f);
        Assert.Equal(11, path.Length);
        Assert.Equal(new Vector3(1, 1, 0), path[0]);
        Assert.Equal(new Vector3(9, 1, 0), path[10]);
        // Progress is set by hand so that GetPoint gives the middle of the arc without running a
        // movement pass. Its height of 3 is 2 above the two ends.
        mover.Destination.Progress = 0.5f;
        Assert.Equal(3f, mover.Destination.GetPoint(1f, 0.5f).Y, 5);

        world.Run(new MovementAltitudeSystem(world.Contexts, world.Units));
        Assert.Equal(0f, mover.Altitude.Value);
    }

    /// <summary>
    /// Preparation counts down from 1 by the time delta. With 0.6 the first pass leaves 0.4, and
    /// the second uses up the rest, which makes the unit movable and removes both the preparing
    /// flag and the progress.
    /// </summary>
    [Fact]
    public void A_sent_unit_prepares_then_flies_with_its_members_alongside()
    {
        var world = new MapWorld();
        var groups = new Verdance.Simulation.Session.GroupsContainer(world.Contexts);
        var prepare = new PrepareMovablesSystem(groups.PreparingMovables, world.Tick, world.Time, world.Units);
        var follow = new IdleMovementSystem(world.Contexts);
        var unit = world.Unit(Vector2.Zero, members: 2);
        world.Contexts.HandleDalayedOperations();

        // The unit is taken out of the movables and marked as preparing, then flushed, so that the
        // preparing group holds it before the first pass.
        unit.IsMovable = false;
        unit.AddDestination(0f, Vector2.Zero, new Vector2(4, 0));
        unit.IsPreparing = true;
        world.Contexts.HandleDalayedOperations();
        world.Time.Delta = 0.6f;
        world.Run(prepare, follow);
        Assert.Equal(0.4f, unit.Progress.Value, 5);
        // Members stay without a destination while their unit is still preparing.
        Assert.False(unit.Children.List![0].HasDestination);

        world.Run(prepare, follow);
        Assert.True(unit.IsMovable && !unit.IsPreparing && !unit.HasProgress);
        // The follow system gets a further pass after the unit has become movable, and the members
        // are then expected to share its goal of (4, 0).
        world.Run(follow);
        Assert.All(unit.Children.List!, node => Assert.Equal(new Vector2(4, 0), node.Destination.Value));
    }

    /// <summary>
    /// The index counts from the end that the mover set out from. Going forward, index 0 is the
    /// first point, x 2. Going backward, index 0 is the last point, x 8, and index 2 is the first
    /// point again, x 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2f)]
    [InlineData(-1, 0, 8f)]
    [InlineData(-1, 2, 2f)]
    public void A_path_mover_walks_its_points_forward_or_backward(int direction, int index, float headingX)
    {
        var world = new MapWorld();
        world.Time.Delta = 0.5f;
        var movers = world.Contexts.Game.GetGroup().With.Movable.With.Position.With.PathMovement;
        var system = new PathMovementSystem(world.Organization, movers, world.Tick, world.Time);
        var ship = world.Contexts.Game.CreateEntity();
        ship.IsMovable = true;
        ship.AddPosition(new Vector2(5, 0));
        ship.AddSpeed(1f);
        ship.AddRotation(0f);
        ship.AddPathMovement(index, direction, new KiroList<Vector2>([new(2, 0), new(5, 5), new(8, 0)]));
        world.Contexts.HandleDalayedOperations();

        world.Run(system);

        // Speed 1 over 0.5 seconds moves the ship half a unit, from x 5 to 4.5 or 5.5. The points
        // headed for all have Y 0, so the move is along X alone.
        Assert.Equal(5f + 0.5f * MathF.Sign(headingX - 5f), ship.Position.Value.X, 5);
        // Rotation is in degrees, with 90 facing towards larger X and -90 towards smaller X.
        Assert.Equal(headingX > 5f ? 90f : -90f, ship.Rotation.Value, 3);
    }

    [Fact]
    public void A_back_and_forth_track_turns_at_its_end_towards_the_last_point_again()
    {
        var world = new MapWorld();
        var groups = new Verdance.Simulation.Session.GroupsContainer(world.Contexts);
        var system = new WayPointMovementSystem(world.Organization, groups.IdleMovables, world.Tick, world.Time, world.Units);
        var walker = world.Contexts.Game.CreateEntity();
        walker.IsMovable = true;
        walker.AddPosition(new Vector2(2, 0));
        // The walker already stands on point 2, the last one, and is going forward, so the first
        // pass has to deal with the end of the track.
        walker.AddWayPointsMovement(false, 2, 1, new KiroList<Vector2>([new(0, 0), new(1, 0), new(2, 0)]));
        world.Contexts.HandleDalayedOperations();

        world.Run(system);

        // Only the direction flips. The index stays at 2 and does not drop to 1 in the same pass.
        Assert.Equal((2, -1), (walker.WayPointsMovement.Index, walker.WayPointsMovement.Direction));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_view_s_agent_starts_three_frames_on_unless_its_node_or_view_is_gone_by_then(bool destroyNode, bool destroyView, bool started)
    {
        var world = new MapWorld();
        var node = world.Contexts.Game.CreateEntity();
        var view = new GameObject("Node");
        var surface = new GameObject("Surface").AddComponent<NavSurface>();
        var ran = false;
        NavigationAgentLink.AttachAfterFrames(node, view, surface, (_, _) => ran = true);
        // One frame passes before anything is destroyed, so the destruction falls inside the
        // waiting time and not before it starts.
        host.Step(1);
        if (destroyNode)
        {
            world.Contexts.Game.Destroy(node);
            world.Contexts.HandleDalayedOperations();
        }

        if (destroyView)
            GameObject.Destroy(view);
        // Steps more frames than the delay lasts, so a callback that has not run by now was
        // dropped and is not merely late.
        host.Step(NavigationAgentLink.DelayFrames + 1);

        Assert.Equal(started, ran);
        // IsDestroyed is tested first so that a destroyed view is not asked for its component.
        Assert.Equal(started, !view.IsDestroyed && view.GetComponent<NavAgent>() is not null);
    }

    [Fact]
    public void A_traveller_touching_a_region_takes_its_name()
    {
        var world = new MapWorld();
        var detect = new DetectRegionSystem(world.Contexts);
        var collider = new FakeCollider();
        var unit = Mover(world, Vector2.Zero, Vector2.One);
        unit.AddRegionName("South");
        unit.AddCollider(collider);
        world.Contexts.HandleDalayedOperations();
        // This pass puts the enter handler on the collider; without it there would be nothing for
        // the test to call below.
        world.Run(detect);

        // The contact is played by calling the handler directly, with the unit's ID first and the
        // region's second. The name changes from South to that of the region touched.
        collider.OnEnter!(new HitInfo(new HitObject(unit.ID), new HitObject(world.Region.ID), Vector3.Zero));
        Assert.Equal(MapWorld.RegionName, unit.RegionName.Value);

        // With no destination the unit is no longer travelling, and the next pass is expected to
        // take the handler off again.
        unit.RemoveDestination();
        world.Contexts.HandleDalayedOperations();
        world.Run(detect);
        Assert.Null(collider.OnEnter);
    }

    /// <summary>The contact a region's view carries on its land.</summary>
    private sealed class LandContact : Behaviour, ICollider
    {
        public Action<HitInfo>? OnEnter { get; set; }

        public Action<HitInfo>? OnExit { get; set; }

        public Action<HitInfo>? OnStay { get; set; }

        public ICollider Initialize(int id) => this;
    }

    /// <summary>
    /// The first place is found by South's land, the second lies off that land and is found by an
    /// area, and the third has neither, so no region is returned.
    /// </summary>
    [Theory]
    [InlineData(40f, 10f, "South")]
    [InlineData(110f, 10f, MapWorld.RegionName)]
    [InlineData(70f, 70f, null)]
    public void A_place_on_the_map_lies_in_the_region_whose_land_is_under_it_else_whose_areas_hold_it(float x, float y, string? expected)
    {
        var world = new MapWorld();
        // South has land on the map but no areas in its settings; North's sea is only an area.
        var land = new GameObject("South land");
        // Map Y becomes world Z. The box is centred on x 40 and z 10 and is 20 wide, so it covers
        // x 30 to 50 and z 0 to 20, which holds the map place (40, 10).
        land.Transform.Position = new Vector3(40f, 0f, 10f);
        land.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var south = world.Contexts.Game.CreateEntity();
        south.AddRegionName("South");
        south.AddCollider(land.AddComponent<LandContact>());
        world.WorldSettings.Regions.Add(new RegionSettings { RegionName = "South" });
        world.Regions.RegisterRegion("South", south);

        Assert.Equal(expected, world.Regions.FindAt(new Vector2(x, y))?.RegionName.Value);
    }

    [Fact]
    public void A_patrolling_node_walks_to_one_point_then_to_the_other()
    {
        var (world, node, agent) = host.Run(() =>
        {
            var world = new MapWorld();
            var view = new GameObject("Node");
            view.Transform.Position = new Vector3(2.5f, 0, 2.5f);
            var agent = view.AddComponent<NavAgent>();
            agent.Grid = world.Regions.GetNavMeshSurface(AreaTypes.Land)!.Grid;
            agent.Speed = 10f;
            agent.StoppingDistance = 0.1f;
            var node = world.Contexts.Game.CreateEntity();
            node.AddNavMeshAgent(agent, world.Regions.GetNavMeshSurface(AreaTypes.Land)!);
            // The first goal is patrol point 0 and the path index starts at 0, so arriving there
            // should move the index to 1 and set the second point as the goal.
            node.AddNavigationDestination(new Vector3(6.5f, 0, 2.5f));
            node.AddPatrolPoints(new KiroList<Vector3>([new(6.5f, 0, 2.5f), new(2.5f, 0, 2.5f)]));
            node.AddCurrentPathIndex(0);
            return (world, node, agent);
        });
        var walk = host.Run(() => new NavMeshMovementSystem(world.Contexts));
        var patrol = host.Run(() => new IncidentNodeMovementSystem(world.Contexts));
        host.Run(() => world.Contexts.HandleDalayedOperations());

        // Stops at the first change of index, while the agent is still near the first point. The
        // limit of 60 frames keeps a patrol that never advances from looping for ever.
        for (var frame = 0; frame < 60 && node.CurrentPathIndex.Index == 0; frame++)
        {
            host.Run(() => world.Run(walk, patrol));
            host.Step();
        }

        Assert.Equal(1, node.CurrentPathIndex.Index);
        Assert.Equal(new Vector3(2.5f, 0, 2.5f), node.NavigationDestination.Value);
        // The agent stops short of x 6.5, because its stopping distance lets it count as arrived
        // before it is exactly there.
        Assert.InRange(agent.Transform.Position.X, 6.3f, 6.5f);
    }

    /// <summary>
    /// Stores the handlers that a system assigns, so a test can raise a contact itself without any
    /// physics.
    /// </summary>
    private sealed class FakeCollider : ICollider
    {
        public Action<HitInfo>? OnEnter { get; set; }

        public Action<HitInfo>? OnExit { get; set; }

        public Action<HitInfo>? OnStay { get; set; }

        public ICollider Initialize(int id) => this;
    }
}
