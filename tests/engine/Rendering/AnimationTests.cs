/*
 * Checks animation from the bottom up: the wrapping of clip time, curve evaluation, playback by
 * `Animation`, and state changes in `Animator`. The first two need no host. The playback tests
 * build their objects in `host.Run`, fix `FrameSeconds` and then step, so clip time is frames
 * times seconds and the expected values can be worked out by hand.
 */
using System.Numerics;
using Verdance.Engine;

namespace Verdance.Engine.Tests.Rendering;

public class AnimationTests
{
    /// <summary>
    /// The clip takes its length of 2 from its only curve. At 2.5, Once holds the end at 2, Loop
    /// gives 2.5 − 2 = 0.5, and PingPong runs back to 4 − 2.5 = 1.5.
    /// </summary>
    [Theory]
    [InlineData(ClipWrapMode.Once, 2.5f, 2f)]
    [InlineData(ClipWrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(ClipWrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(ClipWrapMode.Loop, 0.5f, 0.5f)]
    public void Clip_time_wraps_by_mode(ClipWrapMode mode, float time, float expected)
    {
        var clip = new AnimationClip("c") { WrapMode = mode }.Curve("", "position.x", ClipCurve.Linear(0, 0, 2, 2));
        Assert.Equal(expected, clip.WrapTime(time), 1e-4f);
    }

    [Fact]
    public void Curves_pass_through_their_keys_hold_their_ends_and_ease_between_flat_keys()
    {
        var ease = ClipCurve.EaseInOut(0, 0, 1, 10);
        Assert.Equal(0f, ease.Evaluate(-1f));
        Assert.Equal(10f, ease.Evaluate(3f));
        Assert.Equal(5f, ease.Evaluate(0.5f), 1e-4f);
        // A straight line would already be at 1 here, so a smaller value shows the slow start.
        Assert.True(ease.Evaluate(0.1f) < 1f);
        Assert.Equal(2.5f, ClipCurve.Linear(0, 0, 1, 10).Evaluate(0.25f), 1e-4f);
    }

    [Fact]
    public void A_clip_moves_child_transforms_tints_and_material_values_and_raises_its_events()
    {
        using var host = new HeadlessHost();
        var (label, sprite, animation, events) = host.Run(() =>
        {
            var root = new GameObject("Popup");
            var label = new GameObject("Label");
            // The curves find this child by the path "Label" relative to the object that holds the
            // `Animation`.
            label.Transform.SetParent(root.Transform);
            var sprite = label.AddComponent<SpriteRenderer>();
            var clip = new AnimationClip("show")
                .Curve("Label", "position.y", ClipCurve.Linear(0, 0, 1, 2))
                .Curve("Label", "color.a", ClipCurve.Linear(0, 1, 1, 0))
                .Curve("Label", "material._Cutoff", ClipCurve.Linear(0, 0, 1, 1))
                .Event(0.5f, "half");
            var animation = root.AddComponent<Animation>();
            animation.AddClip(clip);
            var events = new List<string>();
            animation.EventFired += events.Add;
            return (label, sprite, animation, events);
        });

        host.FrameSeconds = 0.25f;
        // Playback starts without a call to `Play`. Three frames make 0.75 s: height 2 × 0.75 =
        // 1.5, alpha 1 − 0.75 = 0.25, cutoff 0.75, and the event at 0.5 has been passed once.
        host.Step(3);
        Assert.Equal(1.5f, label.Transform.LocalPosition.Y, 1e-4f);
        Assert.Equal(0.25f, sprite.Color.A, 1e-4f);
        // The animated material value lands in the renderer's property block, with a single float
        // held in X.
        Assert.True(sprite.PropertyBlock.TryGet(ShaderProperty.Cutoff, out var cutoff));
        Assert.Equal(0.75f, cutoff.Value.X, 1e-4f);
        Assert.Equal(["half"], events);
        // Three more frames reach 1.5 s, beyond the clip's end at 1, so the last value is held and
        // playback ends.
        host.Step(3);
        Assert.Equal(2f, label.Transform.LocalPosition.Y, 1e-4f);
        Assert.False(animation.IsPlaying);
        // The property name is checked when the curve is added, not when the clip plays.
        Assert.Throws<ArgumentException>(() => new AnimationClip("bad").Curve("", "rotation.q", ClipCurve.Constant(0)));
    }

    [Fact]
    public void An_animator_follows_triggers_and_exit_times_and_plays_named_states()
    {
        using var host = new HeadlessHost();
        // The null source lets "exit" fire without naming the state it leaves. Exit time is a
        // fraction of the clip's length, so 1 means the end of the 0.5 s "Open" clip.
        var controller = new AnimatorController()
            .State("Idle", new AnimationClip("idle") { WrapMode = ClipWrapMode.Loop }.Curve("", "scale.x", ClipCurve.Linear(0, 1, 1, 2)))
            .State("Open", new AnimationClip("open").Curve("", "position.y", ClipCurve.Linear(0, 0, 0.5f, 1)))
            .State("Gone", new AnimationClip("gone").Curve("", "active", ClipCurve.Constant(0)))
            .Transition("Idle", "Open", trigger: "open")
            .Transition("Open", "Idle", hasExitTime: true, exitTime: 1f)
            .Transition(null, "Gone", trigger: "exit");
        var animator = host.Run(() =>
        {
            var go = new GameObject("Box");
            var a = go.AddComponent<Animator>();
            a.Controller = controller;
            return a;
        });
        host.FrameSeconds = 0.1f;
        host.Step(5);
        Assert.Equal("Idle", animator.CurrentState);

        // A trigger nothing listens to in this state waits; one that matches moves on at once.
        animator.SetTrigger("open");
        host.Step();
        Assert.Equal("Open", animator.CurrentState);
        // Six frames make 0.6 s, enough to finish "Open" and take its exit transition back.
        host.Step(6);
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetTrigger("exit");
        host.Step();
        Assert.Equal("Gone", animator.CurrentState);
        // The "active" curve at 0 switches off the animator's own object.
        Assert.False(animator.GameObject.ActiveSelf);

        // Announced before the failing call, since `Play` reports an unknown state by a log
        // message and a false result, not an exception.
        host.Log.Expect("no state");
        host.Run(() =>
        {
            Assert.False(animator.Play("Missing"));
            Assert.True(animator.Play("Open"));
        });
        // Read without another step: `Play` changes state at once, with no transition from "Gone"
        // and although the object was switched off.
        Assert.Equal("Open", animator.CurrentState);
    }
}
