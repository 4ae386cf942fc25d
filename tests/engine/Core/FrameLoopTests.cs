/*
 * Checks the runtime's frame loop through HeadlessHost, which lets a test advance frames by hand
 * and so count them exactly. The usual pattern is to do set-up inside host.Run, where
 * Runtime.Current is that host's runtime, then call host.Step and compare what was recorded. The
 * tests cover behaviour callbacks, timers, awaits, scene loads, pausing, quitting and repeatable
 * random numbers. Disposing a host throws if errors were logged that the test did not expect, so
 * an otherwise passing test can still fail at its end.
 */
using R3;
using Verdance.Engine;
using Verdance.Engine.Tweens;

namespace Verdance.Engine.Tests.Core;

public class FrameLoopTests
{
    /// <summary>
    /// Appends one entry per callback, so a single list shows both which callbacks ran and in what
    /// order.
    /// </summary>
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = new();

        public string Tag { get; set; } = "";

        protected override void Awake() => Calls.Add(Tag + "awake");

        protected override void OnEnable() => Calls.Add(Tag + "enable");

        protected override void Start() => Calls.Add(Tag + "start");

        protected override void Update() => Calls.Add(Tag + "update");

        protected override void LateUpdate() => Calls.Add(Tag + "late");

        protected override void OnDisable() => Calls.Add(Tag + "disable");

        protected override void OnDestroy() => Calls.Add(Tag + "destroy");

