using System.Numerics;
using R3;
using Verdance.Engine;

namespace Verdance.Toolkit;

/// <summary>
/// One element of a carousel: it shrinks with its distance from the middle of the carousel's view, and a tap on it asks the
/// carousel to bring it to the middle.
/// </summary>
public sealed class StickyElement : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Transform? tr;

    /// <summary>The middle the element is measured from: the parent of its parent, the view when it sits in the content.</summary>
    private Transform? centerTr;

    /// <summary>How much smaller the element gets per world unit from the middle.</summary>
    private float scaleFactor;

    private IClickReciever? reciever;

    private IDisposable? following;

    /// <summary>The element's distance from the middle, in world units.</summary>
    public float scale => tr is null || centerTr is null ? 0f : Vector3.Distance(centerTr.Position, tr.Position);

    public void Initialize(float scaleFactor, IClickReciever reciever)
    {
        this.scaleFactor = scaleFactor;
        this.reciever = reciever;
    }

    // A press on an element is still a press on the carousel: it stops the carousel's motion as a press beside the elements would.
    public void OnPointerDown(PointerEventData eventData) => (reciever as IPointerDownHandler)?.OnPointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => (reciever as IPointerUpHandler)?.OnPointerUp(eventData);

    public void OnPointerClick(PointerEventData eventData) => reciever?.Recieve(Transform.SiblingIndex);

    protected override void Start()
    {
        tr = Transform;
        centerTr = Transform.Parent?.Parent;
        following = Observable.EveryValueChanged(tr, static t => t.Position.X).Subscribe(this, static (_, element) =>
        {
            var size = 1f - element.scale * element.scaleFactor;
            element.tr!.LocalScale = new Vector3(size);
        });
    }

    protected override void OnDestroy() => following?.Dispose();
}
