using KiroEcs;
using Verdance.App;
using Verdance.App.Content;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Regions;
using Verdance.Simulation.Session;
using Verdance.Toolkit;
using Verdance.Tools.Play;
using Verdance.UI.Cards;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Initiative;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Lobby.Settings;
using Verdance.UI.Projects;
using Verdance.UI.Rewards;
using Verdance.UI.Statistics;
using Verdance.UI.Texts;

namespace Verdance.Tools.Shots;

/// <summary>
/// One language's pictures, taken from the shipped game on the headless host: every lobby window, then a new game of the
/// campaign's last scenario with the headquarter in <see cref="Headquarter"/>, played at top speed for a while so that incidents, events and
/// disasters come up by themselves. Every popup the session opens is taken as it comes; the windows nothing opened by then
/// are shown with subjects from the running session, made by the session's own services where it has none yet.
/// </summary>
public sealed class GameShots(string folder, int width, int height, string language, string languageCode, string? content)
{
    private const string Headquarter = "Europe";
    private const int PlayFrames = 1200;
    private const int SettleFrames = 90;
    private static readonly Color Backdrop = Color.Hex("#1D5C7E");

    public List<string> Written { get; } = [];

    public List<string> Problems { get; } = [];

    private MapBackdrop? map;
    private InjectionScope? session;

    /// <summary>
    /// The lobby's windows on one start of the game and the session on another, so that looking through the lobby leaves
    /// the new game as a player who just presses "new game" gets it.
    /// </summary>
    public void Run()
    {
        Start(host => ShootLobby(host, host.Run(() => StepUntilScene(host, SceneNames.Lobby).Resolve<UIService>())));
        Start(Play);
    }

