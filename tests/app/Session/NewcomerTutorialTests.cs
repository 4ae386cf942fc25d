using System.Numerics;
using KiroEcs;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Goals;
using Verdance.GuidedPlay.Tutorial.Flow;
using Verdance.GuidedPlay.Tutorial.Interface;
using Verdance.Model.Saves;
using Verdance.Simulation.Session;
using Verdance.UI.Difficulty;
using Verdance.UI.Framework;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Lobby.Scenarios;
using Verdance.UI.Windows;
using Verdance.View.EcoEvents;
using Verdance.View.Headquarter;
using Verdance.View.World;

namespace Verdance.App.Tests.Session;

/// <summary>
/// The shipped game's tutorial played by a newcomer who reads nothing but what the screen points at: the lifted element, the
/// lifted region, the marker in the world (tapped, or zoomed over when it shows a magnifier), and a hint in the middle of the
/// screen (tap anywhere).
/// Every act is injected pointer input, a moment after the pointer shows, as a person reads before acting.
/// </summary>
public class NewcomerTutorialTests
{
    private const int MaxFrames = 12000;

    /// <summary>The first step after which the session is saved: the headquarter's confirmation.</summary>
    private const int FirstSavedStep = 3;

    /// <summary>Frames a step shows before the Escape of the test that presses it at every step.</summary>
    private const int EscapeAfterFrames = 12;

    /// <summary>Main steps of the shipped tutorial before its last one.</summary>
    public static TheoryData<int> Steps() => [.. Enumerable.Range(1, 14)];

    [Fact]
    public void A_newcomer_finishes_the_tutorial_by_doing_what_the_screen_points_at()
    {
        using var game = new Game();
        game.StartTutorialFromLobby();
        var newcomer = game.Newcomer();
        // The last goal is the newcomer's own: bubbles taken while earlier steps ran do not count towards it, in the frame it
        // starts or later.
        Assert.True(newcomer.PlayUntil(_ => game.CollectGoal is not null, MaxFrames), newcomer.Report());
        Assert.Equal(0, game.CollectGoal!.CurrentValue);
        game.Host.Step(2);
        Assert.Equal(0, game.CollectGoal!.CurrentValue);
        Assert.True(newcomer.PlayUntil(_ => !game.TutorialOn, MaxFrames), newcomer.Report());
        Assert.True(game.Passed, "the finished tutorial is not marked passed");
        // The farewell stays until it is tapped away; then nothing of the tutorial is left: no tint, no lifted element, and
        // the game takes taps again.
        Assert.True(newcomer.PlayUntil(_ => game.Host.Run(() => !Newcomer.HasHint(game.Host)), 600), newcomer.Report());
        game.Host.Step(5);
        Assert.Empty(game.Host.Run(() => Newcomer.Lifted(game.Host)));
        Assert.Equal("", game.Host.Run(() => Newcomer.ClosedInput(game.Host)));
        Assert.Equal(0, newcomer.CrowdedFrames);
        // The time panel shows its speed buttons, which the tutorial taught, and the goal panel is gone.
        game.Host.Step(40);
        var core = game.Host.Run(() => game.Core.Resolve<UIService>().GetWindow<UI.Core.CoreWindow>()!);
        Assert.Equal(1f, game.Host.Run(() => CanvasGroup.AlphaOf(core.timeDashboard!._toggles._togglePlayFast.Transform)));
        Assert.False(game.Host.Run(() => core.goalDashboardWidget.Body.GameObject.ActiveInHierarchy), "the goal panel stays after the tutorial");
    }

