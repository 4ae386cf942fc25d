using Verdance.App;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.Tools.Play;

/// <summary>
/// One whole session of the shipped game on a headless host of its own, from a profile folder of its own: the lobby of a
/// new profile, the asked scenario unlocked at the asked difficulty, a new game, and a player until the session ends or its
/// time runs out. The clock runs at the game's fastest speed; its ticks are counted at normal speed.
/// </summary>
public sealed class SessionRunner(GameContent content, int scenario, Difficulties difficulty, PlayerKind kind)
{
    /// <summary>Minutes at normal speed after which a session still going is stopped as playing.</summary>
    public const double MaxMinutes = 40;

    /// <summary>Seconds of play per stepped frame: a tick every few frames at the fastest speed.</summary>
    private const float FrameSeconds = 0.25f;

    private const int SceneFrames = 600;

    /// <summary>Frames without a tick after which a session is given up as stuck: minutes of play at any speed.</summary>
    private const int StillFrames = 4000;

    /// <summary>
    /// Ticks after which the session is left for the lobby, the game closed and started again over its files, and the
    /// session continued from the main menu; 0 plays it through.
    /// </summary>
    public int ReloadEvery { get; init; }

    /// <summary>
    /// A profile folder to play in and keep, saves and all, instead of a new one in the temporary folder; a profile already
    /// there is read first and said to be whole or not.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>Called with each session as it came back from its files, before its player acts on it.</summary>
    public Action<SessionView>? Continued { get; init; }

    private HeadlessHost? host;
    private int pastErrors;

