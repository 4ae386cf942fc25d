/*
 * Checks that SuggestPointsAtStartSystem answers each acceptance by opening an offer window after
 * a delay, and that stopping the system cancels a pending one. Acceptances are pushed through a
 * Subject, the stub window service hands out one shared OfferWindow and counts how often it is
 * shown, and frames of fixed length turn the delay into a number of steps.
 */
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Windows;

namespace Verdance.Platform.Tests.Monetization;

public sealed class SuggestPointsAtStartTests
{
    private sealed class OfferWindow : ISuggestPointsWindow
    {
        public bool CalledAutomatically { get; set; }

        public int Points { get; private set; }

        public void PostInitialize(int points, string placement, string? customText) => Points = points;
    }

    private sealed class Windows(OfferWindow offer) : IWindowService
    {
        public int Shown { get; private set; }

        public IWindow? CurrentWindow { get; private set; }

        /// <summary>
        /// The cast goes through IWindow because a class cannot be cast straight to an open type
        /// parameter; asking for a type OfferWindow does not implement would throw.
        /// </summary>
        public T GetWindow<T>() where T : IWindow => (T)(IWindow)offer;

        public void DisplayWindow(IWindow window)
        {
            // As the window manager does when the player opens a window.
            window.CalledAutomatically = false;
            CurrentWindow = window;
            Shown++;
        }
    }

    [Fact]
    public void Each_acceptance_opens_the_offer_half_a_second_of_game_time_later_marked_as_the_games_own_unless_the_session_ended()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.1f };
        var offer = new OfferWindow();
        var windows = new Windows(offer);
        var accepted = new Subject<Unit>();
        var system = host.Run(() =>
        {
            var contexts = new Contexts();
            var s = new SuggestPointsAtStartSystem(contexts, new ReactiveProperty<CoreStates>(), windows, contexts.Game.CreateEntity(), accepted,
                new MonetizationSettings { ExtraInitiativePointsForRewarded = 30 });
            s.Initialize();
            return s;
        });

        // At 0.1 seconds a frame the half second is five frames: after four nothing may be shown,
        // and after seven the offer must be up, with room for rounding.
        host.Run(() => accepted.OnNext(Unit.Default));
        host.Step(4);
        Assert.Equal(0, windows.Shown);
        host.Step(3);
        // DisplayWindow clears CalledAutomatically, so it can be true here only if the system sets
        // it after showing the window.
        Assert.Equal((1, 30, true), (windows.Shown, offer.Points, offer.CalledAutomatically));

        host.Run(() => accepted.OnNext(Unit.Default));
        host.Step(7);
        Assert.Equal(2, windows.Shown);

        // Stopped after two frames, 0.2 seconds into the delay; the ten that follow run well past
        // its end, and the count must stay at two.
        host.Run(() => accepted.OnNext(Unit.Default));
        host.Step(2);
        host.Run(system.Stop);
        host.Step(10);
        Assert.Equal(2, windows.Shown);
    }
}
