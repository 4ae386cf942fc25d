using Verdance.App.Scenes;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Toolkit;

namespace Verdance.App.Lobby;

/// <summary>
/// The lobby's start and its only way into a session: it opens the lobby, starts the tutorial at once for a player who must
/// play it first, and turns the lobby's three requests into a new game, the saved game continued, or the tutorial game.
/// </summary>
public sealed class StartupHandler(
    ILobbyScreens ui,
    AppSessionData appData,
    SceneService sceneService,
    CoreOptionsData coreOptions,
    CoreDataFactory coreDataFactory,
    ScenarioFlowSettings scenarioFlowSettings,
    Signal newGameRequested,
    Signal continueRequested,
    Signal tutorialRequested,
    bool forceInitialSessionTutorial) : IInitializable, IDisposable
{
    private readonly List<IDisposable> disposables = [];

    // Set once a session is on its way: a second request in the meantime (a double click, a key) starts nothing more.
    private bool leaving;

    public void Initialize()
    {
        disposables.Add(ui);
        ui.Initialize();
        if (coreOptions.Scenario is { IsTutorialPassed: false, Settings.HasTutorial: true } && forceInitialSessionTutorial)
        {
            StartTutorialGame();
        }
        else
        {
            ui.ShowMainMenu();
            if (!string.IsNullOrEmpty(appData.LastUnlockedScenario.Value))
            {
                ui.ShowScenarios();
                appData.LastUnlockedScenario.Value = "";
            }
        }
        disposables.Add(newGameRequested.Subscribe(StartNewGameRequest));
        disposables.Add(continueRequested.Subscribe(ContinueGame));
        disposables.Add(tutorialRequested.Subscribe(StartTutorialGame));
    }

    public void Dispose()
    {
        foreach (var disposable in disposables)
            disposable.Dispose();
        disposables.Clear();
    }

    public void StartNewGameRequest() => StartNewGame();

    public void StartNewGame()
    {
        if (leaving)
            return;
        appData.CoreSessionID.Value += 1;
        coreOptions.Apply();
        LoadCore(coreDataFactory.Create(coreOptions), true);
    }

    public void StartTutorialGame()
    {
        if (leaving)
            return;
        coreOptions.IsTutorialEnabled = true;
        coreOptions.Difficulty = Difficulties.Easy;
        coreOptions.Apply();
        LoadCore(coreDataFactory.Create(coreOptions), false);
    }

    public void ContinueGame()
    {
        if (leaving)
            return;
        if (appData.SavedCoreSession is not { } saved)
            throw new InvalidOperationException("No saved core session found");
        var state = saved.state;
        coreOptions.IsTutorialEnabled = state.isTutorialEnabled.Value;
        coreOptions.Difficulty = state.difficulty;
        var settings = scenarioFlowSettings.Scenarios.FirstOrDefault(s => string.Equals(s.Name, state.scenarioID, StringComparison.Ordinal));
        // Only the settings are read from here on; the played scenario's record is the player's own, found by name.
        coreOptions.Scenario = new ScenarioData(settings!, 0, true, false);
        coreOptions.Apply();
        LoadCore(saved, true);
    }

    public void LoadCore(CoreData coreData, bool useFade)
    {
        leaving = true;
        SceneService.SelectedCore = appData.GetScenario(coreData.state.scenarioID).Settings.World.Scene.Name;
        appData.SpecifiedCoreSession = coreData;
        appData.HasFinishedCoreSession.Value = false;
        sceneService.LoadScene(AppStates.Core, useFade);
    }
}
