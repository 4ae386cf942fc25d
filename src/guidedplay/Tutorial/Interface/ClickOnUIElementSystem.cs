using KiroEcs;
using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.GuidedPlay.Tutorial.Flow;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Settings;
using Verdance.Platform.Input;
using Verdance.Simulation.Projects;
using Verdance.UI.Framework;

namespace Verdance.GuidedPlay.Tutorial.Interface;

/// <summary>
/// Points at a named interface element: lifts it above a tint, keeps the rest of the input off for a moment so a stray click
/// does not count, and completes at a click on it (or, with a free area, anywhere). A run of steps on the same element keeps
/// one highlight while each of them points; it goes when the run ends or when the next step of it is skipped or passed. The
/// element found at the step's start is the one released at its end. A step that starts already done (skipped) shows and
/// locks nothing. An element of the game screen covered by another window is pointed at once the game
/// screen is back; a missing element, or one in a window that is closed, completes its step rather than stopping the
/// tutorial. With a free area the element is only shown: it takes no click, and the click that goes on presses nothing.
/// A window the player opens over the step's window (the settings, by the back key) stands above the pointer: the lift, the
/// tint, the sentence beside the element and a free area's mask step aside until the step's window is in front again, and
/// no tap counts meanwhile. The back key never closes the window the pointer stands in.
/// </summary>
public sealed class ClickOnUIElementSystem : SystemEcs, IExecutable
{
    private const float TintAlpha = 0.5f;
    private const int HighlightSortingOrder = 100;

    private readonly UIregistry registry;
    private readonly ITutorialTint tint;
    private readonly ITutorialWindows ui;
    private readonly GameEntity organization;
    private readonly EcoProjectService projects;
    private readonly TutorialSettings settings;
    private readonly ITutorialInput input;
    private readonly TutorialGroup activeSteps;
    private readonly TutorialCollector startedSteps;
    private readonly TutorialCollector completedSteps;
    private readonly TutorialCollector deactivatedSteps;
    private readonly Dictionary<TutorialEntity, Shown> shown = [];
    private readonly HashSet<GameObject> highlighted = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<TutorialEntity> waiting = [];
    private readonly List<GameObject> handedOver = [];
    private readonly Predicate<TutorialEntity> isShown;

    public ClickOnUIElementSystem(Contexts contexts, GameEntity organization, EcoProjectService projects, TutorialSettings settings, UIregistry? registry = null,
        ITutorialTint? tint = null, ITutorialWindows? windows = null, ITutorialInput? input = null, UIService? uiService = null, InputService? inputService = null,
        Camera? camera = null)
    {
        // Without an interface there is nothing registered to point at: every pointer step is passed.
        this.registry = registry ?? new UIregistry();
        this.tint = TutorialScreens.Tint(tint, uiService);
        ui = TutorialScreens.Windows(windows, uiService);
        this.organization = organization;
        this.projects = projects;
        this.settings = settings;
        this.input = TutorialScreens.Input(input, inputService, camera);
        activeSteps = contexts.Tutorial.GetGroup().With.Active.With.ClickOnUIElement;
        startedSteps = activeSteps.OnAdd;
        completedSteps = contexts.Tutorial.GetGroup().With.Completed.With.ClickOnUIElement.OnAdd;
        deactivatedSteps = activeSteps.OnRemove;
        // Made once: a step may wait under the game screen for many frames, and each frame asks this.
        isShown = shown.ContainsKey;
    }