    [Fact]
    public void A_newcomer_who_presses_Escape_once_at_every_step_and_sub_step_still_finishes_by_following_the_pointer()
    {
        using var game = new Game();
        game.StartTutorialFromLobby();
        var newcomer = game.Newcomer();
        var ui = game.Host.Run(() => game.Core.Resolve<UIService>());
        var everyStep = game.Host.Run(() => game.Core.Resolve<Contexts>().Tutorial.CommonGroup.AsEnumerable().Select(s => s.Name.Value).ToHashSet());
        var escaped = new HashSet<string>();
        var closedUnderPointer = new List<string>();
        var (step, since) = ("", 0);
        // A moment after each step shows, before the newcomer has read it, the back key goes down once. In a window the
        // pointer stands in, it closes nothing; on the game's own screen it opens the settings, which the newcomer closes.
        bool EscapeOnce()
        {
            var now = game.ActiveStep;
            if (now != step)
                (step, since) = (now, 0);
            if (++since != EscapeAfterFrames || now.Length == 0 || !escaped.Add(now))
                return false;
            var before = game.Host.Run(() => ui.CurrentWindow);
            var pointedInto = game.Host.Run(() => Newcomer.Lifted(game.Host).Any(e => e.GetComponentInParent<WindowPresenter>() == before) && before is { IsRootWindow: false });
            game.Host.PressKey(Key.Escape);
            if (pointedInto && game.Host.Run(() => ui.CurrentWindow) != before)
                closedUnderPointer.Add(now);
            return false;
        }

        Assert.True(newcomer.PlayUntil(_ => EscapeOnce() || !game.TutorialOn, MaxFrames), newcomer.Report());
        // The farewell is escaped too, and then tapped away on the game screen.
        Assert.True(newcomer.PlayUntil(_ => EscapeOnce() || (escaped.Count == everyStep.Count && game.Host.Run(() => !Newcomer.HasHint(game.Host) && ui.CurrentWindow is UI.Core.CoreWindow)), 600),
            newcomer.Report());
        Assert.True(game.Passed, "the finished tutorial is not marked passed");
        Assert.Empty(everyStep.Except(escaped));
        Assert.Empty(closedUnderPointer);

        // No step holds on to the back key once it is over: it closes the projects again.
        game.Host.Run(() => ui.DisplayWindow<UI.Projects.EcoProjectsWindow>());
        game.Host.Step(2);
        game.Host.PressKey(Key.Escape);
        game.Host.Step(2);
        Assert.True(game.Host.Run(() => ui.CurrentWindow is UI.Core.CoreWindow), "the back key does not close the projects after the tutorial");
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_newcomer_who_closes_the_game_after_a_step_continues_and_finishes(int step)
    {
        var folder = Directory.CreateTempSubdirectory("verdance-newcomer").FullName;
        try
        {
            using (var game = new Game(folder))
            {
                game.StartTutorialFromLobby();
                var newcomer = game.Newcomer();
                Assert.True(newcomer.PlayUntil(_ => game.SavedMainStep >= step, MaxFrames), newcomer.Report());
                // Closing the window quits the game, which saves the session as it stands.
            }

            using (var game = new Game(folder))
            {
                // A game closed before its headquarter was chosen had not begun: the lobby offers the tutorial afresh.
                if (step < FirstSavedStep)
                    game.StartTutorialFromLobby();
                else
                    game.ContinueFromLobby();
                Assert.True(game.TutorialOn);
                var newcomer = game.Newcomer();
                Assert.True(newcomer.PlayUntil(_ => !game.TutorialOn, MaxFrames), $"continued after step {step}: " + newcomer.Report());
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Closing_the_settings_lifts_its_block_on_world_clicks_and_the_next_tap_anywhere_step_takes_a_tap()
    {
        using var game = new Game();
        game.StartTutorialFromLobby();
        var newcomer = game.Newcomer();
        Assert.True(newcomer.PlayUntil(_ => game.ActiveStep == "4_Camera", MaxFrames), newcomer.Report());
        var ui = game.Host.Run(() => game.Core.Resolve<UIService>());
        var core = game.Host.Run(() => ui.GetWindow<UI.Core.CoreWindow>()!);
        game.Host.Click(game.Host.Run(() => ((RectTransform)core.settingsButton.Transform).WorldRect.Center));
        game.Host.Step(30);
        var settings = game.Host.Run(() => ui.GetWindow<UI.Lobby.Settings.SettingsWindow>()!);
        Assert.True(game.Host.Run(() => ui.CurrentWindow == settings));
        // A press on the window beside its close button blocks world clicks; the close button then closes it, which lifts it.
        var close = game.Host.Run(() => ((RectTransform)settings.CloseButton.Transform).WorldRect.Center);
        game.Host.Click(close - new Vector2(120, 0));
        Assert.True(game.Host.Run(() => game.Core.Resolve<Platform.Input.InputService>().IsInputBlocked.Value));
        game.Host.Click(close);
        game.Host.Step(30);
        Assert.True(game.Host.Run(() => ui.CurrentWindow == core && !game.Core.Resolve<Platform.Input.InputService>().IsInputBlocked.Value));
        // The region step after the camera's asks for a tap anywhere, which the newcomer gives.
        Assert.True(newcomer.PlayUntil(_ => game.ActiveStep == "6_BuyReforestation", 600), newcomer.Report());
    }

    [Fact]
    public void A_window_opened_over_a_waiting_goal_hides_its_sentence_and_pointer_until_it_closes()
    {
        using var game = new Game();
        game.StartTutorialFromLobby();
        var newcomer = game.Newcomer();
        Assert.True(newcomer.PlayUntil(_ => game.ActiveStep == "6_BuyReforestation", MaxFrames), newcomer.Report());
        game.Host.Step(30);
        var ui = game.Host.Run(() => game.Core.Resolve<UIService>());
        var core = game.Host.Run(() => ui.GetWindow<UI.Core.CoreWindow>()!);
        (bool Hint, int Pointers) Screen() => game.Host.Run(() => (Newcomer.HasHint(game.Host), Newcomer.Lifted(game.Host).Count));
        Assert.Equal((true, 1), Screen());

        // The player goes to the projects without asking how: nothing of the game screen's step stands over them.
        game.Host.Click(game.Host.Run(() => ((RectTransform)core.ecoProjectsButton.Transform).WorldRect.Center));
        game.Host.Step(30);
        Assert.Equal((false, 0), Screen());
        var projects = game.Host.Run(() => ui.GetWindow<UI.Projects.EcoProjectsWindow>()!);
        game.Host.Click(game.Host.Run(() => ((RectTransform)projects.backButton.Transform).WorldRect.Center));
        game.Host.Step(30);
        Assert.Equal((true, 1), Screen());
    }

    [Fact]
    public void The_trees_of_the_regions_dimmed_around_the_headquarter_choice_are_dimmed_with_them_until_it_is_confirmed()
    {
        using var game = new Game();
        game.StartTutorialFromLobby();
        var newcomer = game.Newcomer();
        Assert.True(newcomer.PlayUntil(_ => game.ActiveStep == "2_PickHeadquarter", MaxFrames), newcomer.Report());
        game.Host.Step(2);
        (int Dimmed, int Bright) Trees(string region) => game.Host.Run(() =>
        {
            var views = new List<RegionViewModel>();
            foreach (var scene in game.Host.Runtime.Scenes.LoadedScenes)
                scene.FindComponents(views);
            var renderers = new List<MeshRenderer>();
            foreach (var tree in views.Single(v => v.regionSettings.RegionName == region).elementObjects[0].Objects)
            {
                var found = new List<MeshRenderer>();
                tree.GetComponentsInChildren(found, true);
                renderers.AddRange(found);
            }
            var dimmed = renderers.Count(r => r.PropertyBlock.TryGet(ShaderProperty.Color, out var c) && c.Value.X < 0.5f);
            return (dimmed, renderers.Count - dimmed);
        });
        Assert.True(Trees("Europe") is (0, > 0), $"Europe's trees: {Trees("Europe")}");
        Assert.True(Trees("North and West Africa") is ( > 0, 0), $"Africa's trees: {Trees("North and West Africa")}");
        Assert.True(newcomer.PlayUntil(_ => game.ActiveStep == "4_Camera", MaxFrames), newcomer.Report());
        game.Host.Step(2);
        Assert.True(Trees("North and West Africa") is (0, > 0), $"Africa's trees after the choice: {Trees("North and West Africa")}");
    }

    [Fact]
    public void While_the_hint_names_Europe_two_clicks_on_another_region_set_no_headquarter_and_the_bar_agrees_with_the_hint()
    {
        using var game = new Game();
        game.StartTutorialFromLobby();
        var newcomer = game.Newcomer();
        Assert.True(newcomer.PlayUntil(_ => game.ActiveStep == "2_PickHeadquarter", MaxFrames), newcomer.Report());
        game.Host.Step(30);
        var organization = game.Host.Run(() => game.Core.Resolve<EntitiesContainer>().Organization);
        string? Headquarter() => game.Host.Run(() => organization.HasHeadquarter ? organization.Headquarter.region + (organization.Headquarter.isAccept ? " set" : "") : null);
        var bar = game.Host.Run(() => game.Core.Resolve<UIService>().GetWindow<StartRegionWindow>()!);
        // The prompt at the top of the map, without the lasting advice at its foot.
        string Bar() => game.Host.Run(() =>
        {
            var texts = new List<TextBlock>();
            bar.GameObject.GetComponentsInChildren(texts, false);
            return string.Join(" ", texts.Where(t => t.GameObject.ActiveInHierarchy && !Newcomer.IsUnder(t.Transform, "Hints")).Select(t => t.Text));
        });
        var (choose, none) = (Bar(), Headquarter());

        var africa = game.Host.Run(() => Newcomer.RegionPoint(Newcomer.Region(game.Host, "Central and Southern Africa")))!.Value;
        game.Host.Click(africa);
        game.Host.Step(30);
        game.Host.Click(africa);
        game.Host.Step(30);
        Assert.Equal(none, Headquarter());
        Assert.Equal("2_PickHeadquarter", game.ActiveStep);
        Assert.Equal(choose, Bar());
        Assert.Contains("Europe", game.Host.Run(() => Newcomer.HintText(game.Host)), StringComparison.Ordinal);

        // Europe takes the first click, and then the bar asks for the second one, as the hint does.
        Assert.True(newcomer.PlayUntil(_ => game.ActiveStep == "3_ConfirmHeadquarter", 600), newcomer.Report());
        game.Host.Step(2);
        Assert.Equal("Europe", Headquarter());
        Assert.NotEqual(choose, Bar());
        Assert.Contains("again", Bar(), StringComparison.Ordinal);
        Assert.Contains("once more", game.Host.Run(() => Newcomer.HintText(game.Host)), StringComparison.Ordinal);
        Assert.True(newcomer.PlayUntil(_ => game.ActiveStep == "4_Camera", 600), newcomer.Report());
        Assert.Equal("Europe set", Headquarter());
    }

    [Fact]
    public void Escape_during_loading_opens_the_settings_above_the_tutorial_and_its_close_button_takes_the_first_click()
    {
        using var game = new Game();
        game.StartTutorialFromLobby(duringLoading: () => game.Host.PressKey(Key.Escape));
        var ui = game.Host.Run(() => game.Core.Resolve<UIService>());
        var settings = game.Host.Run(() => ui.GetWindow<UI.Lobby.Settings.SettingsWindow>()!);
        game.Host.Step(60);
        Assert.True(game.Host.Run(() => ui.CurrentWindow == settings), "Escape did not open the settings");
        Assert.False(game.Host.Run(() => Newcomer.HasHint(game.Host)), "the hint stands over the settings");
        game.Host.Click(game.Host.Run(() => ((RectTransform)settings.CloseButton.Transform).WorldRect.Center));
        game.Host.Step(30);
        Assert.False(game.Host.Run(() => ui.CurrentWindow == settings), "the first click on the close button did not close the settings");
        Assert.Equal("1_Welcome", game.ActiveStep);
        Assert.True(game.Host.Run(() => Newcomer.HasHint(game.Host)), "the hint did not come back");
        var newcomer = game.Newcomer();
        Assert.True(newcomer.PlayUntil(_ => game.ActiveStep == "3_ConfirmHeadquarter", MaxFrames), newcomer.Report());
    }

    /// <summary>The shipped game on a headless host over a profile folder, from its lobby.</summary>
    private sealed class Game : IDisposable
    {
        public Game(string? folder = null)
        {
            Host = new HeadlessHost(seed: 5, dataFolder: folder);
            Assert.True(Host.Run(() => GameEntry.Start(Host.Runtime, GameContent.Load())), "the content did not start");
            Lobby = StepUntilScene(SceneNames.Lobby);
        }

        public HeadlessHost Host { get; }

        public InjectionScope Lobby { get; }

        public InjectionScope Core { get; private set; } = null!;

        public bool TutorialOn => Host.Run(() => Core.Resolve<CoreData>().state.isTutorialEnabled.Value);

        /// <summary>The collect goal of the active step, if one is active.</summary>
        public CollectEcoPointsGoal? CollectGoal => Host.Run(() => Core.Resolve<Contexts>().Tutorial.CommonGroup.AsEnumerable()
            .Where(s => s.IsActive && s.HasTutorialGoal).Select(s => s.TutorialGoal.Value).OfType<CollectEcoPointsGoal>().FirstOrDefault());

        public string ActiveStep => Host.Run(() => string.Join(",", Core.Resolve<Contexts>().Tutorial.CommonGroup.AsEnumerable().Where(s => s.IsActive).Select(s => s.Name.Value)));

        public int SavedMainStep => Host.Run(() => Core.Resolve<CoreData>().state.TutorialMainStepIndex);

        public bool Passed => Host.Run(() => ProjectContext.Get().Resolve<AppSessionData>().Scenarios[0].IsTutorialPassed);

        /// <summary>New game, the first scenario, and the tutorial among its difficulties: each a tap on its button.</summary>
        public void StartTutorialFromLobby(Action? duringLoading = null)
        {
            var ui = Host.Run(() => Lobby.Resolve<UIService>());
            Tap(Host.Run(() => ui.GetWindow<MainMenuWindow>()!.NewGameButton));
            Tap(Host.Run(() => ui.GetWindow<ScenariosWindow>()!.playButton));
            var difficulty = Host.Run(() => ui.GetWindow<ChooseDifficultyWindow>()!);
            Assert.True(Host.Run(() => difficulty.SelectedWidget.IsTutorialEnabled), "the tutorial is not the difficulty offered first");
            Tap(Host.Run(() => difficulty.playButton));
            Core = StepUntilScene(SceneNames.Core, duringLoading);
            Assert.True(TutorialOn);
        }

        public void ContinueFromLobby()
        {
            var ui = Host.Run(() => Lobby.Resolve<UIService>());
            var menu = Host.Run(() => ui.GetWindow<MainMenuWindow>()!);
            Assert.True(Host.Run(() => menu.ContinueButton.Interactable), "nothing to continue");
            Tap(Host.Run(() => menu.ContinueButton));
            Core = StepUntilScene(SceneNames.Core);
        }

        public Newcomer Newcomer() => new(Host, Core);

        public void Dispose() => Host.Dispose();

        // Not the shared test game's helper: touching it swaps the game's texts for its one-row table.
        private InjectionScope StepUntilScene(string scene, Action? duringLoading = null)
        {
            InjectionScope? Scope() => Host.Run(() => Host.Runtime.Scenes.GetSceneByName(scene)?.FindComponent<SceneContext>()?.Container);
            Assert.True(Host.StepUntil(() => Scope() is { IsStarted: true }, 600), $"the {scene} scene never ran its container");
            duringLoading?.Invoke();
            Assert.True(Host.StepUntil(() => Host.Run(() => UI.Scenes.LoadingPanel.Current is not { } panel || !panel.fadeCanvasGroup.BlocksRaycasts), 600));
            return Scope()!;
        }

        private void Tap(Button button)
        {
            Host.Step(30);
            Host.Click(Host.Run(() => ((RectTransform)button.Transform).WorldRect.Center));
            Host.Step(30);
        }
    }

    /// <summary>Looks at the screen once a frame and, once a pointer has stood there a moment, does what it asks.</summary>
    private sealed class Newcomer(HeadlessHost host, InjectionScope core)
    {
        /// <summary>Frames a pointer stands before the newcomer acts on it: about the time to read one short sentence.</summary>
        private const int ReadFrames = 50;

        private readonly List<string> acts = [];
        // A group made now would miss the squads and incidents a continued session brought back, so all entities are read.
        private readonly Contexts contexts = host.Run(() => core.Resolve<Contexts>());
        private readonly ICoreScreens screens = host.Run(() => core.Resolve<ICoreScreens>());
        private string? seen;
        private int seenFor;

        /// <summary>Frames in which more than one pointer showed at once.</summary>
        public int CrowdedFrames { get; private set; }

        public bool PlayUntil(Func<int, bool> done, int maxFrames)
        {
            for (var frame = 0; frame < maxFrames; frame++)
            {
                if (host.Run(() => core.IsDisposed))
                    Assert.Fail("the session closed; did " + string.Join(", ", acts.TakeLast(12)));
                if (done(frame))
                    return true;
                host.Step();
                host.Run(Act);
            }

            return done(maxFrames);
        }

        /// <summary>Where the newcomer got stuck, what the screen and the session showed then, and the last acts.</summary>
        public string Report() => host.Run(() =>
        {
            var tick = core.Resolve<EntitiesContainer>().Tick;
            var squads = string.Join(" ", Units().Select(u => u.EcoUnitState.Value + (u.HasDestinationContent ? " sent" : "")));
            var trouble = string.Join(" ", contexts.Game.CommonGroup.AsEnumerable().Where(e => e.IsEcoIncident).Select(i => i.Position.Value + " " + i.EcoDirection.Value));
            var saved = core.Resolve<CoreData>().state;
            return $"loaded {saved.ecoUnits.Count} squads and {saved.incidents.Count} incidents; stuck after step {core.Resolve<CoreData>().state.TutorialMainStepIndex} with '{HintText(host)}' shown, pointer {seen ?? "none"}; " +
                $"tick {tick.TickID.Value} at speed {tick.TimeScale.Value}; squads {squads}; incidents {trouble}; did {string.Join(", ", acts.TakeLast(12))}";
        });

        public static List<GameObject> Lifted(HeadlessHost host)
        {
            var lifts = new List<HighlightLift>();
            foreach (var scene in host.Runtime.Scenes.LoadedScenes)
                scene.FindComponents(lifts);
            return [.. lifts.Where(l => l.IsLifted && l.GameObject.ActiveInHierarchy).Select(l => l.GameObject)];
        }

        /// <summary>What keeps the game from taking taps in the world or on the interface, or dims it: nothing, once the tutorial is over.</summary>
        public static string ClosedInput(HeadlessHost host)
        {
            var raycasters = new List<PhysicsRaycaster>();
            Camera.Main?.GameObject.GetComponents(raycasters);
            var canvas = host.Runtime.Scenes.LoadedScenes.SelectMany(s => Components<GraphicRaycaster>(s)).Where(r => r.GameObject.GetComponent<Canvas>() is { IsRootCanvas: true });
            var tints = host.Runtime.Scenes.LoadedScenes.SelectMany(s => Components<Image>(s)).Where(i => i.GameObject.Name == "TutorialTint" && i.GameObject.ActiveInHierarchy);
            return (raycasters.All(r => r.EventMask != 0) ? "" : "world masked; ") + string.Concat(canvas.Where(r => !r.Enabled).Select(r => r.GameObject.Name + " off; ")) + (tints.Any() ? "tint shown" : "");
        }

        private void Act()
        {
            var (name, act, count) = Look();
            if (count > 1)
                CrowdedFrames++;
            if (name != seen)
                (seen, seenFor) = (name, 0);
            if (act is null || ++seenFor < ReadFrames)
                return;
            acts.Add(name!);
            act();
            // The same pointer still there after the act is read again before a second try.
            seenFor = 0;
        }

        /// <summary>What the screen points at now, how to act on it, and how many pointers show.</summary>
        private (string? Name, Action? Act, int Count) Look()
        {
            // A window that pops up (an initiative event behind a bubble the newcomer tapped, the settings by the back key) is
            // closed first, as every scripted player closes what pops up; the tutorial never points into one.
            if (screens.IsPopupInFront)
                return ("close " + screens.Current, screens.CloseCurrent, 1);

            var pointers = new List<(string, Action)>();
            foreach (var element in Lifted(host))
            {
                var point = ((RectTransform)element.Transform).WorldRect.Center;
                pointers.Add(("element " + element.Name, () => host.Click(point)));
            }

            foreach (var region in Regions())
            {
                if (region.GameObject.Layer == Layers.HighlightedRegions && RegionPoint(region) is { } point)
                    pointers.Add(("region " + region.regionSettings.RegionName, () => host.Click(point)));
            }

            foreach (var marker in Components<WorldHintMarker>())
            {
                if (OnScreen(marker.Transform.Position) is not { } point)
                    continue;
                if (marker.AsksToZoom)
                    pointers.Add(("zoom at " + marker.GameObject.Name, () => host.Wheel(point, 2)));
                else if (IdleUnit() is { } from)
                    pointers.Add(("drag " + from + " to " + point + " " + marker.GameObject.Name, () => host.Drag(from, point, 12)));
                else
                    pointers.Add(("tap " + marker.GameObject.Name, () => host.Click(point)));
            }

            if (pointers.Count > 0)
                return (pointers[0].Item1, pointers[0].Item2, pointers.Count);

            var hint = HintPanel(host);
            var screen = new Vector2(host.Runtime.Screen.Width, host.Runtime.Screen.Height);
            if (hint is not null && Math.Abs(hint.WorldRect.Center.Y - screen.Y / 2) < screen.Y / 8)
                return ("tap anywhere", () => host.Click(screen / 2 + new Vector2(0, screen.Y / 4)), 1);
            if (Bubble() is { } bubble)
                return ("bubble", () => host.Click(bubble), 1);
            // A sentence with nothing pointed at asks the newcomer to watch and wait.
            return (null, null, 0);
        }

        private IEnumerable<GameEntity> Units() => contexts.Game.CommonGroup.AsEnumerable().Where(e => e.IsEcoUnit);

        private IEnumerable<RegionViewModel> Regions() => Components<RegionViewModel>();

        public static RegionViewModel Region(HeadlessHost host, string name) =>
            host.Runtime.Scenes.LoadedScenes.SelectMany(s => Components<RegionViewModel>(s)).Single(r => r.regionSettings.RegionName == name);

        private IEnumerable<T> Components<T>()
            where T : Component => host.Runtime.Scenes.LoadedScenes.SelectMany(s => Components<T>(s));

        private static List<T> Components<T>(Scene scene)
            where T : Component
        {
            var found = new List<T>();
            scene.FindComponents(found);
            return found;
        }

        private static RectTransform? HintPanel(HeadlessHost host)
        {
            var texts = host.Runtime.Scenes.LoadedScenes.SelectMany(s => Components<TextBlock>(s));
            var hint = texts.FirstOrDefault(t => t.GameObject.ActiveInHierarchy && IsUnder(t.Transform, "TutorialHint"));
            return hint?.Transform.Parent as RectTransform;
        }

        public static bool HasHint(HeadlessHost host) => HintPanel(host) is not null;

        public static string HintText(HeadlessHost host) =>
            host.Runtime.Scenes.LoadedScenes.SelectMany(s => Components<TextBlock>(s))
                .FirstOrDefault(t => t.GameObject.ActiveInHierarchy && IsUnder(t.Transform, "TutorialHint"))?.Text ?? "";

        public static bool IsUnder(Transform transform, string name)
        {
            for (var t = transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.Name == name)
                    return true;
            }

            return false;
        }

        /// <summary>The region's own ground under its headquarter flag, where a tap picks it.</summary>
        public static Vector2? RegionPoint(RegionViewModel region) =>
            region.GameObject.GetComponent<HeadquarterViewModel>() is { } hq ? OnScreen(hq.headquarterMarker.Position - new Vector3(0, 1.6f, 0)) : null;

        /// <summary>The badge of a squad standing by, where a finger takes hold of it.</summary>
        private Vector2? IdleUnit()
        {
            if (!Units().Any(u => !u.HasDestination))
                return null;
            foreach (var view in Components<Verdance.View.Units.EcoUnitViewModel>())
            {
                if (view.Transform.Find("Root") is { } badge && OnScreen(badge.Position) is { } point)
                    return point;
            }

            return null;
        }

        private Vector2? Bubble()
        {
            foreach (var bubble in Components<EcoEventViewModel>())
            {
                // A bubble under the interface's bars is left: a tap there presses the bar's button.
                if (bubble.GameObject.ActiveInHierarchy && OnScreen(bubble.Transform.Position) is { } point && InPlayArea(point))
                    return point;
            }

            return null;
        }

        private bool InPlayArea(Vector2 point) =>
            point.X > 160 && point.X < host.Runtime.Screen.Width - 160 && point.Y > 140 && point.Y < host.Runtime.Screen.Height - 160;

        private static Vector2? OnScreen(Vector3 world)
        {
            if (Camera.Main is not { } camera)
                return null;
            var p = camera.WorldToScreenPoint(world);
            return p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < camera.PixelWidth && p.Y < camera.PixelHeight ? new Vector2(p.X, p.Y) : null;
        }
    }
}
