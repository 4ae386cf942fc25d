/*
 * Draws game windows with prepared session data, one picture per case, and fails when visible text
 * has a fault. Screens names the shot and language; the test splits off the screen size, then Open
 * prepares the UiSession and shows the window. After the opening animations Settle makes the
 * player's choice where one is needed, and more frames pass before the capture. Session data is
 * set before the window opens, so that the window is drawn from it. The helpers at the end supply
 * an expired project and two fixed goals.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.UI.Cards;
using Verdance.UI.Core;
using Verdance.UI.Difficulty;
using Verdance.UI.Disasters;
using Verdance.UI.EndOfGame;
using Verdance.UI.Events;
using Verdance.UI.Framework;
using Verdance.UI.Incidents;
using Verdance.UI.Initiative;
using Verdance.UI.Projects;
using Verdance.UI.Rewards;
using Verdance.UI.Scenarios;
using Verdance.UI.Statistics;
using Verdance.UI.Tests.Fixtures;
using Verdance.UI.Texts;
using Verdance.UI.Windows;

namespace Verdance.UI.Tests.Screens;

/// <summary>Every window of the game screen drawn with session data in both languages; no text may be cut or untranslated.</summary>
public sealed class ScreenShotsTests
{
    /// <summary>
    /// The part of a name before "@" must match a case in Open, which has no default: an unmatched
    /// name would draw the untouched start screen and could still pass. Where only one language is
    /// listed, the other is not drawn.
    /// </summary>
    public static TheoryData<string, string> Screens => new()
    {
        { "start", "English" }, { "start", "Russian" },
        { "core", "English" }, { "core", "Russian" },
        { "projects", "English" }, { "projects", "Russian" },
        { "chain", "English" }, { "chain", "Russian" },
        { "knowledge", "English" }, { "queue", "Russian" },
        { "incident", "English" }, { "incident", "Russian" },
        { "unit", "English" }, { "unit", "Russian" },
        { "ecoevent", "English" }, { "ecoevent", "Russian" },
        { "initiative", "English" }, { "initiative", "Russian" },
        { "disaster", "English" }, { "disaster", "Russian" },
        { "disaster-decided", "Russian" },
        { "disaster-result", "English" }, { "disaster-result", "Russian" },
        { "reward", "English" }, { "reward", "Russian" },
        { "packs", "English" }, { "packs", "Russian" },
        { "packs-free", "English" }, { "packs-free", "Russian" },
        { "packs-none", "English" }, { "packs-none", "Russian" },
        { "suggest", "English" }, { "suggest", "Russian" },
        { "autocollect", "English" }, { "autocollect", "Russian" },
        { "renew", "English" }, { "renew", "Russian" },
        { "sylvo", "English" }, { "sylvo", "Russian" },
        { "nointernet", "English" }, { "nointernet", "Russian" },
        { "story", "English" }, { "story", "Russian" },
        { "story-plain", "English" }, { "story-plain", "Russian" },
        { "consequence", "English" }, { "consequence", "Russian" },
        { "story@1024x576", "Russian" }, { "reward@1024x576", "Russian" }, { "packs@1024x576", "Russian" },
        { "story@2560x1080", "English" }, { "reward@2560x1080", "English" }, { "renew@2560x1080", "English" },
        { "win", "English" }, { "win", "Russian" },
        { "gameover", "English" }, { "gameover", "Russian" },
        { "cards", "English" }, { "cards", "Russian" },
        { "rank", "English" }, { "rank", "Russian" },
        { "rank-kept", "English" },
        { "rateus", "English" }, { "rateus", "Russian" },
        { "difficulty", "English" }, { "difficulty", "Russian" },
        { "collection", "English" }, { "collection", "Russian" },
        { "collection-empty", "Russian" }, { "collection-all", "Russian" }, { "collection-all", "English" },
        { "collection@2560x1080", "English" }, { "difficulty@1024x576", "Russian" }, { "gameover@1024x576", "English" },
        { "statistic", "English" }, { "statistic", "Russian" },
        { "statistic-element", "English" }, { "statistic-element", "Russian" },
        { "statistic-problem", "English" }, { "statistic-problem", "Russian" },
        { "statistic-project", "English" }, { "statistic-project", "Russian" },
        { "statistic-closed", "English" }, { "statistic-closed", "Russian" },
        { "hint", "English" }, { "hint", "Russian" },
        { "loading", "English" },
        { "goals", "English" }, { "goals", "Russian" },
        { "statistic@1024x576", "Russian" }, { "statistic@2560x1080", "English" },
        { "core@1024x576", "Russian" }, { "core@2560x1080", "English" }, { "incident@1024x576", "Russian" },
    };


    [Theory]
    [MemberData(nameof(Screens))]
    public void Windows_show_translated_text_that_fits(string shot, string language)
    {
        // A shot is a window's name, with the screen size after "@" when it is not 1280x720.
        var parts = shot.Split('@');
        // "story@1024x576" splits into "story" and "1024x576", which becomes [1024, 576]. A plain
        // "story" has one part and falls back to 1280x720.
        var screen = parts[0];
        var size = parts.Length > 1 ? parts[1].Split('x').Select(int.Parse).ToArray() : [1280, 720];
        using var host = new HeadlessHost(width: size[0], height: size[1]);
        var session = host.Run(() => new UiSession(language: language, lobby: true));
        host.Run(() => Open(session, screen));
        // Windows that animate in are drawn once their animations are over.
        host.Step(screen.StartsWith("rank", StringComparison.Ordinal) ? 360 : screen == "cards" ? 600 : 90);
        // This comes after the opening animation, as the reward cards must exist before one can be
        // chosen. The 60 frames that follow let the choice show in the picture.
        host.Run(() => Settle(session, screen));
        host.Step(60);
        // The size stays in the file name, with "@" turned into "-", as in
        // "story-1024x576-Russian.png", so the sizes of one window don't overwrite each other.
        var path = Path.Combine(AppContext.BaseDirectory, "shots", $"{shot.Replace('@', '-')}-{language}.png");
        Screenshot.Capture(host.Runtime, path, Color.Hex("#1D5C7E"));

        var texts = new List<TextBlock>();
        host.Run(() => session.UI.Canvas.GameObject.GetComponentsInChildren(texts));
        // Assert.All passes on an empty list, so without this check a canvas with no text at all
        // would count as correct.
        Assert.NotEmpty(texts);
        // A cards window stuck part-way through its animation could still hold faultless text, so
        // this shot also asks the window whether its reward is on show.
        if (screen == "cards")
            Assert.True(host.Run(() => session.UI.GetWindow<AnimalCardsRewardWindow>()!.ShowsReward), "the reward shows no card or no OK");
        // Hidden text is left out, as windows can hold blocks that are not shown. The fault, path
        // and text are joined so that a failure points at the block.
        Assert.All(texts.Where(t => t.GameObject.ActiveInHierarchy), t =>
        {
            Assert.Empty(ShownTextFaults.Of(t).Select(fault => fault + ": " + t.GameObject.Transform.Path + ": " + t.Text));
        });
    }

    private static void Open(UiSession session, string screen)
    {
        var ui = session.UI;
        switch (screen)
        {
            case "start":
                break;
            case "core":
                session.ToGameScreen();
                // A news item longer than the line, as the real ones are, so that the shot shows both of its faded ends.
                ui.GetWindow<CoreWindow>()!.ShowNews(session.Localization.Localize("InitiativeEvents.ShaleBoom.Issue"), () => { });
                break;
            case "projects":
                session.ToGameScreen();
                // Three purchases are made before the window opens, so that it has projects under
                // way to show. The item selected below is a fourth one, which this case has not
                // bought.
                session.Projects.TryBuyEcoProject(session.Project("Project.Seedlings"));
                session.Projects.TryBuyEcoProject(session.Project("Project.Forests"));
                session.Projects.TryBuyEcoProject(session.Project("Project.Recycling"));
                ui.DisplayWindow<EcoProjectsWindow>();
                var window = ui.GetWindow<EcoProjectsWindow>()!;
                // The item is found by its title key, not its position, so reordering the page
                // does no harm. First throws if the Earth page has no such project.
                window.OnItemSelect(window.Pages[KiroEcs.EcoProjectPageDirections.Earth].Items.First(i => i.settings.title == "Project.Highlands"));
                break;
            case "chain":
                session.ToGameScreen();
                ui.DisplayWindow<ChainReactionWarningWindow>(session.SouthernAfrica);
                break;
            case "knowledge":
                // The settings carry localization keys, not finished text. The window is opened
                // without going to the game screen first.
                ui.DisplayWindow<KnowledgeBaseWindow>(new KnowledgeBaseSettings { Title = "KnowledgeBase.Headquarters.Title", Content = "KnowledgeBase.Headquarters.Content" });
                break;
            case "win":
                session.ToGameScreen();
                ui.DisplayWindow<WinWindow>();
                break;
            case "gameover":
                session.ToGameScreen();
                // The losses go in before the window opens, so that it has something to list.
                session.AddLosses();
                ui.DisplayWindow<GameOverWindow>();
                break;
            case "cards":
                session.ToGameScreen();
                // Part counts and difficulty are set before the window opens. The window is then
                // given 600 frames, more than any other shot, and must show its reward by the end
                // of the wait.
                session.Card("Bison").PartsCount = 4;
                session.Card("AmurTiger").PartsCount = 11;
                session.CoreData.state.difficulty = Difficulties.Hard;
                ui.DisplayWindow<AnimalCardsRewardWindow>(true);
                break;
            case "rank":
                session.ToGameScreen();
                (session.Scenarios[0].PrevDifficultyRank, session.Scenarios[0].DifficultyRank) = (1, 3);
                // The scenario's rank has just been set to go from 1 to 3, so the window has a
                // rise of two ranks to animate. That is why the rank shots wait 360 frames rather
                // than 90.
                session.CoreData.state.difficulty = Difficulties.Medium;
                ui.DisplayWindow<DifficultyRankProgressWindow>();
                break;
            case "rank-kept":
                session.ToGameScreen();
                (session.Scenarios[0].PrevDifficultyRank, session.Scenarios[0].DifficultyRank) = (0, 1);
                // Here the stored ranks are 0 before and 1 now, and the difficulty is left as the
                // session has it, unlike in the rank shot.
                ui.DisplayWindow<DifficultyRankProgressWindow>();
                break;
            case "rateus":
                session.ToGameScreen();
                ui.DisplayWindow<RateUsWindow>();
                break;
            case "difficulty":
                ui.DisplayWindow<ChooseDifficultyWindow>();
                break;
            case "collection":
                // A mixed collection: two cards at 12 parts, the count collection-all gives to
                // each card, four with fewer, and the rest left as the session made them.
                foreach (var (card, parts) in new[] { ("Bison", 12), ("RedFox", 5), ("Pangolin", 9), ("SnowLeopard", 1), ("BlueWhale", 3), ("Hedgehog", 12) })
                    session.Card(card).PartsCount = parts;
                ui.DisplayWindow<AnimalCardCollectionWindow>();
                break;
            case "collection-all":
                foreach (var card in session.Cards)
                    card.PartsCount = 12;
                ui.DisplayWindow<AnimalCardCollectionWindow>();
                break;
            case "collection-empty":
                // No part counts are touched, so the window shows the cards as a new session has
                // them.
                ui.DisplayWindow<AnimalCardCollectionWindow>();
                break;
            case "statistic" or "statistic-element" or "statistic-problem" or "statistic-project":
                session.ToGameScreen();
                // The four statistic shots share this data: one finished project at 1 and six at
                // shares from 0.1 to 0.85, so that the bars are drawn at varied lengths.
                session.Implement("Project.Seedlings", 1f);
                session.Implement("Project.Forests", 0.45f);
                session.Implement("Project.Recycling", 0.7f);
                session.Implement("Project.Reefs", 0.2f);
                session.Implement("Project.Highlands", 0.1f);
                session.Implement("Project.Solar", 0.85f);
                session.Implement("Project.Wheat", 0.3f);
                ui.DisplayWindow<RegionStatisticWindow>(session.SouthernAfrica);
                // The widgets are read only after DisplayWindow, once the window has been given
                // its region. At most one of the three conditions below holds, so a shot has one
                // tooltip open, and plain "statistic" has none.
                var statistic = ui.GetWindow<RegionStatisticWindow>()!;
                if (screen == "statistic-element")
                    statistic.Elements[0].GameObject.GetComponent<UI.Views.TooltipWidget>()!.showTooltipButton.Press();
                if (screen == "statistic-problem")
                    statistic.Problems[0].GameObject.GetComponent<UI.Views.TooltipWidget>()!.showTooltipButton.Press();
                // Index 1 is the second implementation widget, so the setup above must keep at
                // least two projects in this region.
                if (screen == "statistic-project")
                    statistic.Implementations[1].GameObject.GetComponent<UI.Views.TooltipWidget>()!.showTooltipButton.Press();
                break;
            case "statistic-closed":
                session.ToGameScreen();
                var oceania = session.Scope.Resolve<Simulation.Regions.RegionService>().Get("Oceania")!;
                // The region is closed before its window opens. Its projects are then made through
                // the factory, which takes a region name, whereas session.Implement is given none.
                session.CloseByDisaster(oceania, "Flood");
                session.Scope.Resolve<Simulation.Projects.ProjectsImplementationsFactory>().Create(session.Project("Project.Reefs"), "Oceania", 0.4f);
                session.Scope.Resolve<Simulation.Projects.ProjectsImplementationsFactory>().Create(session.Project("Project.Rivers"), "Oceania", 1f);
                session.SouthernAfrica.EcoPoints.Value = 0;
                ui.DisplayWindow<RegionStatisticWindow>(oceania);
                break;
            case "hint":
                session.ToGameScreen();
                ((UI.Services.HintService)session.Scope.Resolve<Simulation.Screens.IHints>()).DisplayHint(session.Localization.Localize("LongQueueWindow.Description"), 10f);
                break;
            case "loading":
                session.ToGameScreen();
                // No fade is started, so the picture shows the panel at the alpha Attach gives it
                // by default, over the game screen.
                UI.Scenes.LoadingPanel.Attach(ui.Canvas, "WorldOverlay");
                break;
            case "goals":
                session.ToGameScreen();
                // The goal views are not opened as a window here, so the case builds a column
                // panel on the canvas to hold them. Its 90 top margin moves it down from the
                // corner.
                var panel = new Engine.UI.Kit.Panel
                {
                    Name = "Goals",
                    Anchor = Engine.UI.Kit.Anchor.TopLeft,
                    Margin = (20, 0, 90, 0),
                    Layout = Engine.UI.Kit.PanelLayout.Column,
                    Padding = (16, 16, 14, 14),
                    Spacing = 14,
                }.Build(ui.Canvas);
                // The three views cover the forms a goal can take here: a plain count of 2 out of
                // 3, a count with a postfix, 45 out of 60, and a goal without numbers.
                UI.Views.GoalViewTemplates.Progress(panel, session.Localization).Initialize(new CountGoal("Goal.LaunchEarth", 2, 3, false));
                UI.Views.GoalViewTemplates.Progress(panel, session.Localization).Initialize(new CountGoal("Goal.RestoreWater", 45, 60, true));
                UI.Views.GoalViewTemplates.Simple(panel, session.Localization).Initialize(new DoneGoal("Goal.Headquarters"));
                break;
            case "queue":
                session.ToGameScreen();
                ui.DisplayWindow<LargePendingProjectsQueueWarningWindow>();
                break;
            case "incident":
                session.ToGameScreen();
                ui.DisplayWindow<EcoIncidentWindow>(MapEntities.Incident(session, MapEntities.Logging(), 1));
                break;
            case "unit":
                session.ToGameScreen();
                ui.DisplayWindow<EcoUnitWindow>(MapEntities.Unit(session, UnitState.SolvingIncident, 0.35f, 2, MapEntities.Forests, MapEntities.Soil));
                break;
            case "ecoevent":
                session.ToGameScreen();
                ui.DisplayWindow<EcoEventWindow>(MapEntities.EcoEvent(session, MapEntities.BisonReturn()));
                break;
            case "initiative":
                session.ToGameScreen();
                ui.DisplayWindow<InitiativeEventWindow>(MapEntities.InitiativeEvent(session, 35, 12.7f));
                break;
            case "disaster":
                session.ToGameScreen();
                // The parameters go in through a callback on the window, not as display arguments.
                // This disaster is made without a preparation status, so no decision has been set
                // by the test.
                ui.DisplayWindow<NaturalDisasterNotificationWindow>(w => w.SetParameters(MapEntities.Disaster(session, MapEntities.Hurricane), true));
                break;
            case "disaster-decided":
                session.ToGameScreen();
                // The same hurricane with partial preparation already chosen and the second
                // parameter false, so the two shots show the window before and after the decision.
                var decided = MapEntities.Disaster(session, MapEntities.Hurricane, PreparationStatus.PartialPrepare);
                ui.DisplayWindow<NaturalDisasterNotificationWindow>(w => w.SetParameters(decided, false));
                break;
            case "disaster-result":
                session.ToGameScreen();
                ui.DisplayWindow<NaturalDisasterWindow>(MapEntities.Disaster(session, MapEntities.Hurricane, PreparationStatus.FullPrepare, severe: true));
                break;
            case "reward":
                session.ToGameScreen();
                // Observable.Return gives one value and completes at once, so whatever the window
                // awaits from it is there without further steps. The card itself is chosen later,
                // in Settle.
                RewardWindow.Open(ui, session.Contexts.Game.CreateEntity(), R3.Observable.Return(R3.Unit.Default));
                break;
            case "packs":
                session.ToGameScreen();
                // The three packs shots differ in these counters: here two packs are held and a
                // requirement of -30 is set, packs-free has no packs but two rewards left, and
                // packs-none has neither.
                session.AppSession.InitiativePacks.Value = 2;
                ui.DisplayWindow<InitiativePacksWindow>(w => w.SetRequirements(-30));
                break;
            case "packs-free":
                session.ToGameScreen();
                session.AppSession.InitiativePacks.Value = 0;
                session.AppSession.RewardsLeft.Value = 2;
                ui.DisplayWindow<InitiativePacksWindow>();
                break;
            case "packs-none":
                session.ToGameScreen();
                session.AppSession.InitiativePacks.Value = 0;
                session.AppSession.RewardsLeft.Value = 0;
                ui.DisplayWindow<InitiativePacksWindow>();
                break;
            case "suggest":
                session.ToGameScreen();
                // PostInitialize is called on the window before it is shown, and its result is
                // what DisplayWindow receives, so the display arguments are an empty list.
                ui.DisplayWindow(ui.GetWindow<SuggestPointsWindow>()!.PostInitialize(session.Monetization.ExtraInitiativePointsForRewarded, "ExtraPointsAtStart", null), []);
                break;
            case "autocollect":
                session.ToGameScreen();
                ui.DisplayWindow<AutoCollectionWindow>();
                break;
            case "renew":
                session.ToGameScreen();
                ui.DisplayWindow<RenewWindow>(ExpiredRivers(session));
                break;
            case "sylvo":
                session.ToGameScreen();
                ui.DisplayWindow<SylvoSupportWindow>(session.Contexts.Game.CreateEntity());
                break;
            case "nointernet":
                session.ToGameScreen();
                // The status is set before the window is displayed, so that it opens with the
                // message for an unreachable network.
                ui.GetWindow<NoInternetConnectionWindow>()!.SetAvailabilityStatus(Platform.Ads.AdsAvailableStatus.NETWORK_NOT_REACHABLE);
                ui.DisplayWindow<NoInternetConnectionWindow>();
                break;
            case "story":
                session.ToGameScreen();
                ui.DisplayWindow<ScenarioEventWindow>(session.PortDeal());
                break;
            case "story-plain":
                session.ToGameScreen();
                // Unlike the port deal, this event has a single action, made with null for its
                // first argument and a loyalty change of 3.
                ui.DisplayWindow<ScenarioEventWindow>(session.StoryEvent("Summit", false, session.StoryAction(null, loyalty: 3)));
                break;
            case "consequence":
                session.ToGameScreen();
                ui.DisplayWindow<ScenarioConsequenceWindow>(session.StoryAction("Plan", points: -8, loyalty: 5, region: "Oceania", hidden: true));
                break;
        }
    }

    /// <summary>What the player does once a window has come up: here, choosing a reward card.</summary>
    private static void Settle(UiSession session, string screen)
    {
        // The test calls this for each shot, and those other than "reward" need no choice, so they
        // only wait out the extra frames.
        if (screen != "reward")
            return;
        var window = session.UI.GetWindow<RewardWindow>()!;
        // Read-only cards can't be chosen, so the first that isn't read-only is taken. First
        // throws if there is none, which fails the test instead of drawing a window with no choice
        // made.
        var choosable = window.itemsRoot.GetComponentsInChildrenList<RewardWidget>().First(card => !card.IsReadonly);
        // Writing to Selected makes the choice directly, without a click, so it does not depend on
        // where the card lies on the screen.
        window.Selected.Value = choosable.Reward;
    }

    /// <summary>A consumable water project, bought a year ago and now expired.</summary>
    private static GameEntity ExpiredRivers(UiSession session)
    {
        var project = session.Project("Project.Rivers");
        project.Settings<EcoProjectSettings>()!.PaymentText = "Project.Rivers.Payment";
        project.IsConsumable = true;
        project.AddConsumption(6);
        project.AddTickID(0);
        // The consumption and tick are in place before activation, and the project is marked
        // expired only afterwards, so it goes through activation as a live project. The order
        // matters to anyone adding components here.
        session.Projects.ActivateEcoProjectForFree(project);
        project.IsExpired = true;
        return project;
    }

    /// <summary>
    /// A goal with fixed numbers for the progress view. Nothing here invokes ValueChanged, so the
    /// view shows the values it reads when initialized, and percent only decides whether a postfix
    /// is asked for.
    /// </summary>
    private sealed class CountGoal(string text, int current, int final, bool percent) : Model.Goals.IProgressibleGoal
    {
        public string Text => text;

        public Sprite? Image => Sprite.Icon("seedling");

        public int FinalValue => final;

        public int CurrentValue => current;

        public Action? ValueChanged { get; set; }

        public bool HasPostfix => percent;
    }

    /// <summary>
    /// A goal with text and icon but no numbers, as the simple view takes.
    /// </summary>
    private sealed class DoneGoal(string text) : Model.Goals.GoalObject, Model.Goals.ISimplicableGoal
    {
        public string Text => text;

        public Sprite? Image => Sprite.Icon("flag");
    }
}