    public void Execute()
    {
        completedSteps.Clear();

        foreach (var step in deactivatedSteps)
        {
            if (!shown.Remove(step, out var was))
                continue;
            if (was.Element is { } element)
            {
                // A pointer that stood aside gave its lift and tint up already; they come back so that they are given up
                // once, by the release below or by the step that takes them over.
                if (was.Aside && highlighted.Contains(element))
                {
                    element.GetComponent<HighlightLift>()?.Lift(HighlightSortingOrder, takesClicks: !step.ClickOnUIElement.freeClickArea);
                    tint.DisplayTint(true, TintAlpha);
                }
                if (HasToHandleVisability(step, 1))
                    Unhighlight(element);
                else
                    handedOver.Add(element);
            }
            if (was.HasOverlay)
                ui.HideOverlayElement();
            if (was.Reset.IsPending)
                was.Reset.Run();
        }
        deactivatedSteps.Clear();

        foreach (var step in startedSteps)
        {
            if (step.IsCompleted)
                continue;
            var component = step.ClickOnUIElement;
            var element = GetElement(component.key ?? "");
            if (element is not null && IsUnderRootWindow(element))
            {
                // The game screen is covered by a window the player opened; the pointer waits until it is back in front.
                waiting.Add(step);
                continue;
            }
            if (element is null || IsInClosedWindow(element))
            {
                Log.Warning("Tutorial step " + (step.HasName ? step.Name.Value : step.ID.ToString(System.Globalization.CultureInfo.InvariantCulture)) + " points at " + component.key + ", which is not on screen; the step is passed.");
                step.IsCompleted = true;
                continue;
            }
            Show(step, element);
        }
        startedSteps.Clear();

        // The next step shares the highlight only if it points now: one that starts done (a skip) or is passed leaves it to
        // no one, and it goes.
        foreach (var element in handedOver)
        {
            if (!IsPointedAt(element))
                Unhighlight(element);
        }
        handedOver.Clear();

        foreach (var (step, was) in shown)
        {
            StepAside(step, was);
            // The window that holds the pointer was closed under it (the back key, its own close button): a sub-step goes
            // back to its main step, which points again; a main step asked for no more than that.
            if (!step.IsActive || step.IsCompleted || was.Element is not { } element || !IsInClosedWindow(element) || IsUnderRootWindow(element))
                continue;
            if (step.IsNested)
            {
                if (!step.IsCancelRequested)
                    step.IsCancelRequested = true;
            }
            else
            {
                step.IsCompleted = true;
            }
        }

        if (waiting.Count == 0)
            return;
        waiting.RemoveWhere(step => !step.IsActive || step.IsCompleted);
        foreach (var step in waiting)
        {
            if (GetElement(step.ClickOnUIElement.key ?? "") is { } element && !IsInClosedWindow(element))
                Show(step, element);
        }
        waiting.RemoveWhere(isShown);
    }

    private void Show(TutorialEntity step, GameObject element)
    {
        var component = step.ClickOnUIElement;
        if (HasToHandleVisability(step, -1) || !highlighted.Contains(element))
            Highlight(element, takesClicks: !component.freeClickArea);
        var window = new StepWindow(ui);
        // The back key keeps to the step's lock as a click does: it closes nothing under the pointer.
        ui.HoldBackKey(element).AddTo(step.Disposables.Value!);
        var reset = HandleInteractivity(element, step, window);
        var hasOverlay = component.hasOverlay && component.overlay is not null;
        if (hasOverlay)
        {
            var holder = component.overlay!;
            ui.DisplayOverlayElement(parent => TutorialTemplate.Instantiate(holder, parent), element.Transform);
        }
        shown[step] = new Shown(element, hasOverlay, reset, window);
    }

    private bool IsPointedAt(GameObject element)
    {
        foreach (var was in shown.Values)
        {
            if (ReferenceEquals(was.Element, element))
                return true;
        }
        return false;
    }

    /// <summary>While a window stands over the step's own, the pointer and its mask make way; they come back with the window.</summary>
    private void StepAside(TutorialEntity step, Shown was)
    {
        var inFront = was.Window.Update();
        if (inFront != was.Aside || was.Element is not { } element || !step.IsActive)
            return;
        was.Aside = !inFront;
        if (highlighted.Contains(element))
        {
            var lift = element.GetComponent<HighlightLift>();
            if (inFront)
                lift?.Lift(HighlightSortingOrder, takesClicks: !step.ClickOnUIElement.freeClickArea);
            else
                lift?.Drop();
            tint.DisplayTint(inFront, TintAlpha);
        }
        if (was.HasOverlay)
        {
            if (inFront && step.ClickOnUIElement.overlay is { } holder)
                ui.DisplayOverlayElement(parent => TutorialTemplate.Instantiate(holder, parent), element.Transform);
            else
                ui.HideOverlayElement();
        }
        if (!was.Reset.IsPending)
            return;
        if (inFront)
            input.SetMaskAsNothing();
        else
            input.ResetMask();
    }

    /// <summary>The element a key names; dynamic keys name the project that answers the selected region's worst problem.</summary>
    public GameObject? GetElement(string key)
    {
        if (!key.Contains("Dynamic", StringComparison.Ordinal))
            return registry.Contains(key) ? registry.Get(key).Element : null;
        var region = organization.HasSelectionTarget ? organization.SelectionTarget.Value : null;
        var problem = region is { HasEcoProblems: true } ? region.EcoProblems.List?.OrderByDescending(p => p.HasIntensity ? p.Intensity.Value : 0f).FirstOrDefault() : null;
        var relevant = problem is null ? null : projects.GetRelative(problem);
        var resolved = key.Replace("Dynamic.", "", StringComparison.Ordinal) switch
        {
            "RelevantProject" => relevant is { HasTitle: true } ? relevant.Title.Value : null,
            "RelevantProjectsTab" => relevant is { HasSettings: true } && relevant.Settings.Value is EcoProjectSettings s ? "EcoProjects.Tabs." + s.Direction : null,
            "RelevantSocialProject" => region is { HasRegionName: true } ? "EcoProjects.Popularity (<RegionName>).Title".Replace("<RegionName>", region.RegionName.Value, StringComparison.Ordinal) : null,
            _ => null,
        };
        return resolved is not null && registry.Contains(resolved) ? registry.Get(resolved).Element : null;
    }

