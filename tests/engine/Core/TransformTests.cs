/*
 * Checks the Euler angle helpers and the way transforms combine with their parents. The first two
 * tests are plain quaternion maths and need no host; the third builds its objects inside host.Run.
 * Comparisons allow a small tolerance, since rotations bring rounding.
 */
using System.Numerics;
using Verdance.Engine;

namespace Verdance.Engine.Tests.Core;

public class TransformTests
{
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(60, 200, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = MathUtil.FromEulerDegrees(new Vector3(x, y, z));
        var back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(q));
        // Compares rotations, not angles, because different angles can describe one rotation. A
        // quaternion and its negation also turn alike, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void A_heading_of_90_degrees_turns_forward_towards_positive_x()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(new Vector3(0, 90, 0)));
        Assert.True(Vector3.Distance(forward, Vector3.UnitX) < 1e-5f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_children_follow_their_parent()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var parent = new GameObject("parent");
            parent.Transform.LocalPosition = new Vector3(10, 0, 0);
            parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            parent.Transform.LocalScale = new Vector3(2, 2, 2);
            var child = new GameObject("child");
            child.Transform.Position = new Vector3(1, 2, 3);
            // The parent is moved, turned and scaled by now, so keeping the world position means
            // working out new local values.
            child.Transform.SetParent(parent.Transform);
            Assert.True(Vector3.Distance(child.Transform.Position, new Vector3(1, 2, 3)) < 1e-4f);

            parent.Transform.LocalPosition = new Vector3(20, 0, 0);
            // The parent moved by 10 along x, which takes the child from 1 to 11.
            Assert.True(Vector3.Distance(child.Transform.Position, new Vector3(11, 2, 3)) < 1e-4f);
            Assert.Equal("parent/child", child.Transform.Path);
            Assert.Same(child, parent.Find("child"));
            // Making a parent the child of its own child would close a loop.
            Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
        });
    }
}
