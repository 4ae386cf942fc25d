using System.Globalization;
using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Conversion;
using Verdance.Model.Saves;
using Verdance.Model.Settings;
using Verdance.Simulation.Regions;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tutorial.Flow;

/// <summary>
/// The tutorial's chain of steps: built once from the authored tree, started when the game screen first stands in front (a
/// settings window opened while the game loaded is closed first), moved along
/// its links as executors complete or fail steps, saved in the session record after each move, and switched off when its last
/// main step starts. A continued session starts again at its saved main step; the steps before it count as done, so their
/// lasting effects (feature switches, project locks) are applied once more by their executors.
/// </summary>
public sealed class TutorialFlowSystem : SystemEcs, Iinitializable, IExecutable, IStop
{
    private readonly Contexts contexts;
    private readonly TutorialSettings settings;
    private readonly ITutorialWindows ui;
    private readonly CoreData coreData;
    private readonly TutorialGroup steps;
    private readonly TutorialGroup activeSteps;
    private readonly TutorialGroup completedSteps;
    private readonly TutorialGroup failedSteps;
    private readonly TutorialCollector startedSteps;
    private readonly TutorialCollector deactivatedSteps;
    private readonly TutorialCollector nestingRequests;
    private readonly TutorialCollector cancelRequests;
    private readonly List<TutorialEntity> buffer = [];
    private CompositeDisposable disposable = [];

    public TutorialFlowSystem(Contexts contexts, TutorialSettings settings, CoreData coreData, GameEntity organization, RegionService? regionService = null,
        ITutorialWindows? windows = null, UIService? uiService = null)
    {
        this.contexts = contexts;
        this.settings = settings;
        ui = TutorialScreens.Windows(windows, uiService);
        this.coreData = coreData;
        _ = organization;
        _ = regionService;
        var tutorial = contexts.Tutorial;
        steps = tutorial.GetGroup().With.Name;
        activeSteps = tutorial.GetGroup().With.Active;
        completedSteps = tutorial.GetGroup().With.Active.With.Completed;
        failedSteps = tutorial.GetGroup().With.Active.With.Failed;
        startedSteps = activeSteps.OnAdd;
        deactivatedSteps = tutorial.GetGroup().With.Active.OnRemove;
        nestingRequests = tutorial.GetGroup().With.NestedStepLink.With.NestRequested.OnAdd;
        cancelRequests = tutorial.GetGroup().With.Nested.With.CancelRequested.OnAdd;
    }

    /// <summary>Every step of the chain.</summary>
    public TutorialGroup Steps => steps;

    /// <summary>The root object of the built tree; it stays in the scene for the session.</summary>
    public GameObject? Flow { get; private set; }

    public void Initialize()
    {
        disposable = [];
        if (settings.IsEnabled)
            CreateSteps();
    }

    public void Execute()
    {
        foreach (var step in startedSteps)
        {
            if (step.HasNext)
                continue;
            Log.Info("Deactivate tutorial");
            coreData.state.isTutorialEnabled.Value = false;
            SaveStateIndex(null);
        }
        startedSteps.Clear();

        foreach (var step in Snapshot(completedSteps))
        {
            step.IsActive = false;
            if (step.HasNext && step.Next.Value is { } next)
            {
                next.IsActive = true;
                // Back from its sub-steps, a main step can be asked for them again if its goal is still not reached.
                if (step.IsNested && !next.IsNested && next.IsNestRequested)
                    next.IsNestRequested = false;
                SaveStateIndex(step);
            }
        }

        foreach (var step in Snapshot(failedSteps))
        {
            step.IsActive = false;
            step.IsFailed = false;
            if (step.HasPrevious && step.Previous.Value is { } previous)
            {
                previous.IsActive = true;
                if (previous.IsCompleted)
                    previous.IsCompleted = false;
                SaveStateIndex(step);
            }
            else
            {
                Log.Exception(new InvalidOperationException("Zero step is failed"));
            }
        }

        foreach (var step in deactivatedSteps)
            step.Disposables.Value?.Clear();
        deactivatedSteps.Clear();

        foreach (var step in nestingRequests)
        {
            // A step completed in the frame its help was asked for has moved on already; opening its sub-steps would run
            // two chains at once.
            if (!step.IsActive || step.IsCompleted || step.NestedStepLink.Value is not { } first)
                continue;
            // Help asked for again runs from its start: sub-steps done the last time would otherwise pass at once, back to
            // this step, and the help would lead nowhere however often it is asked for.
            for (var sub = first; sub is { IsNested: true }; sub = sub.HasNext ? sub.Next.Value : null)
            {
                if (sub.IsCompleted)
                    sub.IsCompleted = false;
            }
            step.IsActive = false;
            first.IsActive = true;
            SaveStateIndex(first);
        }
        nestingRequests.Clear();

        foreach (var step in cancelRequests)
        {
            step.IsCancelRequested = false;
            step.IsActive = false;
            var main = step;
            while (main.IsNested && main.HasPrevious && main.Previous.Value is { } previous)
                main = previous;
            main.IsActive = true;
            if (main.IsNestRequested)
                main.IsNestRequested = false;
            SaveStateIndex(main);
        }
        cancelRequests.Clear();
    }

