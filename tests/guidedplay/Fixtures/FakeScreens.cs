using R3;
using Verdance.Engine;
using Verdance.GuidedPlay.Tutorial.Screens;
using Verdance.Model.Goals;

namespace Verdance.GuidedPlay.Tests.Fixtures;

/// <summary>The tutorial's screens as plain state a test can read: overlays, masks, tint and goals.</summary>
public sealed class FakeScreens : ITutorialWindows, ITutorialInput, ITutorialTint, ITutorialGoalScreen
{
    public const int SceneMask = 0b1011;

    private readonly Subject<Unit> clicks = new();

    /// <summary>The game's own screen, in front unless a test opens another window over it.</summary>
    public static readonly object GameScreen = "game screen";

    public bool IsRootWindowInFront => ReferenceEquals(FrontWindow, GameScreen);

    public object? FrontWindow { get; set; } = GameScreen;

    /// <summary>Every window a test opens is a pop-up over the game screen.</summary>
    public object? GroundWindow => GameScreen;

    public bool IsOpen(object window) => ReferenceEquals(window, GameScreen) || ReferenceEquals(window, FrontWindow);

    public int Overlays { get; private set; }

    public bool UIInteractive { get; private set; } = true;

    public bool Masked { get; private set; }

    public int Tints { get; private set; }

    public List<GoalObject> Goals { get; } = [];

    public Observable<Unit> Click => clicks;

    public int WorldMask { get; set; } = SceneMask;

    public int SceneWorldMask => SceneMask;

    public void ClickAnywhere() => clicks.OnNext(Unit.Default);

    public IDisposable HoldBackKey(GameObject element) => Disposable.Empty;

    public void DisplayOverlay(Func<Transform, GameObject> template) => Overlays = 1;

    public void HideOverlay() => Overlays = 0;

    /// <summary>Whether the sentence beside a pointed element shows.</summary>
    public bool OverlayElement { get; private set; }

    public void DisplayOverlayElement(Func<Transform, GameObject> template, Transform parent) => OverlayElement = true;

    public void HideOverlayElement() => OverlayElement = false;

    public void SetUIIntaractivity(bool value) => UIInteractive = value;

    // As the game's input service: the click mask and the interface lock share the interface's raycaster.
    public void SetMaskAsNothing()
    {
        Masked = true;
        UIInteractive = false;
        WorldMask = 0;
    }

    public void ResetMask()
    {
        Masked = false;
        UIInteractive = true;
        WorldMask = SceneMask;
    }

    public void DisplayTint(bool value, float alpha) => Tints += value ? 1 : -1;

    public void ShowGoal(GoalObject goal, bool isInteractable) => Goals.Add(goal);

    public void SetNestingInteractable(bool value)
    {
    }
}
