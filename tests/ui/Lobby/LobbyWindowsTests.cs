/*
 * Plays through the lobby with clicks and keys: choosing and starting scenarios, changing settings
 * and language, answering the privacy question, following links and reading shared messages. Most
 * tests call Open, which starts a headless host with a lobby session and gives it five frames,
 * then click buttons through the Click helper and compare the current window, the labels and the
 * session's data. Requests to start or continue a game are counted by subscribing to the session's
 * signals before the click that should raise them. Opened links are read from the platform, which
 * only records them.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.Toolkit;
using Verdance.UI.Difficulty;
using Verdance.UI.Lobby.Links;
using Verdance.UI.Lobby.Menu;
using Verdance.UI.Lobby.Notices;
using Verdance.UI.Lobby.Scenarios;
using Verdance.UI.Lobby.Settings;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Lobby;

/// <summary>The lobby's windows driven by clicks, as a player drives them.</summary>
public sealed class LobbyWindowsTests
{
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    /// <summary>
    /// Finds the button's middle, clicks it and runs 30 frames, so the window it opens or closes
    /// has settled before the caller looks. The position is taken anew on each call, since layout
    /// may have moved the button.
    /// </summary>
    private static void Click(HeadlessHost host, Component c)
    {
        host.Click(Centre(host, c));
        host.Step(30);
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it, which the tests do with a using
    /// right after the call. The five steps give the first window its layout, without which a click
    /// could miss.
    /// </summary>
    private static (HeadlessHost Host, LobbySession Lobby) Open(string language = "English", string lastUnlocked = "")
    {
        var host = new HeadlessHost();
        var lobby = host.Run(() => new LobbySession(language, lastUnlocked));
        host.Step(5);
        return (host, lobby);
    }

    /// <summary>
    /// Card 0 has several levels and leads to the difficulty window without a request. Card 1 has
    /// one, so Play raises the request itself, and the tutorial case checks that the option follows
    /// the scenario's settings.
    /// </summary>
    [Theory]
    [InlineData(0, false, "difficulty")]
    [InlineData(1, false, "game")]
    [InlineData(1, true, "game")]
    public void Play_starts_a_scenario_of_one_level_at_once_and_asks_for_the_level_of_any_other(int card, bool tutorial, string expected)
    {
        var (host, lobby) = Open();
        using var _ = host;
        var requests = 0;
        lobby.Signals.NewGameReqested.Subscribe(() => requests++);
        // Card 1 starts locked and Play would do nothing on it, so it is unlocked before the list
        // is opened.
        lobby.AppData.Scenarios[1].IsUnlocked = true;
        if (tutorial)
            lobby.Scenarios[1].Tutorial = new TutorialSettings();
        var menu = lobby.Window<MainMenuWindow>();
        Click(host, menu.NewGameButton);
        var list = lobby.Window<ScenariosWindow>();
        Assert.Same(list, lobby.UI.CurrentWindow);
        Click(host, list.ScenarioWidgets[card].clickHandler);
        Click(host, list.playButton);

        if (expected == "difficulty")
        {
            Assert.Same(lobby.Window<ChooseDifficultyWindow>(), lobby.UI.CurrentWindow);
            Assert.Equal(0, requests);
        }
        else
        {
            Assert.Equal(1, requests);
            Assert.Same(lobby.AppData.Scenarios[card], lobby.Options.Scenario);
            // No level was asked for, so the options must already name one, the easiest.
            Assert.Equal(Difficulties.Easy, lobby.Options.Difficulty);
            Assert.Equal(tutorial, lobby.Options.IsTutorialEnabled);
        }
    }

    [Fact]
    public void A_locked_scenario_shows_its_lock_and_does_not_start()
    {
        var (host, lobby) = Open();
        using var _ = host;
        var requests = 0;
        lobby.Signals.NewGameReqested.Subscribe(() => requests++);
        host.Run(() => lobby.UI.DisplayWindow<ScenariosWindow>());
        // The list is laid out on its first frame; a click before it would land where the cards are not yet.
        host.Step(5);
        var list = lobby.Window<ScenariosWindow>();
        // A locked card can still be chosen; it is the play button that refuses, by being
        // disabled.
        Click(host, list.ScenarioWidgets[1].clickHandler);
        Click(host, list.playButton);

        Assert.Equal(0, requests);
        Assert.Same(list, lobby.UI.CurrentWindow);
        Assert.True(list.lockIndicator.ActiveSelf);
        Assert.False(list.playLabelRoot.ActiveSelf);
        Assert.False(list.playButton.Interactable);
        // The chosen card says on itself what opens it; the first card, open and no longer chosen, says in the same place
        // how many of its own leaves are won, and gives the place back to its play label when it is chosen again.
        var card = list.ScenarioWidgets[1];
        Assert.True(card.lockIndicator.ActiveSelf);
        Assert.False(card.playCaption!.ActiveSelf);
        Assert.True(card.unlockLine!.GameObject.ActiveSelf);
        Assert.Contains(lobby.Localization.Localize(ScenarioTexts.TitleKey(lobby.Scenarios[0])), card.unlockLine.Text, StringComparison.Ordinal);
        var first = list.ScenarioWidgets[0];
        Assert.True(first.unlockLine!.GameObject.ActiveSelf);
        // Tags are stripped first, since digits inside them could match by accident. With a rank
        // of 2, a text like "<b>2</b> of 3" becomes "2 of 3" and matches, while the word
        // boundaries keep 13 from passing as 3.
        Assert.Matches($@"\b{first.Scenario.DifficultyRank}\b.*\b3\b", Regex.Replace(first.unlockLine.Text, "<[^>]+>", ""));
        Assert.True(first.playCaption!.ActiveSelf);
        // Its hint says where its leaves are won: in the scenario before it.
        Assert.Contains(host.Run(() => lobby.Localization.Localize(ScenarioTexts.TitleKey(lobby.Scenarios[0]))), list.hint.Text, StringComparison.Ordinal);
        // The open card gives up its line once chosen, but the locked card keeps its own although
        // it is no longer chosen.
        Click(host, first.clickHandler);
        Assert.False(first.unlockLine.GameObject.ActiveSelf);
        Assert.True(card.unlockLine.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(MainMenuWindow.NewGameButton))]
    [InlineData(nameof(MainMenuWindow.SettingsButton))]
    [InlineData(nameof(MainMenuWindow.CardCollectionButton))]
    [InlineData(nameof(MainMenuWindow.SylvoLinkButton))]
    [InlineData(nameof(MainMenuWindow.BrakkaLinkButton))]
    [InlineData(nameof(MainMenuWindow.DiscordLinkButton))]
    [InlineData(nameof(MainMenuWindow.InstagramLinkButton))]
    public void Every_window_of_the_menu_leads_back_to_it_by_the_back_key_and_by_a_hasty_double_click_on_its_close(string opener)
    {
        var (host, lobby) = Open();
        using var _ = host;
        var menu = lobby.Window<MainMenuWindow>();
        // An attribute can hold only constants, so the button comes as a property name and is
        // looked up by reflection. The name has to be a public property of the menu that holds a
        // Button.
        var button = (Button)typeof(MainMenuWindow).GetProperty(opener)!.GetValue(menu)!;
        Click(host, button);
        var opened = lobby.UI.CurrentWindow!;
        Assert.NotSame(menu, opened);
        host.PressKey(Key.Escape);
        host.Step(10);
        Assert.Same(menu, lobby.UI.CurrentWindow);

        Click(host, button);
        Assert.Same(opened, lobby.UI.CurrentWindow);
        // The windows name their way out either "Close" or "Back", and a window with neither fails
        // here.
        var close = (opened.Transform.FindDeep("Close") ?? opened.Transform.FindDeep("Back"))!.GameObject.GetComponent<Button>()!;
        var at = Centre(host, close);
        // The point is measured once and both clicks go to it with no frame between them. The
        // second must not press something in the menu under the closing window or open anything
        // else.
        host.Click(at);
        host.Click(at);
        host.Step(30);
        Assert.Same(menu, lobby.UI.CurrentWindow);
        Assert.False(opened.Enabled);
    }

    /// <summary>
    /// An empty or unknown name falls back to the first card, and "Ice" picks the card at index 2.
    /// The data, the selected flags and the chosen card's size must agree on the same index.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("Nowhere", 0)]
    [InlineData("Ice", 2)]
    public void The_scenario_a_win_unlocked_is_chosen_at_start_and_a_click_moves_the_only_choice(string lastUnlocked, int chosen)
    {
        var (host, lobby) = Open(lastUnlocked: lastUnlocked);
        using var _ = host;
        host.Run(() => lobby.UI.DisplayWindow<ScenariosWindow>());
        host.Step(40);
        var list = lobby.Window<ScenariosWindow>();
        var cards = list.ScenarioWidgets;
        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == chosen)], cards.Select(c => c.Selected.Value));
        Assert.Same(cards[chosen], list.selectedScenario.Value);
        Assert.Same(lobby.AppData.Scenarios[chosen], lobby.Options.Scenario);
        Assert.Equal(1f, cards[(chosen + 1) % 3].Rect.LocalScale.X, 3);
        Assert.Equal(cards[chosen].selectedSize, cards[chosen].Rect.LocalScale.X, 3);

        // The next card around the circle: 0 leads to 1, and 2 leads back to 0.
        var other = (chosen + 1) % 3;
        Click(host, cards[other].clickHandler);
        // Together with the frames in Click this makes 50, so both cards have reached their final
        // size before the scales are compared.
        host.Step(20);
        Assert.Equal(1, cards.Count(c => c.Selected.Value));
        Assert.True(cards[other].Selected.Value);
        Assert.Same(lobby.AppData.Scenarios[other], lobby.Options.Scenario);
        Assert.Equal(1f, cards[chosen].Rect.LocalScale.X, 3);
        Assert.Equal(host.Run(() => lobby.Localization.Localize(ScenarioTexts.TitleKey(lobby.Scenarios[other]))), list.title.Text);
    }

    /// <summary>
    /// The card values are read before the list is first displayed, so they have to be filled in
    /// when the window is built.
    /// </summary>
    [Fact]
    public void A_card_shows_the_leaves_it_needs_and_has_its_levels_and_whether_it_is_written_yet()
    {
        var (host, lobby) = Open();
        using var _ = host;
        var cards = lobby.Window<ScenariosWindow>().ScenarioWidgets;
        var first = cards[0];
        Assert.All(first.difficultiesIndicator, leaf => Assert.True(leaf.GameObject.ActiveSelf));
        // Two leaves carry the rank colour and the third the empty one. A missing leaf is
        // recoloured, not hidden, which is why all three were active above.
        Assert.Equal([first.DifficultyRankColor, first.DifficultyRankColor, first.EmptyLeafColor], first.difficultiesIndicator.Select(l => l.Color));
        Assert.Equal("4", first.difficultyCount.Text);
        Assert.Equal("10", first.difficultyRank.Text);
        Assert.False(first.implementationIndicator.ActiveSelf);
        Assert.True(cards[2].implementationIndicator.ActiveSelf);

        host.Run(() => lobby.UI.DisplayWindow<ScenariosWindow>());
        var list = lobby.Window<ScenariosWindow>();
        Assert.Contains("3", list.hint.Text);
        // Choosing a card that is not written yet replaces the hint about leaves with the
        // coming-soon text.
        Click(host, cards[2].clickHandler);
        Assert.Equal(host.Run(() => lobby.Localization.Localize("Scenarios.ComingSoon")), list.hint.Text);
    }

    [Fact]
    public void Settings_switches_write_the_players_choices_and_their_labels_follow()
    {
        var (host, lobby) = Open();
        using var _ = host;
        Click(host, lobby.Window<MainMenuWindow>().SettingsButton);
        var settings = lobby.Window<SettingsWindow>();
        var app = lobby.AppData;
        // In the lobby the settings lead to the card collection and hide the way back to the menu;
        // a running session has it the other way round.
        Assert.False(settings.MenuButton.GameObject.ActiveSelf);
        Assert.True(settings.CardCollectionButton.GameObject.ActiveSelf);
        Assert.Equal("v 1.0", settings.appVersionLabel.Text);

        Click(host, settings.SoundButton);
        Click(host, settings.MusicButton);
        Click(host, settings.energySavingModeButton);
        // The flags say "off", so one click on a switch that starts as on makes them true.
        Assert.True(app.IsSoundOff.Value);
        Assert.True(app.IsMusicOff.Value);
        Assert.True(app.PerformanceMode.Value);
        // One click on the energy switch sets both the mode and the flag that it has been
        // verified.
        Assert.True(app.PerformanceVerified.Value);
        Assert.True(settings.soundOffLabelRoot.ActiveSelf && !settings.soundOnLabelRoot.ActiveSelf);
        Assert.True(settings.musicOffLabelRoot.ActiveSelf && !settings.musicOnLabelRoot.ActiveSelf);
        Assert.True(settings.energySavingModeOnRoot.ActiveSelf && !settings.energySavingModeOffRoot.ActiveSelf);

        // The labels follow the values also when something else changes them.
        app.IsMusicOff.Value = false;
        // No frame is stepped after the change, so the label has to follow the value at once.
        Assert.True(settings.musicOnLabelRoot.ActiveSelf);

        // With two languages both buttons go round: next leads from English to Russian and back to
        // English, and previous then wraps from English to Russian again.
        var (previous, next) = (settings.LanguageButtons[0].Button, settings.LanguageButtons[1].Button);
        Click(host, next);
        Assert.Equal("Russian", host.Run(() => lobby.Localization.CurrentLanguage));
        Assert.Equal("Russian", app.Language.Value);
        Assert.Equal(host.Run(() => lobby.Localization.Localize("UI.Menu.Settings")), settings.GameObject.Transform.FindDeep("Title")!.GameObject.GetComponent<TextBlock>()!.Text);
        Click(host, next);
        Assert.Equal("English", app.Language.Value);
        Click(host, previous);
        Assert.Equal("Russian", app.Language.Value);
    }

    /// <summary>
    /// A session installs the settings with other parameters, so the card button gives way to one
    /// that raises the leave signal. Its label depends on whether the session is a tutorial.
    /// </summary>
    [Theory]
    [InlineData(false, "Settings.MenuButton")]
    [InlineData(true, "Settings.MenuButton.Tutorial")]
    public void In_a_session_the_settings_lead_back_to_the_lobby_instead_of_to_the_cards(bool tutorial, string key)
    {
        var (host, lobby) = Open();
        using var _ = host;
        var leave = new Signal();
        var left = 0;
        leave.Subscribe(() => left++);
        // Picks the settings entry by comparing template delegates; Single fails if the session
        // installs none or more than one.
        var info = UI.Lobby.LobbyInterface.SessionWindows(leave, tutorial, lobby.Partners).Single(w => w.presenter == SettingsWindowTemplate.Build);
        var settings = (SettingsWindow)host.Run(() => lobby.Scope.Resolve<UI.Framework.UIFactoryBase>().CreateWindow(info.presenter, info.parameters));
        // Displayed by instance, because the lobby already has a settings window of the same type
        // and a lookup by type could return that one.
        host.Run(() => lobby.UI.DisplayWindow(settings, []));
        host.Step(30);

        Assert.False(settings.CardCollectionButton.GameObject.ActiveSelf);
        Assert.True(settings.MenuButton.GameObject.ActiveSelf);
        Assert.Equal(host.Run(() => lobby.Localization.Localize(key)), settings.menuButtonLolalizedText.GameObject.GetComponent<TextBlock>()!.Text);
        Click(host, settings.MenuButton);
        Assert.Equal(1, left);
    }

    [Fact]
    public void The_language_list_marks_the_current_language_without_choosing_it_and_a_choice_switches_and_closes()
    {
        var (host, lobby) = Open();
        using var _ = host;
        Assert.Same(lobby.Window<MainMenuWindow>(), lobby.UI.CurrentWindow);
        // The list already marks English here, yet no language counts as confirmed, so setting the
        // toggle up must not be taken for the player's choice.
        Assert.False(lobby.AppData.IsLanguageOnesConfirmed.Value);
        var list = lobby.Window<SelectLanguageWindow>();
        Assert.Equal([true, false], list.languageButtons.Select(t => t.IsOn));

        // The settings are opened first so that the list has a parent other than the menu to
        // return to after the choice.
        Click(host, lobby.Window<MainMenuWindow>().SettingsButton);
        host.Run(() => lobby.UI.DisplayWindow<SelectLanguageWindow>());
        host.Step(30);
        Click(host, list.languageButtons[1]);

        Assert.Equal("Russian", host.Run(() => lobby.Localization.CurrentLanguage));
        Assert.Equal("Russian", lobby.AppData.Language.Value);
        Assert.True(lobby.AppData.IsLanguageOnesConfirmed.Value);
        Assert.Same(lobby.Window<SettingsWindow>(), lobby.UI.CurrentWindow);
    }

    [Fact]
    public void Each_privacy_answer_is_told_even_when_it_repeats_the_last()
    {
        var (host, lobby) = Open();
        using var _ = host;
        var answers = new List<bool>();
        // Skips the value delivered on subscribing, so the list holds only the answers given.
        lobby.AppData.IsUserDataProcessingEnabled.Skip(1).Subscribe(answers.Add);
        var privacy = lobby.Window<PrivacyPolicyWindow>();
        // Declining twice in a row is the point: a property that published only changes would lose
        // the second answer. An answer closes the window, so it is displayed again for each
        // button.
        foreach (var button in new[] { privacy.declineButton, privacy.declineButton, privacy.acceptButton })
        {
            host.Run(() => lobby.UI.DisplayWindow<PrivacyPolicyWindow>());
            host.Step(30);
            Click(host, button);
            Assert.Same(lobby.Window<MainMenuWindow>(), lobby.UI.CurrentWindow);
        }

        Assert.Equal([false, false, true], answers);
    }

    /// <summary>
    /// Outside Russian the button only says OK and closes, and no link may be opened, which the
    /// null stands for. The upper text uses the same key in both languages.
    /// </summary>
    [Theory]
    [InlineData("English", "UI.OK", null)]
    [InlineData("Russian", "UI.Donate", "https://sylvo.example.org/ru")]
    public void The_charity_asks_for_a_donation_only_in_Russian(string language, string label, string? opened)
    {
        var (host, lobby) = Open(language);
        using var _ = host;
        Click(host, lobby.Window<MainMenuWindow>().SylvoLinkButton);
        var window = lobby.Window<SylvoLinkWindow>();
        Assert.Same(window, lobby.UI.CurrentWindow);
        Assert.Equal(host.Run(() => lobby.Localization.Localize(label)), window.actionButtonLabel.Text);
        Assert.Equal(host.Run(() => lobby.Localization.Localize("Sylvo.LinkWindow.Info.Content")), window.upperLabel.Text);
        Click(host, window.actionButton);

        Assert.Equal(opened is null ? [] : [opened], host.Platform.OpenedUrls);
        Assert.Same(lobby.Window<MainMenuWindow>(), lobby.UI.CurrentWindow);
    }

    [Fact]
    public void The_campaign_window_reports_its_opening_and_its_action_and_falls_back_to_its_page_for_everyone()
    {
        var (host, lobby) = Open();
        using var _ = host;
        Click(host, lobby.Window<MainMenuWindow>().BrakkaLinkButton);
        var window = lobby.Window<BrakkaLinkWindow>();
        // Opened without a key, the window shows the win picture; the lose key further down swaps
        // both the picture and the text.
        Assert.Same(window.winSprite, window.illustration.Sprite);
        Click(host, window.actionButton);

        Assert.Equal(["https://brakka.example.org/"], host.Platform.OpenedUrls);
        // The order matters: the first event comes from showing the window and the second from the
        // button. Both have to carry the same window and partner names.
        Assert.Equal(["user_opened_window", "user_clicked_action_button"], lobby.Events.Select(e => e.Name));
        Assert.All(lobby.Events, e =>
        {
            Assert.Equal("122.Info", e.GetParameter("window_name"));
            Assert.Equal("brakka", e.GetParameter("partner_name"));
        });

        host.Run(() => lobby.UI.DisplayWindow<BrakkaLinkWindow>(BrakkaLinkWindow.LoseKey));
        Assert.Same(window.loseSprite, window.illustration.Sprite);
        Assert.Equal(host.Run(() => lobby.Localization.Localize("Brakka.LinkWindow.Lose.Content")), window.upperLabel.Text);
    }

    /// <summary>
    /// The same window is opened first from the menu and then from the settings, and closing it
    /// must lead to the latest opener, not to the first. The final close checks that the settings
    /// still lead back to the menu.
    /// </summary>
    [Fact]
    public void The_community_window_stays_open_after_its_invitation_and_returns_to_whichever_window_opened_it()
    {
        var (host, lobby) = Open();
        using var _ = host;
        var menu = lobby.Window<MainMenuWindow>();
        var community = lobby.Window<DiscordLinkWIndowWindow>();
        Click(host, menu.DiscordLinkButton);
        Click(host, community.button);
        Assert.Equal([lobby.Links.CommunityUrl], host.Platform.OpenedUrls);
        Assert.Same(community, lobby.UI.CurrentWindow);
        Click(host, community.close);
        Assert.Same(menu, lobby.UI.CurrentWindow);

        Click(host, menu.SettingsButton);
        var settings = lobby.Window<SettingsWindow>();
        Click(host, settings.DiscordLinkButton);
        Assert.Same(community, lobby.UI.CurrentWindow);
        Click(host, community.close);
        Assert.Same(settings, lobby.UI.CurrentWindow);
        Click(host, settings.CloseButton);
        Assert.Same(menu, lobby.UI.CurrentWindow);
    }

    /// <summary>
    /// The saved session is put in place through the prepare callback, before the lobby is used,
    /// which is why this test does not go through Open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Continue_is_offered_exactly_while_a_session_is_saved(bool saved)
    {
        using var host = new HeadlessHost();
        var lobby = host.Run(() => new LobbySession(prepare: app => app.SavedCoreSession = saved ? new Model.Saves.CoreData() : null));
        host.Step(5);
        var continued = 0;
        lobby.Signals.ContinueRequested.Subscribe(() => continued++);
        var menu = lobby.Window<MainMenuWindow>();
        Assert.Equal(saved, menu.ContinueButton.Interactable);
        // The button is clicked in both cases. Without a saved session it is disabled, and the
        // click must raise no request.
        Click(host, menu.ContinueButton);
        Assert.Equal(saved ? 1 : 0, continued);
    }

    [Fact]
    public void A_shared_message_shows_in_the_scene_that_has_its_window_and_refuses_other_parameters()
    {
        var (host, lobby) = Open();
        using var running = host;
        var (acted, closed) = (0, 0);
        host.Run(() => lobby.UI.DisplaySharedWindow(new SharedWindowParameters("Welcome", "The forests wait.", "Go", () => acted++, () => closed++)));
        host.Step(30);
        var window = lobby.Window<SharedWindow>();
        Assert.Same(window, lobby.UI.CurrentWindow);
        Assert.Equal(("Welcome", "The forests wait.", "Go"), (window.titleLabel.Text, window.contentLabel.Text, window.actionLabel.Text));
        Click(host, window.actionButton);
        Click(host, window.closeButton);
        // One click on each button, so each callback has run once. A close that also ran the
        // action would give (2, 1).
        Assert.Equal((1, 1), (acted, closed));

        // The expected error is announced before the call that logs it. A plain string in place of
        // the parameters object must end in a log entry and not in an exception.
        host.Log.Expect("parameter type should be SharedWindowParameters");
        host.Run(() => window.HandleOptionalParameters(["Welcome"]));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("parameter type should be SharedWindowParameters", StringComparison.Ordinal) && !l.Message.Contains(", not", StringComparison.Ordinal));
    }
}
