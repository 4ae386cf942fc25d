using System.Numerics;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.UI.Framework;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Lobby.Scenarios;
using Verdance.UI.Lobby.Settings;

namespace Verdance.App.Tests.Session;

/// <summary>
/// The game as the executable runs it, on a headless host: from the preloader to the lobby, into a new session, back to the
/// lobby, on with Continue, closed in the middle of play, and started again over the same data folder. The lobby is played
/// by clicks on its windows, and the player's settings made there are still set after the restart.
/// </summary>
public class WholeGameTests
{
    private const int Seed = 3;

    [Fact]
    public void A_session_is_started_left_continued_closed_and_continued_again_in_the_same_world()
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-whole-game-" + Guid.NewGuid().ToString("N"));
        try
        {
            var atQuit = PlayAndClose(folder);
            ContinueAfterRestart(folder, atQuit);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static CoreStateData PlayAndClose(string folder)
    {
        using var host = new HeadlessHost(Seed, folder);
        TestGame.Start(host);
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        var app = TestGame.AppData(host);
        Assert.Equal(AppStates.Lobby, app.State.Value);
        Assert.False(app.HasSavedCoreSession);
        var ui = LobbyUI(host, lobby);
        var menu = ui.GetWindow<MainMenuWindow>()!;
        Assert.Same(menu, ui.CurrentWindow);
        Assert.False(menu.ContinueButton.Interactable);
        var music = host.Run(() => lobby.Resolve<MusicAudioSource>().Value);
        Assert.True(music.IsPlaying && music.Loop && !music.Mute);

        ChangeSettings(host, ui, menu);
        Assert.True(app.IsSoundOff.Value && app.IsMusicOff.Value && app.PerformanceMode.Value);
        Assert.Equal("Russian", app.Language.Value);
        Assert.True(music.Mute);
        Assert.Equal(40, host.Runtime.TargetFrameRate);

        // Escape goes back from the scenario list; a double click on play starts one game.
        Press(host, menu.NewGameButton);
        var scenarios = ui.GetWindow<ScenariosWindow>()!;
        Assert.Same(scenarios, ui.CurrentWindow);
        host.PressKey(Key.Escape);
        host.Step(30);
        Assert.Same(menu, ui.CurrentWindow);
        Press(host, menu.NewGameButton);
        host.Click(Centre(host, scenarios.playButton));
        host.Click(Centre(host, scenarios.playButton));
        var core = TestGame.StepUntilScene(host, SceneNames.Core);
        Assert.Equal(AppStates.Core, app.State.Value);
        Assert.Equal(1, app.CoreSessionID.Value);
        TestGame.ChooseHeadquarter(host, core, "Coast");
        // Short of the loss the smoke world runs down to, so that there is a session to continue.
        host.Step(20);

        // Escape on the game screen opens the settings, and Escape there leaves the session.
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Equal(CoreScreen.Settings, host.Run(() => core.Resolve<ICoreScreens>().Current));
        host.PressKey(Key.Escape);
        // The state moves at once, so the session file is written before the fade even starts.
        Assert.Equal(AppStates.Lobby, app.State.Value);
        Assert.True(File.Exists(Path.Combine(folder, "CoreData.json")));
        var backInLobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        Assert.Null(TestGame.Scope(host, SceneNames.Core));
        // Sign-in and the backup before the remote settings and the containers; the leave reports, then loads the lobby, and
        // the move writes the session file before the player file.
        AssertInOrder(host.Log,
            "PreLoader SocialPlatform Loading",
            "PreLoader OnSocialPlatformAuthenticated True",
            "PreLoader OnSocialPlatformLoaded cloud.data False",
            "Load scene",
            "Load scene",
            "AnalyticsSystem LevelStart state:Start scenario:Smoke",
            "AnalyticsSystem LevelEnd state:Exit",
            "Load scene",
            "JsonSaveLoad Save CoreData",
            "Save SavePlayer Data");
        Assert.True(File.Exists(Path.Combine(folder, "PlayerData.json")));

        var saved = app.SavedCoreSession!;
        var continueButton = LobbyUI(host, backInLobby).GetWindow<MainMenuWindow>()!.ContinueButton;
        Assert.True(continueButton.Interactable);
        Press(host, continueButton);
        // The test world runs down fast: it is left as soon as it runs, still being played.
        var continued = TestGame.StepUntilScene(host, SceneNames.Core, untilPlayable: false);
        Assert.Same(saved, app.SpecifiedCoreSession);
        Assert.Equal(1, app.CoreSessionID.Value);
        Assert.Equal("Coast", host.Run(() => continued.Resolve<EntitiesContainer>().Organization.Headquarter.region));
        host.Step(15);
        return saved.state;
        // Closing the window quits the runtime, which captures the world and writes both files.
    }

    private static void ContinueAfterRestart(string folder, CoreStateData atQuit)
    {
        using var host = new HeadlessHost(Seed, folder);
        TestGame.Start(host);
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        var app = TestGame.AppData(host);
        Assert.True(app.HasSavedCoreSession);
        Assert.Equal(Json(atQuit), Json(app.SavedCoreSession!.state));
        Assert.Equal(1, app.CoreSessionID.Value);
        Assert.True(app.IsSoundOff.Value && app.IsMusicOff.Value && app.PerformanceMode.Value);
        Assert.Equal("Russian", host.Run(() => ProjectContext.Get().Resolve<LocalizationService>().CurrentLanguage));
        Assert.True(host.Run(() => lobby.Resolve<MusicAudioSource>().Value.Mute));
        Assert.Equal(40, host.Runtime.TargetFrameRate);

        Press(host, LobbyUI(host, lobby).GetWindow<MainMenuWindow>()!.ContinueButton);
        var core = TestGame.StepUntilScene(host, SceneNames.Core, untilPlayable: false);
        host.Run(() =>
        {
            var entities = core.Resolve<EntitiesContainer>();
            var organization = entities.Organization;
            Assert.True(organization.Headquarter.isAccept);
            Assert.Equal("Coast", organization.Headquarter.region);
            // The clock goes on from where it stopped: the first frame of a session makes one tick.
            Assert.InRange(entities.Tick.TickID.Value, atQuit.tickID, atQuit.tickID + 1);
            var groups = core.Resolve<GroupsContainer>();
            Assert.Equal(atQuit.regions.Select(r => r.name).Order(), groups.Regions.Select(r => r.RegionName.Value).Order());
            Assert.Equal(atQuit.initiativePoints, organization.InitiativePoints.Value);
        });
    }

    /// <summary>Sound, music and energy saving switched off, on and on, and the next language, through the settings window.</summary>
    private static void ChangeSettings(HeadlessHost host, UIService ui, MainMenuWindow menu)
    {
        Press(host, menu.SettingsButton);
        var settings = ui.GetWindow<SettingsWindow>()!;
        Assert.Same(settings, ui.CurrentWindow);
        Press(host, settings.SoundButton);
        Press(host, settings.MusicButton);
        Press(host, settings.energySavingModeButton);
        Press(host, settings.LanguageButtons.Single(b => b.Offset == 1).Button);
        Press(host, settings.CloseButton);
        Assert.Same(menu, ui.CurrentWindow);
    }

    private static UIService LobbyUI(HeadlessHost host, InjectionScope lobby) => host.Run(() => lobby.Resolve<UIService>());

    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    private static void Press(HeadlessHost host, Component button)
    {
        host.Click(Centre(host, button));
        host.Step(30);
    }

    // In the saved form: runtime bookkeeping outside the record does not count.
    private static string Json(CoreStateData state) => SaveText.Write(state);

    private static void AssertInOrder(CollectingLogSink log, params string[] fragments)
    {
        var lines = log.Lines.Select(line => line.Message).ToList();
        var at = 0;
        foreach (var fragment in fragments)
        {
            var found = lines.FindIndex(at, line => line.Contains(fragment, StringComparison.Ordinal));
            Assert.True(found >= 0, $"\"{fragment}\" is missing after line {at} of:\n{string.Join("\n", lines)}");
            at = found + 1;
        }
    }
}
