using Verdance.App.Content;
using Verdance.App.Persistence;
using Verdance.App.Scenes;
using Verdance.App.Session;
using Verdance.Engine;
using Verdance.Engine.Container;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Projects;
using Verdance.Simulation.Session;
using Verdance.Toolkit;

namespace Verdance.App.Tests.Session;

/// <summary>
/// A late session of the shipped third scenario (the one with disasters), with projects bought and finished, squads out, incidents grown, bubbles
/// and events up and a disaster announced or under way, is left, loaded into a fresh game over the same data folder, and
/// captured again before its first frame runs: the two records must be the same text, field for field.
/// </summary>
public class LateWorldRoundTripTests
{
    private const int Seed = 5;
    private const string Headquarter = "Europe";

    /// <summary>Captures the session once its container has started and before its systems run their first frame.</summary>
    private sealed class FirstFrameProbe : Behaviour
    {
        public Func<InjectionScope?> Core { get; set; } = () => null;

        public string? Captured { get; private set; }

        // Made before the session's scene, so this runs ahead of the session's own update in the same frame.
        protected override void Update()
        {
            if (Captured is not null || Core() is not { IsStarted: true } core)
                return;
            core.Resolve<SaveSystem>().TrySave();
            Captured = SaveText.Write(core.Resolve<CoreData>());
        }
    }

    [Fact]
    public void A_late_world_saved_and_loaded_into_a_fresh_game_saves_the_same_record()
    {
        var folder = Path.Combine(Path.GetTempPath(), "verdance-late-world-" + Guid.NewGuid().ToString("N"));
        try
        {
            var saved = PlayLateAndLeave(folder);
            var again = ContinueAndCapture(folder);
            Assert.Equal(saved, again);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static string PlayLateAndLeave(string folder)
    {
        // Errors are checked where they show, so that a failure names its step rather than the host's end.
        using var host = new HeadlessHost(Seed, folder) { FailOnErrors = false };
        Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load(map: TestGame.Map.Value))), "the content did not start");
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        // Disasters come with the last scenario of the campaign.
        var core = TestGame.StartScenario(host, lobby, -1);
        TestGame.ChooseHeadquarter(host, core, Headquarter);
        var (entities, projects, time, record, save) = host.Run(() => (core.Resolve<EntitiesContainer>(), core.Resolve<EcoProjectService>(),
            core.Resolve<TimeSettings>(), core.Resolve<CoreData>().state, core.Resolve<SaveSystem>()));
        host.Step();
        host.FrameSeconds = 0.25f;
        host.Run(() => entities.Tick.TimeScale.Value = time.timeScaleSuperFastProduction);

        var late = host.StepUntil(() => host.Run(() =>
        {
            BuyWhatCanBeBought(projects);
            var screens = core.Resolve<ICoreScreens>();
            if (screens.IsPopupInFront)
                screens.CloseCurrent();
            save.TrySave();
            return record.state == CoreStates.Playing && IsLate(record);
        }), 3000);
        Assert.True(late, host.Run(() => "the world never grew late: " + Describe(record)));
        Assert.Empty(host.Log.UnexpectedErrors());

        host.Run(() => core.Resolve<CoreSignals>().LeaveGameRequested.Invoke());
        TestGame.StepUntilScene(host, SceneNames.Lobby);
        Assert.Empty(host.Log.UnexpectedErrors());
        return File.ReadAllText(Path.Combine(folder, "CoreData.json"));
    }

    private static string ContinueAndCapture(string folder)
    {
        using var host = new HeadlessHost(Seed + 1, folder) { FailOnErrors = false };
        Assert.True(host.Run(() => GameEntry.Start(host.Runtime, GameContent.Load(map: TestGame.Map.Value))), "the content did not start");
        var lobby = TestGame.StepUntilScene(host, SceneNames.Lobby);
        var probe = host.Run(() =>
        {
            var probeObject = new GameObject("First frame probe");
            GameObject.DontDestroyOnLoad(probeObject);
            var added = probeObject.AddComponent<FirstFrameProbe>();
            added.Core = () => TestGame.Scope(host, SceneNames.Core);
            return added;
        });
        host.Run(() => lobby.Resolve<LobbySignals>().ContinueRequested.Invoke());
        Assert.True(host.StepUntil(() => probe.Captured is not null, 300), "the continued session never started");
        Assert.Empty(host.Log.UnexpectedErrors());
        return probe.Captured!;
    }

    /// <summary>Everything the record can hold of a world in play: the round trip must carry each kind.</summary>
    private static bool IsLate(CoreStateData record) =>
        record.ecoProjects.Count > 0
        && record.regions.Any(r => r.implementations.Count > 0)
        && record.ecoUnits.Count > 0
        && record.incidents.Any(i => i.nodes.Count > 0)
        && record.ecoBubbles.Count + record.negativeEvents.Count > 0
        && record.disaster.disasters.Count > 0;

    private static string Describe(CoreStateData record) =>
        $"tick {record.tickID}, {record.ecoProjects.Count} finished, {record.regions.Sum(r => r.implementations.Count)} under way, "
        + $"{record.ecoUnits.Count} squads, {record.incidents.Count} incidents ({record.incidents.Sum(i => i.nodes.Count)} nodes), "
        + $"{record.ecoBubbles.Count} bubbles, {record.negativeEvents.Count} events, {record.disaster.disasters.Count} disasters";

    /// <summary>Every affordable project whose parent is done, cheapest first; what the shop offers but a tap away.</summary>
    private static void BuyWhatCanBeBought(EcoProjectService projects)
    {
        while (projects.GetAllEcoProjects()
            .Where(p => !p.IsActive && (!p.HasParent || p.Parent.Value!.IsActive) && !((EcoProjectSettings)p.Settings.Value!).IsConsumable && projects.CanBuyEcoProject(p))
            .OrderBy(projects.GetResultPrice)
            .FirstOrDefault() is { } next && projects.TryBuyEcoProject(next))
        {
        }
    }
}
