/*
 * Reports come by two paths. Initialize subscribes to the session's state, the leave request and
 * the pack count, which report as they change; it also creates two collectors that gather entities
 * until Execute reports and empties them. Initialize must therefore run before Execute, and Stop
 * ends the subscriptions.
 */
using KiroEcs;
using R3;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Toolkit;

namespace Verdance.Platform.Analytics;

/// <summary>
/// Reports a session's happenings: tutorial steps, a project bought, the start and end of the session, leaving it, and an
/// initiative pack opened. Projects restored together with a saved session are not reported.
/// </summary>
public sealed class AnalyticsSystem(
    Contexts contexts,
    AnalyticsService analyticsService,
    ReactiveProperty<CoreStates> coreState,
    AppSessionData appSessionData,
    CoreData coreData,
    ScenarioData scenarioData,
    GameEntity organization,
    CoreSignals coreSignals) : SystemEcs, Iinitializable, IExecutable, IStop
{
    private readonly CompositeDisposable disposables = [];
    private AnalyticsEvent analytics = null!;
    private TutorialCollector completedSteps = null!;
    private GameCollector activatedProjects = null!;

    /// <summary>
    /// Reports count from one: the enum value 0 is sent as 1.
    /// </summary>
    private int Difficulty => (int)coreData.state.difficulty + 1;

    public void Initialize()
    {
        analytics = new AnalyticsEvent(analyticsService);
        completedSteps = contexts.Tutorial.GetGroup().With.Completed.OnAdd;
        activatedProjects = contexts.Game.GetGroup().With.EcoProject.With.Active.OnAdd;

        // Subscribing delivers the current state at once, so a session already in Playing is
        // reported straight away.
        coreState.Subscribe(state =>
        {
            switch (state)
            {
                case CoreStates.Playing:
                    // A saved session alone is not enough: if its headquarter equals the world's
                    // region name, the report still says "Start".
                    var continued = appSessionData.HasSavedCoreSession
                        && appSessionData.SpecifiedCoreSession?.state.headquarter != scenarioData.Settings.World.RegionName;
                    analytics.LevelStart(continued ? "Continue" : "Start", scenarioData.Settings.Name, Difficulty, scenarioData.DifficultyRank);
                    break;
                case CoreStates.Won:
                    // A win is reported with the rank it leads to: rank 3 at Difficulty 2 gives 5,
                    // or MaxRank if that is lower. DifficultyRank itself is not changed here.
                    analytics.LevelEnd("Win", Math.Clamp(scenarioData.DifficultyRank + Difficulty, 0, DifficultySettings.MaxRank));
                    break;
                case CoreStates.Lose:
                    analytics.LevelEnd("Lose", scenarioData.DifficultyRank);
                    break;
            }
        }).AddTo(disposables);

        coreSignals.LeaveGameRequested.Subscribe(() =>
        {
            // Leaving after a win or a loss adds no second end report.
            if (coreState.Value == CoreStates.Playing)
                analytics.LevelEnd("Exit", scenarioData.DifficultyRank);
        }).AddTo(disposables);

        // Only a drop counts: 3 to 2 reports once, 2 to 3 not at all. The first value has no
        // predecessor, so it reports nothing.
        appSessionData.InitiativePacks.Pairwise().Where(pair => pair.Current < pair.Previous)
            .Subscribe(_ => analytics.BosterUsed(organization.InitiativePoints.Value)).AddTo(disposables);
    }

    public void Execute()
    {
        foreach (var step in completedSteps)
            analytics.Tutorial(step.HasName ? step.Name.Value ?? "" : "");
        // Without this the same steps would be reported again on the next pass.
        completedSteps.Clear();

        // Exactly one new project is taken as a purchase. Two or more in one pass, as when a save
        // is restored, are left unreported, but still cleared below.
        if (activatedProjects.Count == 1)
        {
            foreach (var project in activatedProjects)
            {
                var settings = CoreExtensions.Settings<EcoProjectSettings>(project);
                analytics.ProjectUp(project.HasTitle ? project.Title.Value ?? "" : settings?.Title ?? "", settings?.Direction ?? default);
            }
        }
        activatedProjects.Clear();
    }

    /// <summary>
    /// A disposed CompositeDisposable disposes whatever is added later, so this object cannot be
    /// initialised again after Stop.
    /// </summary>
    public void Stop() => disposables.Dispose();
}
