using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;
using Verdance.Platform.Input;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Texts;

namespace Verdance.UI.Core;

/// <summary>
/// The game screen's heads-up display: points at the top left, news in the middle, the clock and settings at the right;
/// projects, the selected region and statistics along the bottom. The map shows through everywhere else.
/// </summary>
public static class CoreWindowTemplate
{
    /// <summary>How far in from each end of the news line its text fades, in canvas units.</summary>
    private const float NewsFade = 20;

    public static WindowPresenter Build(Transform parent)
    {
        var (plus, initiative) = (new Ref<Button>(), new Ref<InitiativeDashboardWidget>());
        var (projects, statistics, statisticLabel, settings, auto, autoArrow) = (new Ref<Button>(), new Ref<Button>(), new Ref<TextBlock>(), new Ref<Button>(), new Ref<Button>(), new Ref<Image>());
        var (regionName, ecoValue, ecoBar, loyaltyBar, loyaltyValue, chainValue, chainIcon) =
            (new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<Image>());
        var (stabilityText, stabilityBar, newsText, projectsLabel, statisticsCaption) = (new Ref<TextBlock>(), new Ref<Image>(), new Ref<TextBlock>(), new Ref<TextBlock>(), new Ref<TextBlock>());
        var (loyaltyCaption, chainCaption) = (new Ref<TextBlock>(), new Ref<TextBlock>());
        RectTransform? content = null, region = null, loyaltyRoot = null, stability = null, news = null, overlap = null;

        var root = new Box
        {
            Name = "CoreWindow",
            Children =
            {
                new Box
                {
                    Name = "Content", Built = r => content = r,
                    Children =
                    {
                        InitiativeTemplate.Panel(plus, initiative, Anchor.TopLeft),
                        new Panel
                        {
                            Name = "News", Anchor = Anchor.Top, Offset = (0, -18), Size = (536, 40), Built = r => news = r,
                            Children =
                            {
                                new Icon("newspaper", Theme.Quiet, 18) { Anchor = Anchor.Left, Margin = (16, 0, 0, 0) },
                                // The running text thins out at both ends of the line instead of being cut mid-letter; it rests
                                // just inside the left fade, so that a fresh item starts whole.
                                new Box
                                {
                                    Name = "Viewport", Anchor = Anchor.Fill, Margin = (40, 12, 0, 0), Clip = true, ClipFade = NewsFade,
                                    Children = { new Label("", 16) { Name = "Text", Anchor = Anchor.Left, Margin = (NewsFade, 0, 0, 0), Wrap = false, Weight = FontWeight.Medium, Ref = newsText } },
                                },
                            },
                        },
                        new IconButton("gear") { Name = "Settings", Anchor = Anchor.TopRight, Margin = (0, 20, 18, 0), Ref = settings },
                        new TextButton("", "seedling") { Name = "Projects", Anchor = Anchor.BottomLeft, Margin = (20, 0, 0, 22), Ref = projects, LabelRef = projectsLabel },
                        new Panel
                        {
                            Name = "Region", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 22), Size = (620, 70), Padding = (20, 12), Built = r => region = r,
                            Layout = PanelLayout.Row, Spacing = 28,
                            Children =
                            {
                                new Column
                                {
                                    Flex = 1, Spacing = 10,
                                    Children =
                                    {
                                        new Row { Children = { new Label("", 16, bold: true) { Name = "RegionName", Wrap = false, Shrink = true, Flex = 1, Ref = regionName }, new Label("", 15) { Name = "EcoValue", Wrap = false, Weight = FontWeight.SemiBold, Ref = ecoValue } } },
                                        new ProgressBar(0f) { Name = "EcoBar", Size = (320, 8), Gradient = EcoStateGradient.Stops(EcoStateGradient.Default), Ref = ecoBar },
                                    },
                                },
                                new Column
                                {
                                    Name = "Loyalty", Size = (110, 46), Spacing = 10, Built = r => loyaltyRoot = r,
                                    Children =
                                    {
                                        new Row { Children = { new Label("", 14, color: Theme.Quiet) { Wrap = false, Shrink = true, Flex = 1, Ref = loyaltyCaption }, new Label("", 14) { Wrap = false, Ref = loyaltyValue } } },
                                        new ProgressBar(0f, Theme.Social) { Size = (110, 8), Ref = loyaltyBar },
                                    },
                                },
                                new Column
                                {
                                    Name = "Chain", Size = (64, 46), Spacing = 4,
                                    Children =
                                    {
                                        new Label("", 14, color: Theme.Quiet) { Wrap = false, Shrink = true, Ref = chainCaption },
                                        new Row { Spacing = 6, Children = { new Icon("link", Theme.Green, 16) { Ref = chainIcon }, new Label("0", 18, bold: true) { Wrap = false, Ref = chainValue } } },
                                    },
                                },
                            },
                        },
                        new Panel
                        {
                            Name = "EcoStability", Anchor = Anchor.Bottom, Margin = (0, 0, 0, 104), Size = (320, 44), Padding = (16, 8), Built = r => stability = r,
                            Layout = PanelLayout.Column, Spacing = 6,
                            Children =
                            {
                                new Label("", 14) { Wrap = false, Shrink = true, Ref = stabilityText },
                                new ProgressBar(0f, Theme.Water) { Size = (288, 6), Ref = stabilityBar },
                            },
                        },
                        new IconButton("arrows-rotate") { Name = "AutoCollection", Anchor = Anchor.BottomRight, Margin = (0, 20, 0, 90), Ref = auto,
                            Built = r =>
                            {
                                var arrow = r.Transform.GetChild(0).GameObject;
                                autoArrow.Set(arrow.GetComponent<Image>()!);
                                arrow.AddComponent<Toolkit.Rotator>().Direction = Shared.Axis.Z;
                            } },
                        new TextButton("", "chart-simple", ButtonStyle.Secondary) { Name = "Statistics", Anchor = Anchor.BottomRight, Margin = (0, 20, 0, 22), Ref = statistics, LabelRef = statisticLabel },
                    },
                },
                new Box { Name = "OverlapAreas", Built = r => overlap = r },
            },
        }.Build(parent);
#if DEBUG
        // A developer's shortcut to the end of a session; release builds have no such button.
        var win = new Ref<Button>();
        new IconButton("trophy", Theme.Initiative) { Name = "Win", Anchor = Anchor.TopRight, Margin = (0, 20, 78, 0), Size = (44, 44), Ref = win }.Build(content!);
#endif

