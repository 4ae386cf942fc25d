/*
 * Checks what the player sees once a game has ended: the duration line, the advice on the lose
 * screen and the rating prompt. The lose screen tests fill the simulation's world with regions and
 * unsolved incidents, apply the queued entity changes, and only then show GameOverWindow, whose
 * hints depend on those counts. The rating tests set the store id in the session's services and
 * read the outcome from the app session, the close event and the addresses the platform was asked
 * to open. The duration test needs no host.
 */
using KiroEcs;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Simulation.Screens;
using Verdance.UI.EndOfGame;
using Verdance.UI.Services;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.EndOfGame;

/// <summary>The win and lose screens' duration and advice, and the rating prompt's one-time question.</summary>
public sealed class EndOfGameTests
{
    /// <summary>
    /// Months are the ticks left over after whole years, divided by 2.5 and cut down. 75 ticks are
    /// 2 years and 15 ticks, which is 6 months; 29 ticks are no year and 11.6 months, shown as 11.
    /// </summary>
    [Theory]
    [InlineData(75, 2, 6)]
    [InlineData(29, 0, 11)]
    [InlineData(0, 0, 0)]
    public void A_session_lasts_whole_years_of_30_ticks_and_months_of_two_and_a_half(int ticks, int years, int months) =>
        Assert.Equal((years, months), GameDurationWidget.Duration(ticks));

    /// <summary>
    /// Columns are loyalty, pending incidents, resolved incidents and the expected hint. With ten
    /// regions, 30 pending is exactly three for each and 31 is just above, which is where low
    /// loyalty turns the advice to the loyalty hint. At loyalty 40 the same 31 give the incident
    /// hint, and with none pending and one resolved there is no hint.
    /// </summary>
    public static TheoryData<float, int, int, string?> Hints => new()
    {
        { 19.9f, 31, 0, "loyalty" },
        { 19.9f, 30, 0, "incident" },
        { 40f, 31, 0, "incident" },
        { 40f, 0, 1, null },
    };

    [Fact]
    public void The_lose_screens_lines_and_a_hint_take_the_languages_face()
    {
        using var host = new HeadlessHost();
        // Wraps the default face in a separate Font object, so that Assert.Same can tell by
        // reference whether a label took the language's font or kept the default.
        var face = new Font("Cyrillic", Font.Default.Face);
        var session = host.Run(() => new UiSession(language: "Russian", russianFace: face));
        var hint = host.Run(() =>
        {
            session.AddLosses();
            // Loyalty of 40 with 31 pending incidents selects the incident hint, the one whose
            // font is checked below.
            session.Entities.World.Loyalty.Value = 40f;
            // Queued entity changes are applied before the region group is counted, and once more
            // after the new entities are added, so that the window is shown over up-to-date
            // groups.
            session.Contexts.HandleDalayedOperations();
            for (var i = session.Groups.Regions.Count; i < 10; i++)
                session.Contexts.Game.CreateEntity().AddRegionName("Region" + i).AddInitiativePointsSpeed(0f, 0);
            for (var i = 0; i < 31; i++)
                session.Contexts.Game.CreateEntity().AddProgress(0f).AddSpeed(1f).AddTarget(session.SouthernAfrica);
            session.Contexts.HandleDalayedOperations();
            session.ToGameScreen();
            session.UI.DisplayWindow<GameOverWindow>();
            // The cast gives access to the displayed hint object, whose text component is then
            // checked. The hint is not part of the lose window, so its font needs a check of its
            // own.
            return ((HintService)session.Scope.Resolve<IHints>()).DisplayHint("Отправьте добровольца.", 4f);
        });
        var window = session.UI.GetWindow<GameOverWindow>()!;
        Assert.Same(face, window.IncidentHint.Text.Font);
        Assert.Same(face, window.Duration.durationText.Font);
        Assert.Same(face, hint.GetComponent<HintViewModel>()!.text.Font);
    }

