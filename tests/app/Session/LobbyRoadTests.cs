using System.Numerics;
using System.Reflection;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Session;
using Verdance.UI.Cards;
using Verdance.UI.Core;
using Verdance.UI.Difficulty;
using Verdance.UI.Disasters;
using Verdance.UI.EndOfGame;
using Verdance.UI.Framework;
using Verdance.UI.Initiative;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Lobby.Scenarios;
using Verdance.UI.Lobby.Settings;
using Verdance.UI.Projects;
using Verdance.UI.Scenarios;
using Verdance.View.Headquarter;
using Verdance.View.World;

namespace Verdance.App.Tests.Session;

/// <summary>
/// The shipped game from its main menu to the end of a session and back, played by the pointer alone: the scenario, its
/// level, the headquarter tapped twice on the map, and then real play until the session ends. A loss comes to a player who
/// only sets the clock to its fastest and waits; a win to one who buys the one project that heals the world and waits, over
/// content in which that project is strong and a win may come after a year. Every window of the end is clicked through
/// until the lobby. A player who presses the back key or clicks twice at any step is never stranded, never starts two games
/// and never wins a card part twice.
/// </summary>
public class LobbyRoadTests
{
    private const int Seed = 5;

    public enum Upset
    {
        None,

        /// <summary>The back key at every step; where it goes back, the player comes forward again.</summary>
        Escape,

        /// <summary>Every button clicked twice in two frames running.</summary>
        DoubleClick,
    }

    [Theory]
    [InlineData(Upset.None)]
    [InlineData(Upset.Escape)]
    [InlineData(Upset.DoubleClick)]
    public void A_win_rewards_once_shows_the_leaves_won_and_opens_the_next_scenario(Upset upset)
    {
        using var road = new Road(upset);
        var app = road.App;

        // A first win on Hard earns all three leaves of the first scenario, which opens the second.
        road.PlayFromMenu(scenario: 0, Difficulties.Hard, CoreStates.Won);
        var list = road.Window<ScenariosWindow>();
        Assert.Same(list, road.UI.CurrentWindow);
        Assert.Equal((3, true), (app.Scenarios[0].DifficultyRank, app.Scenarios[1].IsUnlocked));
        Assert.Same(app.Scenarios[1], list.selectedScenario.Value!.Scenario);
        Assert.True(list.playButton.Interactable);

        // The second scenario has no tutorial: after its win the leaves it earned are shown, whether or not a card dropped.
        road.Click(list.backButton);
        road.PlayFromMenu(scenario: 1, Difficulties.Easy, CoreStates.Won);
        Assert.True(road.RankShown);
        Assert.Equal(1, app.Scenarios[1].DifficultyRank);
        Assert.Same(road.Window<MainMenuWindow>(), road.UI.CurrentWindow);
        Assert.Equal(2, app.CoreSessionID.Value);
        Assert.False(app.HasSavedCoreSession);
        // The hard win drew a card at this seed, so its reward was played through too.
        Assert.True(road.CardRewards > 0);
    }

    [Theory]
    [InlineData(Upset.None)]
    [InlineData(Upset.Escape)]
    [InlineData(Upset.DoubleClick)]
    public void A_loss_rewards_once_and_returns_to_the_menu_with_nothing_to_continue(Upset upset)
    {
        using var road = new Road(upset);
        road.PlayFromMenu(scenario: 0, Difficulties.Impossible, CoreStates.Lose);

        var menu = road.Window<MainMenuWindow>();
        Assert.Same(menu, road.UI.CurrentWindow);
        Assert.False(road.RankShown);
        Assert.Equal((0, false), (road.App.Scenarios[0].DifficultyRank, road.App.Scenarios[1].IsUnlocked));
        Assert.Equal(1, road.App.CoreSessionID.Value);
        Assert.False(menu.ContinueButton.Interactable);
        Assert.Equal(1, road.CardRewards);
    }

