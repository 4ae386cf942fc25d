/*
 * Converts map positions and heights to world vectors and back for each up axis, and compares the
 * results with vectors worked out by hand. Both the instance calls, where the axis is fixed at
 * construction, and the static calls, where it is passed in, are covered.
 */
using System.Numerics;
using Verdance.Shared;
using Verdance.Simulation.Map;

namespace Verdance.Simulation.Tests.Map;

public class AxisServiceTests
{
    [Fact]
    public void With_up_y_the_map_lies_in_world_x_and_z()
    {
        var axis = new AxisService(Axis.Y);
        var world = axis.ToVector3(new Vector2(3, 4), 7);
        Assert.Equal(new Vector3(3, 7, 4), world);
        Assert.Equal(new Vector2(3, 4), axis.ToVector2(world));
        Assert.Equal(7, axis.GetHeigth(world));
        Assert.Equal((3, 0, 4), axis.ToVector3Int((3, 4)));
    }

    /// <summary>
    /// The cast value 9 is expected to give the same up vector as Y, so an axis outside X, Y and Z
    /// falls back to Y.
    /// </summary>
    [Theory]
    [InlineData(Axis.X, 1, 0, 0)]
    [InlineData(Axis.Y, 0, 1, 0)]
    [InlineData(Axis.Z, 0, 0, 1)]
    [InlineData((Axis)9, 0, 1, 0)]
    public void Up_and_down_follow_the_axis(Axis up, float x, float y, float z)
    {
        var axis = new AxisService(up);
        Assert.Equal(new Vector3(x, y, z), axis.Up);
        Assert.Equal(-new Vector3(x, y, z), axis.Down);
    }

    [Fact]
    public void Other_axes_put_the_height_in_their_own_coordinate()
    {
        Assert.Equal(new Vector3(3, 4, 7), AxisService.ToVector3(new Vector2(3, 4), 7, Axis.Z));
        Assert.Equal(new Vector3(7, 3, 4), AxisService.ToVector3(new Vector2(3, 4), 7, Axis.X));
        Assert.Equal((0, 3, 4), AxisService.ToVector3Int((3, 4), Axis.X));
    }
}
