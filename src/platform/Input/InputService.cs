using R3;
using Verdance.Engine;
using Verdance.Engine.UI;
using Verdance.Toolkit;

namespace Verdance.Platform.Input;

/// <summary>
/// Turns the release of the primary pointer over the game into a world click, which an interface element can block, and
/// switches pointer hits off for world objects and the interface while an animation or a tutorial step needs it.
/// </summary>
public sealed class InputService : IDisposable
{
    private readonly Canvas canvas;
    private readonly int cachedEventMask;
    private readonly Camera? camera;
    private readonly List<PhysicsRaycaster> physicsRaycasters = [];
    private readonly GraphicRaycaster? canvasGraphicRaycaster;
    private readonly IDisposable disposables;

    public InputService(Canvas canvas, Camera? camera)
    {
        this.canvas = canvas;
        this.camera = camera;
        camera?.GameObject.GetComponents(physicsRaycasters);
        canvasGraphicRaycaster = canvas.GameObject.GetComponent<GraphicRaycaster>();
        // The mask the scene was made with, kept once for the service's life: any number of blocks end with one reset.
        cachedEventMask = physicsRaycasters.Count > 0 ? physicsRaycasters[0].EventMask : Physics.AllLayers;
        var input = Runtime.Current.Input;
        disposables = Observable.EveryUpdate().Subscribe(_ =>
        {
            if (PrimaryReleased(input) && !IsInputBlocked.Value)
                Click.Value.OnNext(Unit.Default);
        });
    }

    public StreamSignal<Unit> Click { get; } = new();

    public ReactiveProperty<bool> IsInputBlocked { get; } = new(false);

    public Canvas Canvas => canvas;

    public void SetMaskAsNothing()
    {
        SetMask(0);
        if (canvasGraphicRaycaster is not null)
            canvasGraphicRaycaster.Enabled = false;
    }

    public void SetMask(int mask)
    {
        Log.Info($"Set Mask {mask}");
        foreach (var raycaster in physicsRaycasters)
            raycaster.EventMask = mask;
    }

    public void ResetMask()
    {
        Log.Info("Rest Mask");
        foreach (var raycaster in physicsRaycasters)
            raycaster.EventMask = cachedEventMask;
        if (canvasGraphicRaycaster is not null)
            canvasGraphicRaycaster.Enabled = true;
    }

    public void Dispose() => disposables.Dispose();

    private static bool PrimaryReleased(InputState input)
    {
        if (input.GetMouseButtonUp(MouseButton.Left))
            return true;
        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Ended)
                return true;
        }
        return false;
    }
}
