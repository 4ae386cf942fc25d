using Verdance.App;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.Tools.Play;

namespace Verdance.Tools.Bench;

/// <summary>
/// The busy late session the bench draws: a new profile plays the third scenario with the expert player at the fastest speed
/// until most of a won session's ticks have gone by, then quits as a player closing the window does, which leaves the
/// session in the profile's files for "Continue".
/// </summary>
internal static class SavedSession
{
    public const int ScenarioNumber = 3;
    public const Difficulties Level = Difficulties.Medium;

    /// <summary>Ticks played before the save: the expert ends the scenario at about 300.</summary>
    public const int Ticks = 240;

    private const int SceneFrames = 600;

    /// <summary>Plays and saves into <paramref name="profileFolder"/>; the error when the session could not be made.</summary>
    public static string? Make(string profileFolder, int seed = 11)
    {
        var content = GameContent.Load();
        if (content.Errors.Count > 0)
            return $"the content has {content.Errors.Count} problems; `tools check` lists them";
        if (ScenarioIndex(content) is not { } index)
            return $"the content has fewer than {ScenarioNumber} playable scenarios";

        using var host = new HeadlessHost(seed, profileFolder) { FailOnErrors = false };
        if (!host.Run(() => GameEntry.Start(host.Runtime, content)))
            return "the game did not start";
        var lobby = StepUntilUsable(host, SceneNames.Lobby);
        if (lobby is null)
            return "the lobby did not come up";
        NewGame(host, lobby, index);
        var core = StepUntilUsable(host, SceneNames.Core);
        if (core is null)
            return "the session did not come up";

        var view = host.Run(() => new SessionView(host, core));
        var player = Players.Create(PlayerKind.Expert, view, new Random(seed));
        var fastest = false;
        for (var frame = 0; view.Tick < Ticks; frame++)
        {
            host.Step();
            if (host.Run(() => view.State) != CoreStates.Playing)
                return $"the session ended ({host.Run(() => view.State)}) at tick {view.Tick}, before the bench's {Ticks}";
            if (frame > 40_000)
                return $"the session stood still at tick {view.Tick}";
            host.Run(player.Act);
            if (!fastest && host.Run(() => view.Screens.Current == App.Session.CoreScreen.Game))
            {
                host.FrameSeconds = 0.25f;
                host.Run(() => view.Entities.Tick.TimeScale.Value = view.Time.timeScaleSuperFastProduction);
                fastest = true;
            }
        }

        // Back to the game screen at normal speed, as a player leaves a session they mean to come back to.
        host.FrameSeconds = 1f / 60f;
        host.Run(() =>
        {
            while (view.Screens.IsPopupInFront)
                view.Screens.CloseCurrent();
            view.Entities.Tick.TimeScale.Value = 1;
        });
        host.Step(5);
        host.Run(host.Runtime.Quit);
        var errors = host.Log.UnexpectedErrors();
        return errors.Count > 0 ? $"the game logged {errors.Count} errors, the first: {errors[0]}" : null;
    }

    /// <summary>The played scenario's index in the scenario list, or null when the content has too few.</summary>
    public static int? ScenarioIndex(GameContent content)
    {
        var scenarios = content.Application?.ScenarioFlowSettings?.Scenarios ?? [];
        var played = scenarios.Where(s => s.IsImplemented).ToList();
        return played.Count < ScenarioNumber ? null : scenarios.IndexOf(played[ScenarioNumber - 1]);
    }

    /// <summary>A new game of the scenario from the lobby, as the scenario list and the difficulty window start it.</summary>
    public static void NewGame(HeadlessHost host, InjectionScope lobby, int index) =>
        host.Run(() => OpenedScenario.StartNewGame(lobby, index, Level));

    public static InjectionScope? StepUntilUsable(HeadlessHost host, string scene)
    {
        if (!host.StepUntil(() => Scenes.Started(host.Runtime, scene) is not null, SceneFrames))
            return null;
        host.StepUntil(() => Scenes.Usable(host.Runtime), SceneFrames);
        return Scenes.Started(host.Runtime, scene);
    }
}
