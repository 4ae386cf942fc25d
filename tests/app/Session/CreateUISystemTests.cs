/*
 * Runs CreateUISystem on a headless host against scripted windows, to pin which window follows
 * which, when the session leaves and when the clock stops. The nested Session builds the system
 * with its data and initializes it, then exposes the windows, state, clock and a count of leave
 * signals. A test changes the state or shows a window, steps a frame where the system needs one to
 * react, and plays the player through CloseByPlayer or PressBack. The callbacks passed to Show
 * carry the end-of-game chain from one window to the next.
 */
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Model.Features;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Platform.Ads;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Rewards;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Session;

public class CreateUISystemTests
{
    /// <summary>
    /// Session puts the current rank one above previousRank and sets the unlocking threshold to 1.
    /// So 0 goes to 1 and crosses the threshold, while 1 goes to 2 and had already reached it,
    /// which drops RankProgress from the chain.
    /// </summary>
    [Theory]
    // Below the unlocking rank the rank progress shows; a rated player, or no store link, gets no rating window.
    [InlineData(0, false, true, new[] { CoreScreen.Win, CoreScreen.RankProgress, CoreScreen.RateUs })]
    [InlineData(0, true, true, new[] { CoreScreen.Win, CoreScreen.RankProgress })]
    [InlineData(1, false, true, new[] { CoreScreen.Win, CoreScreen.RateUs })]
    [InlineData(1, false, false, new[] { CoreScreen.Win })]
    public void A_win_runs_its_chain_of_windows_and_then_leaves_once(int previousRank, bool rated, bool rateUsAvailable, CoreScreen[] chain)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new Session(previousRank, rated, rateUsAvailable));
        host.Step();
        host.Run(() => session.State.Value = CoreStates.Won);
        host.Step();
        foreach (var screen in chain)
        {
            Assert.Equal(screen, session.Screens.Current);
            // Checked before each close, so a leave signalled while a window of the chain is still
            // open fails here rather than in the final count.
            Assert.Equal(0, session.Leaves);
            session.Screens.CloseByPlayer();
        }
        Assert.Equal(1, session.Leaves);
        // StartRegion leads the list because the system shows it itself before the win; the whole
        // list also catches a window shown twice or out of order.
        Assert.Equal([CoreScreen.StartRegion, .. chain], session.Screens.Shown);
    }

    [Fact]
    public void A_loss_without_cards_shows_the_game_over_and_leaves_when_it_closes()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new Session(0, false, true));
        host.Step();
        host.Run(() => session.State.Value = CoreStates.Lose);
        host.Step();
        Assert.Equal(CoreScreen.GameOver, session.Screens.Current);
        session.Screens.CloseByPlayer();
        Assert.Equal(1, session.Leaves);
    }

    [Theory]
    [InlineData(CoreScreen.Game, CoreScreen.Settings, 0)]
    [InlineData(CoreScreen.Settings, CoreScreen.Settings, 1)]
    [InlineData(CoreScreen.Win, CoreScreen.Win, 0)]
    [InlineData(CoreScreen.GameOver, CoreScreen.GameOver, 0)]
    // The card reward and the rating window are links of the end-of-game chain: going back must not break it.
    [InlineData(CoreScreen.CardsReward, CoreScreen.CardsReward, 0)]
    [InlineData(CoreScreen.RateUs, CoreScreen.RateUs, 0)]
    [InlineData(CoreScreen.Other, CoreScreen.None, 0)]
    public void The_back_key(CoreScreen inFront, CoreScreen after, int leaves)
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new Session(0, false, true));
        // Shown without a callback, so a plain close ends at None with nothing following, as the
        // Other row expects. No frame is stepped, so the back key rules must already be registered
        // when Initialize returns.
        session.Screens.Show(inFront);
        session.Screens.PressBack();
        Assert.Equal(after, session.Screens.Current);
        Assert.Equal(leaves, session.Leaves);
    }

    [Fact]
    public void With_time_management_the_clock_stops_behind_other_windows_and_resumes_at_its_speed()
    {
        using var host = new HeadlessHost();
        var session = host.Run(() => new Session(0, false, true, timeManagement: true));
        host.Step();
        // The clock was given speed 1 in Session, so 0 here means the system stopped it while the
        // game screen was not in front.
        Assert.Equal(0f, session.Tick.TimeScale.Value);

        session.Screens.Show(CoreScreen.Game);
        host.Step();
        Assert.Equal(1f, session.Tick.TimeScale.Value);
        // A speed other than the configured 1 shows that the system restores what the clock ran at
        // before the stop: 2 goes to 0 behind Reward and returns as 2, not 1.
        session.Tick.TimeScale.Value = 2f;
        session.Screens.Show(CoreScreen.Reward);
        host.Step();
        Assert.Equal(0f, session.Tick.TimeScale.Value);
        session.Screens.Show(CoreScreen.Game);
        host.Step();
        Assert.Equal(2f, session.Tick.TimeScale.Value);
    }

    /// <summary>A fresh session's steering over scripted windows, its organisation and clock, and no cards to give.</summary>
    private sealed class Session
    {
        public Session(int previousRank, bool rated, bool rateUsAvailable, bool timeManagement = false)
        {
            var contexts = new Contexts();
            var entities = new EntitiesContainer(contexts);
            Tick = entities.Tick;
            Tick.AddTimeScale(1f);
            var scenario = new ScenarioSettings { Name = "Earth", World = new WorldSettings { RegionName = "World" }, LeavesCountToUnlockNextScenario = 1 };
            // The rank passed in is one above PrevDifficultyRank, as after a win that earned one
            // leaf; the pair decides whether the unlocking threshold of 1 was crossed by this win.
            var scenarioData = new ScenarioData(scenario, previousRank + 1, true, true) { PrevDifficultyRank = previousRank };
            var appData = new AppSessionData([scenarioData], [], 0, 0);
            appData.IsRated.Value = rated;
            var coreData = new CoreData();
            coreData.state.headquarter = "World";
            coreData.state.difficulty = Difficulties.Easy;
            // The single chance node is for Easy, the same difficulty set on the core data above.
            var drops = new AnimalCardsDropSettings { ChanceNodes = [new() { Difficulty = Difficulties.Easy }] };
            var feature = new TimeManagementFeature();
            feature.Enabled.Value = timeManagement;
            Screens = new ScriptedScreens { IsRateUsAvailable = rateUsAvailable };
            var leave = new Signal();
            // Subscribed before the system is initialized, so the count includes a leave signalled
            // during Initialize as well.
            leave.Subscribe(() => Leaves++);
            new CreateUISystem(Screens, new NoAdverts(), new AnimalCardsService(drops, new RandomService(1), appData), feature,
                new TimeSettings { TimeScale = 1f }, entities.Organization, Tick, State, coreData, scenarioData, appData, leave).Initialize();
        }

        public ScriptedScreens Screens { get; }

        public CoreStateProperty State { get; } = new();

        public GameEntity Tick { get; }

        public int Leaves { get; private set; }
    }

    private sealed class NoAdverts : IAdsService
    {
        public Signal<AdsAvailableStatus> AdsNotIsAvailable { get; } = new();

        /// <summary>
        /// Answers at once with false, so no advert ever counts as watched; a null callback is
        /// allowed.
        /// </summary>
        public void Show(string placement, Action<bool>? onResult) => onResult?.Invoke(false);
    }

    /// <summary>Windows the test closes as the player would; the back key follows the registrations as the window manager does.</summary>
    private sealed class ScriptedScreens : ICoreScreens
    {
        private readonly Dictionary<CoreScreen, Action> back = [];
        private readonly HashSet<CoreScreen> noBack = [];
        /// <summary>
        /// Belongs to the latest Show only: showing another window replaces it, with null when that
        /// call gives no callback.
        /// </summary>
        private Action? onClosed;

        public CoreScreen Current { get; private set; }

        public List<CoreScreen> Shown { get; } = [];

        public bool IsPopupInFront => false;

        public bool IsRateUsAvailable { get; init; }

        /// <summary>
        /// Sets the front window without adding it to Shown, which records only windows that went
        /// through Show.
        /// </summary>
        public void Initialize(CoreScreen first) => Current = first;

        public void Show(CoreScreen screen, Action? onClosed = null)
        {
            Current = screen;
            Shown.Add(screen);
            this.onClosed = onClosed;
        }

        public void ShowCardsReward(bool won, Action onClosed) => Show(CoreScreen.CardsReward, onClosed);

        public void ShowNoInternetConnection(AdsAvailableStatus status) => Show(CoreScreen.NoInternetConnection);

        /// <summary>
        /// Closes without running the callback, unlike CloseByPlayer, so code that closes a window
        /// itself does not advance the chain.
        /// </summary>
        public void CloseCurrent() => Current = CoreScreen.None;

        public void CloseByPlayer()
        {
            // The callback is taken and cleared, and the window closed, before it runs, because it
            // may show the next window. With Win closing into RankProgress, clearing afterwards
            // would wipe the new window and its callback and break the chain.
            var closed = onClosed;
            onClosed = null;
            CloseCurrent();
            closed?.Invoke();
        }

        public void PressBack()
        {
            // NoBack wins over an action registered for the same window. Otherwise the registered
            // action runs and decides itself whether the window closes: Settings stays in front
            // while the session leaves. A window with neither closes as if the player had closed
            // it.
            if (noBack.Contains(Current))
                return;
            if (back.TryGetValue(Current, out var action))
                action();
            else
                CloseByPlayer();
        }

        /// <summary>
        /// A second registration for the same window replaces the first.
        /// </summary>
        public void OnBack(CoreScreen screen, Action action) => back[screen] = action;

        public void NoBack(CoreScreen screen) => noBack.Add(screen);

        public void Dispose()
        {
        }
    }
}
