using R3;

namespace Verdance.Engine.UI;

/// <summary>A control that does something when clicked. Game code subscribes to <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private readonly Subject<Unit> clicks = new();

    /// <summary>A click while the button is interactable; completes when the button is destroyed.</summary>
    public Observable<Unit> OnClick => clicks;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
            Press();
    }

    /// <summary>Clicks the button from code, as the pointer would; nothing happens while it is not interactable.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable)
            clicks.OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        clicks.OnCompleted();
        clicks.Dispose();
    }
}
