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

    public SessionResult Play(int seed)
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-play-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(seed, folder) { FailOnErrors = false };
            if (!host.Run(() => GameEntry.Start(host.Runtime, content)))
                return new SessionResult(seed, "NotStarted", 0, 0, host.Log.UnexpectedErrors().Count + 1);
            var result = PlayIn(host, seed);
            var errors = host.Log.UnexpectedErrors();
            foreach (var error in errors)
                Console.Error.WriteLine($"seed {seed}: error: {error}");
            return result with { Errors = errors.Count };
        }
        finally
        {
            try
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A profile folder left behind in the temporary folder harms nothing.
            }
        }
    }

    private SessionResult PlayIn(HeadlessHost host, int seed)
    {
        var lobby = StepUntilScene(host, SceneNames.Lobby);
        if (lobby is null)
            return new SessionResult(seed, "NoLobby", 0, 0, 0);
        host.Run(() =>
        {
            // The new profile has the scenario open at every level, as a player who has won it would; the scenario list and
            // the difficulty window then choose it as a player's taps do.
            var data = ProjectContext.Get().Resolve<AppSessionData>();
            var played = data.Scenarios[scenario];
            played.IsUnlocked = true;
            played.IsTutorialPassed = true;
            played.DifficultyRank = Math.Max(played.DifficultyRank, (int)difficulty);
            var options = lobby.Resolve<CoreOptionsData>();
            options.Scenario = played;
            options.Difficulty = difficulty;
            options.IsTutorialEnabled = false;
            lobby.Resolve<LobbySignals>().NewGameReqested.Invoke();
        });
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
        while (true)
        {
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
        Console.Error.WriteLine($"seed {seed}: {taps} bubbles taken, {drags} squads ordered, {bought} projects bought: {string.Join(", ", player.Purchases)}");
        var ticks = view.Tick;
        var outcome = stuck ? "Stuck" : host.Run(() => view.State) switch
        {
            CoreStates.Won => "Won",
            CoreStates.Lose => "Lost",
            _ => "Playing",
        };
        return new SessionResult(seed, outcome, ticks, ticks * time.TickDuration / 60.0, 0);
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