    public void Stop()
    {
        foreach (var step in activeSteps)
            step.Disposables.Value?.Clear();
        disposable.Dispose();
        contexts.Tutorial.Dispose();
    }

    /// <summary>Writes the step's position into the session record; none (-1, -1) once the tutorial has ended.</summary>
    public void SaveStateIndex(TutorialEntity? step)
    {
        var (main, sub) = step is null ? (-1, -1) : ParseName(step.Name.Value ?? "");
        coreData.state.TutorialMainStepIndex = main;
        coreData.state.TutorialSubStepIndex = sub;
    }

    /// <summary>The (main, sub) position written at the front of a step's name, such as 3.2 in "3.2_ClickProjects".</summary>
    public static (int Main, int Sub) ParseName(string name)
    {
        var cut = name.IndexOf('_', StringComparison.Ordinal);
        var index = cut < 0 ? name : name[..cut];
        var point = index.IndexOf('.', StringComparison.Ordinal);
        return point < 0 ? (ReadInt(index), 0) : (ReadInt(index[..point]), ReadInt(index[(point + 1)..]));
    }

    private static int ReadInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private void CreateSteps()
    {
        Flow = settings.flow ?? TutorialFlowTemplate.Build(settings.Steps);
        var saved = coreData.state.TutorialMainStepIndex;
        // A step past the tutorial's end (a longer tutorial of another build, or a hand edit) would leave it running with no
        // step to end it, and the game's features locked: the tutorial starts again from its beginning.
        var mainSteps = Flow.Transform.Children.Count(child => child.GameObject.ActiveSelf);
        if (saved > mainSteps)
        {
            Log.Warning($"TutorialFlowSystem: the saved tutorial step {saved} lies past the tutorial's {mainSteps} steps; it starts again");
            saved = 0;
        }
        var index = new StepIndex { MainStepIndex = 0 };
        TutorialEntity? previousMain = null;
        TutorialEntity? start = null;
        var built = new List<TutorialEntity>();
        foreach (var child in Flow.Transform.Children)
        {
            var stepObject = child.GameObject;
            if (!stepObject.ActiveSelf)
                continue;
            index = new StepIndex { MainStepIndex = index.MainStepIndex + 1 };
            var main = SetupStep(stepObject, index);
            if (previousMain is not null)
            {
                previousMain.AddNext(main);
                main.AddPrevious(previousMain);
            }

            // A fresh tutorial starts at its first active main step: an authored step switched off is not part of it.
            if (saved > 0 ? index.MainStepIndex == saved : index.MainStepIndex == 1)
                start = main;
            if (start is null)
                built.Add(main);

            TutorialEntity? previousSub = null;
            for (var position = 0; position < stepObject.Transform.ChildCount; position++)
            {
                var sub = SetupStep(stepObject.Transform.GetChild(position).GameObject, new StepIndex { MainStepIndex = index.MainStepIndex, SubStepIndex = position + 1 });
                sub.IsNested = true;
                if (previousSub is null)
                {
                    main.AddNestedStepLink(sub);
                    sub.AddPrevious(main);
                }
                else
                {
                    previousSub.AddNext(sub);
                    sub.AddPrevious(previousSub);
                }
                if (start is null)
                    built.Add(sub);
                previousSub = sub;
            }
            previousSub?.AddNext(main);
            previousMain = main;
        }

        if (start is null)
            return;
        // The steps before a continued session's start were done in an earlier run: they stay done.
        if (saved > 0)
        {
            foreach (var done in built)
                done.IsCompleted = true;
        }

        var startStep = start;
        Observable.EveryUpdate()
            .Select(_ => ui.IsRootWindowInFront)
            .Where(shown => shown)
            .Take(1)
            .Subscribe(_ => startStep.IsActive = true)
            .AddTo(disposable);
    }

    private TutorialEntity SetupStep(GameObject stepObject, StepIndex index)
    {
        var entity = contexts.Tutorial.CreateEntity();
        var behaviours = new List<IEntityBehaviourConvertable>();
        stepObject.GetComponents(behaviours);
        foreach (var behaviour in behaviours)
            behaviour.Convert(entity, contexts);
        entity.AddDisposables(new CompositeDisposable());
        entity.AddName(index.GetStepIndex() + "_" + stepObject.Name);
        return entity;
    }

    private List<TutorialEntity> Snapshot(TutorialGroup group)
    {
        buffer.Clear();
        foreach (var step in group)
            buffer.Add(step);
        return buffer;
    }

    /// <summary>A step's place in the chain: its main step's number, and its number among that step's sub-steps (0 for a main step).</summary>
    public struct StepIndex
    {
        public int MainStepIndex;
        public int SubStepIndex;

        public readonly string GetStepIndex() => SubStepIndex == 0
            ? MainStepIndex.ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.InvariantCulture, "{0}.{1}", MainStepIndex, SubStepIndex);

        public void IncreaseMainStepIndex()
        {
            MainStepIndex++;
            SubStepIndex = 0;
        }

        public void IncreaseSubStepIndex() => SubStepIndex++;
    }
}
