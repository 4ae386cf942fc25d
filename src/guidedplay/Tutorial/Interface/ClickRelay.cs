using R3;
using Verdance.Engine;

namespace Verdance.GuidedPlay.Tutorial.Interface;

/// <summary>Reports the pointer's clicks on an element, whatever the element does with them (a button that is off does nothing).</summary>
public sealed class ClickRelay : Behaviour, IPointerClickHandler
{
    private readonly Subject<Unit> clicks = new();

    public Observable<Unit> Clicks => clicks;

    public void OnPointerClick(PointerEventData eventData) => clicks.OnNext(Unit.Default);
}
