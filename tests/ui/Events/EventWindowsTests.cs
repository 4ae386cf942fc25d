/*
 * Answers the partner story and the initiative event by clicks and checks two marks on the event
 * entity: IsWatched for answered and IsApproved for accepted. Each test brings a session to the
 * game screen, creates the event, opens its window through CoreScreenAdapter or DisplayWindow, and
 * steps 30 frames before clicking. The window only marks the entity, so the organization's points
 * stay unchanged. Once the event is answered, CoreWindow has to be current again.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Simulation.Screens;
using Verdance.UI.Core;
using Verdance.UI.Events;
using Verdance.UI.Initiative;
using Verdance.UI.Tests.Fixtures;

namespace Verdance.UI.Tests.Events;

/// <summary>The partner story and the initiative event answered by clicks: what each answer writes on the event.</summary>
public sealed class EventWindowsTests
{
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    /// <summary>
    /// The caption depends on the language and the story's custom action, while the link depends on
    /// the language alone: the third row has an ordinary caption and still opens it. English opens
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("English", false, "OK", false)]
    [InlineData("Russian", false, "Пожертвовать", true)]
    [InlineData("Russian", true, "Хорошо", true)]
    public void The_partner_action_donates_only_in_Russian_and_always_answers_the_event(string language, bool customAction, string caption, bool opensLink)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession(language: language));
        host.Run(session.ToGameScreen);
        var ecoEvent = host.Run(() => MapEntities.EcoEvent(session, MapEntities.BisonReturn(customAction)));
        host.Run(() => new CoreScreenAdapter(session.UI).OpenEcoEvent(ecoEvent));
        host.Step(30);
        var window = session.UI.GetWindow<EcoEventWindow>()!;
        Assert.Equal(caption, window.ActionButtonLabel.Text);
        // The story adds one shield under this root while it is shown, and closing must take it
        // away again, otherwise shields would pile up from one showing to the next.
        Assert.Equal(1, window.verticalShieldRoot.ChildCount);

        host.Click(Centre(host, window.LinkButton));
        host.Step();
        // Both marks are expected in every row, so the event counts as approved even when no page
        // is opened.
        Assert.True(ecoEvent.IsApproved);
        Assert.True(ecoEvent.IsWatched);
        Assert.Equal(opensLink ? ["https://sylvo.example.org/bisonreturn"] : [], host.Platform.OpenedUrls);
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
        Assert.Equal(0, window.verticalShieldRoot.ChildCount);
    }

    [Fact]
    public void Closing_a_partner_story_answers_it_without_approval()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var ecoEvent = host.Run(() => MapEntities.EcoEvent(session, MapEntities.BisonReturn()));
        host.Run(() => session.UI.DisplayWindow<EcoEventWindow>(ecoEvent));
        host.Step(30);
        host.Click(Centre(host, session.UI.GetWindow<EcoEventWindow>()!.CloseButton));
        host.Step();
        // Watched without approved is how a closed story differs from one answered with the action
        // button.
        Assert.True(ecoEvent.IsWatched);
        Assert.False(ecoEvent.IsApproved);
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
    }

    /// <summary>
    /// The organization holds 47 points: a price of 47 can still be paid and 48 cannot. Approve
    /// sets both marks, ignore sets only watched, and later sets neither, which leaves the event
    /// undecided just as a failed approval does.
    /// </summary>
    [Theory]
    [InlineData(35, "approve", true, true)]
    [InlineData(47, "approve", true, true)]
    [InlineData(48, "approve", false, false)]
    [InlineData(35, "ignore", true, false)]
    [InlineData(35, "later", false, false)]
    public void An_initiative_event_is_marked_by_its_answer(int price, string answer, bool watched, bool approved)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);
        var initiative = host.Run(() => MapEntities.InitiativeEvent(session, price, 12.7f));
        host.Run(() => new CoreScreenAdapter(session.UI).Open(RuleWindow.InitiativeEvent, initiative));
        host.Step(30);
        var window = session.UI.GetWindow<InitiativeEventWindow>()!;
        Assert.Equal("-" + price, window.InitiativePointsLabel.Text);
        // The damage of 12.7 loses its fraction and is not rounded, which would give 13.
        Assert.Equal("-12%", window.damageLabel.Text);
        // Escape must leave the window open, because closing it that way would skip the three
        // answers.
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Same(window, session.UI.CurrentWindow);

        host.Click(Centre(host, answer switch { "approve" => window.ApproveButton, "ignore" => window.IgnoreButton, _ => window.LaterButton }));
        host.Step();
        Assert.Equal(watched, initiative.IsWatched);
        Assert.Equal(approved, initiative.IsApproved);
        // Approval does not take the points here; the total is the same for each answer.
        Assert.Equal(47, session.Organization.InitiativePoints.Value);
        if (price > 47)
        {
            // Short of points the event stays undecided, and the packs window comes up over it with the shortfall.
            var packs = Assert.IsType<InitiativePacksWindow>(session.UI.CurrentWindow);
            Assert.Same(window, packs.ParentWindow);
        }
        else
        {
            Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
        }
    }

    [Fact]
    public void Event_windows_whose_event_ran_out_still_close()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new UiSession());
        host.Run(session.ToGameScreen);

        // The price of 10 is well within the 47 points, so pressing approve is not diverted to the
        // packs window and has to deal with the missing entity.
        var initiative = host.Run(() => MapEntities.InitiativeEvent(session, 10, 3f));
        host.Run(() => new CoreScreenAdapter(session.UI).OpenInitiativeEvent(initiative));
        host.Step(30);
        // The entity is destroyed while the window still refers to it. The click must not fail on
        // it, and the window must close even though there is no event left to mark.
        host.Run(() => session.Contexts.Game.Destroy(initiative));
        host.Click(Centre(host, session.UI.GetWindow<InitiativeEventWindow>()!.ApproveButton));
        host.Step();
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);

        var story = host.Run(() => MapEntities.EcoEvent(session, MapEntities.BisonReturn()));
        host.Run(() => session.UI.DisplayWindow<EcoEventWindow>(story));
        host.Step(30);
        // The same check for the partner story, this time through its close button, which would
        // otherwise mark the event as watched.
        host.Run(() => session.Contexts.Game.Destroy(story));
        host.Click(Centre(host, session.UI.GetWindow<EcoEventWindow>()!.CloseButton));
        host.Step();
        Assert.IsType<CoreWindow>(session.UI.CurrentWindow);
    }
}