        // The goal panel slides out from behind the news line, so it is drawn before everything else on the screen.
        var help = new Ref<Button>();
        var goals = GoalDashboardTemplate.Build(content!, help);
        goals.Transform.SetAsFirstSibling();

        var window = root.GameObject.AddComponent<CoreWindow>();
        window.goalDashboardWidget = goals;
        window.NestinngStepRequest = help.Value;
        window.content = content!;
        window.initiative = initiative.Value;
        window.initiativesPlusButton = plus.Value;
        window.ecoProjectsButton = projects.Value;
        window.statisticButton = statistics.Value;
        // Region names run long ("Central America and the Caribbean"): the button's label takes two lines before it
        // would spill past the button at the screen's edge.
        statisticLabel.Value.Wrap = true;
        statisticLabel.Value.LineSpacing = 0.95f;
        window.statisticLabel = statisticLabel.Value;
        window.dashboardButton = region!.GameObject.AddComponent<Button>();
        window.settingsButton = settings.Value;
        window.regionLabel = regionName.Value;
        window.chainReactionValue = chainValue.Value;
        window.chainReactionImage = chainIcon.Value;
        window.EcoStabilityBarRoot = stability!.GameObject;
        window.ecoStabilityValue = stabilityText.Value;
        window.ecoStabilityProgress = stabilityBar.Value;
        window.autoCollectionButton = auto.Value;
        window.autoCollectionCircleArrow = autoArrow.Value;
        window.inputBlockEmitter = content!.GameObject.AddComponent<InputBlockEmitter>();
        window.OverlapAreas = overlap!;
#if DEBUG
        window.winButton = win.Value;
#endif

        var ecoState = region.GameObject.AddComponent<EcoStateItem>();
        ecoState.bar = ecoBar.Value;
        var ecoBarView = ecoBar.Value.GameObject.AddComponent<Views.ProgressBarView>();
        ecoBarView.progress = ecoBar.Value;
        ecoState.progressView = ecoBarView;
        ecoState.value = ecoValue.Value;
        window.ecoState = ecoState;
        var loyalty = loyaltyRoot!.GameObject.AddComponent<LoyaltyWidget>();
        var loyaltyBarView = loyaltyBar.Value.GameObject.AddComponent<Views.ProgressBarView>();
        loyaltyBarView.progress = loyaltyBar.Value;
        loyaltyBarView.progressValue = loyaltyValue.Value;
        loyalty.progressView = loyaltyBarView;
        window.loyalty = loyalty;
        window.dashboard = loyaltyRoot.GameObject.AddComponent<DashboardWidget>();
        var newsWidget = news!.GameObject.AddComponent<NewsDashboardWidget>();
        newsWidget.body = news;
        newsWidget.title = newsText.Value;
        newsWidget.ticker = newsText.Value.GameObject.AddComponent<Views.TickerAnimationWidget>();
        newsWidget.ticker.Text = newsText.Value;
        newsWidget.ticker.TickerSpeed = 50;
        newsWidget.button = news.GameObject.AddComponent<Button>();
        window.newsDashboard = newsWidget;

        // Keep-out areas: the panels along the top and bottom, as the map sees them, following them as they move.
        foreach (var covered in new[] { "Initiative", "News", "Settings", "Projects", "Region", "Statistics", "AutoCollection" })
        {
            var source = (RectTransform)content.Find(covered)!;
            var area = new Box { Name = covered }.Build(overlap!);
            var follower = area.GameObject.AddComponent<Services.OverlapArea>();
            follower.Source = source;
            follower.Follow();
        }

        root.GameObject.AddComponent<LocalizedKeys>()
            .Add(projectsLabel.Value, "UI.Projects")
            .Add(loyaltyCaption.Value, "UI.Loyalty")
            .Add(chainCaption.Value, "UI.Chain");
        root.GameObject.AddComponent<UI_RegistryBehaviour>()
            .Add("Core.Projects", projects.Value.GameObject)
            .Add("Core.Statistics", statistics.Value.GameObject)
            .Add("Core.Settings", settings.Value.GameObject)
            .Add("Core.Initiative", initiative.Value.GameObject)
            .Add("Core.Region", region.GameObject);
        return window;
    }
}
