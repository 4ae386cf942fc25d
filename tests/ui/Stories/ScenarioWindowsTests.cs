/*
 * Checks the story windows: an event with its answers, the consequence that follows an answer, and
 * the offer of points when an answer costs too much. Start opens the game screen and returns the
 * event window, which DisplayWindow then fills with an event. Clicking an answer sets IsSelected
 * on its action and leaves the window open, so the tests close it or move on themselves. Text and
 * cards appear over time, hence the long steps before cards are counted or clicked.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.UI.Framework;
using Verdance.UI.Initiative;
using Verdance.UI.Scenarios;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Stories;

/// <summary>The story windows driven by clicks: answers are only marked, and an answer too dear asks for points instead.</summary>
public sealed class ScenarioWindowsTests
{
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    /// <summary>
    /// The caller creates and disposes of the host. The window is returned before any event has
    /// been shown in it.
    /// </summary>
    private static (UiSession Session, ScenarioEventWindow Window) Start(HeadlessHost host)
    {
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        return (session, session.UI.GetWindow<ScenarioEventWindow>()!);
    }

    /// <summary>
    /// Cards are collected anew from the root at each call, so the list reflects what exists at
    /// that moment and is empty before the reveal.
    /// </summary>
    private static List<ScenarioActionWidget> Cards(ScenarioEventWindow window) => window.actionsWidgetsRoot.GetComponentsInChildrenList<ScenarioActionWidget>();

    [Fact]
    public void A_plain_event_is_acknowledged_with_ok_and_answers_come_in_one_after_another()
    {
        using var host = new HeadlessHost();
        var (session, window) = Start(host);
        // An action with the key null makes a plain event: no cards, just the OK button, which
        // stands for the first action.
        var plain = host.Run(() => session.StoryEvent("Summit", false, session.StoryAction(null, loyalty: 3)));
        host.Run(() => session.UI.DisplayWindow<ScenarioEventWindow>(plain));
        host.Step(150);
        Assert.True(window.okButton.GameObject.ActiveInHierarchy);
        Assert.Empty(Cards(window));
        Assert.False(window.closeButton.GameObject.ActiveSelf);
        host.Click(Centre(host, window.okButton));
        Assert.True(plain.ScenarioActionElements.list![0].IsSelected);

        // The story moves on to an event with three answers; they fade in 0.3 s apart once the text is there.
        var deal = host.Run(() => session.PortDeal());
        host.Run(() =>
        {
            session.UI.CloseCurrentWindow();
            session.UI.DisplayWindow<ScenarioEventWindow>(deal);
        });
        var reveal = window.descriptionShowUpDelay + window.descriptionShowUpDuration;
        // Stops three steps short of the moment the text is complete; StepUntil then allows six,
        // so the first card must come within about three steps of it.
        host.Step((int)(reveal * 60) - 3);
        Assert.Empty(Cards(window));
        Assert.True(host.StepUntil(() => Cards(window).Count > 0, 6));
        var cards = Cards(window);
        Assert.Equal(deal.ScenarioActionElements.list!, cards.Select(c => c.Action));
        string Alphas() => string.Join(", ", cards.Select(c => c.GameObject.Group().Alpha));
        // Cards start 0.3 seconds apart. After 12 steps, 0.2 seconds, only the first is fading in;
        // after 24, 0.4 seconds, the second has begun, while the third waits until 0.6.
        host.Step(12);
        Assert.True(cards[0].GameObject.Group().Alpha > 0 && cards[1].GameObject.Group().Alpha == 0, Alphas());
        host.Step(12);
        Assert.True(cards[1].GameObject.Group().Alpha > 0 && cards[2].GameObject.Group().Alpha == 0, Alphas());
        host.Step(120);
        Assert.All(cards, c => Assert.Equal(1f, c.GameObject.Group().Alpha));
        Assert.True(window.closeButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_a_plain_event_the_hidden_ok_button_of_a_choice_selects_nothing()
    {
        using var host = new HeadlessHost();
        var (session, window) = Start(host);
        var plain = host.Run(() => session.StoryEvent("Summit", false, session.StoryAction(null, loyalty: 3)));
        host.Run(() => session.UI.DisplayWindow<ScenarioEventWindow>(plain));
        host.Step(150);
        // The position is taken while the button is visible, so that the later click hits the spot
        // where it stood.
        var ok = Centre(host, window.okButton);
        host.Run(() => session.UI.CloseCurrentWindow());

        // The first answer costs more than the organisation has: only its card, through the price check, may decide.
        var dear = host.Run(() => session.StoryEvent("PortDeal", true,
            session.StoryAction("Court", points: -80), session.StoryAction("Plan", points: -8)));
        host.Run(() => session.UI.DisplayWindow<ScenarioEventWindow>(dear));
        host.Step(150);
        // The choice event shows cards, not the OK button. A click on the old spot must not select
        // the first action, which would get round the price check.
        host.Click(ok);
        Assert.False(dear.ScenarioActionElements.list![0].IsSelected);
    }

    [Fact]
    public void Closing_during_the_reveal_leaves_no_cards_for_the_next_showing()
    {
        using var host = new HeadlessHost();
        var (session, window) = Start(host);
        var deal = host.Run(() => session.PortDeal());
        host.Run(() => session.UI.DisplayWindow<ScenarioEventWindow>(deal));
        // Ten steps end well inside the reveal, so the cards are still pending when the window
        // closes. The 120 steps that follow give a leftover timer the chance to add them.
        host.Step(10);
        host.Run(() => session.UI.CloseCurrentWindow());
        host.Step(120);
        Assert.Empty(Cards(window));
        host.Run(() => session.UI.DisplayWindow<ScenarioEventWindow>(deal));
        host.Step(200);
        // Three and not more: the second showing must not add to cards left from the first.
        Assert.Equal(3, Cards(window).Count);
    }

    [Fact]
    public void A_card_too_dear_asks_for_the_missing_points_and_a_card_within_reach_is_chosen()
    {
        using var host = new HeadlessHost();
        var (session, window) = Start(host);
        var deal = host.Run(() => session.StoryEvent("PortDeal", true,
            session.StoryAction("Court", points: -80), session.StoryAction("Plan", points: -8, loyalty: 5)));
        host.Run(() => session.UI.DisplayWindow<ScenarioEventWindow>(deal));
        host.Step(200);
        var cards = Cards(window);
        host.Click(Centre(host, cards[0]));
        var packs = session.UI.GetWindow<InitiativePacksWindow>()!;
        Assert.Same(packs, session.UI.CurrentWindow);
        // The answer costs 80 and the organisation has 47, so 33 points are missing. The window
        // asks for the shortfall, not for the full price.
        Assert.Equal(33, packs.requiredInitiativePoints.Value);
        Assert.False(deal.ScenarioActionElements.list![0].IsSelected);
        // Closing the offer must bring back the same event window with its cards, so that the
        // second answer can be clicked without showing the event again.
        host.Run(() => session.UI.CloseCurrentWindow());
        Assert.Same(window, session.UI.CurrentWindow);
        host.Click(Centre(host, cards[1]));
        Assert.True(deal.ScenarioActionElements.list[1].IsSelected);

        // Leaving a timed event for later withdraws it.
        deal.IsSelected = true;
        host.Click(Centre(host, window.closeButton));
        Assert.False(deal.IsSelected);
    }

    [Fact]
    public void A_key_event_hides_its_effects_until_the_consequence_shows_them()
    {
        using var host = new HeadlessHost();
        var (session, window) = Start(host);
        // Hidden effects replace the effects strip on each card with a sign, and an event that
        // cannot be put off shows no close button.
        var key = host.Run(() => session.StoryEvent("PortDeal", false,
            session.StoryAction("Court", points: -15, hidden: true), session.StoryAction("Plan", loyalty: 5, hidden: true)));
        host.Run(() => session.UI.DisplayWindow<ScenarioEventWindow>(key));
        host.Step(200);
        Assert.True(window.keyEventHint.ActiveSelf);
        Assert.False(window.closeButton.GameObject.ActiveSelf);
        Assert.All(Cards(window), card =>
        {
            Assert.True(card.actionSign.GameObject.ActiveSelf);
            Assert.False(card.EffectsWidget.GameObject.ActiveSelf);
        });

        var consequence = session.UI.GetWindow<ScenarioConsequenceWindow>()!;
        host.Run(() => session.UI.DisplayWindow<ScenarioConsequenceWindow>(key.ScenarioActionElements.list![1]));
        host.Step(90);
        // Single also guards against a strip left over from building the window. Closing must
        // remove the strip, or the next consequence would show two.
        var strip = Assert.Single(consequence.effectsRoot.GetComponentsInChildrenList<EffectsWidget>());
        Assert.True(strip.GameObject.ActiveSelf);
        Assert.Equal("+5", strip.loyaltyValueLabel.Text);
        host.Click(Centre(host, consequence.closeButton));
        Assert.Same(window, session.UI.CurrentWindow);
        Assert.Empty(consequence.effectsRoot.GetComponentsInChildrenList<EffectsWidget>());
    }

    /// <summary>
    /// With 47 points, a cost of 10 leaves 37 and stays white, while a cost of 60 would leave -13
    /// and turns to the error colour. Only a gain counts toward the balance; a change of 0 carries
    /// no sign.
    /// </summary>
    [Theory]
    [InlineData(5, 47, "+5", "Success:light", 1)]
    [InlineData(-10, 47, "-10", "white", 0)]
    [InlineData(-60, 47, "-60", "Error:light", 0)]
    [InlineData(0, 47, "0", "white", 0)]
    public void The_initiative_effect_reads_as_an_operation_coloured_by_what_it_leaves(int points, int owned, string text, string colour, int balance)
    {
        using var host = new HeadlessHost();
        var (session, window) = Start(host);
        host.Run(() =>
        {
            session.Organization.InitiativePoints.Value = owned;
            // The strip is built alone on the canvas, without a window around it. Points are set
            // and the action injected before Initialize, which computes the text, colour and
            // balance.
            var strip = ScenarioWindowTemplates.Effects(new Engine.UI.Kit.Box().Build(session.UI.Canvas.Transform), consequence: false);
            session.Scope.Inject(strip, session.StoryAction("Plan", points: points));
            strip.Initialize();
            Assert.Equal(text, strip.initiativePriceLabel.Text);
            Assert.Equal(colour == "white" ? Color.White : strip.colors.Get(colour), strip.initiativePriceLabel.Color);
            Assert.Equal(balance, strip.Balance);
        });
    }
}
