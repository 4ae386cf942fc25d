using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Model.Settings;
using Verdance.Platform.Sound;
using Verdance.Toolkit;

namespace Verdance.GuidedPlay.Stories;

/// <summary>
/// Shows the story: the event window when an event is selected, the consequence window after a choice that has one, and the
/// marker on the headquarter, which fills as the next event comes, turns active when it is ready and shows the answer time
/// left. The marker opens only an event still waiting for its answer.
/// </summary>
public sealed class DisplayScenarioEventSystem : SystemEcs, Iinitializable, IExecutable
{
    private readonly GameEntity organization;
    private readonly IScenarioScreens? screens;
    private readonly Observable<Unit> gameplayStart;
    private readonly SoundService? sound;
    private readonly CoreSoundSettings? soundSettings;
    private readonly AdditionalUIAudioSources? audioSources;
    private readonly GameCollector selectedEvents;
    private readonly GameCollector deselectedEvents;
    private readonly GameCollector selectedActions;
    private readonly GameCollector countdowns;
    private readonly GameCollector startedCountdowns;

    public DisplayScenarioEventSystem(Contexts contexts, GameEntity organization, Observable<Unit> gameplayStart, IScenarioScreens? screens = null,
        SoundService? sound = null, CoreSoundSettings? soundSettings = null, AdditionalUIAudioSources? audioSources = null)
    {
        this.organization = organization;
        this.screens = screens;
        this.gameplayStart = gameplayStart;
        this.sound = sound;
        this.soundSettings = soundSettings;
        this.audioSources = audioSources;
        var selected = contexts.Game.GetGroup().With.ScenarioEvent.With.Selected;
        selectedEvents = selected.OnAdd;
        deselectedEvents = contexts.Game.GetGroup().With.ScenarioEvent.With.Selected.OnRemove;
        selectedActions = contexts.Game.GetGroup().With.ScenarioAction.With.Selected.OnAdd;
        var counting = contexts.Game.GetGroup().With.ScenarioEvent.With.TicksDuration.With.TickTimer;
        countdowns = counting.OnTickTimerChange();
        startedCountdowns = counting.OnAdd;
    }

    /// <summary>The story's marker on the owner's headquarter, or none while the scene shows no marker.</summary>
    public IScenarioMarker? GetHeadquerterScenarioView(GameEntity ownerEntity) => screens?.HeadquarterMarker(ownerEntity);

    public void Initialize() => gameplayStart.Take(1).Subscribe(_ => WatchMarker()).AddTo(organization);

    public void Execute()
    {
        foreach (var scenarioEvent in selectedEvents)
            screens?.ShowEvent(scenarioEvent);
        selectedEvents.Clear();

        foreach (var _ in deselectedEvents)
            screens?.CloseCurrentWindow();
        deselectedEvents.Clear();

        foreach (var action in selectedActions)
        {
            if (action.HasConsequenceText)
            {
                screens?.ShowConsequence(action);
                continue;
            }
            // The event window closed when its event lost the selection; closing again would take the game screen's next window.
            if (action.HasParent && action.Parent.Value is { IsFinalEvent: true } final && final.HasOwner && final.Owner.Value is { } owner
                && GetHeadquerterScenarioView(owner) is { } marker)
            {
                marker.SetProgress(0f).SetActive(false);
            }
        }
        selectedActions.Clear();

        // A countdown's start writes its full value, which is no step of it: the marker keeps the fill it has until the first
        // tick moves it.
        foreach (var scenarioEvent in countdowns)
        {
            if (startedCountdowns.Values.Contains(scenarioEvent) || !scenarioEvent.HasTickTimer || !scenarioEvent.HasOwner || scenarioEvent.Owner.Value is not { HasHeadquarter: true } owner || !owner.Headquarter.isAccept)
                continue;
            var duration = scenarioEvent.TicksDuration.Value;
            if (duration > 0 && GetHeadquerterScenarioView(owner) is { } marker)
                marker.SetProgress(1f - scenarioEvent.TickTimer.Value / (float)duration);
        }
        countdowns.Clear();
        startedCountdowns.Clear();
    }

    private void WatchMarker()
    {
        if (screens is null)
            return;
        if (GetHeadquerterScenarioView(organization) is { } marker)
        {
            Follow(marker, skipPresent: true);
            return;
        }

        // The map may show the headquarter later than gameplay starts: look again each frame, and until then the story still
        // runs, its events opening when their time is out.
        Log.Error("The headquarter of " + (organization.HasHeadquarter ? organization.Headquarter.region : "the organisation") + " shows no story marker; it is looked for again each frame.");
        Observable.EveryUpdate().Select(_ => GetHeadquerterScenarioView(organization)).Where(found => found is not null).Take(1)
            .Subscribe(found => Follow(found!, skipPresent: false))
            .AddTo(organization);
    }

    // A marker found late takes the event already current; found at gameplay start there is none yet.
    private void Follow(IScenarioMarker marker, bool skipPresent)
    {
        marker.Clicked += () =>
        {
            if (organization.HasScenarioEventLink && organization.ScenarioEventLink.Value is { IsActive: true, IsSelected: false } current)
                current.IsSelected = true;
        };
        var perEvent = new SerialDisposable();
        perEvent.AddTo(organization);
        Observable.EveryValueChanged(organization, o => o.HasScenarioEventLink ? o.ScenarioEventLink.Value : null)
            .Skip(skipPresent ? 1 : 0)
            .Subscribe(current =>
            {
                perEvent.Disposable = null;
                if (current is null)
                    return;
                if (audioSources is { Sources.Count: > 0 } sources)
                    sound?.PlaySound(soundSettings?.ScenarioEventShowup, sources.Sources[0]);
                var watches = new CompositeDisposable();
                Observable.EveryValueChanged(current, e => e.IsActive).Subscribe(active => marker.SetActive(active)).AddTo(watches);
                Observable.EveryUpdate().Subscribe(_ =>
                {
                    if (current.HasTimer && current.HasInitialTime && current.InitialTime.Value > 0f)
                        marker.SetCompleteness(1f - current.Timer.Value / current.InitialTime.Value);
                }).AddTo(watches);
                perEvent.Disposable = watches;
            })
            .AddTo(organization);
    }
}