        protected override void OnRelease() => Calls.Add(Tag + "release");
    }

    /// <summary>
    /// Fails in each update; the counter goes up before the throw, so it shows whether the
    /// behaviour is still called after failing.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        public int Updates { get; private set; }

        protected override void Update()
        {
            Updates++;
            throw new InvalidOperationException("boom in update");
        }
    }

    [Fact]
    public void Behaviour_life_follows_activity_and_destruction()
    {
        using var host = new HeadlessHost();
        // The parent is made inactive before the component is added; an active parent would let
        // the recorder wake at once.
        var recorder = host.Run(() =>
        {
            var parent = new GameObject("parent");
            var child = new GameObject("child");
            child.Transform.SetParent(parent.Transform);
            parent.SetActive(false);
            return child.AddComponent<Recorder>();
        });

        Assert.Empty(recorder.Calls); // an inactive object does not wake its behaviours
        host.Run(() => recorder.GameObject.Transform.Parent!.GameObject.SetActive(true));
        host.Step();
        host.Run(() => recorder.Enabled = false);
        // A whole frame while disabled: the expected list has a single update, so this step must
        // add none.
        host.Step();
        host.Run(() => GameObject.Destroy(recorder.GameObject.Transform.Parent!.GameObject));
        Assert.False(recorder.GameObject.IsDestroyed); // destruction waits for the frame's end
        host.Step();

        // disable appears once because the recorder was already disabled when destroyed; destroy
        // and release then come in that order at the end of the frame.
        Assert.Equal(["awake", "enable", "start", "update", "late", "disable", "destroy", "release"], recorder.Calls);
        Assert.True(recorder.GameObject.IsDestroyed);
    }

    [Fact]
    public void A_behaviour_that_never_woke_is_still_released_with_its_object()
    {
        // A window made hidden and never shown: what it subscribed to from outside must still end with it.
        using var host = new HeadlessHost();
        var recorder = host.Run(() =>
        {
            var hidden = new GameObject("hidden");
            hidden.SetActive(false);
            return hidden.AddComponent<Recorder>();
        });
        host.Step();
        host.Run(() => GameObject.Destroy(recorder.GameObject));
        host.Step();

        // Without awake there is no enable, disable or destroy either, so release is the place for
        // clean-up that must happen in any case.
        Assert.Equal(["release"], recorder.Calls);
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_next_frame_runs()
    {
        using var host = new HeadlessHost();
        // Announces the error beforehand, or disposing the host would fail the test. One call
        // covers all three occurrences.
        host.Log.Expect("boom in update");
        var (thrower, after) = host.Run(() =>
        {
            var go = new GameObject("x");
            // Both sit on one object with the thrower added first, so its exception comes before
            // the recorder's turn in the same frame.
            return (go.AddComponent<Thrower>(), go.AddComponent<Recorder>());
        });

        host.Step(3);

        Assert.Equal(3, thrower.Updates);
        Assert.Equal(3, after.Calls.Count(c => c == "update"));
        Assert.Equal(3, host.Log.ErrorCount);
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("Thrower.Update", StringComparison.Ordinal)); // with its stack
    }

    [Fact]
    public void Unexpected_errors_fail_the_host()
    {
        // No using here, because Dispose itself is the call expected to throw.
        var host = new HeadlessHost();
        host.Run(() => Log.Error("something broke"));
        Assert.Throws<InvalidOperationException>(host.Dispose);
    }

    [Fact]
    public void Timers_due_together_fire_in_the_order_set_and_follow_the_time_scale()
    {
        // Long frames keep the sums short: each step is 0.1 s of real time and, with the scale of
        // 0.5 set below, 0.05 s of game time.
        using var host = new HeadlessHost { FrameSeconds = 0.1f };
        var fired = new List<string>();
        host.Run(() =>
        {
            var timers = host.Runtime.Timers;
            timers.After(0.25, () => fired.Add("b"));
            timers.After(0.25, () => fired.Add("c"));
            timers.After(0.15, () => fired.Add("a"));
            timers.After(0.25, () => fired.Add("real"), unscaledTime: true);
            timers.AfterFrames(1, () => fired.Add("frame"));
            // Set after the timers were made, and it still slows them: scaled timers follow the
            // game clock as it runs, not a due time fixed in real seconds.
            host.Runtime.Time.TimeScale = 0.5f;
        });

        host.Step(3); // 0.3 s real, 0.15 s game
        Assert.Equal(["frame", "real", "a"], fired);
        // Five frames make 0.25 s of game time, so b and c fall due together and fire in the order
        // they were set.
        host.Step(2);
        Assert.Equal(["frame", "real", "a", "b", "c"], fired);
    }

    [Fact]
    public async Task Awaits_resume_on_the_main_thread_in_a_later_frame()
    {
        using var host = new HeadlessHost();
        // Stays null if the body never resumes, which makes the checks below fail.
        int? resumedFrame = null;
        Runtime? resumedOn = null;
        host.Run(() =>
        {
            async Task Body()
            {
                await host.Runtime.NextFrame(2);
                resumedFrame = host.Runtime.Time.FrameCount;
                resumedOn = Runtime.CurrentOrNull;
            }

            // Not awaited, since the body can go on only when frames are stepped, and that happens
            // further down on this same thread.
            _ = Body();
        });

        host.Step(4);
        Assert.Equal(host.Runtime, resumedOn);
        // Waiting two frames may end in frame 2 or 3; the test leaves open whether the frame in
        // progress counts.
        Assert.InRange(resumedFrame!.Value, 2, 3);
        await Task.CompletedTask;
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_on_the_main_thread_inside_a_frame()
    {
        using var host = new HeadlessHost();
        var mainThread = Environment.CurrentManagedThreadId;
        var worker = new TaskCompletionSource<int>();
        var resumed = new List<(int Thread, int Frame, bool Current)>();
        host.Run(() =>
        {
            async Task Body()
            {
                await worker.Task;
                resumed.Add((Environment.CurrentManagedThreadId, host.Runtime.Time.FrameCount, Runtime.CurrentOrNull == host.Runtime));
                await host.Runtime.Delay(0.5);
                resumed.Add((Environment.CurrentManagedThreadId, host.Runtime.Time.FrameCount, Runtime.CurrentOrNull == host.Runtime));
            }

            _ = Body();
        });
        host.Step();

        // Join makes sure the result is set before the next check, so the empty list proves that
        // the continuation is held back and not merely late.
        var thread = new Thread(() => worker.SetResult(Environment.CurrentManagedThreadId));
        thread.Start();
        thread.Join();
        Assert.Empty(resumed); // waits for the main thread's next frame
        host.Step();
        // The step before the worker was frame 1, so the continuation runs in frame 2, on the
        // thread that steps the host and with its runtime current.
        Assert.Equal((mainThread, 2, true), Assert.Single(resumed));
        host.Step(30);
        Assert.Equal((mainThread, 32, true), resumed[1]); // half a second of game time after frame 2 is thirty frames
    }

    [Fact]
    public void Watches_deliver_the_first_value_then_changes_in_subscription_order_on_inactive_objects()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        // An array gives the watches a fixed object whose content the test can change between
        // frames.
        var holder = new int[] { 1 };
        host.Run(() =>
        {
            var inactive = new GameObject("inactive");
            inactive.SetActive(false);
            Observable.EveryValueChanged(holder, h => h[0]).Subscribe(v => seen.Add("first " + v));
            Observable.EveryValueChanged(holder, h => h[0]).Subscribe(v => seen.Add("second " + v));
        });

        host.Step();
        holder[0] = 2;
        host.Step();

        // Both watches report 1 before either reports 2, and within a frame they keep the order of
        // subscription.
        Assert.Equal(["first 1", "second 1", "first 2", "second 2"], seen);
    }

    [Fact]
    public void Scene_loads_take_effect_at_the_end_of_the_frame_and_persistent_objects_survive()
    {
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        // The callback runs when the scene loads, and what it creates belongs to that scene, which
        // is why Find on the scene can reach a-root.
        runtime.Scenes.Register("A", _ => new GameObject("a-root"));
        runtime.Scenes.Register("B", _ => new GameObject("b-root"));
        runtime.Scenes.Register("Overlay", _ => new GameObject("overlay-root"));
        GameObject keeper = null!;
        host.Run(() =>
        {
            keeper = new GameObject("keeper");
            GameObject.DontDestroyOnLoad(keeper);
            runtime.Scenes.LoadScene("A");
            // Still inside the call that asked for the load: the scene must not exist until the
            // frame ends.
            Assert.Null(runtime.Scenes.GetSceneByName("A"));
        });
        host.Step();
        var a = runtime.Scenes.GetSceneByName("A")!;
        var aRoot = a.Find("a-root")!;

        host.Run(() => runtime.Scenes.LoadScene("Overlay", LoadSceneMode.Additive));
        host.Step();
        // An additive load leaves A in place and active; the plain load of B further down replaces
        // A and Overlay alike.
        Assert.Same(a, runtime.Scenes.ActiveScene);
        Assert.NotNull(runtime.Scenes.GetSceneByName("Overlay")!.Find("overlay-root"));

        host.Run(() => runtime.Scenes.LoadScene("B"));
        host.Step();
        Assert.True(aRoot.IsDestroyed);
        Assert.Null(runtime.Scenes.GetSceneByName("Overlay"));
        Assert.Equal("B", runtime.Scenes.ActiveScene.Name);
        Assert.False(keeper.IsDestroyed);
        // B alone is counted: the scene that keeps the persistent objects is not in this list.
        Assert.Single(runtime.Scenes.LoadedScenes);
    }

    /// <summary>
    /// What a scene set going ends with it when it unloads: its timers (one-shot, repeating, by frames, scaled or not) never
    /// fire in the next scene, and its tweens stop where they stand; those of the persistent scene, or aimed at a persistent
    /// object, go on.
    /// </summary>
    [Fact]
    public void A_scenes_timers_and_tweens_end_with_it_while_persistent_ones_go_on()
    {
        using var host = new HeadlessHost();
        var runtime = host.Runtime;
        runtime.Scenes.Register("A", _ => { });
        runtime.Scenes.Register("B", _ => { });
        host.Run(() => runtime.Scenes.LoadScene("A"));
        host.Step();
        var fired = new List<string>();
        var values = new Dictionary<string, float>();
        GameObject keeper = null!;
        host.Run(() =>
        {
            var timers = runtime.Timers;
            // A timer set without a scene belongs to the scene active at that moment, here A.
            timers.After(0.5, () => fired.Add("scaled"));
            timers.After(0.5, () => fired.Add("unscaled"), unscaledTime: true);
            timers.AfterFrames(5, () => fired.Add("frames"));
            timers.Every(0.2, () => fired.Add("every"));
            timers.After(0.5, () => fired.Add("persistent"), scene: runtime.Scenes.PersistentScene);
            keeper = new GameObject("keeper");
            GameObject.DontDestroyOnLoad(keeper);
            var runner = runtime.Tweens;
            runner.FromTo(0f, 1f, 1f, v => values["scene"] = v);
            runner.FromTo(0f, 1f, 1f, v => values["keeper"] = v).SetTarget(keeper);
            // A target that is a component counts as its object, so a tween on the keeper's
            // transform lives on like one on the keeper.
            runner.FromTo(0f, 1f, 1f, v => values["keeper's transform"] = v).SetTarget(keeper.Transform);
            // Takes effect at the end of the next step, so A's tween runs for one frame and writes
            // a value before it is stopped.
            runtime.Scenes.LoadScene("B");
        });
        host.Step();
        // A copy, because the tweens go on writing into values; comparing with the live dictionary
        // would prove nothing.
        var stood = new Dictionary<string, float>(values);

        // Ninety frames are 1.5 s, longer than the longest timer or tween here, so whatever is
        // still alive has to show.
        host.Step(90);

        Assert.Equal(["persistent"], fired);
        Assert.Equal(stood["scene"], values["scene"]);
        Assert.Equal((1f, 1f), (values["keeper"], values["keeper's transform"]));

        // The next scene's own go on as before.
        host.Run(() => runtime.Timers.After(0.1, () => fired.Add("next scene")));
        host.Step(30);
        Assert.Equal(["persistent", "next scene"], fired);
    }

    [Fact]
    public void Focus_loss_and_minimising_pause_and_closing_asks_to_quit()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        host.Runtime.Paused += p => seen.Add(p ? "pause" : "resume");
        host.Runtime.Quitting += () => seen.Add("quit");

        // Only the press is posted, so the axis would stay held after the focus is lost unless the
        // runtime cleared it.
        host.Post(InputEvent.KeyPress(Key.Right));
        host.Step();
        host.Post(new InputEvent(InputEventKind.FocusLost));
        host.Step();
        Assert.Equal(0f, host.Runtime.Input.GetAxis("Horizontal")); // its release will never arrive
        // After the first FocusGained resumes the game, the window is minimised and gains focus
        // again; that second gain adds nothing, and Restored brings the resume.
        foreach (var kind in new[] { InputEventKind.FocusGained, InputEventKind.Minimized, InputEventKind.FocusGained, InputEventKind.Restored })
        {
            host.Post(new InputEvent(kind));
            host.Step();
        }

        Assert.Equal(["pause", "resume", "pause", "resume"], seen); // focus while minimised still waits for the window
        host.Post(new InputEvent(InputEventKind.CloseRequested));
        host.Step();
        // A close request only sets this flag. The final pause and the quit event come from the
        // Quit call that follows, so the list grows by exactly those two.
        Assert.True(host.Runtime.QuitRequested);
        host.Runtime.Quit();
        Assert.Equal(["pause", "resume", "pause", "resume", "pause", "quit"], seen);
    }

    [Fact]
    public void Quit_pauses_first_then_runs_the_quit_listeners_once()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        host.Runtime.Paused += p => order.Add("pause " + p);
        host.Runtime.Quitting += () => order.Add("quit");
        host.Runtime.Quit();
        // The second call must add nothing, neither another pause nor another quit.
        host.Runtime.Quit();
        Assert.Equal(["pause True", "quit"], order);
    }

    [Fact]
    public void Several_runtimes_in_one_process_keep_their_own_clocks_and_random_sources()
    {
        using var one = new HeadlessHost(seed: 7);
        using var two = new HeadlessHost(seed: 7);
        one.Step(5);
        two.Step(2);
        Assert.Equal(5, one.Runtime.Time.FrameCount);
        Assert.Equal(2, two.Runtime.Time.FrameCount);
        // The hosts share a seed but have run 5 and 2 frames. Equal draws show that empty frames
        // use up no random numbers and that neither host draws from the other's source.
        Assert.Equal(one.Run(() => Runtime.Current.Random.Range(0, 1000)), two.Run(() => Runtime.Current.Random.Range(0, 1000)));
    }

    [Fact]
    public async Task Runtimes_stepping_on_parallel_threads_each_replay_the_same_run_from_one_seed()
    {
        // One complete run with a host of its own, returning its log. It is static, so the
        // parallel runs cannot share test state through captured variables.
        static List<int> Play()
        {
            using var host = new HeadlessHost(seed: 42);
            var seen = new List<int>();
            host.Run(() =>
            {
                Observable.EveryUpdate().Subscribe(_ => seen.Add(Runtime.Current.Random.Range(0, 1000)));
                // Negative entries cannot be mistaken for the draws, which lie from 0 to 999, so
                // comparing lists also compares where timer and frame callbacks interleave.
                host.Runtime.Timers.Every(0.05, () => seen.Add(-Runtime.Current.Time.FrameCount));
            });
            host.Step(300);
            return seen;
        }

        // LongRunning asks for a separate thread per run instead of queueing on the pool, so that
        // the four really overlap.
        var runs = Enumerable.Range(0, 4).Select(_ => Task.Factory.StartNew(Play, TaskCreationOptions.LongRunning)).ToArray();
        var results = await Task.WhenAll(runs);
        // Only the first length is checked, because the next line compares every run with the
        // first, element by element.
        Assert.Equal(300 + 100, results[0].Count); // a value each frame, and the timer's every three frames
        Assert.All(results, result => Assert.Equal(results[0], result));
    }
}
