using System.Numerics;
using System.Reflection;
using KiroEcs;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Screens;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Windows;
using Verdance.View.Disasters;
using Verdance.View.EcoEvents;
using Verdance.View.Incidents;
using Verdance.View.Units;
using Verdance.View.World;

namespace Verdance.App.Tests.Session;

/// <summary>
/// The shipped game's windows as a player meets them: each reached by a tap on the button or map marker that opens it, or by
/// the Escape key or the rule that opens it, and left by a tap on its own way out, in one session of the content. What only
/// the game's events bring is made to happen through the game's own services, and the windows the rules open come when their
/// rules fire; whatever else pops up on the way is closed by the pointer too.
/// </summary>
[Collection(nameof(WindowsByPointerTests))]
public sealed class WindowsByPointerTests
{
    /// <summary>The ways out a window offers, in the order a player would look for them.</summary>
    private static readonly string[] WaysOut = ["closeButton", "CloseButton", "close", "backButton", "LaterButton", "OkButton", "okButton", "deactivateButton"];

    private readonly HashSet<string> closed = [];
    private HeadlessHost host = null!;
    private UIService ui = null!;

    [Fact]
    public void Every_window_of_the_game_screen_is_reached_and_left_by_the_pointer_and_the_game_screen_still_answers()
    {
        var folder = Directory.CreateTempSubdirectory("verdance-windows").FullName;
        try
        {
            using (host = new HeadlessHost(seed: 5, dataFolder: folder))
                Walk();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private void Walk()
    {
        Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load())), "the content did not start");
        var lobby = StepUntilScene(SceneNames.Lobby);
        // A scenario without a tutorial, whose fresh session offers points at its start.
        host.Run(() =>
        {
            var app = lobby.Resolve<AppSessionData>();
            lobby.Resolve<CoreOptionsData>().Scenario = app.Scenarios.First(s => s.Settings.Tutorial is null && s.Settings.StoryArcs is { Count: > 0 });
            lobby.Resolve<LobbySignals>().NewGameReqested.Invoke();
        });
        var core = StepUntilScene(SceneNames.Core);
        ui = host.Run(() => core.Resolve<UIService>());
        Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow is StartRegionWindow), 300), "the start window never came");

        // The start window's knowledge base, and the settings its back key offers before a headquarter is chosen.
        Leave(Reach("KnowledgeBaseWindow", () => Tap(host.Run(() => ui.CurrentWindow!.Children.OfType<KnowledgeBaseWidget>().First().button))));
        Leave(Reach("SettingsWindow", () => host.PressKey(Key.Escape)));
        Assert.Equal("StartRegionWindow", Front());

        // The headquarter: a first tap on a region makes it the candidate, a second accepts it and opens the game screen.
        var view = host.Run(() =>
        {
            var views = new List<RegionViewModel>();
            foreach (var scene in host.Runtime.Scenes.LoadedScenes)
                scene.FindComponents(views);
            return views.First(v => OnScreen(v.Transform.Position) is not null);
        });
        var hq = host.Run(() => OnScreen(view.Transform.Position)!.Value);
        host.Click(hq);
        host.Step(20);
        var home = host.Run(() => core.Resolve<EntitiesContainer>().Organization.Headquarter.region);
        Assert.False(string.IsNullOrEmpty(home), "the first tap named no candidate");
        // Another region, for what would crowd the headquarter's markers.
        var elsewhere = home == "Europe" ? "Oceania" : "Europe";
        host.Click(hq);
        Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow is CoreWindow or { WindowType: WindowTypes.Popup }), 300), "the headquarter was not accepted");
        Assert.True(host.Run(() => core.Resolve<EntitiesContainer>().Organization.Headquarter.isAccept));
        var game = host.Run(() => ui.GetWindow<CoreWindow>()!);

        // A fresh session without a tutorial offers points by itself, a moment after the headquarter.
        Assert.True(host.StepUntil(() => Front() == "SuggestPointsWindow", 120), $"no points were offered; {Front()} is in front");
        DrainPopups();
        Tap(host.Run(() => game.timeDashboard!._toggles._togglePause.Toogle));
        DrainPopups();

        // The heads-up display's own windows.
        var projects = (UI.Projects.EcoProjectsWindow)Reach("EcoProjectsWindow", () => Tap(game.ecoProjectsButton));
        Assert.False(host.Run(() => projects.initiativeAddButton?.GameObject.ActiveInHierarchy ?? false), "the free points button shows");
        // The projects' own way to the packs, which gives the projects back.
        Leave(Reach("InitiativePacksWindow", () => Tap(projects.initiativePlusButton)));
        Assert.Equal("EcoProjectsWindow", Front());
        Leave(projects);
        Leave(Reach("InitiativePacksWindow", () => Tap(game.initiativesPlusButton)));
        Leave(Reach("AutoCollectionWindow", () => Tap(game.autoCollectionButton)));
        // Escape on the settings would leave the session for the lobby, so they are left by their close button.
        Leave(Reach("SettingsWindow", () => Tap(game.settingsButton)));

        // A region picked on the map, then its statistics by the button; a tap on the region already picked opens them too.
        TapMarkers<RegionViewModel>(() => Front() == "RegionStatisticWindow" || host.Run(() => game.statisticButton.GameObject.ActiveInHierarchy), () => { });
        if (Front() == "RegionStatisticWindow")
            Leave(host.Run(() => ui.CurrentWindow!));
        Leave(Reach("RegionStatisticWindow", () => Tap(game.statisticButton)));

        // Map markers for what the session brings by itself, each made the way its rule makes it.
        var gameContext = host.Run(() => core.Resolve<Contexts>().Game);
        var organization = host.Run(() => core.Resolve<EntitiesContainer>().Organization);
        var region = host.Run(() => core.Resolve<RegionService>().Get(home)!);
        Leave(Reach("EcoIncidentWindow", () => TapMarkers<EcoIncidentViewModel>(() => Front() is "EcoIncidentWindow", () =>
        {
            var problem = gameContext.CommonGroup.AsEnumerable().First(e => e.HasRegionName && e.HasSettings && e.RegionName.Value == home && e.Settings.Value is EcoProblem);
            core.Resolve<Simulation.Incidents.EcoIncidentFactory>().CreateIncident(problem);
        })));
        Leave(Reach("EcoUnitWindow", () => TapMarkers<EcoUnitViewModel>(() => Front() is "EcoUnitWindow", () =>
        {
            var projects = core.Resolve<EcoProjectService>();
            var squad = projects.GetAllEcoProjects().First(p => p.Settings.Value is EcoProjectSettings { IsMovable: true });
            projects.ActivateEcoProjectForFree(squad);
            if (!gameContext.CommonGroup.AsEnumerable().Any(e => e.IsEcoUnit))
                core.Resolve<Simulation.Units.UnitsFactory>().Create(squad);
        })));
        var events = host.Run(() => core.Resolve<Simulation.EcoEvents.EcoEventFactory>());
        Leave(Reach("EcoEventWindow", () => TapMarkers<EcoEventViewModel>(() => Front() is "EcoEventWindow",
            () => events.CreateReferenceEcoEvent(core.Resolve<EcoEventSettings>().ReferencedEcoEvents[0]))));

        // A threat answered by its approval, once the wildlife charity pays for every threat (as its partnership projects
        // raise the chance): the rule settling it thanks the charity in a window of its own.
        var threat = Reach("InitiativeEventWindow", () => TapMarkers<EcoEventViewModel>(() => Front() is "InitiativeEventWindow", () =>
        {
            organization.Modifiers.Data!.SylvoSupportedChance = 1f;
            var threats = core.Resolve<Simulation.InitiativeEvents.NegativeEventService>().GetEventSettings();
            core.Resolve<Simulation.InitiativeEvents.NegativeEventFactory>().CreateNegativeEvent(threats[0].id);
        }));
        Leave(threat, way: ((UI.Events.InitiativeEventWindow)threat).ApproveButton);
        Awaited("SylvoSupportWindow");

        // A disaster's warning tapped on the map and ignored; when its countdown runs out it strikes, and its result is shown.
        var warning = (UI.Disasters.NaturalDisasterNotificationWindow)Reach("NaturalDisasterNotificationWindow", () => TapMarkers<NaturalDisasterNotificationViewModel>(
            () => Front() is "NaturalDisasterNotificationWindow",
            () => core.Resolve<Simulation.Disasters.NaturalDisasterFactory>().CreateDisaster(core.Resolve<NaturalDisasterGenerationSettings>().DisasterSettings[0], elsewhere, false)));
        var disaster = host.Run(() => warning.Disaster!);
        Leave(warning, way: warning.IgnoreButton._button);
        host.Step();
        host.Run(() => Assert.True(disaster.IsPrepared, "the ignored disaster was not decided"));
        host.Run(() => disaster.TickTimer.Value = 1);
        RunClockUntil(game, "NaturalDisasterWindow");

        Reach("RewardWindow", () => TapMarkers<ExtraEcoEventViewModel>(() => Front() is "RewardWindow", () => events.CreateExtraEcoEvent(region)));
        ChooseReward(host.Run(() => ui.CurrentWindow!));

        // An advert asked for where none can be shown: the session tells the player there is no connection. Nothing in the
        // game asks for an advert (every offer grants its reward at once), so the advert service is asked directly.
        Leave(Reach("NoInternetConnectionWindow", () => host.Run(() => core.Resolve<Platform.Ads.IAdsService>().Show(Platform.Ads.AdPlacement.ExtraPointsAtStart, _ => { }))));

        // Nothing in the game opens the warning about a long queue of projects; it is installed, and shown here only to see
        // that its own button closes it.
        Leave(Reach("LargePendingProjectsQueueWarningWindow", () => host.Run(() => ui.DisplayWindow<LargePendingProjectsQueueWarningWindow>())));

        // The story and a consumable's year running out come with the running clock.
        host.Run(() => Consumable(core).TickID.Value = 1);
        string[] played = ["ScenarioEventWindow", "ScenarioConsequenceWindow", "RenewWindow"];
        var stories = host.Run(() => gameContext.GetGroup().With.ScenarioEvent);
        var shop = host.Run(() => core.Resolve<EcoProjectService>());
        Tap(host.Run(() => game.timeDashboard!._toggles._togglePlaySuperFast.Toogle));
        host.FrameSeconds = 0.25f;
        var frame = 0;
        for (; frame < 2400 && played.Except(closed).Any(); frame++)
        {
            // A player who keeps the world going long enough for the story to come, buying what pays.
            host.Run(() =>
            {
                BuyWhatPays(shop);
                Hurry(stories);
            });
            host.Step();
            DrainPopups();
        }

        host.FrameSeconds = 1f / 60f;
        Assert.True(host.Run(() => core.Resolve<CoreStateProperty>().Value) == Model.Saves.CoreStates.Playing, $"the session ended by frame {frame}; left so far: {string.Join(", ", closed)}");
        Tap(host.Run(() => game.timeDashboard!._toggles._togglePause.Toogle));

        // A region that has lost all its eco points: at the next tick the chain reaction counts it collapsed, and warns.
        host.Run(() =>
        {
            foreach (var element in core.Resolve<RegionService>().Get(elsewhere)!.EcoElements.List!)
                element.EcoPoints.Value = Math.Min(0f, element.EcoPointsRange.Min);
        });
        RunClockUntil(game, "ChainReactionWarningWindow");

        // Every window of the game screen that something opens, except the end of the game's, has been left by the pointer.
        string[] expected =
        [
            "KnowledgeBaseWindow", "EcoProjectsWindow", "InitiativePacksWindow", "AutoCollectionWindow", "SettingsWindow", "RegionStatisticWindow",
            "EcoIncidentWindow", "EcoUnitWindow", "EcoEventWindow", "InitiativeEventWindow", "NaturalDisasterNotificationWindow", "RewardWindow",
            "NaturalDisasterWindow", "ChainReactionWarningWindow", "SylvoSupportWindow", "RenewWindow", "SuggestPointsWindow",
            "ScenarioEventWindow", "ScenarioConsequenceWindow", "NoInternetConnectionWindow", "LargePendingProjectsQueueWarningWindow",
        ];
        Assert.Empty(expected.Except(closed));

        // Nothing left the input stranded: the game screen is in front and its projects button still opens the projects.
        Assert.Same(game, host.Run(() => ui.CurrentWindow));
        Reach("EcoProjectsWindow", () => Tap(game.ecoProjectsButton));
    }

    /// <summary>Waits for a window that a rule opens by itself, and leaves it, unless it already came and was left.</summary>
    private void Awaited(string name)
    {
        Assert.True(host.StepUntil(() => closed.Contains(name) || Front() == name, 120), $"{name} never came; {Front()} is in front");
        if (Front() == name)
            Leave(host.Run(() => ui.CurrentWindow!));
    }

    /// <summary>
    /// Lets the clock run from the pause at normal speed, closing whatever else pops up, until the rule opens the window; it is
    /// left by its own way out and the clock paused again.
    /// </summary>
    private void RunClockUntil(CoreWindow game, string name)
    {
        var pause = host.Run(() => game.timeDashboard!._toggles._togglePause);
        Assert.True(host.Run(() => pause.isOn), "the clock was not paused");
        Tap(pause.Toogle);
        for (var i = 0; i < 1200 && Front() != name && !closed.Contains(name); i++)
        {
            host.Step();
            if (Front() != name)
                DrainPopups();
        }

        Assert.True(Front() == name || closed.Contains(name), $"{name} never came; {Front()} is in front");
        if (Front() == name)
            Leave(host.Run(() => ui.CurrentWindow!));
        Assert.Equal("CoreWindow", Front());
        Tap(pause.Toogle);
        Assert.True(host.Run(() => pause.isOn), "the clock did not pause again");
    }

    /// <summary>The story's next event comes at once and, unanswered, is put in front at once: the story as it runs, sooner.</summary>
    private static void Hurry(GameGroup stories)
    {
        foreach (var story in stories)
        {
            if (story.HasTickTimer && story.TickTimer.Value > 1)
                story.TickTimer.Value = 1;
            if (story.HasTimer && story.Timer.Value > 0.1f)
                story.Timer.Value = 0.1f;
        }
    }

    private static void BuyWhatPays(EcoProjectService projects)
    {
        while (projects.GetAllEcoProjects()
            .Where(p => !p.IsActive && (!p.HasParent || p.Parent.Value!.IsActive) && p.Settings.Value is EcoProjectSettings { IsMovable: false, IsConsumable: false } && projects.CanBuyEcoProject(p))
            .OrderBy(projects.GetResultPrice)
            .FirstOrDefault() is { } next && projects.TryBuyEcoProject(next))
        {
        }
    }

    private static GameEntity Consumable(Engine.Container.InjectionScope core)
    {
        var projects = core.Resolve<EcoProjectService>();
        var consumable = projects.GetAllEcoProjects().First(p => p.Settings.Value is EcoProjectSettings { IsConsumable: true });
        if (!consumable.IsActive)
            projects.ActivateEcoProjectForFree(consumable);
        return consumable;
    }

    /// <summary>
    /// Steps until the scene runs its container and the loading panel has faded from over it. The game's own texts stay:
    /// the smaller test game's fixture would swap in a table of its own.
    /// </summary>
    private Engine.Container.InjectionScope StepUntilScene(string scene)
    {
        Engine.Container.InjectionScope? Scope() => host.Run(() => host.Runtime.Scenes.GetSceneByName(scene)?.FindComponent<SceneContext>()?.Container);
        Assert.True(host.StepUntil(() => Scope() is { IsStarted: true }, 900), $"the {scene} scene never ran its container");
        Assert.True(host.StepUntil(() => host.Run(() => UI.Scenes.LoadingPanel.Current is not { } panel || !panel.fadeCanvasGroup.BlocksRaycasts), 900), "the loading panel never faded");
        return Scope()!;
    }

    private string? Front() => host.Run(() => ui.CurrentWindow?.GetType().Name);

    private bool OpenedAPopup() => host.Run(() => ui.CurrentWindow is { WindowType: WindowTypes.Popup });

    /// <summary>Does what should open the window, then waits for it in front with its slide-in over.</summary>
    private WindowPresenter Reach(string name, Action open)
    {
        open();
        Assert.True(host.StepUntil(() => Front() == name, 120), $"{name} did not open; {Front()} is in front");
        host.Step(40);
        return host.Run(() => ui.CurrentWindow!);
    }

    /// <summary>
    /// Leaves the window by a tap on its way out (the one given, or the first it shows), or by Escape where the case says so,
    /// and sees it gone. A window that offers no way out within a few seconds fails the walk.
    /// </summary>
    private void Leave(WindowPresenter window, bool escape = false, Button? way = null)
    {
        var name = window.GetType().Name;
        if (escape)
        {
            host.PressKey(Key.Escape);
        }
        else
        {
            Assert.True(host.StepUntil(() => (way ??= host.Run(() => WayOut(window))) is not null, 300), $"{name} offers no way out");
            Tap(way!);
        }

        Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow != window && !window.Enabled), 120), $"{name} did not close by {(escape ? "Escape" : way?.GameObject.Name)}; {Front()} is in front");
        closed.Add(name);
        DrainPopups();
    }

    /// <summary>The first way out the window shows and lets a player press; a choice for the windows that must be answered.</summary>
    private static Button? WayOut(WindowPresenter window)
    {
        // A story event is left by an answer the player can pay for, one whose consequence is told where there is one.
        if (window is UI.Scenarios.ScenarioEventWindow &&
            window.Transform.GetComponentsInChildrenList<UI.Scenarios.ScenarioActionWidget>().Where(a => a.GameObject.ActiveInHierarchy && a.clickHandler.Interactable && a.IsActionAvailable())
                .OrderByDescending(a => a.Action.HasConsequenceText).FirstOrDefault() is { } answer)
            return answer.clickHandler;
        foreach (var name in WaysOut)
        {
            if (window.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance)?.GetValue(window) is Button { Interactable: true } button &&
                button.GameObject.ActiveInHierarchy)
                return button;
        }

        return window.GetType().Name switch
        {
            // Opened by itself, a disaster must be answered: the choice that costs nothing.
            "NaturalDisasterNotificationWindow" => ((UI.Disasters.NaturalDisasterNotificationWindow)window).IgnoreButton._button,
            _ => null,
        };
    }

    /// <summary>Closes by the pointer whatever popped up by itself over the game screen, counting it as left.</summary>
    private void DrainPopups()
    {
        for (var i = 0; i < 6 && host.Run(() => ui.CurrentWindow is { WindowType: WindowTypes.Popup }); i++)
        {
            var window = host.Run(() => ui.CurrentWindow!);
            host.Step(40);
            if (window.GetType().Name == "RewardWindow")
            {
                ChooseReward(window);
                continue;
            }

            Leave(window);
        }
    }

    private void ChooseReward(WindowPresenter window)
    {
        var reward = (UI.Rewards.RewardWindow)window;
        host.Step(400);
        var card = host.Run(() => reward.itemsRoot.GetComponentsInChildrenList<UI.Rewards.RewardWidget>().First(c => !c.IsReadonly && c.GameObject.ActiveInHierarchy));
        Tap(card);
        Tap(reward.confirmButton);
        Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow != window), 120), "the reward window did not close");
        closed.Add(window.GetType().Name);
    }

    private void Tap(Component target)
    {
        var front = Front();
        var point = host.Run(() =>
        {
            Assert.True(target.GameObject.ActiveInHierarchy, $"{target.GameObject.Name} is not on screen; {front} is in front");
            return ((RectTransform)target.Transform).WorldRect.Center;
        });
        host.Click(point);
        host.Step(2);
    }

    /// <summary>Taps the map markers of a kind that the camera shows, one after another, until <paramref name="done"/>.</summary>
    private void TapMarkers<T>(Func<bool> done, Action bring)
        where T : Behaviour
    {
        host.Run(bring);
        var markers = new List<T>();
        // A marker that has only just appeared may still be growing into place: a few rounds, a moment apart.
        for (var round = 0; round < 4; round++)
        {
            host.Step(round == 0 ? 5 : 30);
            markers.Clear();
            host.Run(() =>
            {
                foreach (var scene in host.Runtime.Scenes.LoadedScenes)
                    scene.FindComponents(markers);
            });
            // The newest first: the subject just brought.
            for (var i = markers.Count - 1; i >= 0; i--)
            {
                if (host.Run(() => OnScreen(markers[i].Transform.Position)) is not { } point)
                    continue;
                host.Click(point);
                host.Step(2);
                if (done())
                    return;
                if (OpenedAPopup())
                    Leave(host.Run(() => ui.CurrentWindow!));
            }
        }

        Assert.Fail($"no {typeof(T).Name} on screen answered a tap; {markers.Count} markers, {markers.Count(m => host.Run(() => OnScreen(m.Transform.Position)) is not null)} on screen at {string.Join(" ", markers.Select(m => host.Run(() => OnScreen(m.Transform.Position))))}; {Front()} is in front");
    }

    private static Vector2? OnScreen(Vector3 world)
    {
        if (Camera.Main is not { } camera)
            return null;
        var p = camera.WorldToScreenPoint(world);
        return p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < camera.PixelWidth && p.Y < camera.PixelHeight ? new Vector2(p.X, p.Y) : null;
    }
}

/// <summary>
/// The game's text table is one for the process, and other tests' smaller games swap in tables of their own; the story's
/// answers read their consequences from the table, so this session runs alone.
/// </summary>
[CollectionDefinition(nameof(WindowsByPointerTests), DisableParallelization = true)]
public sealed class WindowsByPointerCollection;
