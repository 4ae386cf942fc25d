/*
 * Drives the difficulty choice and the rank window from outside, through a headless host and a
 * session built inside its Run. A test shows a window, sends clicks at the world centre of a
 * component, steps the host and then reads the window's widgets or the session's options. The
 * choice tests ask for a lobby session; the rank test sets scenario ranks first, moves to the game
 * screen and then shows the window. Shared state lives in the session, so data must be set before
 * the window that reads it is displayed.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Settings;
using Verdance.UI.Difficulty;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Difficulty;

/// <summary>The difficulty choice offers the scenario's own levels and starts one game; the rank window shows the leaves won and what they opened.</summary>
public sealed class DifficultyTests
{
    /// <summary>
    /// Reads the rectangle inside host.Run, like the other UI access here, and gives the point in
    /// world coordinates that host.Click takes.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    /// <summary>
    /// Hidden widgets stay in difficultyWidgets, so the filter on ActiveSelf is what tells the
    /// offered levels apart. The tutorial card is named before its Difficultiy is looked at, and
    /// the list keeps widget order, so comparing it checks the order of the cards too.
    /// </summary>
    private static string[] Visible(ChooseDifficultyWindow window) =>
        [.. window.difficultyWidgets.Where(w => w.GameObject.ActiveSelf).Select(w => w.IsTutorialEnabled ? "Tutorial" : w.Difficultiy.ToString())];

    [Fact]
    public void The_choice_offers_each_scenarios_levels_chooses_the_first_on_every_showing_and_writes_nothing_until_play()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession(lobby: true));
        // Taken before the window is first displayed, so the comparison after backing out covers
        // both the automatic selection and the click on another card.
        var before = (session.Options.Difficulty, session.Options.IsTutorialEnabled);
        var window = session.UI.GetWindow<ChooseDifficultyWindow>()!;
        host.Run(() => session.UI.DisplayWindow<ChooseDifficultyWindow>());
        Assert.Equal(["Tutorial", "Easy", "Medium", "Hard", "Impossible"], Visible(window));
        Assert.True(window.SelectedWidget.IsTutorialEnabled);
        Assert.True(window.SelectedWidget.Selected.Value);

        // Single throws if two widgets carry Hard. The reference is kept because the same widget
        // is checked again after the scenario has changed and its card is hidden.
        var hard = window.difficultyWidgets.Single(w => w.Difficultiy == Difficulties.Hard);
        host.Step();
        host.Click(Centre(host, hard));
        host.Step();
        Assert.Same(hard, window.SelectedWidget);
        // Choosing Hard has to clear the tutorial card; checking SelectedWidget alone would not
        // notice two cards drawn as selected.
        Assert.Single(window.difficultyWidgets, w => w.Selected.Value);
        // Looking is not choosing: a player who backs out leaves the next game's options as they were.
        host.Click(Centre(host, window.backButton));
        host.Step();
        Assert.NotSame(window, session.UI.CurrentWindow);
        Assert.Equal(before, (session.Options.Difficulty, session.Options.IsTutorialEnabled));

        // The same window is shown a second time for another scenario. The scenario is set before
        // DisplayWindow so that this showing offers its two levels, Easy and Medium, with no
        // tutorial card.
        host.Run(() =>
        {
            session.Options.Scenario = session.Scenarios[1];
            session.UI.DisplayWindow<ChooseDifficultyWindow>();
        });
        Assert.Equal(["Easy", "Medium"], Visible(window));
        // Hard was the last card clicked, yet the new showing starts from the first visible one.
        // Hard is no longer visible and must still lose its selected mark.
        Assert.Equal(Difficulties.Easy, window.SelectedWidget.Difficultiy);
        Assert.False(hard.Selected.Value);
        Assert.Equal(host.Run(() => session.Localization.Localize("SelectDifficulty.Buttons.Easy")), window.title.Text);
        var medium = window.difficultyWidgets.Single(w => w.Difficultiy == Difficulties.Medium);
        host.Step();
        host.Click(Centre(host, medium));
        host.Step();
        host.Click(Centre(host, window.playButton));
        host.Step();
        // Play writes both options: the level of the clicked card, and false for the tutorial
        // because Medium is an ordinary level.
        Assert.Equal((Difficulties.Medium, false), (session.Options.Difficulty, session.Options.IsTutorialEnabled));
    }

    [Fact]
    public void Play_on_the_tutorial_card_starts_one_tutorial_game_however_often_it_is_pressed()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession(lobby: true));
        var starts = 0;
        session.NewGameRequested.Subscribe(() => starts++);
        var window = session.UI.GetWindow<ChooseDifficultyWindow>()!;
        host.Run(() => session.UI.DisplayWindow<ChooseDifficultyWindow>());
        host.Step();
        host.Click(Centre(host, window.playButton));
        // There is no Step between the two clicks, so the second press reaches a window that has
        // already asked for a game. The counter would read 2 if each press made its own request.
        host.Click(Centre(host, window.playButton));
        host.Step();
        Assert.Equal(1, starts);
        Assert.True(session.Options.IsTutorialEnabled);
    }

    /// <summary>
    /// One new leaf takes 1.7 seconds and three take 2.9, so each further leaf adds 0.6. The first
    /// row reaches three leaves and opens the next scenario, the second stops at two, and the third
    /// reaches three while the next scenario is not implemented.
    /// </summary>
    public static TheoryData<int, int, bool, bool, float> Ranks => new()
    {
        // from, to, next scenario implemented, next shown, seconds until the last new leaf has started
        { 0, 3, true, true, 2.9f },
        { 1, 2, true, false, 1.7f },
        { 2, 3, false, false, 1.7f },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void The_rank_window_grows_the_new_leaves_and_shows_the_scenario_the_win_opened(int from, int to, bool implemented, bool nextShown, float leaves)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var window = session.UI.GetWindow<DifficultyRankProgressWindow>()!;
        var closes = 0;
        // The ranks and IsImplemented are set before the window is displayed, because the
        // assertions that follow straight after expect values worked out from them.
        host.Run(() =>
        {
            session.Scenarios[1].Settings.IsImplemented = implemented;
            (session.Scenarios[0].PrevDifficultyRank, session.Scenarios[0].DifficultyRank) = (from, to);
            session.ToGameScreen();
            session.UI.DisplayWindow<DifficultyRankProgressWindow>();
            window.OnWindowClosed += () => closes++;
        });
        Assert.Equal(leaves, window.LeavesDuration, 3);
        Assert.Equal(nextShown, window.NextScenario is not null);
        // Short of the leaves, with a playable scenario still locked after this one, the window says how leaves are won.
        Assert.Equal(!nextShown && implemented, window._hintLabel.Transform.Parent!.GameObject.ActiveSelf);
        // The scenario the win opened is pictured as its card in the list pictures it.
        if (nextShown)
            Assert.Same(UI.Lobby.LobbyArt.Scenario(session.Scenarios[1].Settings.Name), window._background.Sprite);
        // Before any frame is stepped only the leaves held earlier show: from 1 gives true, false,
        // false. The rest appear during the animation, and OK stays disabled until then.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < from), window.indicators.Select(i => i.IsShown));
        Assert.False(window.OkButton.Interactable);

        // Counts frames at 60 a second: the leaves, half a second more when a next scenario is
        // shown, and 1.5 seconds to finish. The first row gives 2.9 + 0.5 + 1.5 = 4.9 seconds, 294
        // frames, plus 6 of slack, 300 in all; the other rows give 192 + 6 = 198.
        host.Step((int)(60 * (leaves + (nextShown ? 0.5f : 0f) + 1.5f)) + 6);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < to), window.indicators.Select(i => i.IsShown));
        Assert.True(window.OkButton.Interactable);
        // Both presses happen within one Run, with no frame between them, and may close the window
        // only once.
        host.Run(() =>
        {
            window.OkButton.Press();
            window.OkButton.Press();
        });
        Assert.Equal(1, closes);
    }
}
