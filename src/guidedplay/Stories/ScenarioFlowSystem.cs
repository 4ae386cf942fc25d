using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Model.Saves;
using Verdance.Model.Settings;

namespace Verdance.GuidedPlay.Stories;

/// <summary>
/// Moves the story from event to event: a chosen action retires its event and starts the one it leads to counting down in
/// game ticks; an event whose countdown ends becomes current and waits for an answer, opening by itself when the answer time
/// runs out; each choice moves the session's balance, and a branch tip takes the good, neutral or bad ending by it. When gameplay
/// starts the story graph is built from the scenario's arcs. The balance is kept in the session record, and a finished story
/// leaves no next event there, so a continued game neither forgets its choices nor plays its ending again.
/// </summary>
public sealed class ScenarioFlowSystem : SystemEcs, Iinitializable, IExecutable, IStop
{
    private readonly Contexts contexts;
    private readonly GameEntity organization;
    private readonly ScenarioFlowSettings settings;
    private readonly CoreData? coreData;
    private readonly IReadOnlyList<GameObject> arcs;
    private readonly Observable<Unit> gameplayStart;
    private readonly GameCollector linkedActions;
    private readonly GameCollector branchTips;
    private readonly GameCollector completedEvents;
    private readonly GameCollector timedOutEvents;
    private readonly GameCollector startedEvents;
    private readonly GameCollector selectedActions;
    private IDisposable? subscription;

    public ScenarioFlowSystem(Contexts contexts, GameEntity organization, ScenarioFlowSettings settings, CoreData? coreData = null,
        ScenarioData? scenarioData = null, Observable<Unit>? gameplayStart = null)
    {
        this.contexts = contexts;
        this.organization = organization;
        this.settings = settings;
        this.coreData = coreData;
        this.gameplayStart = gameplayStart ?? Observable.Empty<Unit>();
        arcs = scenarioData?.Settings is { } scenario ? StoryArcs(scenario) : [];
        var game = contexts.Game;
        linkedActions = game.GetGroup().With.ScenarioAction.With.ScenarioEventLink.With.Selected.OnAdd;
        branchTips = game.GetGroup().With.ScenarioAction.With.Selected.Without.ScenarioEventLink.OnAdd;
        completedEvents = game.GetGroup().With.ScenarioEvent.With.TickTimerCompleted.OnAdd;
        timedOutEvents = game.GetGroup().With.ScenarioEvent.With.TimerCompleted.OnAdd;
        startedEvents = game.GetGroup().With.ScenarioEvent.With.TickTimer.OnAdd;
        selectedActions = game.GetGroup().With.ScenarioAction.With.Selected.OnAdd;
    }

    /// <summary>The scenario's arc templates: authored trees, or the trees built from its arcs as data.</summary>
    public static IReadOnlyList<GameObject> StoryArcs(ScenarioSettings scenario) =>
        scenario.ScenarioEventFlow is { Count: > 0 } flow ? flow : [.. scenario.StoryArcs.Select(StoryArcTemplate.Build)];

    public void Initialize()
    {
        if (coreData is null || arcs.Count == 0)
            return;
        var state = coreData.state;
        subscription = gameplayStart.Take(1).Subscribe(_ => ScenarioFlowFactory.Create(contexts, arcs, organization, state));
    }

    public void Execute()
    {
        foreach (var action in selectedActions)
        {
            if (!action.HasParent || action.Parent.Value is not { } parent)
                continue;
            if (parent.IsActive)
                parent.IsActive = false;
            if (parent.IsSelected)
                parent.IsSelected = false;
            if (parent.HasTimer)
                parent.RemoveTimer();
        }

        foreach (var action in linkedActions)
        {
            if (action.ScenarioEventLink.Value is { } next)
                StartCountdown(next);
        }
        linkedActions.Clear();

        foreach (var scenarioEvent in startedEvents)
            organization.NextScenarioEventLink.Value = scenarioEvent;
        startedEvents.Clear();

        foreach (var scenarioEvent in completedEvents)
        {
            organization.ScenarioEventLink.Value = scenarioEvent;
            scenarioEvent.SafelyAddTimer(settings.ScenarioEventTimeout);
            if (!scenarioEvent.IsActive)
                scenarioEvent.IsActive = true;
        }
        completedEvents.Clear();

        foreach (var scenarioEvent in timedOutEvents)
        {
            if (!scenarioEvent.IsSelected)
                scenarioEvent.IsSelected = true;
        }
        timedOutEvents.Clear();

        foreach (var action in selectedActions)
            UpdateChoiseBalance(action);
        selectedActions.Clear();

        foreach (var action in branchTips)
        {
            if (action.HasParent && action.Parent.Value is { IsFinalEvent: true })
            {
                EndStory();
                continue;
            }
            if (action.HasScenarioEndingEvents && ChooseEnding(action.ScenarioEndingEvents) is { } ending)
                StartCountdown(ending);
        }
        branchTips.Clear();
    }

    public void Stop() => subscription?.Dispose();

    private GameEntity? ChooseEnding(ScenarioEndingEventsComponent endings)
    {
        var balance = organization.HasChoiseBalance ? organization.ChoiseBalance.Value : 0;
        return balance > 0 ? endings.GoodEndingEvent : balance == 0 ? endings.NeutralEndingEvent : endings.BadEndingEvent;
    }

    private void UpdateChoiseBalance(GameEntity action)
    {
        if (!action.HasParent || action.Parent.Value is not { HasScenarioActionElements: true } parent || parent.ScenarioActionElements.list is not { } actions)
            return;
        if (actions.Count < 2 || !actions.Any(a => a.IsRightChoise))
            return;
        if (!organization.HasChoiseBalance)
            organization.AddChoiseBalance(0);
        organization.ChoiseBalance.Value += action.IsRightChoise ? 1 : -1;
        if (coreData is not null)
            coreData.state.choiseBalance = organization.ChoiseBalance.Value;
    }

    private static void StartCountdown(GameEntity scenarioEvent)
    {
        if (scenarioEvent.HasTickTimer)
        {
            Log.Warning("Story event " + (scenarioEvent.HasTitle ? scenarioEvent.Title.Value : scenarioEvent.ID.ToString(System.Globalization.CultureInfo.InvariantCulture)) + " was reached twice; it runs once.");
            return;
        }
        scenarioEvent.AddTickTimer(scenarioEvent.TicksDuration.Value);
    }

    /// <summary>The story is over: nothing comes next, in the session or in its record.</summary>
    private void EndStory()
    {
        if (organization.HasNextScenarioEventLink)
            organization.NextScenarioEventLink.Value = null;
        if (coreData is not null)
            coreData.state.ActiveScenarioEventOrderIndex = -1;
    }
}