    private void Start(Action<HeadlessHost> shoot)
    {
        var data = Directory.CreateTempSubdirectory("verdance-shots").FullName;
        try
        {
            using var host = new HeadlessHost(seed: 7, dataFolder: data, width: width, height: height) { FailOnErrors = false };
            // A first start on a player's machine in that language: the game takes the system's language.
            host.Platform.SystemLanguage = languageCode;
            if (!host.Run(() =>
                {
                    var game = GameContent.Load(content);
                    map = game.Map is { } baked ? new MapBackdrop(baked) : null;
                    return GameEntry.Start(host.Runtime, game);
                }))
            {
                Problems.Add($"{language}: the content does not start (run 'tools check')");
                return;
            }

            shoot(host);
            foreach (var error in host.Log.UnexpectedErrors())
                Problems.Add($"{language}: the game logged an error: {error}");
        }
        catch (Exception e)
        {
            Problems.Add($"{language}: the game failed: {e}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private void Play(HeadlessHost host)
    {
        var lobby = StepUntilScene(host, SceneNames.Lobby);
        // The campaign's last scenario has every feature of the earlier ones and disasters besides, so every window of the
        // game screen has its subject there.
        host.Run(() => OpenedScenario.StartNewGame(lobby, -1));
        var core = StepUntilScene(host, SceneNames.Core);
        session = core;
        var ui = host.Run(() => core.Resolve<UIService>());
        host.StepUntil(() => host.Run(() => ui.CurrentWindow is not null), 900);
        host.Step(SettleFrames);
        var start = host.Run(() => ui.CurrentWindow!);
        Shoot(host, ui, start);

        // After the first tap on a region its prompt asks for the second.
        var entities = host.Run(() => core.Resolve<EntitiesContainer>());
        host.Run(() => entities.Organization.SafelyAddHeadquarter(false, Headquarter));
        host.Step(SettleFrames);
        Shoot(host, ui, FileName(start, "Candidate"));

        // What the headquarter marker does at its second tap.
        host.Run(() =>
        {
            entities.Organization.Headquarter.region = Headquarter;
            entities.Organization.Headquarter.isAccept = true;
            core.Resolve<ICoreScreens>().Show(CoreScreen.Game);
        });
        host.Step(SettleFrames);
        Shoot(host, ui, host.Run(() => ui.CurrentWindow!));

        PlayAWhile(host, core, ui, entities);
        ShootTheRest(host, core, ui, entities);
        ShootBusyWindows(host, core, ui, entities);
    }

    private void ShootLobby(HeadlessHost host, UIService ui)
    {
        host.Step(SettleFrames);
        var menu = host.Run(() => ui.CurrentWindow!);
        Shoot(host, ui, menu);
        foreach (var window in host.Run(() => ui.Windows.ToList()))
        {
            if (window == menu)
                continue;
            host.Run(() =>
            {
                // The language list is opened from the settings, and goes back to them.
                if (window is SelectLanguageWindow)
                    ui.DisplayWindow<SettingsWindow>();
                ui.DisplayWindow(window, LobbyParameters(window));
            });
            host.Step(SettleFrames);
            Shoot(host, ui, window);
            host.Run(() => BackTo<MainMenuWindow>(ui));
            host.Step(10);
        }
    }

    private object[] LobbyParameters(WindowPresenter window) => window.GetType().Name switch
    {
        "SylvoLinkWindow" or "BrakkaLinkWindow" => ["Info"],
        "TechnicalWindow" => [Text("Community.Title"), Text("Community.Content"), Text("UI.Ok")],
        "AnimalCardCollectionWindow" => Collected(),
        _ => [],
    };

    /// <summary>A collection some games old: a card of each rarity begun, one of them complete.</summary>
    private static object[] Collected()
    {
        var cards = ProjectContext.Get().Resolve<AppSessionData>().CardsCollection;
        int[] parts = [12, 5, 0, 0, 3, 8, 0, 0, 1, 0, 0, 2];
        for (var i = 0; i < cards.Length && i < parts.Length; i++)
            cards[i].PartsCount = parts[i];
        return [];
    }

    /// <summary>
    /// A news item that runs in the line is taken as it comes in, its first words in view, rather than wherever its scroll
    /// has got to: a still caught mid-scroll reads as text cut at both ends.
    /// </summary>
    private static void NewsFromItsStart(HeadlessHost host, UIService ui)
    {
        if (host.Run(() => ui.GetWindow<CoreWindow>()) is not { } core || !host.Run(() => core.newsDashboard.body.GameObject.ActiveInHierarchy))
            return;
        var text = host.Run(() => core.newsDashboard.title.Text);
        host.Run(() => core.newsDashboard.HideNews());
        host.Step(40);
        host.Run(() => core.ShowNews(text, () => { }));
        // In view after its half-second slide, and still before its scroll sets off.
        host.Step(50);
    }

    /// <summary>
    /// The clock at its fastest, as a player who reads every popup that comes up and closes it: each kind is taken the first
    /// time, with the subject the session gave it.
    /// </summary>
    private void PlayAWhile(HeadlessHost host, InjectionScope core, UIService ui, EntitiesContainer entities)
    {
        var screens = host.Run(() => core.Resolve<ICoreScreens>());
        var time = host.Run(() => core.Resolve<TimeSettings>());
        var state = host.Run(() => core.Resolve<CoreStateProperty>());
        host.Step();
        host.Run(() => entities.Tick.TimeScale.Value = time.timeScaleSuperFastProduction);
        var frameSeconds = host.FrameSeconds;
        host.FrameSeconds = 0.25f;
        var game = host.Run(() => core.Resolve<Contexts>().Game);
        bool Enough() => host.Run(() =>
        {
            var all = game.CommonGroup.AsEnumerable().ToList();
            // A disaster is not waited for: a scenario may bring none for years, and one is made for its windows below.
            return all.Any(e => e.IsEcoIncident) && all.Any(e => e.IsEcoEvent && e.IsNegative);
        });
        for (var frame = 0; frame < PlayFrames && host.Run(() => state.Value) == CoreStates.Playing && !Enough(); frame++)
        {
            host.Step();
            var popup = host.Run(() => screens.IsPopupInFront ? ui.CurrentWindow : null);
            if (popup is null)
                continue;
            if (!Written.Contains(FileName(popup)))
            {
                host.FrameSeconds = frameSeconds;
                host.Step(FramesToSettle(popup));
                Shoot(host, ui, popup);
                host.FrameSeconds = 0.25f;
            }
            host.Run(() => screens.CloseCurrent());
        }

        host.FrameSeconds = frameSeconds;
        host.Run(() => BackTo<CoreWindow>(ui));
        host.Step(10);
    }

    private void ShootTheRest(HeadlessHost host, InjectionScope core, UIService ui, EntitiesContainer entities)
    {
        foreach (var window in host.Run(() => ui.Windows.ToList()))
        {
            if (Written.Contains(FileName(window)))
                continue;
            var parameters = host.Run(() => Subject(core, ui, entities, window));
            if (parameters is null)
            {
                Problems.Add($"{FileName(window)}: the session has nothing for this window to show");
                continue;
            }

            // A won session's drops are chances, and a roll with none ends the step at once; the picture is of the
            // hardest difficulty, whose drop is certain, so that every language shows a card.
            var state = host.Run(() => core.Resolve<CoreData>().state);
            var difficulty = state.difficulty;
            if (window is AnimalCardsRewardWindow)
                state.difficulty = Difficulties.Impossible;
            host.Run(() => ui.DisplayWindow(window, parameters));
            host.Step(FramesToSettle(window));
            state.difficulty = difficulty;
            if (window is AnimalCardsRewardWindow cardsReward && !host.Run(() => cardsReward.ShowsReward))
                Problems.Add($"{FileName(window)}: the reward shows no card or no OK");
            if (window is RewardWindow reward)
            {
                host.Run(() =>
                {
                    var choosable = reward.itemsRoot.GetComponentsInChildrenList<RewardWidget>().FirstOrDefault(card => !card.IsReadonly);
                    if (choosable is not null)
                        reward.Selected.Value = choosable.Reward;
                });
                host.Step(60);
            }

            Shoot(host, ui, window);
            host.Run(() => BackTo<CoreWindow>(ui));
            host.Step(10);
        }
    }

    /// <summary>Windows that animate in are taken once their animations are over: cards turn, leaves fill, a story unrolls.</summary>
    private static int FramesToSettle(WindowPresenter window) => window.GetType().Name switch
    {
        "AnimalCardsRewardWindow" or "DifficultyRankProgressWindow" => 600,
        "ScenarioEventWindow" => 240,
        _ => SettleFrames,
    };

    /// <summary>What a window is shown with: a subject of the running session, or null when there is none.</summary>
    private object[]? Subject(InjectionScope core, UIService ui, EntitiesContainer entities, WindowPresenter window)
    {
        var game = core.Resolve<Contexts>().Game;
        var all = game.CommonGroup.AsEnumerable().ToList();
        var region = core.Resolve<RegionService>().Get(Headquarter);
        object[]? One(GameEntity? entity) => entity is null ? null : [entity];
        return window.GetType().Name switch
        {
            "RegionStatisticWindow" or "ChainReactionWarningWindow" => One(region),
            "KnowledgeBaseWindow" => [new KnowledgeBaseSettings { Title = "KnowledgeBase.Headquarters.Title", Content = "KnowledgeBase.Headquarters.Content" }],
            "EcoIncidentWindow" => One(all.FirstOrDefault(e => e.IsEcoIncident && e.HasSettings)),
            "EcoUnitWindow" => One(all.FirstOrDefault(e => e.IsEcoUnit && e.HasSettings) ?? NewUnit(core, game)),
            "EcoEventWindow" => One(all.FirstOrDefault(e => e.IsEcoEvent && e.IsReferencedEcoEvent) ?? NewReferencedEvent(core, game)),
            "InitiativeEventWindow" => One(all.FirstOrDefault(e => e.IsEcoEvent && e.IsNegative) ?? NewNegativeEvent(core)),
            "NaturalDisasterNotificationWindow" => All(all.FirstOrDefault(e => e.IsNaturalDisaster) ?? NewDisaster(core), true),
            "NaturalDisasterWindow" => One(Decided(all.FirstOrDefault(e => e.IsNaturalDisaster) ?? NewDisaster(core))),
            "RewardWindow" => [game.CreateEntity(), R3.Observable.Return(R3.Unit.Default)],
            "RenewWindow" => One(Consumable(core)),
            "SuggestPointsWindow" => SuggestPoints(core, ui),
            "SylvoSupportWindow" => [game.CreateEntity()],
            "ScenarioEventWindow" => One(all.FirstOrDefault(e => e.IsScenarioEvent && e.HasScenarioActionElements && e.ScenarioActionElements.list?.Count > 1)),
            "ScenarioConsequenceWindow" => One(all.FirstOrDefault(e => e.HasConsequenceText && !string.IsNullOrEmpty(e.ConsequenceText.Value))),
            "AnimalCardsRewardWindow" => [true],
            "DifficultyRankProgressWindow" => Won(core),
            "NoInternetConnectionWindow" => NoNetwork((NoInternetConnectionWindow)window),
            _ => [],
        };
    }

    /// <summary>The scenario's record as a first win at the session's level leaves it, so that the leaves it earned grow in.</summary>
    private static object[] Won(InjectionScope core)
    {
        var state = core.Resolve<CoreData>().state;
        var scenario = core.Resolve<AppSessionData>().GetScenario(state.scenarioID);
        scenario.PrevDifficultyRank = 0;
        scenario.DifficultyRank = Math.Min(DifficultySettings.MaxRank, DifficultySettings.GetRank(state.difficulty));
        return [];
    }

    /// <summary>A disaster strikes only once decided: one still open gets the middle choice, as its button would set it.</summary>
    private static GameEntity? Decided(GameEntity? disaster)
    {
        if (disaster is { HasDisasterPreparationStatus: true } && disaster.DisasterPreparationStatus.Value == Model.Disasters.PreparationStatus.None)
            disaster.DisasterPreparationStatus.Value = Model.Disasters.PreparationStatus.PartialPrepare;
        return disaster;
    }

    private static object[]? All(GameEntity? entity, params object[] rest) => entity is null ? null : [entity, .. rest];

    /// <summary>A squad of the first project that sends one, bought for free as a reward gives it and put on the map.</summary>
    private static GameEntity? NewUnit(InjectionScope core, GameContext game)
    {
        var projects = core.Resolve<EcoProjectService>();
        var squad = projects.GetAllEcoProjects().FirstOrDefault(p => p.Settings.Value is EcoProjectSettings { IsMovable: true });
        if (squad is null)
            return null;
        if (!squad.IsActive)
            projects.ActivateEcoProjectForFree(squad);
        return game.CommonGroup.AsEnumerable().FirstOrDefault(e => e.IsEcoUnit && e.HasSettings)
            ?? core.Resolve<Simulation.Units.UnitsFactory>().Create(squad);
    }

    /// <summary>The scenario's first partner event, brought as its tick would bring it.</summary>
    private static GameEntity? NewReferencedEvent(InjectionScope core, GameContext game)
    {
        if (core.Resolve<EcoEventSettings>().ReferencedEcoEvents.FirstOrDefault() is not { } referenced)
            return null;
        core.Resolve<Simulation.EcoEvents.EcoEventFactory>().CreateReferenceEcoEvent(referenced);
        return game.CommonGroup.AsEnumerable().FirstOrDefault(e => e.IsEcoEvent && e.IsReferencedEcoEvent);
    }

    /// <summary>The scenario's first kind of disaster, announced in the headquarter's region as the generator would.</summary>
    private static GameEntity? NewDisaster(InjectionScope core)
    {
        var kinds = core.Resolve<NaturalDisasterGenerationSettings>().DisasterSettings;
        return kinds.Count == 0 ? null : core.Resolve<Simulation.Disasters.NaturalDisasterFactory>().CreateDisaster(kinds[0], Headquarter, isSeverDisaster: false);
    }

    /// <summary>The first threat of the region table that is still in the rotation.</summary>
    private static GameEntity? NewNegativeEvent(InjectionScope core)
    {
        var table = core.Resolve<Simulation.InitiativeEvents.NegativeEventService>().GetEventSettings();
        return table.Count == 0 ? null : core.Resolve<Simulation.InitiativeEvents.NegativeEventFactory>().CreateNegativeEvent(table[0].id);
    }

    /// <summary>The first consumable project of the scenario, running, as the renewal question asks about it.</summary>
    private static GameEntity? Consumable(InjectionScope core)
    {
        var projects = core.Resolve<EcoProjectService>();
        var consumable = projects.GetAllEcoProjects().FirstOrDefault(p => p.Settings.Value is EcoProjectSettings { IsConsumable: true });
        if (consumable is { IsActive: false })
            projects.ActivateEcoProjectForFree(consumable);
        return consumable;
    }

    /// <summary>Why no advert came, as the advert service tells it when the machine is offline.</summary>
    private static object[] NoNetwork(NoInternetConnectionWindow window)
    {
        window.SetAvailabilityStatus(Platform.Ads.AdsAvailableStatus.NETWORK_NOT_REACHABLE);
        return [];
    }

    private static object[]? SuggestPoints(InjectionScope core, UIService ui)
    {
        var suggest = ui.GetWindow<SuggestPointsWindow>();
        if (suggest is null)
            return null;
        suggest.PostInitialize(core.Resolve<MonetizationSettings>().ExtraInitiativePointsForRewarded, "ExtraPointsAtStart", null);
        return [];
    }

    /// <summary>
    /// The windows with the most on them, as a player finds them some way into a game, with the clock stopped so that
    /// nothing comes up over them: the projects window with a project picked that the points cover, one they do not
    /// cover, and one just bought; then the headquarter's statistics with projects under way, done, and stopped.
    /// </summary>
    private void ShootBusyWindows(HeadlessHost host, InjectionScope core, UIService ui, EntitiesContainer entities)
    {
        host.Run(() => entities.Tick.TimeScale.Value = 0f);
        var projects = host.Run(() => core.Resolve<EcoProjectService>());
        var organization = entities.Organization;
        if (host.Run(() => ui.GetWindow<EcoProjectsWindow>()) is { } window)
        {
            host.Run(() => ui.DisplayWindow(window, []));
            host.Step(SettleFrames);

            // Every direction's tree, as its tab shows it; then back to the first.
            var tabs = host.Run(() => window.tabs.GetComponentsInChildrenList<EcoTab>());
            foreach (var tab in tabs.Skip(1).Append(tabs[0]))
            {
                host.Run(() => tab.Button.IsOn = true);
                host.Step(SettleFrames);
                if (tab != tabs[0])
                    Shoot(host, ui, FileName(window, tab.Direction.ToString()));
            }

            var open = host.Run(() => window.Pages[window.SelectedDirection].Items
                .Where(i => i.GameObject.ActiveInHierarchy && !i.EcoProject.IsActive && projects.IsRegionallyAccessible(i.EcoProject)
                    && projects.IsFeatureAccessible(i.EcoProject) && !i.EcoProject.IsHidden)
                .OrderBy(i => projects.GetResultPrice(i.EcoProject))
                .ToList());
            if (open.Count < 2)
            {
                Problems.Add($"{FileName(window)}: the first page has fewer than two projects to pick");
            }
            else
            {
                var (cheap, dear) = (open[0], open[^1]);
                host.Run(() => window.OnItemSelect(cheap));
                host.Step(SettleFrames);
                Shoot(host, ui, FileName(window, "Chosen"));

                // What the project works on: the sheet of its first element, then that of its problem, each opened by its chip.
                foreach (var (items, shot) in new[] { (window.Description.ecoElementItemsRoot, "Element"), (window.Description.problemItemsRoot, "Problem") })
                {
                    if (host.Run(() => items.ChildCount > 0 ? items.GetChild(0).GameObject.GetComponent<Button>() : null) is not { } chip)
                    {
                        Problems.Add($"{FileName(window)}: {host.Run(() => cheap.EcoProject.Title.Value)} shows no {shot.ToLowerInvariant()} to open");
                        continue;
                    }

                    host.Run(() => chip.Press());
                    host.Step(SettleFrames);
                    Shoot(host, ui, FileName(window, shot));
                }

                // A player who has spent most of the points: the dearest project is more than they have left.
                var points = host.Run(() => organization.InitiativePoints.Value);
                host.Run(() =>
                {
                    organization.InitiativePoints.Value = Math.Max(0, projects.GetResultPrice(dear.EcoProject) - 12);
                    window.OnItemSelect(dear);
                });
                host.Step(SettleFrames);
                Shoot(host, ui, FileName(window, "TooDear"));
                host.Run(() => organization.InitiativePoints.Value = points);

                // Bought by its own button, as a player does it.
                host.Run(() => window.OnItemSelect(cheap));
                host.Step();
                host.Run(() => window.buyButton.Press());
                host.Step(SettleFrames);
                if (!host.Run(() => cheap.EcoProject.IsActive))
                    Problems.Add($"{FileName(window)}: the launch button did not buy {host.Run(() => cheap.EcoProject.Title.Value)}");
                Shoot(host, ui, FileName(window, "Bought"));
            }

            // A project of a region that does not trust the organisation enough yet: the card says why it is out of reach.
            var far = host.Run(() => window.Pages.SelectMany(page => page.Value.Items.Select(item => (page.Key, item)))
                .FirstOrDefault(p => p.item.GameObject.ActiveSelf && !p.item.EcoProject.IsActive && !projects.IsRegionallyAccessible(p.item.EcoProject)));
            if (far.item is not null)
            {
                host.Run(() =>
                {
                    window.tabs.GetComponentsInChildrenList<EcoTab>().First(t => t.Direction == far.Key).Button.IsOn = true;
                    window.OnItemSelect(far.item);
                });
                host.Step(SettleFrames);
                Shoot(host, ui, FileName(window, "OutOfReach"));
            }

            host.Run(() => BackTo<CoreWindow>(ui));
            host.Step(10);
        }

        if (host.Run(() => ui.GetWindow<RegionStatisticWindow>()) is { } statistic)
        {
            var region = host.Run(() => core.Resolve<RegionService>().Get(Headquarter)!);
            host.Run(() => UnderWay(core, projects, region));
            // The rules make the implementations of the projects just given on their next frame.
            host.Step(2);
            host.Run(() =>
            {
                float[] progress = [1f, 0.85f, 0.6f, 0.45f, 0.3f, 0.15f, 0.05f];
                var list = region.Implementations.List!;
                for (var i = 0; i < list.Count; i++)
                    list[i].Progress.Value = progress[i % progress.Length];
                ui.DisplayWindow(statistic, [region]);
            });
            host.Step(SettleFrames);
            if (host.Run(() => region.Implementations.List!.Count) == 0)
                Problems.Add($"{FileName(statistic)}: no project is under way in {Headquarter}");
            Shoot(host, ui, FileName(statistic, "UnderWay"));
            host.Run(() => BackTo<CoreWindow>(ui));
            host.Step(10);
        }
    }

    /// <summary>Gives the headquarter's region several projects that are built there, as a player's first years bring.</summary>
    private static void UnderWay(InjectionScope core, EcoProjectService projects, GameEntity region)
    {
        var world = core.Resolve<WorldSettings>().RegionName;
        var given = projects.GetAllEcoProjects()
            .Where(p => !p.IsActive && !p.IsHidden && p.Settings.Value is EcoProjectSettings { IsMovable: false, HasCoreAbility: false, IsConsumable: false }
                && (p.RegionName.Value == world || p.RegionName.Value == region.RegionName.Value))
            .Take(7);
        foreach (var project in given)
            projects.ActivateEcoProjectForFree(project);
    }

    private void Shoot(HeadlessHost host, UIService ui, WindowPresenter window)
    {
        if (window is CoreWindow)
            NewsFromItsStart(host, ui);
        Shoot(host, ui, FileName(window));
    }

    /// <summary>Writes the picture and checks every text on screen.</summary>
    private void Shoot(HeadlessHost host, UIService ui, string name)
    {
        var underlay = map is not null && session is not null
            ? host.Run(() => map.Take(host.Runtime, session.Resolve<RegionService>(), session.Resolve<WorldSettings>()))
            : null;
        Screenshot.Capture(host.Runtime, Path.Combine(folder, name + ".png"), Backdrop, underlay);
        Written.Add(name);
        var texts = new List<TextBlock>();
        host.Run(() => ui.Canvas.GameObject.GetComponentsInChildren(texts));
        foreach (var text in texts.Where(t => t.GameObject.ActiveInHierarchy))
        {
            var where = $"{name}: {text.GameObject.Transform.Path}: \"{text.Text}\"";
            foreach (var fault in ShownTextFaults.Of(text))
                Problems.Add($"{where}: {fault}");
        }
    }

    private string FileName(WindowPresenter window, string? state = null) =>
        state is null ? $"{window.GetType().Name}-{language}" : $"{window.GetType().Name}-{state}-{language}";

    private static string Text(string key) => LocalizationManager.Localize(key);

    /// <summary>Closes windows until <typeparamref name="T"/> is in front, showing it when closing gets nowhere.</summary>
    private static void BackTo<T>(UIService ui)
        where T : WindowPresenter
    {
        for (var i = 0; i < 8 && ui.CurrentWindow is not T; i++)
        {
            var before = ui.CurrentWindow;
            ui.CloseCurrentWindow();
            if (ui.CurrentWindow == before)
                break;
        }

        if (ui.CurrentWindow is not T)
        {
            if (ui.CurrentWindow is { } stuck)
                stuck.Enabled = false;
            ui.DisplayWindow<T>();
        }
    }

    /// <summary>Steps until the scene runs its container and the loading panel has faded away from over it.</summary>
    private static InjectionScope StepUntilScene(HeadlessHost host, string scene)
    {
        InjectionScope? Scope() => host.Run(() => host.Runtime.Scenes.GetSceneByName(scene)?.FindComponent<SceneContext>()?.Container);
        if (!host.StepUntil(() => Scope() is { IsStarted: true }, 900))
            throw new InvalidOperationException($"the {scene} scene never ran its container");
        host.StepUntil(() => host.Run(() => UI.Scenes.LoadingPanel.Current is not { } panel || !panel.fadeCanvasGroup.BlocksRaycasts), 900);
        return Scope()!;
    }
}
