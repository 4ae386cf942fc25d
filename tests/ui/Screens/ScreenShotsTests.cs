using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Core;
using Verdance.UI.Framework;
using Verdance.UI.Projects;
using Verdance.UI.Statistics;
using Verdance.UI.Tests.Fixtures;
using Verdance.UI.Windows;

namespace Verdance.UI.Tests.Screens;

/// <summary>Every window of the game screen drawn with session data in both languages; no text may be cut or untranslated.</summary>
public sealed class ScreenShotsTests
{
    public static TheoryData<string, string> Screens => new()
    {
        { "start", "English" }, { "start", "Russian" },
        { "core", "English" }, { "core", "Russian" },
        { "projects", "English" }, { "projects", "Russian" },
        { "chain", "English" }, { "chain", "Russian" },
        { "knowledge", "English" }, { "queue", "Russian" },
        { "statistic", "English" }, { "statistic", "Russian" },
        { "statistic-element", "English" }, { "statistic-element", "Russian" },
        { "statistic-problem", "English" }, { "statistic-problem", "Russian" },
        { "statistic-project", "English" }, { "statistic-project", "Russian" },
        { "statistic-closed", "English" }, { "statistic-closed", "Russian" },
        { "hint", "English" }, { "hint", "Russian" },
        { "loading", "English" },
        { "goals", "English" }, { "goals", "Russian" },
        { "statistic@1024x576", "Russian" }, { "statistic@2560x1080", "English" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Windows_show_translated_text_that_fits(string screen, string language)
    {
        // "name@WxH" draws the window at another screen size.
        var (name, width, height) = screen.Split('@') is [var n, var size] && size.Split('x') is [var w, var h] ? (n, int.Parse(w), int.Parse(h)) : (screen, 1280, 720);
        using var host = new HeadlessHost(width: width, height: height);
        var session = host.Run(() => new UiSession(language: language));
        host.Run(() => Open(session, name));
        host.Step(90);
        var path = Path.Combine(AppContext.BaseDirectory, "shots", $"{screen}-{language}.png");
        Screenshot.Capture(host.Runtime, path, Color.Hex("#1D5C7E"));

        var texts = new List<TextBlock>();
        host.Run(() => session.UI.Canvas.GameObject.GetComponentsInChildren(texts));
        Assert.NotEmpty(texts);
        Assert.All(texts.Where(t => t.GameObject.ActiveInHierarchy), t =>
        {
            var where = t.GameObject.Transform.Path + ": " + t.Text;
            Assert.False(t.IsOverflowing, "overflows: " + where);
            Assert.False(t.HasMissingGlyphs, "missing glyph: " + where);
            Assert.DoesNotContain(LocalizationManager.WrongKey, t.Text);
            Assert.DoesNotMatch("<[A-Z][A-Za-z]+>", t.Text);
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
                ui.GetWindow<CoreWindow>()!.ShowNews(session.Localization.Localize("Region.Oceania") + ": a coal port is planned beside the reef", () => { });
                break;
            case "projects":
                session.ToGameScreen();
                session.Projects.TryBuyEcoProject(session.Project("Project.Seedlings"));
                session.Projects.TryBuyEcoProject(session.Project("Project.Forests"));
                session.Projects.TryBuyEcoProject(session.Project("Project.Recycling"));
                ui.DisplayWindow<EcoProjectsWindow>();
                var window = ui.GetWindow<EcoProjectsWindow>()!;
                window.OnItemSelect(window.Pages[KiroEcs.EcoProjectPageDirections.Earth].Items.First(i => i.settings.title == "Project.Highlands"));
                break;
            case "chain":
                session.ToGameScreen();
                ui.DisplayWindow<ChainReactionWarningWindow>(session.SouthernAfrica);
                break;
            case "knowledge":
                ui.DisplayWindow<KnowledgeBaseWindow>(new KnowledgeBaseSettings { Title = "KnowledgeBase.Headquarters.Title", Content = "KnowledgeBase.Headquarters.Content" });
                break;
            case "statistic" or "statistic-element" or "statistic-problem" or "statistic-project":
                session.ToGameScreen();
                session.Implement("Project.Seedlings", 1f);
                session.Implement("Project.Forests", 0.45f);
                session.Implement("Project.Recycling", 0.7f);
                session.Implement("Project.Reefs", 0.2f);
                session.Implement("Project.Highlands", 0.1f);
                session.Implement("Project.Solar", 0.85f);
                session.Implement("Project.Wheat", 0.3f);
                ui.DisplayWindow<RegionStatisticWindow>(session.SouthernAfrica);
                var statistic = ui.GetWindow<RegionStatisticWindow>()!;
                if (screen == "statistic-element")
                    statistic.Elements[0].GameObject.GetComponent<UI.Views.TooltipWidget>()!.showTooltipButton.Press();
                if (screen == "statistic-problem")
                    statistic.Problems[0].GameObject.GetComponent<UI.Views.TooltipWidget>()!.showTooltipButton.Press();
                if (screen == "statistic-project")
                    statistic.Implementations[1].GameObject.GetComponent<UI.Views.TooltipWidget>()!.showTooltipButton.Press();
                break;
            case "statistic-closed":
                session.ToGameScreen();
                var oceania = session.Scope.Resolve<Simulation.Regions.RegionService>().Get("Oceania")!;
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
                UI.Scenes.LoadingPanel.Attach(ui.Canvas, "WorldOverlay");
                break;
            case "goals":
                session.ToGameScreen();
                var panel = new Engine.UI.Kit.Panel
                {
                    Name = "Goals",
                    Anchor = Engine.UI.Kit.Anchor.TopLeft,
                    Margin = (20, 0, 90, 0),
                    Layout = Engine.UI.Kit.PanelLayout.Column,
                    Padding = (16, 16, 14, 14),
                    Spacing = 14,
                }.Build(ui.Canvas);
                UI.Views.GoalViewTemplates.Progress(panel, session.Localization).Initialize(new CountGoal("Goal.LaunchEarth", 2, 3, false));
                UI.Views.GoalViewTemplates.Progress(panel, session.Localization).Initialize(new CountGoal("Goal.RestoreWater", 45, 60, true));
                UI.Views.GoalViewTemplates.Simple(panel, session.Localization).Initialize(new DoneGoal("Goal.Headquarters"));
                break;
            case "queue":
                session.ToGameScreen();
                ui.DisplayWindow<LargePendingProjectsQueueWarningWindow>();
                break;
        }
    }

    private sealed class CountGoal(string text, int current, int final, bool percent) : Model.Goals.IProgressibleGoal
    {
        public string Text => text;

        public Sprite? Image => Sprite.Icon("seedling");

        public int FinalValue => final;

        public int CurrentValue => current;

        public Action? ValueChanged { get; set; }

        public bool HasPostfix => percent;
    }

    private sealed class DoneGoal(string text) : Model.Goals.GoalObject, Model.Goals.ISimplicableGoal
    {
        public string Text => text;

        public Sprite? Image => Sprite.Icon("flag");
    }
}
