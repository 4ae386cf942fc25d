using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Ecology;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Session;

namespace Verdance.App.Tests.Session;

/// <summary>
/// Sessions of the first scenario as the game ships it, on the baked map: a new game from the lobby, a headquarter chosen as
/// its marker does, and the clock at the game's fastest speed with quarter-second frames: a tick every few frames, and
/// everything that runs by the second moves as it would at that speed.
/// </summary>
public class ContentSessionTests
{
    private const int Seed = 11;
    private const string Headquarter = "Europe";
    private const int MaxFrames = 4000;
    private const float FrameSeconds = 0.25f;

    public enum Player
    {
        /// <summary>Buys nothing.</summary>
        None,

        /// <summary>Buys what it can afford, cheapest first, from the tab of the world's weakest element first.</summary>
        Greedy,
    }

    [Theory]
    [InlineData(Player.None, CoreStates.Lose)]
    [InlineData(Player.Greedy, CoreStates.Won)]
    public void A_session_of_the_content_ends_without_an_error_and_the_same_seed_ends_it_at_the_same_tick(Player player, CoreStates outcome)
    {
        var first = Play(player);
        var second = Play(player);

        Assert.Equal(outcome, first.State);
        Assert.Equal(first, second);
        // Past the years a win needs at the least.
        Assert.True(first.Tick > 8 * 30, $"over at tick {first.Tick}");
    }

    private sealed record Outcome(CoreStates State, int Tick, int Bought);

    private static Outcome Play(Player player)
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-content-session-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(Seed, folder);
            var core = TestGame.StartShippedSession(host, Headquarter);
            var (entities, state, projects, time) = host.Run(() =>
                (core.Resolve<EntitiesContainer>(), core.Resolve<CoreStateProperty>(), core.Resolve<EcoProjectService>(), core.Resolve<TimeSettings>()));
            // The game screen restores the clock's speed on the frame after it comes to the front; the player speeds up after.
            host.Step();
            host.FrameSeconds = FrameSeconds;
            host.Run(() => entities.Tick.TimeScale.Value = time.timeScaleSuperFastProduction);

            var bought = 0;
            var ended = host.StepUntil(() =>
            {
                if (player == Player.Greedy)
                    bought += host.Run(() => BuyGreedily(projects, entities.World));
                // Both players read what pops up and close it, as a person would.
                TestGame.CloseAnyPopup(host, core);
                return state.Value != CoreStates.Playing;
            }, MaxFrames);

            Assert.True(ended, host.Run(() =>
                $"still playing after {MaxFrames} frames, at tick {entities.Tick.TickID.Value} at speed {entities.Tick.TimeScale.Value} with {core.Resolve<ICoreScreens>().Current} in front"));
            Assert.Empty(host.Log.UnexpectedErrors());
            return new Outcome(state.Value, entities.Tick.TickID.Value, bought);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A player who reads only the tabs: the world's weakest element names the tabs to look at first, and the cheapest open
    /// project there is bought, as long as any can be. Squads and consumables need tending, so this player leaves them.
    /// </summary>
    private static int BuyGreedily(EcoProjectService projects, GameEntity world)
    {
        var weakest = (EcoElementSettings)world.GetLowestElement().Settings.Value!;
        var bought = 0;
        while (projects.GetAllEcoProjects()
            .Where(p => !p.IsActive && (!p.HasParent || p.Parent.Value!.IsActive) && IsSimple((EcoProjectSettings)p.Settings.Value!) && projects.CanBuyEcoProject(p))
            .OrderBy(p => OnTabOf(weakest, (EcoProjectSettings)p.Settings.Value!) ? 0 : 1)
            .ThenBy(projects.GetResultPrice)
            .FirstOrDefault() is { } next && projects.TryBuyEcoProject(next))
            bought++;
        return bought;
    }

    private static bool IsSimple(EcoProjectSettings project) => !project.IsMovable && !project.IsConsumable;

    private static bool OnTabOf(EcoElementSettings element, EcoProjectSettings project) =>
        element.Directions.Any(direction => direction.ToString() == project.Direction.ToString());
}
