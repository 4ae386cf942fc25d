/*
 * Opens the disaster windows as the simulation does, through CoreScreenAdapter, and answers them
 * by clicks at component centres. A session is first brought to the game screen, so that closing a
 * disaster window leaves CoreWindow as the current one. The warning tests then check what the
 * answer wrote on the disaster entity and how the same window looks when reopened. The outcome
 * test starts from an entity whose decision is already made, and the last test checks the text
 * colouring alone, without a host.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Model.Disasters;
using Verdance.Model.Settings;
using Verdance.Simulation.Screens;
using Verdance.UI.Core;
using Verdance.UI.Disasters;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Disasters;

/// <summary>The disaster warning decided by clicks, and the outcome window the rules open when the disaster strikes.</summary>
public sealed class DisasterWindowsTests
{
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    /// <summary>
    /// Steps 30 frames after opening so that the window is ready for clicks. GetWindow hands back
    /// the registered window, so callers that reopen it ignore the result and go on using the
    /// reference from their first call.
    /// </summary>
    private static NaturalDisasterNotificationWindow Open(HeadlessHost host, UiSession session, GameEntity disaster, bool canQuit)
    {
        host.Run(() => new CoreScreenAdapter(session.UI).OpenDisasterWarning(disaster, canQuit));
        host.Step(30);
        return session.UI.GetWindow<NaturalDisasterNotificationWindow>()!;
    }

    /// <summary>
    /// The organization holds 47 points, so 60 is too dear and 47 is just affordable. The sign is
    /// that of the change in points: a cost of -20 is a gain and reads "+20", and zero reads "+0".
    /// A null colour stands for plain black.
    /// </summary>
    [Theory]
    [InlineData(60, "-60", "Error:dark", false)]
    [InlineData(47, "-47", null, true)]
    [InlineData(0, "+0", null, true)]
    [InlineData(-20, "+20", "Success:dark", true)]
    public void A_preparation_reads_its_price_in_the_colour_of_its_affordability_and_is_taken_only_when_affordable(int cost, string text, string? colour, bool taken)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var hurricane = MapEntities.Hurricane;
        // The setting is changed before the entity is made from it, so that the warning opens with
        // the row's price.
        hurricane.Full = new DisasterResultSetting { Cost = cost };
        var disaster = host.Run(() => MapEntities.Disaster(session, hurricane));
        var window = Open(host, session, disaster, canQuit: true);
        var full = window.FullPreparationButton;
        Assert.Equal(text, full._costText.Text);
        Assert.Equal(colour is null ? new Color(0, 0, 0, 1) : full.colors.Get(colour), full._costText.Color);

        host.Click(Centre(host, full._button));
        host.Step();
        Assert.Equal(taken, disaster.IsWatched);
        Assert.Equal(taken ? PreparationStatus.FullPrepare : PreparationStatus.None, disaster.DisasterPreparationStatus.Value);
        // An accepted choice stores its cost on the disaster and a refused one leaves 0 there. The
        // organization still has its 47 points afterwards, so answering in this window records the
        // price without deducting it.
        Assert.Equal(taken ? cost : 0, disaster.InitiativePoints.Value);
        Assert.Equal(47, session.Organization.InitiativePoints.Value);
        // Only the row with cost 60 is refused, and the expected log text carries its shortfall:
        // 60 - 47 = 13.
        if (taken)
            Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
        else
            host.Log.Expect("13 points are missing");
    }

    [Fact]
    public void An_automatic_warning_offers_no_later_and_once_decided_shows_the_decision_instead_of_the_choices()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var disaster = host.Run(() => MapEntities.Disaster(session, MapEntities.Hurricane));
        var window = Open(host, session, disaster, canQuit: false);
        // With canQuit false and no decision yet, neither the Later button nor Escape may dismiss
        // the warning, so the player has to choose.
        Assert.False(window.LaterButton.GameObject.ActiveInHierarchy);
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Same(window, session.UI.CurrentWindow);
        // The body's copy crawls for as long as the warning waits, over and over; a choice stops it.
        Assert.Equal(window.DescriptionLabel.Text, window.TickerAnimationWidget.Text.Text);
        // A long wait of 600 frames shows that the crawl starts over instead of ending after one
        // pass.
        host.Step(600);
        Assert.True(window.TickerAnimationWidget.IsAnimating);

        host.Click(Centre(host, window.PartialPreparationButton._button));
        host.Step();
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
        Assert.False(window.TickerAnimationWidget.IsAnimating);
        Assert.Equal(PreparationStatus.PartialPrepare, disaster.DisasterPreparationStatus.Value);
        // The fixture's hurricane asks 25 points for partial preparation, and that price is kept
        // on the disaster with the status.
        Assert.Equal(25, disaster.InitiativePoints.Value);

        // The decision is read back from the entity: the choices are hidden, the label names the
        // decision, and Later becomes the way out.
        Open(host, session, disaster, canQuit: true);
        Assert.True(window.LaterButton.GameObject.ActiveInHierarchy);
        Assert.All(window.ActionButtons, b => Assert.False(b.GameObject.ActiveInHierarchy));
        Assert.True(window.TakenDecisionHintLabel.GameObject.ActiveInHierarchy);
        Assert.Equal("Partly prepared", window.TakenDecisionHintLabel.PlainText);
        host.Click(Centre(host, window.LaterButton));
        host.Step();
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);

        // Opened by itself once decided, it has nothing to wait for and must still let the player go.
        Open(host, session, disaster, canQuit: false);
        Assert.True(window.LaterButton.GameObject.ActiveInHierarchy);
        host.Click(Centre(host, window.LaterButton));
        host.Step();
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
    }

    [Fact]
    public void With_two_disasters_a_decided_one_does_not_offer_its_choices_again()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        // Both entities come from the same setting, so only a decision kept on each entity can
        // tell them apart. The first is decided, the second opened undecided, and then the first
        // is opened again.
        var first = host.Run(() => MapEntities.Disaster(session, MapEntities.Hurricane));
        var second = host.Run(() => MapEntities.Disaster(session, MapEntities.Hurricane));
        var window = Open(host, session, first, canQuit: true);
        host.Click(Centre(host, window.IgnoreButton._button));
        host.Step();

        Open(host, session, second, canQuit: true);
        // The same window last showed a disaster that was then decided, so its action buttons have
        // to come back for the undecided one.
        Assert.All(window.ActionButtons, b => Assert.True(b.GameObject.ActiveInHierarchy));
        host.Click(Centre(host, window.LaterButton));
        host.Step();

        Open(host, session, first, canQuit: true);
        // Going back to the first disaster must hide the choices again, although the window has
        // just shown them for the second one.
        Assert.All(window.ActionButtons, b => Assert.False(b.GameObject.ActiveInHierarchy));
        Assert.Equal("Ignored", window.TakenDecisionHintLabel.PlainText);
    }

    /// <summary>
    /// The severe flag goes into the entity and into the choice of text. The bonuses depend on the
    /// status instead: partial preparation with the same flag as full preparation shows none.
    /// </summary>
    [Theory]
    [InlineData(PreparationStatus.FullPrepare, true, true)]
    [InlineData(PreparationStatus.PartialPrepare, true, false)]
    [InlineData(PreparationStatus.Ignored, false, false)]
    public void The_outcome_tells_how_it_went_and_shows_the_bonuses_only_after_full_preparation(PreparationStatus status, bool severe, bool bonuses)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var disaster = host.Run(() => MapEntities.Disaster(session, MapEntities.Hurricane, status, severe));
        host.Run(() => new CoreScreenAdapter(session.UI).Open(RuleWindow.NaturalDisasterResult, disaster));
        host.Step(30);
        // Takes the current window rather than asking for one by type, which proves that the
        // adapter turned the rule's window value into the right window and displayed it.
        var window = Assert.IsType<NaturalDisasterWindow>(session.UI.CurrentWindow);

        // The expected text goes through GetResultText with the same status and flag, so a change
        // of wording in the language table does not break the test.
        var text = host.Run(() => session.Localization.Localize(MapEntities.Hurricane.GetResultText(status, severe)));
        Assert.Equal(text, window.DescriptionText.PlainText);
        Assert.Equal(bonuses, window.InitiativeBonusLabel.GameObject.ActiveInHierarchy);
        Assert.Equal(bonuses, window.LoyaltyBonusLabel.GameObject.ActiveInHierarchy);
        // The amounts are checked in every row, so the labels are filled even when they are
        // hidden.
        Assert.Equal("+30", window.InitiativeBonusLabel.Text);
        Assert.Equal("+10%", window.LoyaltyBonusLabel.Text);
        host.Click(Centre(host, window.CloseButton));
        host.Step();
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
    }

    [Fact]
    public void The_result_colouring_runs_from_the_first_opening_tag_to_the_last_closing_one()
    {
        var palette = DisasterColors.Default.values;
        // Only the first opening tag and the last closing tag are replaced. The inner closing and
        // opening tags stay in the text as they were, since the greedy match takes them as
        // content.
        Assert.Equal("a <#EF5D6C>b</Error> c <Error>d</color> e",
            DisasterColors.ColorizeGreedy("a <Error>b</Error> c <Error>d</Error> e", palette));
        // A match does not run across a line break, so each line gets its own pair of colour tags.
        // If it did, the first closing tag and the second opening one would be left as text.
        Assert.Equal("<#4CC97A>ok</color>\n<#4CC97A>ok</color>", DisasterColors.ColorizeGreedy("<Success>ok</Success>\n<Success>ok</Success>", palette));
    }
}
