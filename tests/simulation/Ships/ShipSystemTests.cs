/*
 * Checks how many ships are put on the sea lanes and how one ship turns round at the end of its
 * lane. Sea builds a world with a lane holder and a ship system, initializes the system, and
 * returns the world with the path movement system. The tests read the ship views; the second also
 * drives movement passes by hand and ends the ship's rest itself.
 */
using System.Numerics;
using KiroEcs;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.Simulation.Movement;
using Verdance.Simulation.Session;
using Verdance.Simulation.Ships;
using Verdance.Simulation.Tests.Incidents;

namespace Verdance.Simulation.Tests.Ships;

public class ShipSystemTests
{
    /// <summary>Sea lanes as the world scene holds them, handed out in order.</summary>
    private sealed class Lanes : Behaviour, IShipPathHolder
    {
        public List<PathPoints> Lists { get; } = [];

        private readonly Queue<PathPoints> free = new();

        /// <summary>
        /// Half the lists, rounded down, so six lists count as three paths.
        /// </summary>
        public int PathCount => Lists.Count / 2;

        /// <summary>
        /// Fills the queue from Lists as they stand at that moment, so Sea adds its lanes before it
        /// initializes the ship system. A lane taken out is not put back.
        /// </summary>
        public void Initialize()
        {
            foreach (var list in Lists)
                free.Enqueue(list);
        }

        public bool TryGetFreeRandomPath(out PathPoints path) => free.TryDequeue(out path!);
    }

    private static (MapWorld World, PathMovementSystem Sail) Sea(int lists, int maxCount)
    {
        var world = new MapWorld();
        var sail = new PathMovementSystem(world.Organization, world.Contexts.Game.GetGroup().With.Movable.With.Position.With.PathMovement, world.Tick, world.Time);
        var paths = new GameObject(ShipSystem.PathsObjectName);
        paths.Transform.Position = new Vector3(0, 0.2f, 0);
        var lanes = paths.AddComponent<Lanes>();
        for (var i = 0; i < lists; i++)
            lanes.Lists.Add(new PathPoints(new KiroList<Vector2>([new(0, i), new(1, i)])));
        var settings = new ShipViewSettings { MaxCount = maxCount, Delay = 1f, Speed = new Vector2(2, 4), RotationSpeed = 3f };
        var system = new ShipSystem(world.Contexts, world.Entities, new GroupsContainer(world.Contexts), world.Tick, world.Random, settings, world);
        system.Initialize();
        world.Contexts.HandleDalayedOperations();
        return (world, sail);
    }

    [Theory]
    [InlineData(6, 5, 3)]
    [InlineData(6, 2, 2)]
    [InlineData(0, 5, 0)]
    public void As_many_ships_sail_as_there_are_lanes_up_to_the_most(int lists, int maxCount, int ships)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var (world, _) = Sea(lists, maxCount);
            Assert.Equal(ships, world.ShipViews.Count);
            // The altitude 0.2 is the height of the paths object, 90 is the heading of a lane
            // running along +X, and 3 is the middle of the 2 to 4 speed range.
            Assert.All(world.ShipViews, ship => Assert.Equal((3f, 90f, 0.2f), (ship.Speed.Value, ship.Rotation.Value, ship.Altitude.Value)));
        });
    }

    [Fact]
    public void A_ship_rests_at_its_lane_end_then_sails_back()
    {
        using var host = new HeadlessHost();
        var (world, sail) = host.Run(() => Sea(2, 1));
        var ship = world.ShipViews[0];
        world.Tick.TimeScale.Value = 2f;

        // The first pass reaches the start point, the second sails onto the end point, the third reaches it.
        host.Run(() => world.Run(sail, sail, sail));
        host.Step();
        // The rest keeps its configured length of 1 at time scale 2, while the turning speed is
        // scaled: 3 × 2 = 6.
        Assert.Equal(1f, ship.Timer.Value);
        Assert.Equal(6f, ship.RotationSpeed.Value);

        // Stands in for a timer running out. The ship must then head for index 0 and clear the
        // completed flag.
        ship.RemoveTimer();
        ship.IsTimerCompleted = true;
        host.Run(() => world.Contexts.HandleDalayedOperations());
        host.Step();
        Assert.Equal((0, -1), (ship.PathMovement.Index, ship.PathMovement.Direction));
        Assert.False(ship.IsTimerCompleted);
    }
}
