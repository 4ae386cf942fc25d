using Verdance.Engine;

namespace Verdance.Platform.Input;

/// <summary>
/// On an interface element: a press on a blocking element stops world clicks until an element without the block is clicked,
/// or the blocking element goes away (its window closes), either of which lifts it one frame later, so the release that
/// lifted it is not taken for a click on the world.
/// </summary>
public sealed class InputBlockEmitter : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool _isBlock;

    private InputService? inputService;
    private bool holdsBlock;

    public void Initialize(InputService service) => inputService = service;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_isBlock || inputService is null)
            return;
        inputService.IsInputBlocked.Value = true;
        holdsBlock = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_isBlock || inputService is null)
            return;
        var service = inputService;
        Runtime.Current.Timers.AfterFrames(1, () =>
        {
            if (!IsDestroyed)
                service.IsInputBlocked.Value = false;
        });
    }

    // The window that set the block can no longer be clicked to lift it; a press on it again (reopened) sets it anew.
    protected override void OnDisable()
    {
        if (!holdsBlock || inputService is null)
            return;
        holdsBlock = false;
        var service = inputService;
        Runtime.Current.Timers.AfterFrames(1, () =>
        {
            if (!holdsBlock)
                service.IsInputBlocked.Value = false;
        });
    }

    protected override void OnDestroy()
    {
        if (holdsBlock && inputService is not null)
            inputService.IsInputBlocked.Value = false;
        holdsBlock = false;
    }
}
