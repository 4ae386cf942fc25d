using System.Globalization;
using KiroEcs;
using R3;
using Verdance.App.Content;
using Verdance.GuidedPlay.Stories;
using Verdance.GuidedPlay.Tests.Fixtures;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Shared;
using Verdance.Simulation.Map;
using Verdance.Simulation.Randomness;
using Verdance.Simulation.Regions;

namespace Verdance.GuidedPlay.Tests.Stories;

/// <summary>
/// The Green Turn's story as the game ships it, played by choosing answers: every event counts down at once, and the chosen
/// answer of each event comes from a plan by event id. Two regions stand in for the world. Build inside a running engine.
/// </summary>
public sealed class StoryWorld : IScenarioScreens
{
    private static readonly Lazy<ScenarioSettings> GreenTurn = new(() =>
        GameContent.Load().Application!.ScenarioFlowSettings.Scenarios.Single(s => s.Name == "GreenTurn"));

    public readonly Contexts Contexts = new();
    public readonly CoreData CoreData = new();
    public readonly GameEntity Organization;
    public readonly GameEntity SouthAmerica;
    public readonly List<string> Windows = [];
    private readonly StepRunner runner;
    private readonly GameGroup events;
    private readonly GameGroup counting;

    public StoryWorld(int savedEvent = 0, int savedBalance = 0)
    {
        // Groups see the entities added after them, so they are made before the story.
        events = Contexts.Game.GetGroup().With.ScenarioEvent;
        counting = Contexts.Game.GetGroup().With.ScenarioEvent.With.TickTimer.Without.TickTimerCompleted;
        CoreData.state.ActiveScenarioEventOrderIndex = savedEvent;
        CoreData.state.choiseBalance = savedBalance;
        Organization = Contexts.Game.CreateEntity().AddInitiativePoints(20, 0f).AddHeadquarter(true, "South America");
        var world = new WorldSettings { RegionName = "World", Regions = [new RegionSettings { RegionName = "South America" }, new RegionSettings { RegionName = "East Asia" }] };
        var regions = new RegionService(world, new RandomService(1), new ProjectPendingSettings(), Organization, Contexts.Game.GetGroup().With.GridContent, new AxisService(Axis.Y));
        SouthAmerica = Contexts.Game.CreateEntity().AddRegionName("South America").AddLoyalty(95f);
        regions.RegisterRegion("South America", SouthAmerica);
        regions.RegisterRegion("East Asia", Contexts.Game.CreateEntity().AddRegionName("East Asia").AddLoyalty(10f));
        var settings = new ScenarioFlowSettings { ScenarioEventTimeout = 20 };
        var start = new Subject<Unit>();
        var scenario = GreenTurn.Value;
        runner = new StepRunner(Contexts,
            new ScenarioFlowSystem(Contexts, Organization, settings, CoreData, new ScenarioData(scenario, 0, true, false), start),
            new ApplyEffectsSystem(Contexts, regions),
            new DisplayScenarioEventSystem(Contexts, Organization, start, this));
        runner.Initialize();
        start.OnNext(Unit.Default);
        Contexts.HandleDalayedOperations();
    }

    public int Balance => Organization.ChoiseBalance.Value;

    /// <summary>Plays until an ending has been answered (or gives up), choosing by plan; returns the ids of the events met.</summary>
    public List<int> Play(Func<int, int> choose, int frames = 200, int? stopAfter = null)
    {
        var met = new List<int>();
        for (var frame = 0; frame < frames; frame++)
        {
            foreach (var arriving in counting.AsEnumerable().ToList())
                arriving.IsTickTimerCompleted = true;
            Contexts.HandleDalayedOperations();
            if (Organization.ScenarioEventLink.Value is { IsActive: true } current)
            {
                var id = IdOf(current);
                met.Add(id);
                // The player opens the event from the marker, as a timed-out event opens by itself.
                current.IsSelected = true;
                Contexts.HandleDalayedOperations();
                runner.Execute();
                var actions = current.ScenarioActionElements.list!;
                actions[Math.Min(choose(id), actions.Count - 1)].IsSelected = true;
                Contexts.HandleDalayedOperations();
                if (current.IsFinalEvent || id == stopAfter)
                {
                    runner.Execute();
                    return met;
                }
            }
            runner.Execute();
        }
        return met;
    }

    public static int IdOf(GameEntity scenarioEvent) =>
        int.Parse(scenarioEvent.Title.Value!.Split('.')[3], CultureInfo.InvariantCulture);

    public GameEntity Event(int id) => events.AsEnumerable().Single(e => IdOf(e) == id);

    public void ShowEvent(GameEntity scenarioEvent) => Windows.Add("event " + IdOf(scenarioEvent));

    public void ShowConsequence(GameEntity scenarioAction) => Windows.Add("consequence");

    public void CloseCurrentWindow() => Windows.Add("close");

    public IScenarioMarker? HeadquarterMarker(GameEntity owner) => null;
}