    /// <summary>
    /// With every card draw at 0 a win can give a card but gives none: its reward has nothing to show and is not left in
    /// front. The win screen stays there, through the fade, until the lobby.
    /// </summary>
    [Fact]
    public void A_win_whose_card_draws_all_fail_leaves_no_empty_reward_in_front_on_the_way_to_the_lobby()
    {
        using var road = new Road(Upset.None, noCardDrops: true);
        road.StartNewGame(scenario: 0, Difficulties.Hard);
        road.ChooseHeadquarter();
        var parts = road.Host.Run(() => road.App.CardsCollection.Sum(c => c.PartsCount));
        road.Host.Run(() => road.Core.Resolve<CoreStateProperty>().Value = CoreStates.Won);
        road.Host.Step(10);
        Assert.Equal(CoreScreen.Win, road.Front);
        var ui = road.Host.Run(() => ((CoreScreens)road.Core.Resolve<ICoreScreens>()).UI);
        var win = road.CoreWindow<WinWindow>();
        var reward = road.CoreWindow<AnimalCardsRewardWindow>();
        road.Host.Click(road.Host.Run(() => ((RectTransform)win.OkButton.Transform).WorldRect.Center));

        var frames = 0;
        for (; TestGame.Scope(road.Host, SceneNames.Core) is not null && frames < 900; frames++)
        {
            road.Host.Run(() =>
            {
                Assert.False(reward.GameObject.ActiveInHierarchy, $"the empty card reward is in view {frames} frames after the win's OK");
                Assert.Same(win, ui.CurrentWindow);
                Assert.True(win.GameObject.ActiveInHierarchy, "the win screen went out before the lobby");
            });
            road.Host.Step();
        }

        road.BackInLobby();
        Assert.Equal(parts, road.Host.Run(() => road.App.CardsCollection.Sum(c => c.PartsCount)));
    }

    /// <summary>
    /// The back key on the headquarter choice offers the settings, whose menu button leads to the lobby: a session without a
    /// headquarter is not worth keeping, so there is nothing to continue. Once it has one, a session left from the game screen
    /// continues there, however hastily Continue is clicked.
    /// </summary>
    [Fact]
    public void A_session_can_be_left_before_its_headquarter_and_after_it_is_continued_where_it_was_left()
    {
        using var road = new Road(Upset.None);
        road.StartNewGame(scenario: 0, Difficulties.Easy);
        Assert.Equal(CoreScreen.StartRegion, road.Front);
        road.Host.PressKey(Key.Escape);
        road.Host.Step(20);
        Assert.Equal(CoreScreen.Settings, road.Front);
        // Closed again, the settings give back the choice; opened once more, they lead out.
        road.Click(road.CoreWindow<SettingsWindow>().CloseButton);
        Assert.Equal(CoreScreen.StartRegion, road.Front);
        road.Host.PressKey(Key.Escape);
        road.Host.Step(20);
        road.Click(road.CoreWindow<SettingsWindow>().MenuButton);
        road.BackInLobby();
        Assert.False(road.Window<MainMenuWindow>().ContinueButton.Interactable);

        road.StartNewGame(scenario: 0, Difficulties.Easy);
        road.ChooseHeadquarter();
        road.Host.Step(10);
        road.Host.PressKey(Key.Escape);
        road.Host.Step(20);
        road.Click(road.CoreWindow<SettingsWindow>().MenuButton, twice: true);
        road.BackInLobby();
        var menu = road.Window<MainMenuWindow>();
        Assert.True(menu.ContinueButton.Interactable);

        road.Click(menu.ContinueButton, twice: true);
        road.InSession();
        Assert.Equal(CoreScreen.Game, road.Front);
        Assert.Equal("Europe", road.Host.Run(() => road.Core.Resolve<EntitiesContainer>().Organization.Headquarter.region));
        Assert.Equal(2, road.App.CoreSessionID.Value);
    }

