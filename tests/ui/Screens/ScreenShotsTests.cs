using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Platform.Localization;
using Verdance.UI.Cards;
using Verdance.UI.Core;
using Verdance.UI.Difficulty;
using Verdance.UI.EndOfGame;
using Verdance.UI.Framework;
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
    };


    [Theory]
    [MemberData(nameof(Screens))]
    public void Windows_show_translated_text_that_fits(string screen, string language)
    {
        // A screen may name the window size it is drawn at: "collection@2560x1080".
        var size = screen.Contains('@') ? screen[(screen.IndexOf('@') + 1)..].Split('x').Select(int.Parse).ToArray() : [1280, 720];
        using var host = new HeadlessHost(width: size[0], height: size[1]);
        var session = host.Run(() => new UiSession(language: language, lobby: true));
        host.Run(() => Open(session, screen.Split('@')[0]));
        // Windows that animate in are drawn once their animations are over.
        host.Step(screen.StartsWith("rank", StringComparison.Ordinal) ? 360 : screen == "cards" ? 600 : 90);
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
            case "win":
                session.ToGameScreen();
                ui.DisplayWindow<WinWindow>();
                break;
            case "gameover":
                session.ToGameScreen();
                session.AddLosses();
                ui.DisplayWindow<GameOverWindow>();
                break;
            case "cards":
                session.ToGameScreen();
                session.Card("Bison").PartsCount = 4;
                session.Card("AmurTiger").PartsCount = 11;
                session.CoreData.state.difficulty = Difficulties.Hard;
                ui.DisplayWindow<AnimalCardsRewardWindow>(true);
                break;
            case "rank":
                session.ToGameScreen();
                (session.Scenarios[0].PrevDifficultyRank, session.Scenarios[0].DifficultyRank) = (1, 3);
                session.CoreData.state.difficulty = Difficulties.Medium;
                ui.DisplayWindow<DifficultyRankProgressWindow>();
                break;
            case "rank-kept":
                session.ToGameScreen();
                (session.Scenarios[0].PrevDifficultyRank, session.Scenarios[0].DifficultyRank) = (0, 1);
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
                ui.DisplayWindow<AnimalCardCollectionWindow>();
                break;
            case "queue":
                session.ToGameScreen();
                ui.DisplayWindow<LargePendingProjectsQueueWarningWindow>();
                break;
        }
    }
}
