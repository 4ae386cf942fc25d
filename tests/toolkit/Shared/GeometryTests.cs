/*
 * Pins the conventions of the geometry helpers with worked values: headings, the mapping between
 * map and world axes, click detection and rays leaving a rectangle. The tests call pure functions,
 * so they need no runtime or host.
 */
using System.Drawing;
using System.Numerics;
using Verdance.Shared;

namespace Verdance.Toolkit.Tests.Shared;

public class GeometryTests
{
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(-2f, -2f, -135f)]
    [InlineData(0f, 0f, 0f)]
    public void A_heading_is_degrees_from_map_y_toward_x(float x, float y, float degrees)
    {
        // The angle starts at +y and grows toward +x, the reverse of the usual atan2(y, x)
        // reading. The zero vector has no direction and gives 0.
        Assert.Equal(degrees, new Vector2(x, y).Angle(), 3);
    }

    [Fact]
    public void Map_positions_lie_on_the_world_plane()
    {
        Assert.Equal(new Vector2(1, 3), new Vector3(1, 2, 3).ToVector2());
        Assert.Equal(new Vector3(1, 0, 2), new Vector2(1, 2).ToVector3());
        // Leaving out X reads (z, y), while the conversion back with Axis.X writes x to y and y to
        // z, so a round trip swaps the two.
        Assert.Equal(new Vector2(3, 2), new Vector3(1, 2, 3).ToVector2(Axis.X));
        Assert.Equal(new Vector2(1, 2), new Vector3(1, 2, 3).ToVector2(Axis.Z));
        Assert.Equal(new Vector3(0, 1, 2), new Vector2(1, 2).ToVector3(Axis.X));
        Assert.Equal(new Vector3(1, 2, 0), new Vector2(1, 2).ToVector3(Axis.Z));
        Assert.Equal(new Vector3(1, 0, 2), new Vector2(1, 2).ToVector3(Axis.Y));
        var turned = new Vector2(1, 0).Rotate(90);
        // Compared by distance because the cosine of 90 degrees is not exactly zero in floating
        // point.
        Assert.True(Vector2.Distance(new Vector2(0, 1), turned) < 1e-6f);
        Assert.Equal(new Vector2(0.5f, 0.25f), new Vector2(640, 180).NormalizedFromScreen(new Vector2(1280, 720)));
    }

    [Theory]
    [InlineData(9f, false, true)]
    [InlineData(11f, false, false)]
    [InlineData(0f, true, false)]
    public void A_release_near_the_press_is_a_click(float travel, bool dragging, bool clicked)
    {
        var press = new Vector2(500, 500);

        // On a 1000 by 1000 screen the limit lies between 9 and 11 units, along either axis. A
        // drag is not a click even with no travel.
        Assert.Equal(clicked, TouchExtensions.IsClicked(press, press + new Vector2(travel, 0), dragging, new Vector2(1000, 1000)));
        Assert.Equal(clicked, TouchExtensions.IsClicked(press, press - new Vector2(0, travel), dragging, new Vector2(1000, 1000)));
    }

    [Theory]
    [InlineData(20f, 5f, 10f, 2.5f)]
    [InlineData(-20f, 5f, -10f, 2.5f)]
    [InlineData(5f, 100f, 0.5f, 10f)]
    [InlineData(2.5f, -20f, 1.25f, -10f)]
    [InlineData(4f, 4f, 10f, 10f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void A_ray_from_the_centre_leaves_the_rectangle_at_its_edge(float px, float py, float x, float y)
    {
        // A rectangle from (-10, -10) to (10, 10).
        var rect = new RectangleF(-10, -10, 20, 20);

        // The point is scaled from the centre until it meets an edge: (20, 5) is halved to (10,
        // 2.5), and (4, 4), which lies inside, is pushed out to the corner. The centre itself
        // stays put.
        Assert.Equal(new Vector2(x, y), rect.IntersectionWithRayFromCenter(new Vector2(px, py)));
        Assert.Equal(new Vector2(10, 10), rect.Max());
    }
}
