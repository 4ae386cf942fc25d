/*
 * Checks small components and one extension method in isolation. Each test builds its objects
 * inside host.Run, steps the headless host, and reads the resulting transform. Sixty steps make
 * one second, which the expected values for speed rely on.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Shared;
using static Verdance.Toolkit.Tests.Interface.InterfaceTestKit;

namespace Verdance.Toolkit.Tests.Behaviours;

public class SmallBehaviourTests
{
    /// <summary>
    /// A speed of π radians a second makes a full swing of 2π in two seconds. The slider is at the
    /// origin after 60 frames and back at its length of 2 after 120.
    /// </summary>
    [Theory]
    [InlineData(60, 0f)]
    [InlineData(120, 2f)]
    public void A_slider_glides_from_its_length_to_the_origin_and_back(int frames, float expected)
    {
        using var host = new HeadlessHost();
        var slider = host.Run(() =>
        {
            var s = new GameObject("Arrow").AddComponent<SliderComponent>();
            s.Length = 2f;
            s.Speed = MathF.PI;
            s.Direction = Axis.Z;
            return s;
        });

        host.Step(frames);
        Assert.Equal(expected, slider.Transform.LocalPosition.Z, 2);
        Assert.Equal(0f, slider.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_rotator_turns_about_its_own_axis_by_its_speed()
    {
        using var host = new HeadlessHost();
        var rotator = host.Run(() =>
        {
            var parent = new GameObject("Tilted");
            // The tilted parent tells the axes apart. Turned about the world's Y axis, the arrow
            // would swing within its local XY plane and its Z would stay 0.
            parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            var r = new GameObject("Arrow").AddComponent<Rotator>();
            r.Transform.SetParent(parent.Transform, false);
            r.Speed = 90f;
            r.Direction = Axis.Y;
            return r;
        });

        host.Step(60);
        var turned = Vector3.Transform(Vector3.UnitX, rotator.Transform.LocalRotation);
        Assert.Equal(0f, turned.X, 2);
        // A quarter turn about Y takes +X to -Z.
        Assert.Equal(-1f, turned.Z, 2);
    }

    [Fact]
    public void A_row_realigns_only_when_its_width_moves_past_the_threshold()
    {
        using var host = new HeadlessHost();
        var row = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot();
            var r = Rect("Row", canvas.Transform, new Vector2(300, 40));
            r.GameObject.AddComponent<RectAlligner>();
            return r;
        });

        host.Step(60);
        // Aligned means shifted left by half the width: 300 gives -150.
        Assert.Equal(-150f, row.AnchoredPosition.X, 1);
        host.Run(() => row.SizeDelta = new Vector2(330, 40));
        host.Step(60);
        Assert.Equal(-150f, row.AnchoredPosition.X, 1);
        // The change is measured from the last aligned width, not from the last frame's. 330 is 30
        // away from 300 and is ignored; 341 is only 11 more, but 41 away from 300, so the row
        // moves to -341 / 2 = -170.5.
        host.Run(() => row.SizeDelta = new Vector2(341, 40));
        host.Step(60);
        Assert.Equal(-170.5f, row.AnchoredPosition.X, 1);
    }

    /// <summary>
    /// The scale is the smaller of the two ratios of parent to child, capped at 1. For 100 by 200
    /// in 40 by 400 these are 0.4 and 2, so 0.4 wins. The first case would allow 4 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 400, 400, 1f)]
    [InlineData(100, 200, 40, 400, 0.4f)]
    [InlineData(200, 100, 400, 50, 0.5f)]
    public void An_aspect_fitter_shrinks_to_its_parent_and_never_grows(float width, float height, float parentWidth, float parentHeight, float scale)
    {
        using var host = new HeadlessHost();
        var fitted = host.Run(() =>
        {
            var canvas = Canvas.CreateRoot();
            var parent = Rect("Frame", canvas.Transform, new Vector2(parentWidth, parentHeight));
            var child = Rect("Picture", parent, new Vector2(width, height));
            child.GameObject.AddComponent<ScaleAspectFitter>();
            return child;
        });

        host.Step();
        Assert.Equal(scale, fitted.LocalScale.X, 3);
    }

    [Fact]
    public void Activating_in_the_hierarchy_switches_on_the_object_and_its_parents()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var top = new GameObject("Top");
            var middle = new GameObject("Middle");
            middle.Transform.SetParent(top.Transform, false);
            var leaf = new GameObject("Leaf");
            leaf.Transform.SetParent(middle.Transform, false);
            var sibling = new GameObject("Sibling");
            sibling.Transform.SetParent(middle.Transform, false);
            // The sibling is switched off on its own account, so it shows whether the call leaks
            // from the parents down to their other children.
            sibling.SetActive(false);
            leaf.SetActive(false);
            middle.SetActive(false);
            // With all levels off, switching on the leaf alone would leave it inactive in the
            // hierarchy.
            top.SetActive(false);

            leaf.SetActiveInHierarchy();

            Assert.True(leaf.ActiveInHierarchy);
            Assert.True(top.ActiveSelf && middle.ActiveSelf);
            Assert.False(sibling.ActiveSelf);
        });
    }
}
