/*
 * Resolves each screen interface in the same order: a bound implementation wins, then an adapter
 * over the scene's service, then a do-nothing singleton, so callers never get null. Window, input
 * and region adapters are built anew on each call, while the tint and goal adapters are cached per
 * UIService. Goals takes its tint from Tint with nothing bound, so its pointer uses the cached
 * tint of the same interface.
 */
using System.Runtime.CompilerServices;
using Verdance.Engine;
using Verdance.Platform.Input;
using Verdance.UI.Framework;
using Verdance.UI.Services;
using Verdance.View.World;

namespace Verdance.GuidedPlay.Tutorial.Screens;

/// <summary>
/// The tutorial's screens as the scene offers them: a binding of the interface when there is one, or else the game's own
/// window manager, input service, region views and the game screen's goal dashboard behind the tutorial's adapters, with one
/// tint and one goal pointer per interface. Without a window manager the tutorial waits, since it starts with the first window.
/// </summary>
public static class TutorialScreens
{
    /// <summary>
    /// Static, but its keys are held weakly: an entry goes with its UIService, even if the stored
    /// screen refers back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<UIService, GoalDashboardScreen> GoalDashboards = [];
    private static readonly ConditionalWeakTable<UIService, TintUIServiceTutorialTint> Tints = [];

    public static ITutorialWindows Windows(ITutorialWindows? bound, UIService? ui) =>
        bound ?? (ui is null ? NoWindows.Instance : new UIServiceTutorialWindows(ui));

    public static ITutorialInput Input(ITutorialInput? bound, InputService? input, Camera? camera) =>
        bound ?? (input is null ? NoInput.Instance : new InputServiceTutorialInput(input, camera));

    /// <summary>
    /// The factory runs only when the table has no entry for ui; later calls return the same tint.
    /// </summary>
    public static ITutorialTint Tint(ITutorialTint? bound, UIService? ui) =>
        bound ?? (ui is null ? NoTint.Instance : Tints.GetValue(ui, u => new TintUIServiceTutorialTint(TintUIService.Of(u))));

    public static ITutorialGoalScreen Goals(ITutorialGoalScreen? bound, UIService? ui) =>
        bound ?? (ui is null ? NoGoals.Instance : GoalDashboards.GetValue(ui, u => new GoalDashboardScreen(u, Tint(null, u))));

    public static IRegionHighlighter Regions(IRegionHighlighter? bound, RegionViewService? regions) =>
        bound ?? (regions is null ? NoRegions.Instance : new RegionViewHighlighter(regions));

    /// <summary>
    /// With GroundWindow null, a StepWindow over this never reports InFront, so no tap counts.
    /// </summary>
    private sealed class NoWindows : ITutorialWindows
    {
        public static readonly NoWindows Instance = new();

        public bool IsRootWindowInFront => false;

        public object? FrontWindow => null;

        public object? GroundWindow => null;

        public bool IsOpen(object window) => false;

        /// <summary>
        /// An empty disposable lets a caller end the hold as usual, without a null check.
        /// </summary>
        public IDisposable HoldBackKey(GameObject element) => R3.Disposable.Empty;

        public void DisplayOverlay(Func<Transform, GameObject> template)
        {
        }

        public void HideOverlay()
        {
        }

        public void DisplayOverlayElement(Func<Transform, GameObject> template, Transform parent)
        {
        }

        public void HideOverlayElement()
        {
        }

        public void SetUIIntaractivity(bool value)
        {
        }
    }

    private sealed class NoInput : ITutorialInput
    {
        public static readonly NoInput Instance = new();

        /// <summary>
        /// Never emits nothing and does not complete, so a step waiting for a click keeps waiting;
        /// an empty stream would end its subscription at once.
        /// </summary>
        public R3.Observable<R3.Unit> Click => R3.Observable.Never<R3.Unit>();

        /// <summary>
        /// Reads back what was last written, starting from all layers; SetMaskAsNothing and
        /// ResetMask leave it unchanged.
        /// </summary>
        public int WorldMask { get; set; } = Physics.AllLayers;

        public int SceneWorldMask => Physics.AllLayers;

        public void SetMaskAsNothing()
        {
        }

        public void ResetMask()
        {
        }
    }

    private sealed class NoTint : ITutorialTint
    {
        public static readonly NoTint Instance = new();

        public void DisplayTint(bool value, float alpha)
        {
        }
    }

    private sealed class NoGoals : ITutorialGoalScreen
    {
        public static readonly NoGoals Instance = new();

        public void ShowGoal(Model.Goals.GoalObject goal, bool isInteractable)
        {
        }

        public void SetNestingInteractable(bool value)
        {
        }
    }

    private sealed class NoRegions : IRegionHighlighter
    {
        public static readonly NoRegions Instance = new();

        public void HighlightRegion(GameEntity region, bool value)
        {
        }
    }
}
