/*
 * Checks region lookup, map order, pending speeds and random positions on a map of three regions.
 * The constructor registers the regions and the world by name with one service, and the tests then
 * query it, adding map content or a walkable surface where they need one. Random results are
 * checked against bounds and not exact values. Tests that expect a log message, or that create
 * scene objects, do their work inside a host.
 */
using System.Drawing;
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Screens;
using Verdance.Simulation.Tests.Fixtures;

namespace Verdance.Simulation.Tests.Regions;

public class RegionServiceTests
{
    private readonly SessionWorld world = new();
    private readonly WorldSettings worldSettings;
    /// <summary>
    /// The headquarter region uses 0.1 exactly. Other regions use 0.05 with a random offset of up
    /// to 0.01 either way, hence 0.04 to 0.06 in the test.
    /// </summary>
    private readonly ProjectPendingSettings pending = new() { InternalPendingSpeed = 0.1f, ExternalPendingSpeed = 0.05f, Randomization = 0.01f };
    private readonly RegionService service;

    public RegionServiceTests()
    {
        var north = Region("North", new RectangleF(0, 0, 10, 10));
        var south = Region("South", new RectangleF(20, 0, 10, 10));
        // East has no land on purpose, so that a request for a position there finds no area.
        var east = Region("East");
        // The list order is the map order that All and GetNext follow, and tests also use it by
        // index: 0 is North and 2 is East. The world is not in the list, so All leaves it out
        // although it is registered below.
        worldSettings = new WorldSettings { RegionName = "World", Regions = [north, south, east] };
        service = new RegionService(worldSettings, new RandomService(1), pending, world.Entities.Organization, world.Groups.GridContents, new AxisService(Axis.Y));
        foreach (var settings in worldSettings.Regions)
        {
            var region = world.Create().AddRegionName(settings.RegionName).AddSettings(settings).AddPosition(new Vector2(1, 2));
            service.RegisterRegion(settings.RegionName, region);
        }
        service.RegisterRegion("World", world.Entities.World.AddRegionName("World").AddPosition(Vector2.Zero));
        // Added after the service was built with this entity, so the service has to read the
        // headquarter when it is asked and not in its constructor.
        world.Entities.Organization.AddHeadquarter(true, "North");
    }

    private static RegionSettings Region(string name, params RectangleF[] land)
    {
        var settings = new RegionSettings { RegionName = name };
        settings.Areas.Land.AddRange(land);
        return settings;
    }

    /// <summary>
    /// The flush puts the new content into the group that the service was given, so the next
    /// position drawn already takes it into account.
    /// </summary>
    private void AddGridContent(Vector2 position)
    {
        var content = world.Create().AddPosition(position);
        content.IsGridContent = true;
        world.Flush();
    }

    [Fact]
    public void Regions_are_found_by_name_and_a_missing_one_is_logged()
    {
        using var host = new HeadlessHost();
        host.Log.Expect("No Region with name Atlantis registered.");
        host.Run(() =>
        {
            Assert.Equal("South", service.Get("South")!.RegionName.Value);
            Assert.Null(service.Get("Atlantis"));
            Assert.Equal(["North", "South", "East"], service.All());
            // A name can be registered only once; a second entity under it throws and does not
            // replace the first.
            Assert.Throws<ArgumentException>(() => service.RegisterRegion("North", world.Create()));
        });
    }

    /// <summary>
    /// With three regions, East at index 2 plus 1 wraps to 0, North, and North minus 1 wraps to 2,
    /// East. An offset of 3 either way comes back to the start.
    /// </summary>
    [Theory]
    [InlineData("East", 1, "North")]
    [InlineData("North", -1, "East")]
    [InlineData("North", 3, "North")]
    [InlineData("South", -3, "South")]
    public void Next_region_wraps_round_the_map_order(string from, int offset, string expected) =>
        Assert.Equal(expected, service.GetNext(service.Get(from)!, offset)!.RegionName.Value);