    /// <summary>
    /// Sound, music, energy saving and the language, switched by clicks in the lobby's settings and in a session's, act at
    /// once (the sources mute, the frame rate drops, the texts change) and are still so after the game is started again.
    /// </summary>
    [Fact]
    public void Settings_switched_in_the_lobby_and_in_a_session_act_at_once_and_survive_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-lobby-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var road = new Road(Upset.None, folder))
            {
                var menu = road.Window<MainMenuWindow>();
                road.Click(menu.SettingsButton);
                Switch(road, road.Window<SettingsWindow>());
                AssertSettings(road, road.Lobby, on: false, "Новая игра");
                road.Click(road.Window<SettingsWindow>().CloseButton);
                Assert.Same(menu, road.UI.CurrentWindow);
            }

            using (var road = new Road(Upset.None, folder))
            {
                AssertSettings(road, road.Lobby, on: false, "Новая игра");
                road.StartNewGame(scenario: 0, Difficulties.Easy);
                AssertSettings(road, road.Core, on: false, null);
                road.Host.PressKey(Key.Escape);
                road.Host.Step(20);
                var settings = road.CoreWindow<SettingsWindow>();
                Switch(road, settings);
                AssertSettings(road, road.Core, on: true, null);
                Assert.Equal("Leave to the menu", road.Host.Run(() => settings.MenuButton.GameObject.GetComponentInChildren<TextBlock>()!.Text));
                road.Click(settings.MenuButton);
                road.BackInLobby();
            }

            using (var again = new Road(Upset.None, folder))
                AssertSettings(again, again.Lobby, on: true, "New game");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Sound, music and energy saving toggled, and the next language in the list: English and Russian take turns.</summary>
    private static void Switch(Road road, SettingsWindow settings)
    {
        road.Click(settings.SoundButton);
        road.Click(settings.MusicButton);
        road.Click(settings.energySavingModeButton);
        road.Click(settings.LanguageButtons.Single(b => b.Offset == 1).Button);
    }

    /// <summary>Sound and music on and energy saving off, or the reverse; the main menu's first button in the language set.</summary>
    private static void AssertSettings(Road road, InjectionScope scene, bool on, string? newGame)
    {
        var app = road.App;
        Assert.Equal((!on, !on, !on), (app.IsSoundOff.Value, app.IsMusicOff.Value, app.PerformanceMode.Value));
        road.Host.Run(() =>
        {
            Assert.Equal(!on, scene.Resolve<UIAudioSource>().Value.Mute);
            Assert.Equal(!on, scene.Resolve<MusicAudioSource>().Value.Mute);
            Assert.Equal(on ? 60 : 40, road.Host.Runtime.TargetFrameRate);
            Assert.Equal(on ? "English" : "Russian", app.Language.Value);
            if (newGame is not null)
                Assert.Equal(newGame, road.Window<MainMenuWindow>().NewGameButton.GameObject.GetComponentInChildren<TextBlock>()!.Text);
        });
    }

    /// <summary>The shipped game on a host of its own with a fresh profile, played by clicks.</summary>
    private sealed class Road : IDisposable
    {
        private const int SceneFrames = 900;
        private const string Headquarter = "Europe";

        /// <summary>The ways out a window offers, in the order a player would look for them.</summary>
        private static readonly string[] WaysOut = ["closeButton", "CloseButton", "close", "backButton", "LaterButton", "OkButton", "okButton", "deactivateButton"];
        private readonly Upset upset;
        private readonly string folder;
        private readonly bool ownsFolder;

        /// <summary>A fresh profile of its own, or the profile in the given folder, which outlives the road.</summary>
        public Road(Upset upset, string? folder = null, bool noCardDrops = false)
        {
            this.upset = upset;
            ownsFolder = folder is null;
            this.folder = folder ?? Path.Combine(Path.GetTempPath(), "verdance-lobby-road-" + Guid.NewGuid().ToString("N"));
            // The test game's own one-row text table is set when that class is first touched: before the content's, not after.
            System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(TestGame).TypeHandle);
            Host = new HeadlessHost(Seed, this.folder);
            Assert.True(Host.Run(() => GameEntry.Start(Host.Runtime, QuickWinContent(noCardDrops))), "the content did not start");
            BackInLobby();
            App = TestGame.AppData(Host);
        }

        public HeadlessHost Host { get; }

        /// <summary>
        /// The shipped content with a win in quick reach: the first project of each scenario's first tab adds three eco
        /// points a tick to every element of the scenario, and the world may start to stabilise once a year has passed.
        /// Nothing else changes, so a player who leaves the world alone loses it as in the shipped game. Without card drops
        /// every draw of a win has the chance 0.
        /// </summary>
        private static GameContent QuickWinContent(bool noCardDrops)
        {
            var content = GameContent.Load(map: TestGame.Map.Value);
            if (noCardDrops)
            {
                foreach (var node in content.Application!.coreSettings.AnimalCardsDropSettings.ChanceNodes)
                    node.CardDropChanceValues = [.. node.CardDropChanceValues.Select(draw => draw with { DropChance = 0f })];
            }

            foreach (var scenario in content.Application!.ScenarioFlowSettings.Scenarios)
            {
                scenario.HasCustomMinWinTime = true;
                scenario.CustomMinWinYears = 1;
                var healer = scenario.EcoProjectPages[0].Projects[0];
                healer.hasEcoInfluences = true;
                healer.Influences = [.. scenario.EcoElements.Elements.Select(e => new EcoInfluence { Element = e, Points = 3f })];
            }

            return content;
        }

        public AppSessionData App { get; private set; } = null!;

        public UIService UI { get; private set; } = null!;

        public InjectionScope Core { get; private set; } = null!;

        public InjectionScope Lobby { get; private set; } = null!;

        public ICoreScreens Screens => Host.Run(() => Core.Resolve<ICoreScreens>());

        public CoreScreen Front => Host.Run(() => Screens.Current);

        /// <summary>Card rewards shown so far, each with at least one card.</summary>
        public int CardRewards { get; private set; }

        /// <summary>Whether the last session's end showed the leaves won.</summary>
        public bool RankShown { get; private set; }

        public T Window<T>() where T : WindowPresenter => Host.Run(() => UI.GetWindow<T>()!);

        public T CoreWindow<T>() where T : WindowPresenter => Host.Run(() => ((CoreScreens)Core.Resolve<ICoreScreens>()).UI.GetWindow<T>()!);

        public void BackInLobby()
        {
            Lobby = TestGame.StepUntilScene(Host, SceneNames.Lobby, SceneFrames);
            UI = Host.Run(() => Lobby.Resolve<UIService>());
        }

        public void InSession() => Core = TestGame.StepUntilScene(Host, SceneNames.Core, SceneFrames);

        /// <summary>Main menu, scenario list, the scenario's card, play, the level's card and play: one new game.</summary>
        public void StartNewGame(int scenario, Difficulties difficulty)
        {
            var sessions = App.CoreSessionID.Value;
            var menu = Window<MainMenuWindow>();
            var list = Window<ScenariosWindow>();
            var levels = Window<ChooseDifficultyWindow>();
            Assert.Same(menu, UI.CurrentWindow);
            Back(stays: menu);
            Click(menu.NewGameButton);
            Assert.Same(list, UI.CurrentWindow);
            Back(stays: menu, then: () => Click(menu.NewGameButton));
            Click(list.ScenarioWidgets[scenario].clickHandler);
            Click(list.playButton);
            Assert.Same(levels, UI.CurrentWindow);
            Back(stays: list, then: () => Click(list.playButton));
            Click(levels.difficultyWidgets.Single(w => !w.IsTutorialEnabled && w.Difficultiy == difficulty).clickHandler);
            Click(levels.playButton);
            InSession();
            Assert.Equal(sessions + 1, App.CoreSessionID.Value);
            var options = Host.Run(() => Core.Resolve<CoreData>().state);
            Assert.Equal(((int)difficulty, false), ((int)options.difficulty, options.isTutorialEnabled.Value));
        }

        /// <summary>A new game from the menu to the given end, and every window of that end until the lobby.</summary>
        public void PlayFromMenu(int scenario, Difficulties difficulty, CoreStates end)
        {
            StartNewGame(scenario, difficulty);
            var screens = Screens;
            Back(CoreScreen.Settings, then: () => Click(CoreWindow<SettingsWindow>().CloseButton));
            Assert.Equal(CoreScreen.StartRegion, Host.Run(() => screens.Current));
            ChooseHeadquarter();
            // A moment of play, in which a later session offers extra points once; the player turns the offer down.
            Host.Step(60);
            if (Host.Run(() => CoreWindow<SuggestPointsWindow>().Enabled))
                Click(CoreWindow<SuggestPointsWindow>().closeButton);
            Back(CoreScreen.Settings, then: () => Click(CoreWindow<SettingsWindow>().CloseButton));
            Assert.Equal(CoreScreen.Game, Host.Run(() => screens.Current));

            var parts = Parts();
            var game = CoreWindow<CoreWindow>();
            if (end == CoreStates.Won)
                BuyHealer(game);
            PlayUntilTheEnd(game);
            Assert.Equal(end, Host.Run(() => Core.Resolve<CoreStateProperty>().Value));

            var first = end == CoreStates.Won ? CoreScreen.Win : CoreScreen.GameOver;
            Assert.Equal(first, Host.Run(() => screens.Current));
            Back(first);
            Click(end == CoreStates.Won ? CoreWindow<WinWindow>().OkButton : CoreWindow<GameOverWindow>().OkButton);

            var shownCards = 0;
            if (Host.Run(() => screens.Current) == CoreScreen.CardsReward)
            {
                var reward = CoreWindow<AnimalCardsRewardWindow>();
                shownCards = reward.Cards.Count;
                Assert.InRange(shownCards, 1, 12);
                CardRewards++;
                Back(CoreScreen.CardsReward);
                // The first click skips the reveal; the button beneath then continues.
                Click(reward.SkipArea);
                Click(reward.OkButton);
            }

            RankShown = Host.Run(() => screens.Current) == CoreScreen.RankProgress;
            if (RankShown)
            {
                var rank = CoreWindow<DifficultyRankProgressWindow>();
                Back(CoreScreen.RankProgress);
                Assert.True(Host.StepUntil(() => rank.OkButton.Interactable, 600), "the rank window's button never came");
                Click(rank.OkButton);
            }

            BackInLobby();
            Assert.Equal(parts + shownCards, Parts());
            Assert.Equal(AppStates.Lobby, App.State.Value);
        }

        /// <summary>Europe tapped on the map, which raises the headquarter's flag there, and tapped again, which accepts it.</summary>
        public void ChooseHeadquarter()
        {
            var ground = Host.Run(() =>
            {
                var regions = new List<RegionViewModel>();
                foreach (var scene in Host.Runtime.Scenes.LoadedScenes)
                    scene.FindComponents(regions);
                var europe = regions.Single(r => r.RegionSettings.RegionName == Headquarter);
                // The region's own ground under the flag's place, where a tap lands on the region and on nothing else.
                return OnScreen(europe.GameObject.GetComponent<HeadquarterViewModel>()!.headquarterMarker.Position - new Vector3(0, 1.6f, 0));
            });
            Assert.True(ground is not null, "the map does not show Europe");
            Host.Click(ground!.Value);
            Host.Step(10);
            Host.Click(ground.Value);
            Assert.True(Host.StepUntil(() => Front == CoreScreen.Game, 120), "the second tap did not set the headquarter up");
            Host.Step(20);
        }

        /// <summary>
        /// The projects opened from the game screen, the healing project (the first of the first tab) chosen and launched,
        /// and the game screen again by the window's own way back.
        /// </summary>
        private void BuyHealer(CoreWindow game)
        {
            Click(game.ecoProjectsButton);
            Back(CoreScreen.Game, then: () => Click(game.ecoProjectsButton));
            var projects = CoreWindow<EcoProjectsWindow>();
            Assert.Same(projects, Host.Run(() => ((CoreScreens)Core.Resolve<ICoreScreens>()).UI.CurrentWindow));
            var healer = Host.Run(() =>
            {
                var settings = Core.Resolve<ScenarioData>().Settings.EcoProjectPages[0].Projects[0];
                return projects.Pages.Values.SelectMany(p => p.Items).Single(i => ReferenceEquals(i.settings, settings));
            });
            Click(healer);
            Click(projects.buyButton);
            Assert.True(Host.Run(() => healer.EcoProject.IsActive), "the healing project was not bought");
            Click(projects.backButton);
            Assert.Equal(CoreScreen.Game, Front);
        }

        /// <summary>
        /// The clock at its fastest by the time panel's last toggle, then play goes on until the session ends: whatever pops up
        /// is answered or closed by the pointer. The host draws a frame every quarter second meanwhile, as a slow machine would.
        /// </summary>
        private void PlayUntilTheEnd(CoreWindow game)
        {
            // A toggle clicked twice is off again, as a hasty player then sees; the player clicks it once.
            Click(Host.Run(() => game.timeDashboard!._toggles._togglePlaySuperFast.Toogle), once: true);
            Assert.True(Host.Run(() => Core.Resolve<EntitiesContainer>().Tick.TimeScale.Value > 1f), "the fastest speed was not set");
            var state = Host.Run(() => Core.Resolve<CoreStateProperty>());
            Host.FrameSeconds = 0.25f;
            try
            {
                for (var frame = 0; Host.Run(() => state.Value) == CoreStates.Playing; frame++)
                {
                    Assert.True(frame < 6000, $"the session never ended; {Front} in front at tick {Host.Run(() => Core.Resolve<EntitiesContainer>().Tick.TickID.Value)}");
                    Host.Step();
                    if (Host.Run(() => state.Value) == CoreStates.Playing && Host.Run(() => Screens.IsPopupInFront))
                        Answer();
                }
            }
            finally
            {
                Host.FrameSeconds = 1f / 60f;
            }

            Host.Step(10);
        }

        /// <summary>The window that popped up over the game screen, answered by its way out or, where it shows none, the back key.</summary>
        private void Answer()
        {
            var ui = Host.Run(() => ((CoreScreens)Core.Resolve<ICoreScreens>()).UI);
            var window = Host.Run(() => ui.CurrentWindow!);
            // Its slide-in over first, as a player waits to read it.
            Host.Step(8);
            if (Host.Run(() => ui.CurrentWindow != window))
                return;
            if (Host.Run(() => WayOut(window)) is { } way)
                Click(way, once: true);
            else
                Host.PressKey(Key.Escape);
            Host.Step(4);
        }

        /// <summary>What a player presses to be done with a window that came by itself: the answer that costs nothing.</summary>
        private static Component? WayOut(WindowPresenter window)
        {
            if (window is ScenarioEventWindow &&
                window.Transform.GetComponentsInChildrenList<ScenarioActionWidget>().FirstOrDefault(a => a.GameObject.ActiveInHierarchy && a.clickHandler.Interactable) is { } answer)
                return answer.clickHandler;
            if (window is NaturalDisasterNotificationWindow disaster)
                return disaster.IgnoreButton._button;
            foreach (var name in WaysOut)
            {
                if (window.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(window) is Button { Interactable: true } button &&
                    button.GameObject.ActiveInHierarchy)
                    return button;
            }

            return null;
        }

        private static Vector2? OnScreen(Vector3 world)
        {
            if (Camera.Main is not { } camera)
                return null;
            var p = camera.WorldToScreenPoint(world);
            return p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < camera.PixelWidth && p.Y < camera.PixelHeight ? new Vector2(p.X, p.Y) : null;
        }

        /// <summary>A click on the control as a pointer makes it, twice in two frames when the player is hasty.</summary>
        public void Click(Component control, bool twice = false, bool once = false)
        {
            var at = Host.Run(() => ((RectTransform)control.Transform).WorldRect.Center);
            Host.Click(at);
            if (!once && (twice || upset == Upset.DoubleClick))
                Host.Click(at);
            Host.Step(30);
        }

        /// <summary>The back key, when the player presses it: the window that is then in front, and the way forward again.</summary>
        private void Back(WindowPresenter stays, Action? then = null)
        {
            if (upset != Upset.Escape)
                return;
            Host.PressKey(Key.Escape);
            Host.Step(20);
            Assert.Same(stays, UI.CurrentWindow);
            then?.Invoke();
        }

        private void Back(CoreScreen screen, Action? then = null)
        {
            if (upset != Upset.Escape)
                return;
            Host.PressKey(Key.Escape);
            Host.Step(20);
            Assert.Equal(screen, Host.Run(() => Screens.Current));
            then?.Invoke();
        }

        private int Parts() => Host.Run(() => TestGame.AppData(Host).CardsCollection.Sum(c => c.PartsCount));

        public void Dispose()
        {
            Host.Dispose();
            if (ownsFolder && Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
