/*
 * Drives the time-speed toggles of the core window through a headless UI and checks the tick
 * scale, the lit toggles and the notice after each action. One theory builds a fresh host and
 * session per case, goes to the game screen, lets it settle for forty steps, then runs the
 * scenario picked by the edge name. The local helpers share that host and session: Click presses a
 * component and steps once, Popup puts a warning window over the game screen. The tick scale can
 * be changed by a click or by a direct write, and the cases cover both ways.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.UI.Core;
using Verdance.UI.Hud;
using Verdance.UI.Tests.Fixtures;
using Verdance.UI.Windows;

namespace Verdance.UI.Tests.Play;

/// <summary>The clock's speed panel at the edges: clicks as the player makes them, other writers of the scale, popups.</summary>
public sealed class TimeDashboardTests
{
    /// <summary>
    /// The rectangle is read at the moment of the call, so a component that has moved since the
    /// last click is hit where it is now.
    /// </summary>
    private static Vector2 Centre(HeadlessHost host, Component c) => host.Run(() => ((RectTransform)c.Transform).WorldRect.Center);

    [Theory]
    [InlineData("fast while paused")]
    [InlineData("lit toggle switched off")]
    [InlineData("dead off the game screen")]
    [InlineData("follows a scale set behind a window")]
    [InlineData("no super-fast")]
    [InlineData("popup unfolds the panel")]
    [InlineData("popup with fast-forward off")]
    [InlineData("popup in the tutorial")]
    [InlineData("notice while the last one runs")]
    [InlineData("scale 2.5 reads 2")]
    public void The_speed_panel_holds_at_its_edges(string edge)
    {
        using var host = new HeadlessHost();
        // Both flags are fixed when the session is built, so they come from the edge name here:
        // tutorial is true for one case and superFast is false for one other.
        var session = host.Run(() => new UiSession(tutorial: edge == "popup in the tutorial", superFast: edge != "no super-fast"));
        // Changed before the game screen comes up, so whatever the panel reads on opening is
        // already 2.5.
        if (edge == "scale 2.5 reads 2")
            session.Time.timeScaleFastProduction = 2.5f;
        host.Run(session.ToGameScreen);
        host.Step(40);
        var dashboard = session.UI.GetWindow<CoreWindow>()!.timeDashboard!;
        var buttons = dashboard._toggles;
        var notice = buttons._notification;
        float Scale() => session.Tick.TimeScale.Value;
        // The step after the click gives the UI a frame to react before the asserts read it.
        void Click(Component c)
        {
            host.Click(Centre(host, c));
            host.Step();
        }

        // The forty steps leave time for the popup to come up and for the panel to finish
        // unfolding; the alpha of 1 in the unfolding case is read after them.
        void Popup()
        {
            host.Run(() => session.UI.DisplayWindow<LargePendingProjectsQueueWarningWindow>());
            host.Step(40);
        }

        switch (edge)
        {
            case "fast while paused":
                Click(buttons._togglePause);
                Assert.Equal(0f, Scale());
                // These steps run at scale 0, so the next click shows that the toggle still
                // answers after game time has stood still for a while.
                host.Step(200);
                Click(buttons._togglePlayFast);
                Assert.Equal(2f, Scale());
                Assert.False(buttons._togglePause.isOn);
                Assert.True(buttons._togglePlayFast.isOn);
                Assert.Equal("Speed ×2", notice._label.Text);
                Assert.True(notice._arrow.GameObject.ActiveSelf);
                // The arrow has to stand over the lit toggle; two decimals leave room for float
                // error in the layout.
                Assert.Equal(host.Run(() => buttons._togglePlayFast.Transform.Position.X), host.Run(() => notice._arrow.Position.X), 2);
                break;
            case "lit toggle switched off":
                Click(buttons._togglePlayFast);
                // The second click hits a toggle that is already on and switches it off, so the
                // scale falls back to 1 and the arrow has no toggle to point at.
                Click(buttons._togglePlayFast);
                Assert.Equal(1f, Scale());
                Assert.False(buttons._togglePlayFast.isOn);
                Assert.Equal("Speed ×1", notice._label.Text);
                Assert.False(notice._arrow.GameObject.ActiveSelf);
                break;
            case "dead off the game screen":
                Popup();
                // The OR is true if any one toggle can be used, so the assert needs all three
                // disabled.
                Assert.False(buttons._togglePause.interactable || buttons._togglePlayFast.interactable || buttons._togglePlaySuperFast.interactable);
                Click(buttons._togglePlayFast);
                Click(buttons._togglePause);
                Assert.Equal(1f, Scale());
                Assert.False(buttons._togglePause.isOn || buttons._togglePlayFast.isOn);
                break;
            case "follows a scale set behind a window":
                // Super-fast is lit first, so the write of 0 below has one toggle to put out as
                // well as one to light.
                Click(buttons._togglePlaySuperFast);
                Popup();
                // Written straight to the scale while the popup is open: the toggles have to
                // follow the value, not the clicks.
                session.Tick.TimeScale.Value = 0f;
                host.Step();
                Assert.True(buttons._togglePause.isOn);
                Assert.False(buttons._togglePlaySuperFast.isOn);
                session.Tick.TimeScale.Value = 4f;
                host.Step();
                Assert.False(buttons._togglePause.isOn);
                Assert.True(buttons._togglePlaySuperFast.isOn);
                break;
            case "no super-fast":
                // ActiveInHierarchy also counts a hidden parent, so it does not matter which
                // object is switched off to remove the toggle.
                Assert.False(buttons._togglePlaySuperFast.GameObject.ActiveInHierarchy);
                break;
            case "popup unfolds the panel":
                Assert.True(dashboard.IsExpanded);
                // The panel starts unfolded, so it is folded first; otherwise the popup would have
                // nothing to change.
                Click(dashboard._btnExpand);
                Assert.False(dashboard.IsExpanded);
                Popup();
                Assert.True(dashboard.IsExpanded);
                Assert.Equal(1f, buttons._canvasGroup.Alpha, 2);
                break;
            case "popup with fast-forward off":
                Click(dashboard._btnExpand);
                // Switched off while the panel is folded: from here neither the button nor a popup
                // may unfold it.
                session.FastForward.Enabled.Value = false;
                host.Step();
                Click(dashboard._btnExpand);
                Assert.False(dashboard.IsExpanded);
                Popup();
                Assert.False(dashboard.IsExpanded);
                break;
            case "popup in the tutorial":
                // Folding by hand works in the tutorial too; the difference from the ordinary case
                // is that the popup leaves the panel folded.
                Click(dashboard._btnExpand);
                Assert.False(dashboard.IsExpanded);
                Popup();
                Assert.False(dashboard.IsExpanded);
                break;
            case "notice while the last one runs":
                // Taken before any click, as the resting place that both later positions are
                // compared with.
                var rest = host.Run(() => notice._rect.AnchoredPosition);
                Click(buttons._togglePlayFast);
                // The first notice slides down from one height above.
                Assert.True(host.Run(() => notice._rect.AnchoredPosition.Y) > rest.Y + 1);
                host.Step(30);
                Click(buttons._togglePause);
                // The second notice stands exactly at rest right after its click: it replaces the
                // text in place instead of sliding in again.
                Assert.Equal(rest, host.Run(() => notice._rect.AnchoredPosition));
                Assert.Equal("Paused", notice._label.Text);
                break;
            case "scale 2.5 reads 2":
                Click(buttons._togglePlayFast);
                // The scale takes the exact 2.5 while the label shows a whole number; rounding
                // halves up would print 3 here.
                Assert.Equal(2.5f, Scale());
                Assert.Equal("Speed ×2", notice._label.Text);
                break;
        }
    }
}
