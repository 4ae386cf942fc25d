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
/// A scenario's story as the game ships it (the Green Turn's unless named), played by choosing answers: every event counts
/// down at once, and the chosen answer of each event comes from a plan by arc and event id. The scenario's regions stand in
/// for the world. Build inside a running engine.
/// </summary>
public sealed class StoryWorld : IScenarioScreens
{
    private static readonly Lazy<IReadOnlyList<ScenarioSettings>> Scenarios = new(() =>
        GameContent.Load().Application!.ScenarioFlowSettings.Scenarios);

    public readonly Contexts Contexts = new();
    public readonly CoreData CoreData = new();
    public readonly GameEntity Organization;
    public readonly GameEntity SouthAmerica;
    public readonly List<string> Windows = [];
    private readonly StepRunner runner;
    private readonly GameGroup events;
    private readonly GameGroup counting;

    public StoryWorld(int savedEvent = 0, int savedBalance = 0, string scenarioName = "GreenTurn", bool markerOnMap = true)
    {
        MarkerOnMap = markerOnMap;
        var scenario = Scenarios.Value.Single(s => s.Name == scenarioName);
        // Groups see the entities added after them, so they are made before the story.
        events = Contexts.Game.GetGroup().With.ScenarioEvent;
        counting = Contexts.Game.GetGroup().With.ScenarioEvent.With.TickTimer.Without.TickTimerCompleted;
        CoreData.state.ActiveScenarioEventOrderIndex = savedEvent;
        CoreData.state.choiseBalance = savedBalance;
        Organization = Contexts.Game.CreateEntity().AddInitiativePoints(20, 0f).AddHeadquarter(true, "South America");
        var names = scenario.World.Regions.Select(r => r.RegionName).ToList();
        var world = new WorldSettings { RegionName = "World", Regions = [.. names.Select(n => new RegionSettings { RegionName = n })] };
        var regions = new RegionService(world, new RandomService(1), new ProjectPendingSettings(), Organization, Contexts.Game.GetGroup().With.GridContent, new AxisService(Axis.Y));
        SouthAmerica = Contexts.Game.CreateEntity().AddRegionName("South America").AddLoyalty(95f);
        foreach (var name in names)
            regions.RegisterRegion(name, name == "South America" ? SouthAmerica : Contexts.Game.CreateEntity().AddRegionName(name).AddLoyalty(10f));
        var settings = new ScenarioFlowSettings { ScenarioEventTimeout = 20 };
        var start = new Subject<Unit>();
        runner = new StepRunner(Contexts,
            new ScenarioFlowSystem(Contexts, Organization, settings, CoreData, new ScenarioData(scenario, 0, true, false), start),
            new ApplyEffectsSystem(Contexts, regions),
            new DisplayScenarioEventSystem(Contexts, Organization, start, this));
        runner.Initialize();
        start.OnNext(Unit.Default);
        Contexts.HandleDalayedOperations();
    }

    public int Balance => Organization.ChoiseBalance.Value;

    /// <summary>The events met so far, as "arc.id".</summary>
    public List<string> Met { get; } = [];

    /// <summary>Plays until an ending has been answered (or gives up), choosing by plan; returns the ids of the events met.</summary>
    public List<int> Play(Func<int, int> choose, int frames = 200, int? stopAfter = null) =>
        Play(key => choose(int.Parse(key[(key.IndexOf('.', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture)), frames, stopAfter);

    /// <summary>
    /// Plays by a plan keyed "arc.id" until the last arc's ending has been answered (or gives up); returns the ids met in this
    /// call.
    /// </summary>
    public List<int> Play(Func<string, int> choose, int frames = 200, int? stopAfter = null)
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
                var key = ArcOf(current) + "." + id;
                met.Add(id);
                Met.Add(key);
                // The player opens the event from the marker, as a timed-out event opens by itself.
                current.IsSelected = true;
                Contexts.HandleDalayedOperations();
                runner.Execute();
                var actions = current.ScenarioActionElements.list!;
                var chosen = actions[Math.Min(choose(key), actions.Count - 1)];
                chosen.IsSelected = true;
                Contexts.HandleDalayedOperations();
                // An arc's ending leads on to the next arc's first event; the last arc's leads nowhere.
                if ((current.IsFinalEvent && !(chosen.HasScenarioEventLink && chosen.ScenarioEventLink.Value is not null)) || id == stopAfter)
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

    public static string ArcOf(GameEntity scenarioEvent) => scenarioEvent.Title.Value!.Split('.')[1];

    public GameEntity Event(int id) => events.AsEnumerable().First(e => IdOf(e) == id);

    public void ShowEvent(GameEntity scenarioEvent) => Windows.Add("event " + IdOf(scenarioEvent));

    public void ShowConsequence(GameEntity scenarioAction) => Windows.Add("consequence");

    public void CloseCurrentWindow() => Windows.Add("close");

    public IScenarioMarker? HeadquarterMarker(GameEntity owner) => MarkerOnMap ? Marker : null;

    /// <summary>Whether the map shows the headquarter's marker; without it the story has no marker to find.</summary>
    public bool MarkerOnMap { get; set; }

    /// <summary>The headquarter's story marker, keeping each progress the story gives it.</summary>
    public MarkerLog Marker { get; } = new();

    /// <summary>One pass of the story's systems.</summary>
    public void Execute() => runner.Execute();

    public sealed class MarkerLog : IScenarioMarker
    {
        public event Action? Clicked;

        public List<float> Progress { get; } = [];

        /// <summary>Each look the story gives it: true for active, false for waiting.</summary>
        public List<bool> Looks { get; } = [];

        public void Click() => Clicked?.Invoke();

        public IScenarioMarker SetProgress(float value)
        {
            Progress.Add(value);
            return this;
        }

        public IScenarioMarker SetActive(bool value)
        {
            Looks.Add(value);
            return this;
        }

        public IScenarioMarker SetCompleteness(float value) => this;
    }
}
