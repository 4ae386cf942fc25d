using System.Diagnostics;
using Verdance.App;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Desktop;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.UI.Framework;

namespace Verdance.Tools.Bench;

/// <summary>
/// The measured run, in a process of its own so its start is the game's: the real window at 1280×720 on the profile the
/// saved session lives in, the lobby, "Continue", then the session drawn frame after frame with no cap, and last the floor.
/// An earlier start only goes as far as the map, so that the measured start is a player's usual one.
/// </summary>
internal sealed class WindowBench(TextWriter errors, int frames, bool earlierStart = false)
{
    private const int SceneFrames = 3000;
    private const int WarmFrames = 120;
    private const int FloorFrames = 300;
    private const int MinimizedFrames = 30;

    /// <summary>Frames after a window comes or goes that the allocation median leaves out: its layout settles meanwhile.</summary>
    private const int WindowSettleFrames = 60;

    /// <summary>Frames between presses of Escape while windows are opened and closed.</summary>
    private const int EscapeEvery = 40;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private DesktopHost host = null!;
    private double last;

    public BenchResult? Run()
    {
        // As the game starts: what the last run compiled is compiled ahead on other cores.
        StartProfile.Begin();
        var processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var toMain = (DateTime.UtcNow - processStart).TotalMilliseconds;

        // As the game starts: the content loads while the window opens, and the map goes on building behind the menu.
        var content = Task.Run(() => GameContent.LoadBeforeMap());
        host = new DesktopHost();
        var window = clock.Elapsed.TotalMilliseconds;
        using (host)
        {
            using (host.Runtime.Enter())
                GameEntry.Start(host.Runtime, content.GetAwaiter().GetResult());
            var entry = clock.Elapsed.TotalMilliseconds;
            last = clock.Elapsed.TotalSeconds;

            if (!FrameUntil(() => Scenes.Started(host.Runtime, SceneNames.Lobby) is not null))
                return Fail("the lobby did not come up");
            var lobbyStarted = clock.Elapsed.TotalMilliseconds;
            if (!FrameUntil(() => Scenes.Usable(host.Runtime)))
                return Fail("the lobby stayed behind the loading panel");
            var startMs = (DateTime.UtcNow - processStart).TotalMilliseconds;
            errors.WriteLine($"bench: start: {toMain:0} ms to the bench, {window:0} ms to open the window, {entry - window:0} ms more for the content " +
                $"and the first scene, {lobbyStarted - entry:0} ms of frames to the lobby's start " +
                $"and {clock.Elapsed.TotalMilliseconds - lobbyStarted:0} ms more while the loading panel fades");

            var lobby = Scenes.Started(host.Runtime, SceneNames.Lobby)!;
            if (!Enter(() => ProjectContext.Get().Resolve<AppSessionData>().HasSavedCoreSession))
                return Fail("the profile has no session to continue");

            // The frames are measured at full quality: a first session on a slow machine would otherwise measure its frame
            // rate, find it low and draw the map at a reduced scale part of the way through.
            Enter(() =>
            {
                var data = ProjectContext.Get().Resolve<AppSessionData>();
                data.PerformanceVerified.Value = true;
                data.PerformanceMode.Value = false;
            });
            var loadMs = Load(lobby);
            if (loadMs is null)
                return Fail("the session did not come up");

            if (earlierStart)
            {
                errors.WriteLine($"bench: an earlier start, which notes what the start compiles for the next: startMs {startMs:0}, loadMs {loadMs:0}");
                return null;
            }

            var core = Scenes.Started(host.Runtime, SceneNames.Core)!;
            var screens = Enter(() => core.Resolve<ICoreScreens>());
            var ui = Enter(() => core.Resolve<UIService>());
            var entities = Enter(() => core.Resolve<EntitiesContainer>());
            var time = Enter(() => core.Resolve<Model.Settings.TimeSettings>());
            var state = Enter(() => core.Resolve<CoreStateProperty>());
            Enter(() =>
            {
                foreach (var camera in host.Runtime.Rendering.Cameras)
                    camera.RenderScale = 1f;
            });

            for (var i = 0; i < WarmFrames; i++)
                Frame();

            // The session as a player watches it: the clock at normal speed, ticks falling, no window coming or going.
            var frameMs = new Samples(frames);
            var updateMs = new Samples(frames);
            var alloc = new Samples(frames);
            var shown = Enter(() => ui.CurrentWindow);
            var settled = 0;
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            for (var i = 0; i < frames; i++)
            {
                CloseStrayPopup(screens);
                var (frame, step, bytes) = Frame();
                frameMs.Add(frame);
                updateMs.Add(step);
                var now = Enter(() => ui.CurrentWindow);
                settled = ReferenceEquals(now, shown) ? settled + 1 : 0;
                shown = now;
                if (settled > WindowSettleFrames)
                    alloc.Add(bytes);
            }

            var cpuMs = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;

            // Windows opening and closing by the back key, with the clock at its fastest so ticks fall often.
            var busy = new Samples(frames);
            Enter(() => entities.Tick.TimeScale.Value = time.timeScaleSuperFastProduction);
            for (var i = 0; i < frames && Enter(() => state.Value) == CoreStates.Playing; i++)
            {
                // The back key opens the settings over the map, and halfway through the cycle the popup in front is closed
                // (the back key from there would leave the session). Late in this session a disaster notice comes up
                // soon: closed unanswered once its time to answer is out, it opens again in the next frame, and the back
                // key does nothing while it is in front; so from then on the cycle is that notice closing and opening.
                var phase = i % EscapeEvery;
                if (phase == 0 && Enter(() => screens.Current) == CoreScreen.Game)
                    host.Post(InputEvent.KeyPress(Key.Escape));
                else if (phase == 1)
                    host.Post(InputEvent.KeyRelease(Key.Escape));
                else if (phase == EscapeEvery / 2)
                    CloseStrayPopup(screens);
                busy.Add(Frame().FrameMs);
            }

            Enter(() => entities.Tick.TimeScale.Value = 1);
            var minimizedDraws = Minimized();

            var floor = new Samples(FloorFrames);
            for (var i = 0; i < FloorFrames; i++)
            {
                var start = clock.Elapsed.TotalMilliseconds;
                host.DrawFloor();
                floor.Add(clock.Elapsed.TotalMilliseconds - start);
            }

            errors.WriteLine($"bench: {frameMs.Count} quiet frames, {busy.Count} busy frames, {alloc.Count} frames counted for allocation");
            errors.WriteLine($"bench: {cpuMs:0.0} ms of process CPU a quiet frame, all threads; load average {LoadAverage()}");
            errors.WriteLine($"bench: quiet p99 {frameMs.Percentile(99):0.0} ms, update p99 {updateMs.Percentile(99):0.00} ms, alloc p90 {alloc.Percentile(90):0} B");
            return new BenchResult(floor.Median, frameMs.Median, busy.Percentile(99), updateMs.Median, alloc.Median, startMs, loadMs.Value,
                PeakResidentMb(), minimizedDraws, cpuMs);
        }
    }

