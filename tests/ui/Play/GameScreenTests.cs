using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Hud;
using Verdance.UI.Projects;
using Verdance.UI.Tests.Fixtures;
using Verdance.UI.Windows;

namespace Verdance.UI.Tests.Play;

/// <summary>The game screen and the projects window driven by clicks, as a player drives them.</summary>
public sealed class GameScreenTests
{
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    [Fact]
    public void A_project_is_bought_through_the_projects_window_and_its_children_appear()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step();
        var core = session.UI.GetWindow<CoreWindow>()!;
        host.Click(Centre(host, core.ecoProjectsButton));
        host.Step();
        var window = session.UI.GetWindow<EcoProjectsWindow>()!;
        Assert.Same(window, session.UI.CurrentWindow);

        var page = window.Pages[KiroEcs.EcoProjectPageDirections.Earth];
        var root = page.Items.Single(i => i.settings.title == "Project.Seedlings");
        var child = page.Items.Single(i => i.settings.title == "Project.Forests");
        Assert.False(child.GameObject.ActiveSelf);
        host.Click(Centre(host, root));
        host.Step();
        Assert.Same(root, window.SelectedItem);
        Assert.Equal("8", window.priceLabel.Text);
        host.Click(Centre(host, window.buyButton));
        host.Step(2);
        Assert.True(root.EcoProject.IsActive);
        Assert.Equal(39, session.Organization.InitiativePoints.Value);
        Assert.True(child.GameObject.ActiveSelf);
        Assert.True(window.boughButton.ActiveSelf);
        Assert.False(window.buyButton.GameObject.ActiveSelf);

        // Too dear: nothing is bought, the points stay, and the packs window tells how many are missing.
        session.Organization.InitiativePoints.Value = 5;
        host.Click(Centre(host, child));
        host.Step();
        host.Click(Centre(host, window.buyButton));
        host.Step();
        Assert.False(child.EcoProject.IsActive);
        Assert.Equal(5, session.Organization.InitiativePoints.Value);
        var packs = session.UI.GetWindow<Initiative.InitiativePacksWindow>()!;
        Assert.Same(packs, session.UI.CurrentWindow);
        Assert.Equal(7, packs.requiredInitiativePoints.Value);
        host.Step(30);
        host.Click(Centre(host, packs.closeButton));
        host.Step();
        Assert.Same(window, session.UI.CurrentWindow);

        // Back returns to the game screen, whose counter follows the points.
        host.Click(Centre(host, window.backButton));
        host.Step(80);
        Assert.Same(core, session.UI.CurrentWindow);
        Assert.Equal("5", core.initiative.initiativesLabel.Text);
    }

    [Fact]
    public void The_time_dashboard_switches_the_time_scale_and_follows_it()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        host.Step(40);
        var buttons = session.UI.GetWindow<CoreWindow>()!.timeDashboard!._toggles;
        float Scale() => session.Tick.TimeScale.Value;

        host.Click(Centre(host, buttons._togglePlayFast));
        host.Step();
        Assert.Equal(2f, Scale());
        host.Click(Centre(host, buttons._togglePause));
        host.Step();
        Assert.Equal(0f, Scale());
        Assert.False(buttons._togglePlayFast.isOn);
        host.Click(Centre(host, buttons._togglePause));
        host.Step();
        Assert.Equal(1f, Scale());
        host.Click(Centre(host, buttons._togglePlaySuperFast));
        host.Step();
        Assert.Equal(4f, Scale());
        host.Click(Centre(host, buttons._playButton!));
        host.Step();
        Assert.Equal(1f, Scale());

        // Another writer of the scale lights the toggle; behind a popup the toggles do not react.
        session.Tick.TimeScale.Value = 0f;
        host.Step();
        Assert.True(buttons._togglePause.isOn);
        host.Run(() => session.UI.DisplayWindow<LargePendingProjectsQueueWarningWindow>());
        host.Step();
        Assert.False(buttons._togglePlayFast.interactable);
    }

    [Fact]
    public void The_heads_up_display_follows_the_components()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var core = session.UI.GetWindow<CoreWindow>()!;
        Assert.False(core.statisticButton.GameObject.ActiveSelf);
        host.Run(session.ToGameScreen);
        host.Step(2);
        Assert.True(core.statisticButton.GameObject.ActiveSelf);
        Assert.Equal("Southern Africa", core.regionLabel.Text);

        session.Organization.InitiativePoints.Value = 100;
        host.Step(70);
        session.Organization.InitiativePoints.Value = 150;
        host.Step(2);
        Assert.True(core.initiative.initiativesDelta.GameObject.ActiveSelf);
        Assert.Equal("+50", core.initiative.initiativesDelta.Text);
        host.Step(70);
        Assert.Equal("150", core.initiative.initiativesLabel.Text);
        Assert.False(core.initiative.initiativesDelta.GameObject.ActiveSelf);

        session.Entities.ChainReaction.EcoPoints.Value = -0.355f;
        session.SouthernAfrica.Loyalty.Value = 61.7f;
        session.SouthernAfrica.EcoPoints.Value = 22f;
        session.Tick.YearID.Value = 2035;
        host.Step();
        Assert.Equal("-35", core.chainReactionValue.Text);
        Assert.Equal("61%", core.loyalty.label!.Text);
        Assert.StartsWith("22%", core.ecoState.value.Text);
        Assert.StartsWith("2035", core.timeDashboard!._textTime.Text);

        // The rules' news line: a second item while the first runs is dropped.
        var adapter = session.Scope.Resolve<Simulation.Screens.INewsLine>();
        host.Run(() =>
        {
            adapter.ShowNews("First news", () => { });
            adapter.ShowNews("Second news", () => { });
        });
        Assert.Equal("First news", core.newsDashboard.title.Text);
    }

    [Fact]
    public void The_start_screen_follows_the_headquarter_and_opens_the_knowledge_base()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var start = session.UI.GetWindow<StartRegionWindow>()!;
        Assert.True(start.selectMessage.ActiveSelf);
        session.Organization.Headquarter.region = "Oceania";
        host.Step();
        Assert.False(start.selectMessage.ActiveSelf);
        Assert.True(start.acceptMessage.ActiveSelf);

        var widget = (KnowledgeBaseWidget)start.Children[0];
        host.Click(Centre(host, widget.button));
        host.Step(30);
        var page = session.UI.GetWindow<KnowledgeBaseWindow>()!;
        Assert.Same(page, session.UI.CurrentWindow);
        Assert.Equal("Your headquarters", page.titleText.Text);
        host.Click(Centre(host, page.okButton));
        host.Step();
        Assert.Same(start, session.UI.CurrentWindow);
    }
}
