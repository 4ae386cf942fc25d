using R3;
using Verdance.Engine;

namespace Verdance.GuidedPlay.Tutorial.Interface;

/// <summary>Reports pointer clicks on an element that has no button of its own.</summary>
public sealed class ClickRelay : Behaviour, IPointerClickHandler
{
    private readonly Subject<Unit> clicks = new();

    public Observable<Unit> Clicks => clicks;

    public void OnPointerClick(PointerEventData eventData) => clicks.OnNext(Unit.Default);
}