    /// <summary>
    /// Whether this step shows or hides the highlight itself: not when its neighbour on that side (the step before, at its
    /// start; the step after, at its end) points at the same key and so shares it.
    /// </summary>
    public static bool HasToHandleVisability(TutorialEntity step, int direction)
    {
        var neighbour = direction == 1
            ? step.HasNext ? step.Next.Value : null
            : step.HasPrevious ? step.Previous.Value : null;
        return neighbour is not { HasClickOnUIElement: true } other
            || !string.Equals(other.ClickOnUIElement.key, step.ClickOnUIElement.key, StringComparison.Ordinal);
    }

    private void Highlight(GameObject element, bool takesClicks)
    {
        SetActiveInHierarchy(element);
        var lift = element.GetComponent<HighlightLift>() ?? element.AddComponent<HighlightLift>();
        lift.Lift(HighlightSortingOrder, takesClicks);
        highlighted.Add(element);
        tint.DisplayTint(true, TintAlpha);
    }

    private void Unhighlight(GameObject element)
    {
        if (!highlighted.Remove(element))
            return;
        element.GetComponent<HighlightLift>()?.Drop();
        tint.DisplayTint(false, TintAlpha);
    }

    private MaskReset HandleInteractivity(GameObject element, TutorialEntity step, StepWindow window)
    {
        var disposables = step.Disposables.Value!;
        var delay = TimeSpan.FromMilliseconds(settings.ClickDelayMilliseconds);
        input.SetMaskAsNothing();
        var reset = new MaskReset(input);

        if (step.ClickOnUIElement.freeClickArea)
        {
            // The element is shown, not pressed: input stays off until the click that goes on, so that click opens nothing.
            input.Click.SkipUntil(Observable.Timer(delay)).Where(_ => window.InFront).Take(1).Subscribe(_ => Complete(step)).AddTo(disposables);
            return reset;
        }

        Observable.Timer(delay).Subscribe(_ => reset.Run()).AddTo(disposables);

        if (!TakesPointer(element.Transform))
        {
            // Nothing in the element can be hit, so no click would ever reach it: the step waits for its goal or a skip.
            Log.Exception(new InvalidOperationException("No UI beaviour was found on " + element.Name + "."));
            return reset;
        }

        // The click on the element is what counts, also on a button that does nothing now (a project bought by hand meanwhile):
        // the step asked for the click, not for what the button does. A button pressed another way counts as well.
        var relay = element.AddComponent<ClickRelay>();
        Disposable.Create(() => GameObject.Destroy(relay)).AddTo(disposables);
        relay.Clicks.Subscribe(_ => Complete(step)).AddTo(disposables);
        element.GetComponent<Button>()?.OnClick.Subscribe(_ => Complete(step)).AddTo(disposables);
        return reset;
    }

    /// <summary>Whether the pointer can hit the element: it, or something inside it, is a control or a picture that takes hits.</summary>
    private static bool TakesPointer(Transform transform)
    {
        if (transform.GameObject.GetComponent<Selectable>() is not null || transform.GameObject.GetComponent<Graphic>() is { RaycastTarget: true })
            return true;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (TakesPointer(transform.GetChild(i)))
                return true;
        }
        return false;
    }

    private static void Complete(TutorialEntity step)
    {
        if (step.IsActive && !step.IsCompleted)
            step.IsCompleted = true;
    }

    /// <summary>
    /// The element belongs to a window that is not shown, as when a continued session starts again at a step inside a window:
    /// pointing there would show half a window that the window manager does not know.
    /// </summary>
    private static bool IsInClosedWindow(GameObject element) =>
        element.GetComponentInParent<WindowPresenter>() is { } window && !window.GameObject.ActiveInHierarchy;

    /// <summary>The element is on the game screen's root window, hidden now under a window the player will close.</summary>
    private static bool IsUnderRootWindow(GameObject element) =>
        element.GetComponentInParent<WindowPresenter>() is { IsRootWindow: true } window && !window.GameObject.ActiveInHierarchy;

    private static void SetActiveInHierarchy(GameObject element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
                t.GameObject.SetActive(true);
        }
    }

    private sealed record Shown(GameObject? Element, bool HasOverlay, MaskReset Reset, StepWindow Window)
    {
        /// <summary>A window the player opened stands over the step's window; the pointer has made way.</summary>
        public bool Aside { get; set; }
    }

    /// <summary>
    /// Gives input back once: when the click delay has passed, or at the latest when the step ends, so a step that ends early
    /// (a quick click, a skip) never leaves the game deaf.
    /// </summary>
    private sealed class MaskReset(ITutorialInput input)
    {
        public bool IsPending { get; private set; } = true;

        public void Run()
        {
            if (!IsPending)
                return;
            IsPending = false;
            input.ResetMask();
        }
    }
}