    private BenchResult? Fail(string reason)
    {
        errors.WriteLine($"bench: {reason}");
        return null;
    }

    /// <summary>"Continue" in the lobby; milliseconds until the map can be used, without the frames spent fading.</summary>
    private double? Load(InjectionScope lobby)
    {
        var start = clock.Elapsed.TotalMilliseconds;
        Enter(() => lobby.Resolve<LobbySignals>().ContinueRequested.Invoke());
        var fading = 0.0;
        for (var i = 0; i < SceneFrames; i++)
        {
            var wasFading = Scenes.Fading(host.Runtime);
            var (frame, _, _) = Frame();
            if (wasFading)
                fading += frame;
            if (Scenes.Started(host.Runtime, SceneNames.Core) is not null && Scenes.Usable(host.Runtime))
                return clock.Elapsed.TotalMilliseconds - start - fading;
        }

        return null;
    }

    /// <summary>Frames drawn while the window is minimised: none, when all is well.</summary>
    private long Minimized()
    {
        host.SetMinimized(true);
        FrameUntil(() => host.Minimized, MinimizedFrames);
        var managed = host.Minimized;
        if (!managed)
        {
            // No window manager on this display: the event it would send goes into the window's queue instead.
            host.PostMinimized(true);
            FrameUntil(() => host.Minimized, MinimizedFrames);
            if (!host.Minimized)
            {
                errors.WriteLine("bench: the window could not be minimised; the minimised check was skipped");
                return -1;
            }
        }

        var drawn = host.FramesDrawn;
        for (var i = 0; i < MinimizedFrames; i++)
            Frame();
        var whileMinimized = host.FramesDrawn - drawn;
        if (managed)
            host.SetMinimized(false);
        else
            host.PostMinimized(false);
        FrameUntil(() => !host.Minimized, MinimizedFrames);
        return whileMinimized;
    }

    /// <summary>A popup in front is read and closed, as a player does.</summary>
    private void CloseStrayPopup(ICoreScreens screens) => Enter(() =>
    {
        if (screens.IsPopupInFront)
            screens.CloseCurrent();
    });

    private bool FrameUntil(Func<bool> condition, int maxFrames = SceneFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Frame();
        }

        return condition();
    }

    /// <summary>One frame as the game's own loop runs it, without pacing: milliseconds in all and in the step, bytes allocated.</summary>
    private (double FrameMs, double StepMs, long Bytes) Frame()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = clock.Elapsed.TotalSeconds;
        host.Step((float)(start - last));
        last = start;
        var stepped = clock.Elapsed.TotalSeconds;
        host.Draw();
        var end = clock.Elapsed.TotalSeconds;
        return ((end - start) * 1000, (stepped - start) * 1000, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private T Enter<T>(Func<T> action)
    {
        using var _ = host.Runtime.Enter();
        return action();
    }

    private void Enter(Action action)
    {
        using var _ = host.Runtime.Enter();
        action();
    }

    /// <summary>The machine's load over the last minute: wall-clock figures mean little when it is above the core count.</summary>
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] + $" on {Environment.ProcessorCount} cores" : "unknown";

    private static double PeakResidentMb()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }

        return Environment.WorkingSet / (1024.0 * 1024.0);
    }
}
