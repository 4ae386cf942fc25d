/*
 * Checks how the UI service stacks windows, closes them back to their parents, answers the Escape
 * key and keeps clicks off the world behind a popup. A test starts a headless host, builds a
 * service over a list of window templates with RootScreen as the first window, then displays and
 * closes windows and reads the current window, the parents and the recorded hook calls. Engine
 * objects are created and windows displayed inside host.Run, while key presses, clicks and frame
 * steps are sent from outside it. Two small probes at the end stand for the map and count the
 * clicks that get past the interface.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Engine.UI;
using Verdance.UI.Framework;

namespace Verdance.UI.Tests.Framework;

public sealed class WindowManagerTests
{
    /// <summary>
    /// Builds a fresh canvas, injection scope, factory and registry per call, so no window or
    /// parent link carries over between tests. RootScreen must be among the installs, as it is the
    /// type Initialize starts with.
    /// </summary>
    private static UIService Start(HeadlessHost host, params WindowInstallInfo[] installs) => host.Run(() =>
    {
        var canvas = Canvas.CreateRoot("Interface");
        var factory = new UIFactoryBase(new InjectionScope("Core"), new UIExecutionHandler(), installs, new UIregistry());
        return new UIService(factory, canvas).Initialize<RootScreen>();
    });

    /// <summary>
    /// A new array with new templates on each read. FullScreen is the only one that names a parent
    /// type; the popups take as parent the window they are opened over.
    /// </summary>
    private static WindowInstallInfo[] All =>
    [
        new(TestWindows.Fullscreen<RootScreen>()),
        new(TestWindows.Fullscreen<FullScreen>(typeof(RootScreen))),
        new(TestWindows.Popup<FirstPopup>()),
        new(TestWindows.Popup<SecondPopup>()),
    ];

    [Fact]
    public void Windows_stack_and_close_back_to_their_parents()
    {
        using var host = new HeadlessHost();
        var ui = Start(host, All);
        host.Run(() =>
        {
            var root = ui.GetWindow<RootScreen>()!;
            var full = ui.GetWindow<FullScreen>()!;
            var popup = ui.GetWindow<FirstPopup>()!;
            Assert.Equal(["init", "show"], root.Calls);
            // Installed windows exist from the start and can be looked up, but all except the root
            // must be both disabled and inactive until they are displayed.
            Assert.All(ui.Windows.Where(w => w != root), w => Assert.False(w.Enabled || w.GameObject.ActiveSelf));

            // A full-screen window hides its parent; a popup over it leaves it shown.
            ui.DisplayWindow<FullScreen>();
            Assert.Equal(["init", "show", "hide"], root.Calls);
            ui.DisplayWindow<FirstPopup>("x");
            Assert.Same(popup, ui.CurrentWindow);
            Assert.True(full.Enabled);
            Assert.Same(full, popup.ParentWindow);

            // Closing the popup returns to the full-screen window without showing it again; closing that shows the root.
            full.Calls.Clear();
            ui.CloseCurrentWindow();
            Assert.Same(full, ui.CurrentWindow);
            Assert.Empty(full.Calls);
            Assert.False(popup.Enabled);
            ui.CloseCurrentWindow();
            Assert.Same(root, ui.CurrentWindow);
            // Only the last call is compared, because the list still holds the earlier init, show
            // and hide.
            Assert.Equal("show", root.Calls[^1]);

            // A full-screen root stays, and a window the scene does not install is not found.
            ui.CloseCurrentWindow();
            Assert.Same(root, ui.CurrentWindow);
            Assert.True(root.Enabled);
            Assert.Null(ui.GetWindow<WindowManagerProbe>());
        });
    }

    /// <summary>
    /// Takes the three answers to Escape in turn: FirstPopup has no registration and closes,
    /// RootScreen runs its action, SecondPopup ignores the key. The count of 1 after two presses
    /// also proves that the press which closed the popup did not run the root's action.
    /// </summary>
    [Fact]
    public void The_back_key_closes_runs_the_registered_action_or_does_nothing()
    {
        using var host = new HeadlessHost();
        var ui = Start(host, All);
        var opened = 0;
        host.Run(() =>
        {
            ui.RegisterHardwareBackButtonAction<RootScreen>(() => opened++);
            ui.RegisterNoHardwareBackButtonWindowM<SecondPopup>();
            ui.DisplayWindow<FirstPopup>();
        });
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Same(ui.GetWindow<RootScreen>(), ui.CurrentWindow);
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Equal(1, opened);
        host.Run(() => ui.DisplayWindow<SecondPopup>());
        host.PressKey(Key.Escape);
        host.Step();
        Assert.Same(ui.GetWindow<SecondPopup>(), ui.CurrentWindow);

        // A held window stays while any hold on it stands, and a hold released twice frees no other.
        var first = host.Run(() => ui.GetWindow<FirstPopup>()!);
        // SecondPopup ignores Escape, so it has to be closed by call before FirstPopup can be
        // shown over the root. Two separate holds are then taken on the same window.
        var (a, b) = host.Run(() =>
        {
            ui.CloseCurrentWindow();
            ui.DisplayWindow(first, []);
            return (ui.HoldBackKey(first), ui.HoldBackKey(first));
        });
        host.PressKey(Key.Escape);
        Assert.Same(first, ui.CurrentWindow);
        a.Dispose();
        // The second Dispose of the same hold must count for nothing. If holds were a plain
        // counter, 2 would drop to 0 here and the next press would close the window although b
        // still stands.
        a.Dispose();
        host.PressKey(Key.Escape);
        Assert.Same(first, ui.CurrentWindow);
        b.Dispose();
        host.PressKey(Key.Escape);
        Assert.NotSame(first, ui.CurrentWindow);
    }

    /// <summary>
    /// Guards against a loop of parents. If showing FirstPopup from above SecondPopup made the
    /// second its parent, first and second would point at each other and closing would never reach
    /// the root.
    /// </summary>
    [Fact]
    public void A_window_shown_again_from_above_itself_is_never_its_own_ancestor()
    {
        using var host = new HeadlessHost();
        var ui = Start(host, All);
        host.Run(() =>
        {
            var root = ui.GetWindow<RootScreen>()!;
            var first = ui.GetWindow<FirstPopup>()!;
            var second = ui.GetWindow<SecondPopup>()!;
            ui.DisplayWindow<FirstPopup>();
            ui.DisplayWindow<FirstPopup>();
            Assert.Same(root, first.ParentWindow);
            ui.DisplayWindow<SecondPopup>();
            ui.DisplayWindow<FirstPopup>();
            Assert.Same(root, first.ParentWindow);
            Assert.Same(first, second.ParentWindow);

            // Every close makes progress, and the chain ends on the root.
            for (var i = 0; i < 3 && ui.CurrentWindow != root; i++)
                ui.CloseCurrentWindow();
            Assert.Same(root, ui.CurrentWindow);
        });
    }

    /// <summary>
    /// The root is built without blocking, so the popup's underlay alone stands between a click and
    /// the map.
    /// </summary>
    [Fact]
    public void A_popup_blocks_clicks_on_the_map_and_slides_in_each_time()
    {
        using var host = new HeadlessHost();
        var ui = Start(host, [new(TestWindows.Fullscreen<RootScreen>(blocks: false)), new(TestWindows.Popup<FirstPopup>())]);
        var map = host.Run(() => new WorldProbe());
        host.Run(() => host.Runtime.Events.AddRaycaster(map));
        host.Run(() => ui.DisplayWindow<FirstPopup>());
        host.Click(new Vector2(40, 40));
        Assert.Equal(0, map.Clicks);
        host.Run(() => ui.CloseCurrentWindow());
        for (var round = 0; round < 2; round++)
        {
            host.Run(() => ui.DisplayWindow<FirstPopup>());
            var content = ui.GetWindow<FirstPopup>()!.Content!;
            // The start offset is read before any step and the end after 40 steps. Two rounds are
            // needed to show that the content is put back to -100 on a later opening and does not
            // stay at 0.
            Assert.Equal(-100, content.AnchoredPosition.Y);
            host.Step(40);
            Assert.Equal(0, content.AnchoredPosition.Y);
            host.Run(() => ui.CloseCurrentWindow());
        }

        // The same point now reaches the map, which shows that the earlier count of 0 was the
        // popup's doing and not a map that could not be hit.
        host.Click(new Vector2(40, 40));
        Assert.Equal(1, map.Clicks);
    }

    private sealed class WindowManagerProbe : WindowPresenter;

    /// <summary>The map below every canvas: one object that counts the clicks that reach it.</summary>
    private sealed class WorldProbe : IRaycaster
    {
        private readonly GameObject target;

        public WorldProbe()
        {
            target = new GameObject("Map");
            target.AddComponent<ClickCounter>().Owner = this;
        }

        public int Clicks { get; set; }

        public int Priority => -1;

        public bool IsRaycasting => true;

        /// <summary>
        /// Reports a hit for any screen position, so whether the map gets a click depends on what
        /// the interface puts in front of it.
        /// </summary>
        public void Raycast(Vector2 screenPosition, List<RaycastResult> results) => results.Add(new RaycastResult(target, this, 10, 0, 0));
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public WorldProbe? Owner { get; set; }

        /// <summary>
        /// Owner is set right after the component is added, before any click can arrive; without it
        /// this would throw.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) => Owner!.Clicks++;
    }
}
