using Verdance.App.Scenes;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.Tools.Play;

/// <summary>
/// A new game from the lobby of one scenario in a profile that has it open at the asked level, as a player who won their
/// way there would have it; the choice then reaches the session as the scenario list and the difficulty window hand it on.
/// </summary>
public static class OpenedScenario
{
    /// <summary>Starts the game; call it on the game's thread. Without a level the options keep the one they have.</summary>
    public static void StartNewGame(InjectionScope lobby, int index, Difficulties? level = null)
    {
        var scenarios = ProjectContext.Get().Resolve<AppSessionData>().Scenarios;
        var played = scenarios[index < 0 ? scenarios.Count + index : index];
        played.IsUnlocked = true;
        played.IsTutorialPassed = true;
        var options = lobby.Resolve<CoreOptionsData>();
        if (level is { } chosen)
        {
            played.DifficultyRank = Math.Max(played.DifficultyRank, (int)chosen);
            options.Difficulty = chosen;
        }

        options.Scenario = played;
        options.IsTutorialEnabled = false;
        lobby.Resolve<LobbySignals>().NewGameReqested.Invoke();
    }
}
