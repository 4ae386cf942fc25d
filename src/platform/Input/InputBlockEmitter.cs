using Verdance.Engine;

namespace Verdance.Platform.Input;

/// <summary>
/// On an interface element: a press on a blocking element stops world clicks until an element without the block is clicked,
/// which lifts it one frame later.
/// </summary>
public sealed class InputBlockEmitter : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool _isBlock;

    private InputService? inputService;

    public void Initialize(InputService service) => inputService = service;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_isBlock && inputService is not null)
            inputService.IsInputBlocked.Value = true;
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
}
