/*
 * Exercises the tween runner by advancing it by hand with fixed time steps, so each expected value
 * can be worked out from elapsed time. Tweens read and write the value field or locals through
 * delegates, and callbacks append to a shared event list whose order is then compared. The cases
 * cover easing curves, delays, loops, killing, sequences, unscaled time and allocation.
 */
using System.Numerics;
using Verdance.Engine.Tweens;

namespace Verdance.Engine.Tests.Tweens;

public sealed class TweenTests
{
    /// <summary>
    /// With linear as the default ease, a tween's value is simply its elapsed fraction of the way,
    /// unless a test sets another ease.
    /// </summary>
    private readonly TweenRunner runner = new() { DefaultEase = Ease.Linear };
    private readonly List<string> events = [];
    private float value;

    private Tweener<float> TweenValue(float end, float duration) => runner.To(() => value, v => value = v, end, duration);

    /// <summary>
    /// Passes the same delta as scaled and unscaled time, so this helper behaves like a game
    /// running at normal speed.
    /// </summary>
    private void Step(int frames, float delta = 0.25f)
    {
        for (var i = 0; i < frames; i++)
            runner.Update(delta, delta);
    }

    /// <summary>
    /// The values follow from the curve formulas, for example InOutCubic at 0.25 is 4 * 0.25^3 =
    /// 0.0625, and InBounce at 0.5 is 1 minus OutBounce at 0.5, or 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.2f, -0.046450f)]
    [InlineData(Ease.OutBack, 0.8f, 1.046450f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866025f)]
    public void Named_eases_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_zero_ends_at_one_and_is_continuous()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // Exact ends could be special cases, so points just inside them must also be close to
            // 0 and 1. The pair around 0.5 looks for a jump where in-out curves change halves.
            Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 2);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 2);
            Assert.InRange(Math.Abs(Easing.Evaluate(ease, 0.4999f) - Easing.Evaluate(ease, 0.5001f)), 0f, 0.05f);
        }
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_ends_and_reports_each_stage_once()
    {
        value = 1f;
        TweenValue(3f, 1f).SetDelay(0.5f)
            .OnStart(() => events.Add($"start {value}"))
            .OnComplete(() => events.Add($"complete {value}"))
            .OnKill(() => events.Add("kill"));

        // The first step uses 0.25 s of the delay, then the value moves to 2. Two more steps end
        // the delay and play 0.25 s, giving 2 + (3 - 2) * 0.25 = 2.25; a start read at creation
        // would give 1.5.
        Step(1);
        value = 2f;
        Step(2);
        Assert.Equal(2.25f, value, 4);
        Step(10);

        Assert.Equal(3f, value);
        Assert.Equal(["start 2", "complete 3", "kill"], events);
        Assert.Equal(0, runner.Count);
    }

    /// <summary>
    /// Half-second steps land exactly on the loop boundary at 1 s, where the value is still the end
    /// of the first loop. The second loop then runs from 0 again, back from 1, or from 1 up to 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 0.5f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f })]
    public void Loops_restart_reverse_or_add_up(LoopType type, float[] expected)
    {
        var steps = 0;
        TweenValue(1f, 1f).SetLoops(2, type).OnStepComplete(() => steps++);

        var seen = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            Step(1, 0.5f);
            seen.Add(value);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(2, steps);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void An_endless_yoyo_keeps_going_until_killed_where_it_stands()
    {
        var completed = false;
        var tween = TweenValue(1f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        // 403 steps of 0.25 s make 100.75 s. A hundred loops is an even number, so the tween is
        // heading forwards and stands at 0.75.
        Step(403, 0.25f);
        Assert.Equal(0.75f, value, 4);
        tween.Kill();
        Step(1);

        Assert.Equal(0.75f, value, 4);
        Assert.False(completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Complete_and_kill_with_completion_jump_to_the_end_but_plain_kill_does_not()
    {
        float a = 0f, b = 0f, c = 0f;
        var completions = 0;
        var ta = runner.To(() => a, v => a = v, 10f, 1f).OnComplete(() => completions++);
        runner.To(() => b, v => b = v, 10f, 1f).SetTarget("b").OnComplete(() => completions++);
        var tc = runner.To(() => c, v => c = v, 10f, 1f).SetTarget("c");
        // One step takes all three to 2.5; the plainly killed one must still be there after four
        // more steps, long enough to have finished.
        Step(1);

        ta.Complete();
        Assert.Equal(1, runner.KillByTarget("b", complete: true));
        tc.Kill();
        Step(4);

        Assert.Equal((10f, 10f, 2.5f), (a, b, c));
        Assert.Equal(2, completions);
        Assert.False(runner.IsTweening("c"));
    }

    [Fact]
    public void A_sequence_places_tweens_and_callbacks_on_one_timeline()
    {
        float x = 0f, y = 0f;
        // Join starts with the tween appended before it, so x runs from 0 to 1 s and y from 0 to
        // 0.5 s. The interval reaches 1.5 s, where the callback sits, and the last tween ends at
        // 2.5 s. The inserted callback adds no length.
        var sequence = runner.Sequence()
            .Append(runner.To(() => x, v => x = v, 1f, 1f))
            .Join(runner.To(() => y, v => y = v, 2f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => events.Add($"mid {x} {y}"))
            .Append(runner.To(() => x, v => x = v, 0f, 1f))
            .InsertCallback(0.25f, () => events.Add("early"))
            .OnComplete(() => events.Add("done"));
        Assert.Equal(2.5f, sequence.Duration);

        Step(1);
        Assert.Equal((0.25f, 1f), (x, y));
        // Now at 2 s, halfway through the last tween. It reads 0.5 because that tween took its
        // start of 1 when its turn came; the 0 that x held at creation would give 0.
        Step(7);
        Assert.Equal(0.5f, x, 4);
        Step(2);

        Assert.Equal(0f, x);
        Assert.Equal(["early", "mid 1 2", "done"], events);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void A_looping_sequence_replays_its_children_and_callbacks_each_loop()
    {
        runner.Sequence()
            .Append(runner.To(() => value, v => value = v, 1f, 0.5f))
            .Append(runner.To(() => value, v => value = v, 3f, 0.5f))
            .AppendCallback(() => events.Add($"end {value}"))
            .SetLoops(2);

        Step(1, 0.25f);
        Assert.Equal(0.5f, value);
        // At 1.25 s the second loop is 0.25 s in. The value 0.5 shows the first child playing from
        // 0 again, since starting from the 3 left by the first loop would give 2.
        Step(4, 0.25f);
        Assert.Equal(0.5f, value);
        Step(3, 0.25f);

        Assert.Equal(3f, value);
        Assert.Equal(["end 3", "end 3"], events);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_children_backwards_on_the_way_back()
    {
        runner.Sequence()
            .Append(runner.To(() => value, v => value = v, 1f, 0.5f))
            .Append(runner.To(() => value, v => value = v, 3f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);

        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            Step(1, 0.25f);
            seen.Add(value);
        }

        // The backward half passes through the second child first, then the first, mirroring the
        // forward values around the peak of 3.
        Assert.Equal([0.5f, 1f, 2f, 3f, 2f, 1f, 0.5f, 0f], seen);
    }

    [Fact]
    public void Unscaled_tweens_play_while_the_game_is_paused()
    {
        var position = Vector3.Zero;
        var colour = Color.Black;
        runner.To(() => position, v => position = v, new Vector3(2f, 4f, 0f), 1f).SetIgnoreTimeScale();
        runner.To(() => colour, v => colour = v, Color.White, 1f).SetEase(Ease.OutBack);

        // No scaled time but half a second of unscaled time: position gets halfway, colour stays
        // put.
        runner.Update(0f, 0.5f);

        Assert.Equal(new Vector3(1f, 2f, 0f), position);
        Assert.Equal(Color.Black, colour);
        runner.Update(0.8f, 0.8f);
        Assert.True(colour.R > 1f, "an overshooting ease is not clamped");
    }

    [Fact]
    public void A_curve_from_content_can_serve_as_the_ease()
    {
        // The curve ends at 0.5 rather than 1. At half time it returns 0.25, and a quarter of the
        // way to 10 is 2.5.
        TweenValue(10f, 1f).SetEase(AnimationCurve.Linear(0f, 0f, 1f, 0.5f));

        Step(2);

        Assert.Equal(2.5f, value, 4);
    }

    [Fact]
    public void Updating_warm_tweens_allocates_nothing()
    {
        for (var i = 0; i < 50; i++)
            TweenValue(i, 100f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => { });
        runner.Sequence()
            .Append(TweenValue(1f, 10f))
            .AppendCallback(() => { })
            .Append(TweenValue(0f, 10f)).SetLoops(-1);
        // Lets the tweens start before counting, so that first-frame setup stays out of the
        // measurement.
        Step(3, 0.01f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(500, 0.01f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