    public SessionResult Play(int seed)
    {
        var folder = DataFolder ?? Path.Combine(Path.GetTempPath(), "verdance-play-" + Guid.NewGuid().ToString("N"));
        pastErrors = 0;
        try
        {
            host = new HeadlessHost(seed, folder) { FailOnErrors = false };
            if (!host.Run(() => GameEntry.Start(host.Runtime, content)))
                return new SessionResult(seed, "NotStarted", 0, 0, host.Log.UnexpectedErrors().Count + 1);
            var result = PlayIn(seed, folder);
            return result with { Errors = pastErrors + Report(host!, seed) };
        }
        finally
        {
            host?.Dispose();
            host = null;
            try
            {
                if (DataFolder is null && Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A profile folder left behind in the temporary folder harms nothing.
            }
        }
    }

    private SessionResult PlayIn(int seed, string folder)
    {
        var host = this.host!;
        var lobby = StepUntilScene(host, SceneNames.Lobby);
        if (lobby is null)
            return new SessionResult(seed, "NoLobby", 0, 0, 0);
        if (DataFolder is not null)
            Console.Error.WriteLine(SavesRead(host, folder));
        // The new profile has the scenario open at the level, as a player who has won their way there would.
        host.Run(() => OpenedScenario.StartNewGame(lobby, scenario, difficulty));
        var core = StepUntilScene(host, SceneNames.Core);
        if (core is null)
            return new SessionResult(seed, "NoSession", 0, 0, 0);

        var view = host.Run(() => new SessionView(host, core));
        var time = view.Time;
        var maxTicks = (int)(MaxMinutes * 60 / time.TickDuration);
        var player = Players.Create(kind, view, new Random(seed));
        var fastest = false;
        var (lastTick, stillFrames) = (0, 0);
        var stuck = false;
        var (nextReload, reloads) = (ReloadEvery, 0);
        var earlier = (Taps: 0, Drags: 0, Bought: 0);
        var waited = 0;
        while (true)
        {
            if (ReloadEvery > 0 && view.Tick >= nextReload && host.Run(() => view.Screens.Current == CoreScreen.Game && !view.Screens.IsPopupInFront))
            {
                // What this player did is read while its session is still there to read it from.
                var (t, d, b) = player.Counts;
                earlier = (earlier.Taps + t, earlier.Drags + d, earlier.Bought + b);
                waited = Math.Max(waited, player.LongestWait);
                var leftAt = view.Tick;
                if (Reload(seed + ++reloads, folder) is not { } continued)
                    return new SessionResult(seed, "NotContinued", leftAt, leftAt * time.TickDuration / 60.0, 0);
                (host, view) = (this.host!, continued);
                if (Continued is { } seen)
                    host.Run(() => seen(view));
                player = Players.Create(kind, view, new Random(seed + reloads));
                (fastest, nextReload) = (false, view.Tick + ReloadEvery);
            }

            host.Step();
            var state = host.Run(() => view.State);
            if (state != CoreStates.Playing || view.Tick >= maxTicks)
                break;
            // A clock that stops for good (a window the player cannot answer) would never reach the time limit.
            (lastTick, stillFrames) = view.Tick == lastTick ? (lastTick, stillFrames + 1) : (view.Tick, 0);
            if (stillFrames > StillFrames)
            {
                stuck = true;
                break;
            }

            host.Run(player.Act);
            if (!fastest && host.Run(() => view.Screens.Current == CoreScreen.Game))
            {
                // The speed button at its last setting: a person can play the whole session at it.
                host.FrameSeconds = FrameSeconds;
                host.Run(() => view.Entities.Tick.TimeScale.Value = time.timeScaleSuperFastProduction);
                fastest = true;
            }
        }

        var (taps, drags, bought) = player.Counts;
        (taps, drags, bought) = (taps + earlier.Taps, drags + earlier.Drags, bought + earlier.Bought);
        // The longest the screen went without anything to decide, in seconds at normal speed.
        var wait = Math.Max(waited, player.LongestWait) * time.TickDuration;
        Console.Error.WriteLine($"seed {seed}: {taps} bubbles taken, {drags} squads ordered, {bought} projects bought, {reloads} reloads, longest wait {wait:0} s: {string.Join(", ", player.Purchases)}");
        var ticks = view.Tick;
        var outcome = stuck ? "Stuck" : host.Run(() => view.State) switch
        {
            CoreStates.Won => "Won",
            CoreStates.Lose => "Lost",
            _ => "Playing",
        };
        return new SessionResult(seed, outcome, ticks, ticks * time.TickDuration / 60.0, 0);
    }

    /// <summary>
    /// Leaves the session for the lobby, closes the game as its window would be closed, starts it again over the same folder
    /// and continues the saved session with the main menu's button; the session as it came back, or null.
    /// </summary>
    private SessionView? Reload(int seed, string folder)
    {
        var old = host!;
        var core = old.Run(() => old.Runtime.Scenes.GetSceneByName(SceneNames.Core)?.FindComponent<SceneContext>()?.Container);
        old.Run(() => core!.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
        var left = StepUntilScene(old, SceneNames.Lobby) is not null;
        old.Dispose();
        pastErrors += Report(old, seed);
        host = new HeadlessHost(seed, folder) { FailOnErrors = false };
        var fresh = host;
        if (!left || !fresh.Run(() => GameEntry.Start(fresh.Runtime, content)) || StepUntilScene(fresh, SceneNames.Lobby) is null)
            return null;
        var button = fresh.Run(() => fresh.Runtime.Scenes.FindComponent<UI.Lobby.Menu.MainMenuWindow>()?.ContinueButton);
        if (button is null || !fresh.Run(() => button.IsInteractable))
            return null;
        fresh.Click(fresh.Run(() => ((Engine.RectTransform)button.Transform).WorldRect.Center));
        var continued = StepUntilScene(fresh, SceneNames.Core);
        return continued is null ? null : fresh.Run(() => new SessionView(fresh, continued));
    }

    /// <summary>
    /// "saves: whole" when the game started on the folder's saves as they were, or "saves: broken" with the reason when it
    /// could not read one (and moved it aside).
    /// </summary>
    private static string SavesRead(HeadlessHost game, string folder)
    {
        var unread = game.Log.Lines.Where(l => l.Message.Contains("could not be read", StringComparison.Ordinal) || l.Message.Contains("is empty", StringComparison.Ordinal))
            .Select(l => l.Message)
            .Concat(Directory.EnumerateFiles(folder, "*.unreadable-*", SearchOption.AllDirectories).Select(Path.GetFileName).OfType<string>())
            .ToList();
        return unread.Count == 0 ? "saves: whole" : "saves: broken: " + string.Join("; ", unread);
    }

    /// <summary>Prints the first of the errors a game logged; their count.</summary>
    private static int Report(HeadlessHost game, int seed)
    {
        var errors = game.Log.UnexpectedErrors();
        foreach (var error in errors.Distinct().Take(3))
            Console.Error.WriteLine($"seed {seed}: {error}");
        return errors.Count;
    }

    private static InjectionScope? StepUntilScene(HeadlessHost host, string scene)
    {
        InjectionScope? Scope() => host.Run(() => host.Runtime.Scenes.GetSceneByName(scene)?.FindComponent<SceneContext>()?.Container);
        if (!host.StepUntil(() => Scope() is { IsStarted: true }, SceneFrames))
            return null;
        host.StepUntil(() => host.Run(() => UI.Scenes.LoadingPanel.Current is not { } panel || !panel.fadeCanvasGroup.BlocksRaycasts), SceneFrames);
        return Scope();
    }
}
