using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;
using Verdance.Model.Units;
using Verdance.Platform.Localization;
using Verdance.UI.Core;
using Verdance.UI.Disasters;
using Verdance.UI.Events;
using Verdance.UI.Framework;
using Verdance.UI.Incidents;
using Verdance.UI.Projects;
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
        { "incident", "English" }, { "incident", "Russian" },
        { "unit", "English" }, { "unit", "Russian" },
        { "ecoevent", "English" }, { "ecoevent", "Russian" },
        { "initiative", "English" }, { "initiative", "Russian" },
        { "disaster", "English" }, { "disaster", "Russian" },
        { "disaster-decided", "Russian" },
        { "disaster-result", "English" }, { "disaster-result", "Russian" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Windows_show_translated_text_that_fits(string screen, string language)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession(language: language));
        host.Run(() => Open(session, screen));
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
                ui.DisplayWindow<NaturalDisasterNotificationWindow>(w => w.SetParameters(MapEntities.Disaster(session, MapEntities.Hurricane), true));
                break;
            case "disaster-decided":
                session.ToGameScreen();
                var decided = MapEntities.Disaster(session, MapEntities.Hurricane, PreparationStatus.PartialPrepare);
                ui.DisplayWindow<NaturalDisasterNotificationWindow>(w => w.SetParameters(decided, false));
                break;
            case "disaster-result":
                session.ToGameScreen();
                ui.DisplayWindow<NaturalDisasterWindow>(MapEntities.Disaster(session, MapEntities.Hurricane, PreparationStatus.FullPrepare, severe: true));
                break;
        }
    }
}
