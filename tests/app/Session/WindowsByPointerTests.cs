using System.Numerics;
using System.Reflection;
using KiroEcs;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.UI;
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
/// The shipped game's windows as a player meets them: each reached by a tap on the button or map marker that opens it and
/// left by a tap on its own way out or by Escape, in one session of the content. What only the game's events bring is made
/// to happen through the game's own services; whatever else pops up on the way is closed by the pointer too.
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
        host.Run(() => lobby.Resolve<LobbySignals>().NewGameReqested.Invoke());
        var core = StepUntilScene(SceneNames.Core);
        ui = host.Run(() => core.Resolve<UIService>());
        Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow is StartRegionWindow), 300), "the start window never came");

        // The start window's knowledge base.
        Leave(Reach("KnowledgeBaseWindow", () => Tap(host.Run(() => ui.CurrentWindow!.Children.OfType<KnowledgeBaseWidget>().First().button))));

        // What the headquarter marker does at its second tap.
        host.Run(() =>
        {
            var organization = core.Resolve<EntitiesContainer>().Organization;
            organization.Headquarter.region = "Europe";
            organization.Headquarter.isAccept = true;
            core.Resolve<ICoreScreens>().Show(CoreScreen.Game);
        });
        Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow is CoreWindow or { WindowType: WindowTypes.Popup }), 300));
        var game = host.Run(() => ui.GetWindow<CoreWindow>()!);
        DrainPopups();
        Tap(host.Run(() => game.timeDashboard!._toggles._togglePause.Toogle));
        DrainPopups();

        // The heads-up display's own windows.
        Leave(Reach("EcoProjectsWindow", () => Tap(game.ecoProjectsButton)));
        var projects = host.Run(() => ui.GetWindow<UI.Projects.EcoProjectsWindow>()!);
        Assert.False(host.Run(() => projects.initiativeAddButton?.GameObject.ActiveInHierarchy ?? false), "the free points button shows");
        Leave(Reach("InitiativePacksWindow", () => Tap(game.initiativesPlusButton)));
        Leave(Reach("AutoCollectionWindow", () => Tap(game.autoCollectionButton)), escape: true);
        // Escape on the settings would leave the session for the lobby, so they are left by their close button.
        Leave(Reach("SettingsWindow", () => Tap(game.settingsButton)));

        // A region picked on the map, then its statistics.
        Leave(Reach("RegionStatisticWindow", () =>
        {
            TapMarkers<RegionViewModel>(() => host.Run(() => game.statisticButton.GameObject.ActiveInHierarchy), () => { });
            Tap(game.statisticButton);
        }));

        // Map markers for what the session brings by itself, each made the way its rule makes it.
        var gameContext = host.Run(() => core.Resolve<Contexts>().Game);
        var region = host.Run(() => core.Resolve<RegionService>().Get("Europe")!);
        Leave(Reach("EcoIncidentWindow", () => TapMarkers<EcoIncidentViewModel>(() => Front() is "EcoIncidentWindow", () =>
        {
            var problem = gameContext.CommonGroup.AsEnumerable().First(e => e.HasRegionName && e.HasSettings && e.RegionName.Value == "Europe" && e.Settings.Value is EcoProblem);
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
        Leave(Reach("InitiativeEventWindow", () => TapMarkers<EcoEventViewModel>(() => Front() is "InitiativeEventWindow", () =>
        {
            var threats = core.Resolve<Simulation.InitiativeEvents.NegativeEventService>().GetEventSettings();
            core.Resolve<Simulation.InitiativeEvents.NegativeEventFactory>().CreateNegativeEvent(threats[0].id);
        })));
        Leave(Reach("NaturalDisasterNotificationWindow", () => TapMarkers<NaturalDisasterNotificationViewModel>(() => Front() is "NaturalDisasterNotificationWindow",
            () => core.Resolve<Simulation.Disasters.NaturalDisasterFactory>().CreateDisaster(core.Resolve<NaturalDisasterGenerationSettings>().DisasterSettings[0], "Europe", false))));
        Reach("RewardWindow", () => TapMarkers<ExtraEcoEventViewModel>(() => Front() is "RewardWindow", () => events.CreateExtraEcoEvent(region)));
        ChooseReward(host.Run(() => ui.CurrentWindow!));

        // Windows the rules open about an entity, opened as the rules open them.
        var opener = host.Run(() => core.Resolve<IWindowOpener>());
        var all = host.Run(() => gameContext.CommonGroup.AsEnumerable().ToList());
        var disaster = all.First(e => e.IsNaturalDisaster);
        host.Run(() =>
        {
            // Decided as its notification decides it.
            if (disaster.DisasterPreparationStatus.Value == Model.Disasters.PreparationStatus.None)
                disaster.DisasterPreparationStatus.Value = Model.Disasters.PreparationStatus.Ignored;
            disaster.IsWatched = true;
        });
        Leave(Reach("NaturalDisasterWindow", () => host.Run(() => opener.Open(RuleWindow.NaturalDisasterResult, disaster))));
        Leave(Reach("ChainReactionWarningWindow", () => host.Run(() => opener.Open(RuleWindow.ChainReactionWarning, core.Resolve<RegionService>().Get("Europe")!))));
        Leave(Reach("SylvoSupportWindow", () => host.Run(() => opener.Open(RuleWindow.SylvoSupport, all.First(e => e.IsEcoEvent)))));

        // The offer of points at the start of a fresh session without a tutorial, made as its system makes it.
        Leave(Reach("SuggestPointsWindow", () => host.Run(() =>
        {
            var offer = ui.GetWindow<UI.Initiative.SuggestPointsWindow>()!;
            offer.PostInitialize(core.Resolve<MonetizationSettings>().ExtraInitiativePointsForRewarded, Platform.Ads.AdPlacement.ExtraPointsAtStart, null);
            ui.DisplayWindow(offer, []);
        })));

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

        // Every window of the game screen that something opens, except the end of the game's, has been left by the pointer.
        string[] expected =
        [
            "KnowledgeBaseWindow", "EcoProjectsWindow", "InitiativePacksWindow", "AutoCollectionWindow", "SettingsWindow", "RegionStatisticWindow",
            "EcoIncidentWindow", "EcoUnitWindow", "EcoEventWindow", "InitiativeEventWindow", "NaturalDisasterNotificationWindow", "RewardWindow",
            "NaturalDisasterWindow", "ChainReactionWarningWindow", "SylvoSupportWindow", "RenewWindow", "SuggestPointsWindow",
            "ScenarioEventWindow", "ScenarioConsequenceWindow",
        ];
        Assert.Empty(expected.Except(closed));

        // Nothing left the input stranded: the game screen is in front and its projects button still opens the projects.
        Assert.Same(game, host.Run(() => ui.CurrentWindow));
        Reach("EcoProjectsWindow", () => Tap(game.ecoProjectsButton));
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

    /// <summary>Leaves the window by a tap on its way out, or by Escape where it offers none, and sees it gone.</summary>
    private void Leave(WindowPresenter window, bool escape = false)
    {
        var name = window.GetType().Name;
        var way = escape ? null : host.Run(() => WayOut(window));
        if (way is null)
            host.PressKey(Key.Escape);
        else
            Tap(way);
        Assert.True(host.StepUntil(() => host.Run(() => ui.CurrentWindow != window && !window.Enabled), 120), $"{name} did not close");
        closed.Add(name);
        DrainPopups();
    }

    /// <summary>The first way out the window shows and lets a player press; a choice for the windows that must be answered.</summary>
    private static Button? WayOut(WindowPresenter window)
    {
        // A story event is left by answering it, one whose consequence is told where there is one.
        if (window is UI.Scenarios.ScenarioEventWindow &&
            window.Transform.GetComponentsInChildrenList<UI.Scenarios.ScenarioActionWidget>().Where(a => a.GameObject.ActiveInHierarchy && a.clickHandler.Interactable)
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
        host.Step(5);
        var markers = new List<T>();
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

        Assert.Fail($"no {typeof(T).Name} on screen answered a tap");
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
