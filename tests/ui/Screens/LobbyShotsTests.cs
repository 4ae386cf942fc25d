/*
 * Opens one lobby window per case in a headless host, saves a picture of it and checks the text it
 * shows. Screens supplies window, language and size; the test builds a LobbySession, hands it to
 * Open, steps the host until the window has settled, then captures and inspects the text blocks.
 * The window names tie Windows, Screens and Open together, so they must agree.
 */
using Vantor.SocialPlatforms.BasicApi;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.UI.Lobby.Achievements;
using Verdance.UI.Lobby.Links;
using Verdance.UI.Lobby.Notices;
using Verdance.UI.Lobby.Scenarios;
using Verdance.UI.Lobby.Settings;
using Verdance.UI.Tests.Fixtures;
using Verdance.UI.Texts;

namespace Verdance.UI.Tests.Screens;

/// <summary>Every lobby window drawn in both languages, the main ones also at the smallest and a very wide screen.</summary>
public sealed class LobbyShotsTests
{
    /// <summary>
    /// Each name needs a case in Open, whose switch has no default: an unknown name would open
    /// nothing and be drawn as the plain menu.
    /// </summary>
    private static readonly string[] Windows =
    [
        "menu", "scenarios", "scenarios-locked", "scenarios-soon", "settings", "language", "privacy", "sylvo", "brakka", "brakka-lose",
        "community", "photos", "technical", "tutorial", "welcome", "shared", "achievements",
        "achievements-end",
    ];

    public static TheoryData<string, string, int, int> Screens()
    {
        // Each language gets the 18 windows at 1280x720 and four of them at three further sizes,
        // 18 + 12 = 30 rows, so 60 in all.
        var data = new TheoryData<string, string, int, int>();
        foreach (var language in new[] { "English", "Russian" })
        {
            foreach (var window in Windows)
                data.Add(window, language, 1280, 720);
            foreach (var (width, height) in new[] { (1024, 576), (2560, 1080), (1024, 768) })
            {
                data.Add("menu", language, width, height);
                data.Add("scenarios", language, width, height);
                data.Add("settings", language, width, height);
                data.Add("achievements", language, width, height);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Lobby_windows_show_translated_text_that_fits(string screen, string language, int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var lobby = host.Run(() => new LobbySession(language));
        host.Run(() => Open(lobby, screen));
        host.Step(90);
        // The list's end can be reached only once its rows have been laid out.
        if (screen == "achievements-end")
        {
            // A normalized position of 0 is the bottom of the list. The ten frames after it let
            // the scroll take effect before the capture.
            host.Run(() => lobby.Window<AchievementsWindow>().Scroll.VerticalNormalizedPosition = 0);
            host.Step(10);
        }

        // Only the width is compared, which is enough as no other size in Screens is 1280 wide.
        // The two 1024-wide sizes differ by height in the name, as in
        // "lobby-menu-English-1024x576.png", so no shot overwrites another.
        var size = width == 1280 ? "" : $"-{width}x{height}";
        Screenshot.Capture(host.Runtime, Path.Combine(AppContext.BaseDirectory, "shots", $"lobby-{screen}-{language}{size}.png"), Color.Hex("#0E2530"));

        var texts = new List<TextBlock>();
        host.Run(() => lobby.UI.Canvas.GameObject.GetComponentsInChildren(texts));
        // Text in inactive objects is skipped since the player can't see it. Each fault is joined
        // with the object's path and its text, so a failure says which block to look at.
        Assert.All(texts.Where(t => t.GameObject.ActiveInHierarchy), t =>
        {
            Assert.Empty(ShownTextFaults.Of(t).Select(fault => fault + ": " + t.GameObject.Transform.Path + ": " + t.Text));
        });
    }

    private static void Open(LobbySession lobby, string screen)
    {
        var ui = lobby.UI;
        switch (screen)
        {
            case "menu":
                break;
            case "scenarios":
                ui.DisplayWindow<ScenariosWindow>();
                break;
            case "scenarios-locked":
            case "scenarios-soon":
                ui.DisplayWindow<ScenariosWindow>();
                // Both shots open the same window and differ only in the widget selected: index 1
                // for the locked scenario, 2 for the one coming soon. They depend on the order of
                // the scenario list.
                lobby.Window<ScenariosWindow>().ScenarioWidgets[screen == "scenarios-locked" ? 1 : 2].Selected.Value = true;
                break;
            case "settings":
                ui.DisplayWindow<SettingsWindow>();
                break;
            case "language":
                ui.DisplayWindow<SettingsWindow>();
                // The settings window is opened first, so the language window is drawn as it
                // appears when reached from there.
                ui.DisplayWindow<SelectLanguageWindow>();
                break;
            case "privacy":
                ui.DisplayWindow<PrivacyPolicyWindow>();
                break;
            case "sylvo":
                ui.DisplayWindow<SylvoLinkWindow>("Info");
                break;
            case "brakka":
                ui.DisplayWindow<BrakkaLinkWindow>("Info");
                break;
            case "brakka-lose":
                ui.DisplayWindow<BrakkaLinkWindow>(BrakkaLinkWindow.LoseKey);
                break;
            case "community":
                ui.DisplayWindow<DiscordLinkWIndowWindow>();
                break;
            case "photos":
                ui.DisplayWindow<InstagramLinkWindow>();
                break;
            case "technical":
                // The window is given finished strings, not keys, so the case localizes them
                // itself. The title and content are borrowed from other windows' keys.
                ui.DisplayWindow<TechnicalWindow>(lobby.Localization.Localize("Privacy.Title"), lobby.Localization.Localize("Community.Content"), lobby.Localization.Localize("UI.Ok"));
                break;
            case "tutorial":
                ui.DisplayWindow<TutorialSuggestionWindow>();
                break;
            case "welcome":
                ui.DisplayWindow<WelcomeWindow>();
                break;
            case "achievements":
            case "achievements-end":
                // Won, part-way, and the rest never heard of by the profile.
                lobby.Window<AchievementsWindow>().Show(
                [
                    new GameAchievement("green_turn_any", true, 0),
                    new GameAchievement("oil_spills", false, 2),
                    new GameAchievement("logging_stopped", true, 3),
                ]);
                break;
            case "shared":
                ui.DisplayWindow<SharedWindow>(new SharedWindowParameters(lobby.Localization.Localize("Welcome.Title"), lobby.Localization.Localize("Welcome.Content"), lobby.Localization.Localize("UI.OK"), null, null));
                break;
        }
    }
}