    [Fact]
    public void Pending_speed_is_exact_in_the_headquarter_region_and_offset_elsewhere()
    {
        // East gets its own speed for the time the headquarter is in North. It takes the place of
        // the general 0.05, and the offset of 0.01 still applies, giving 0.49 to 0.51.
        worldSettings.Regions[2].CustomPendingNodes.Add(new RegionSettings.PendingSpeedSettings { RegionSettings = worldSettings.Regions[0], Speed = 0.5f });
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(0.1f, service.GetPendingSpeed("North"));
            var south = service.GetPendingSpeed("South");
            Assert.InRange(south, 0.04f, 0.06f);
            Assert.InRange(service.GetPendingSpeed("East"), 0.49f, 0.51f);
        }
        Assert.True(service.IsHeadquarterRegion("North"));
        Assert.False(service.IsHeadquarterRegion("South"));
    }

    [Fact]
    public void Random_positions_keep_clear_of_map_content_and_give_up_after_the_last_try()
    {
        using var host = new HeadlessHost(seed: 4);
        host.Run(() =>
        {
            // With no area of the requested kind the result is the zero vector and not an error:
            // East has no areas, and North has no water.
            Assert.Equal(Vector2.Zero, service.GetRandomPosition("East", AreaTypes.Land));
            Assert.Equal(Vector2.Zero, service.GetRandomPosition("North", AreaTypes.Water));

            AddGridContent(new Vector2(5, 5));
            for (var i = 0; i < 100; i++)
            {
                var position = service.GetRandomPosition("North", AreaTypes.Land);
                Assert.True(Vector2.Distance(position, new Vector2(5, 5)) >= 1.3f);
                Assert.InRange(position.X, 0, 10);
            }

            // The content at (5, 5) is also the origin here, and any distance from 2 to 3 already
            // clears the 1.3 that content needs.
            var ranged = service.GetRandomPosition("North", AreaTypes.Land, new Vector2(5, 5), new FloatRange(2, 3));
            Assert.InRange(Vector2.Distance(ranged, new Vector2(5, 5)), 2, 3);

            // A region packed with content: nothing passes the test, yet a point of the region comes back.
            for (var x = 0; x <= 10; x++)
                for (var y = 0; y <= 10; y++)
                    AddGridContent(new Vector2(x, y));
            // Content stands at every whole coordinate, so no point of the region is more than
            // about 0.71 from some of it, well under 1.3. Every try fails, and callers that need a
            // free place have to check the result with CanPlaceInPosition.
            var crowded = service.GetRandomPosition("North", AreaTypes.Land);
            Assert.InRange(crowded.X, 0, 10);
            Assert.False(service.CanPlaceInPosition(crowded));
        });
    }

    [Fact]
    public void Walkable_positions_lie_on_the_surface_and_fall_back_to_the_region_when_there_is_none()
    {
        using var host = new HeadlessHost(seed: 2);
        host.Log.Expect("Random Walkable Position not found!");
        host.Run(() =>
        {
            var clearScreen = new ClearScreen();
            // No surface exists yet, so the expected message is logged and the region's own
            // position (1, 2) comes back as (1, 0, 2).
            Assert.Equal(new Vector3(1, 0, 2), service.GetRandomWalkablePosition("North", AreaTypes.Land, clearScreen));

            // Land walkable only on the left half of the north region.
            var mask = new bool[20 * 20];
            // The mask is stored row by row along z. Cells are 0.5 wide, so 20 of them span 10
            // units, and x below 10 marks the part where X is under 5.
            for (var z = 0; z < 20; z++)
                for (var x = 0; x < 10; x++)
                    mask[x + z * 20] = true;
            var land = new GameObject("Land_NavMeshSurface").AddComponent<NavSurface>();
            land.Grid = NavGrid.FromMask(Vector2.Zero, 20, 20, 0.5f, mask);
            // A second service is built once the surface exists, and it needs only North
            // registered for the calls below.
            var surfaced = new RegionService(worldSettings, new RandomService(1), pending, world.Entities.Organization, world.Groups.GridContents, new AxisService(Axis.Y));
            surfaced.RegisterRegion("North", service.Get("North")!);
            for (var i = 0; i < 20; i++)
            {
                var point = surfaced.GetRandomWalkablePosition("North", AreaTypes.Land, clearScreen);
                Assert.InRange(point.X, 0, 5);
                Assert.Equal(0, point.Y);
            }

            var origin = new Vector2(1, 1);
            var near = surfaced.GetRandomWalkablePosition("North", AreaTypes.Land, origin, new FloatRange(1, 2), clearScreen);
            // The check allows 0 to 2.5 although 1 to 2 was asked for, so callers should not count
            // on the range being kept exactly for walkable points.
            Assert.InRange(Vector2.Distance(new Vector2(near.X, near.Z), origin), 0, 2.5f);

            // The point (8, 3) is off the walkable half, so the sample moves to the nearest
            // walkable column, between X 4.5 and 5.
            Assert.True(surfaced.GetSamplePosition(AreaTypes.Land, new Vector2(8, 3), out var sampled, out var height));
            Assert.InRange(sampled.X, 4.5f, 5f);
            Assert.Equal(0, height);
        });
    }

    /// <summary>
    /// Reports no overlap and hands the position back unchanged, so the screen plays no part in
    /// which point is chosen.
    /// </summary>
    private sealed class ClearScreen : IHudOverlap
    {
        public bool IsOverlaps(Vector2 position, out Vector2 newPosition)
        {
            newPosition = position;
            return false;
        }
    }
}