    [Theory]
    [MemberData(nameof(Hints))]
    public void The_lose_screen_gives_at_most_one_hint_the_loyalty_one_first(float loyalty, int pending, int resolved, string? hint)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(() =>
        {
            session.AddLosses();
            session.Entities.World.Loyalty.Value = loyalty;
            // Ten regions in all, with the fixture's own.
            session.Contexts.HandleDalayedOperations();
            for (var i = session.Groups.Regions.Count; i < 10; i++)
                session.Contexts.Game.CreateEntity().AddRegionName("Region" + i).AddInitiativePointsSpeed(0f, 0);
            // The entities have progress, speed and a target region, which is enough to count as
            // pending incidents here. With pending at 0 the loop adds none.
            for (var i = 0; i < pending; i++)
                session.Contexts.Game.CreateEntity().AddProgress(0f).AddSpeed(1f).AddTarget(session.SouthernAfrica);
            session.Contexts.HandleDalayedOperations();
            session.IncidentViews.ResolvedIncidentsCount = resolved;
            session.ToGameScreen();
            session.UI.DisplayWindow<GameOverWindow>();
        });
        var window = session.UI.GetWindow<GameOverWindow>()!;
        // Both hints are checked in every row, so showing the wrong one or both together fails,
        // and a null hint requires both to be hidden.
        Assert.Equal(hint == "loyalty", window.LoyaltyHint.Root.ActiveSelf);
        Assert.Equal(hint == "incident", window.IncidentHint.Root.ActiveSelf);
        if (hint == "incident")
            Assert.Contains(host.Run(() => session.Localization.Localize("EcoIncident.Logging.0")), window.IncidentHint.Text.Text);
        // Two problems share a kind: four kinds, three rows.
        Assert.Equal(3, window.problemItemsRoot.ChildCount);
    }

    [Theory]
    [InlineData("later")]
    [InlineData("no")]
    [InlineData("rate")]
    public void Every_answer_to_the_rating_prompt_goes_on_and_counts_as_rated(string answer)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var window = session.UI.GetWindow<RateUsWindow>()!;
        Assert.False(window.IsAvailable);
        // The store's rating link is no web page: a desktop cannot open it, so the prompt would offer a dead link.
        session.Services.StoreApplicationId = "org.verdance.game";
        // An id that is not a web address is turned into a market link, and the prompt stays
        // unavailable with it.
        Assert.Equal("market://details?id=org.verdance.game&reviewId=0", RateUsWindow.GetAppURL(session.Services.StoreApplicationId));
        Assert.False(window.IsAvailable);
        var closes = 0;
        host.Run(() =>
        {
            // Displays the window directly, although IsAvailable is false, so that the buttons can
            // be tried without a usable store page.
            session.UI.DisplayWindow<RateUsWindow>();
            window.OnWindowClosed += () => closes++;
        });
        // Showing the prompt is enough to set IsRated, before any button is pressed. That is why
        // all three answers count as rated.
        Assert.True(session.AppSession.IsRated.Value);
        var button = answer switch { "later" => window.LaterButton, "no" => window.NoButton, _ => window.RateButton };
        host.Run(() =>
        {
            // The second press comes in the same Run, and closing must still be reported once.
            // Even the rate answer opens nothing here, because the link is not a web page.
            button.Press();
            button.Press();
        });
        Assert.Equal(1, closes);
        Assert.Empty(host.Platform.OpenedUrls);
    }

    [Fact]
    public void A_store_page_on_the_web_lets_the_rating_prompt_show_and_rate_opens_it()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        var window = session.UI.GetWindow<RateUsWindow>()!;
        // The spaces around the address are deliberate: it must still be recognised as a web page,
        // and it is opened without them.
        session.Services.StoreApplicationId = " https://store.example.org/app/verdance ";
        Assert.True(window.IsAvailable);
        host.Run(() =>
        {
            session.UI.DisplayWindow<RateUsWindow>();
            window.OnWindowClosed += () => { };
            window.RateButton.Press();
        });
        Assert.Equal(["https://store.example.org/app/verdance"], host.Platform.OpenedUrls);
    }
}
