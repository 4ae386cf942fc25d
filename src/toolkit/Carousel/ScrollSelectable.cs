using R3;
using Verdance.Engine;
using Verdance.Engine.Tweens;
using Verdance.Engine.UI;

namespace Verdance.Toolkit;

/// <summary>
/// A horizontal carousel over the <see cref="ScrollRect"/> on the same object. Its elements are the direct children of the
/// scroll view's content, in sibling order, each in an equal slot; the content carries half a view of margin at either end,
/// so that element i sits in the middle of the view at the normalised position (i + ½) / n. A fling is caught as it slows
/// and snapped to the nearest element, a pull past either end springs back to the first or last one, and a tapped element
/// is brought to the middle. The element in the middle is reported through <see cref="OnItemSelect"/> and
/// <see cref="OnItemDeselect"/>.
/// </summary>
public sealed class ScrollSelectable : Behaviour, IClickReciever, IDisposable, IPointerDownHandler, IPointerUpHandler, IEndDragHandler
{
    /// <summary>Handed to each element's <see cref="StickyElement"/>: how much smaller it gets per world unit from the middle.</summary>
    public float scaleFactor;

    /// <summary>Called with the index of the element that came to the middle.</summary>
    public Action<int>? OnItemSelect;

    /// <summary>Called with the index of the element that left the middle, after <see cref="OnItemSelect"/>.</summary>
    public Action<int>? OnItemDeselect;

    private CompositeDisposable disposables = new();
    private ScrollRect? scroll;
    private int _currentElement;
    private bool initialElementWasSelected;
    private bool isInitialized;
    private Tween? stickTween;
    private Func<float>? readPosition;
    private Action<float>? writePosition;

    /// <summary>The horizontal speed, in canvas units a second, below which a fling is slow enough to be caught.</summary>
    public float VelocityThreshold { get; set; }

    public Ease StickEase { get; set; }

    /// <summary>Seconds every snap takes, in real time.</summary>
    public float StickDuration { get; set; }

    public int PreviousElement { get; private set; }

    /// <summary>Held from the press on the carousel until the drag that followed it ends.</summary>
    public ReactiveProperty<bool> IsDragging { get; } = new(false);

    /// <summary>Whether the carousel moves slower than <see cref="VelocityThreshold"/>; made by <see cref="Initialize"/>.</summary>
    public ReadOnlyReactiveProperty<bool>? IsSlowEnough { get; private set; }

    public int CurrentElement
    {
        get => _currentElement;
        set
        {
            if (_currentElement == value)
                return;
            PreviousElement = _currentElement;
            _currentElement = value;
            OnItemSelect?.Invoke(value);
            OnItemDeselect?.Invoke(PreviousElement);
        }
    }

    public ScrollRect Scroll => scroll ??= GameObject.GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"The carousel on \"{GameObject.Name}\" needs a scroll view on the same object.");

    private int Count => Scroll.Content?.ChildCount ?? 0;

    private float Position
    {
        get => Scroll.HorizontalNormalizedPosition;
        set => Scroll.HorizontalNormalizedPosition = value;
    }

    /// <summary>Half an element's slot, as a share of the scroll range.</summary>
    public float halfElement => HalfElement(Count);

    /// <summary>The scroll position held between the middles of the first and the last element.</summary>
    public float ClampedNormalizedPosition => Clamped(Position, Count);

    public float GetPositionByElementID(int id) => PositionOf(id, Count);

    public float ClosestElementPos(float pos) => ClosestPosition(pos, Count);

    public int GetClosestElement() => ClosestElement(Position, Count);

    public ScrollSelectable Initialize()
    {
        isInitialized = true;
        IsSlowEnough = Observable.EveryValueChanged(this, static c => MathF.Abs(c.Scroll.Velocity.X) < c.VelocityThreshold)
            .ToReadOnlyReactiveProperty();
        disposables.Add(IsSlowEnough);

        // A fling is caught as it slows down.
        disposables.Add(IsSlowEnough.Subscribe(this, static (slow, c) =>
        {
            if (slow && c.Scroll.Velocity.X != 0 && !c.IsDragging.Value)
                c.StickToClosestElement();
        }));
        disposables.Add(Observable.EveryValueChanged(this, static c => c.Position).Subscribe(this, static (p, c) =>
        {
            if ((p < 0f || p > 1f) && !c.IsDragging.Value)
                c.StickToBoundary();
        }));
        disposables.Add(Observable.EveryUpdate()
            .Where(this, static (_, c) => c.GameObject.ActiveInHierarchy)
            .Select(this, static (_, c) => c.GetClosestElement())
            .DistinctUntilChanged()
            .Subscribe(this, static (id, c) => c.CurrentElement = id));

        if (Scroll.Content is { } content)
        {
            var children = content.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var element = children[i].GameObject.GetComponent<StickyElement>() ?? children[i].GameObject.AddComponent<StickyElement>();
                element.Initialize(scaleFactor, this);
            }
        }

        return this;
    }

    /// <summary>
    /// Brings element <paramref name="id"/> to the middle: at once, or rolling there when <paramref name="roll"/>. The first
    /// selection sets the carousel's starting element and reports only its selection.
    /// </summary>
    public ScrollSelectable SelectElement(int id, bool roll)
    {
        if (!roll)
            Position = GetPositionByElementID(id);
        StickToElement(id);
        if (initialElementWasSelected)
            CurrentElement = id;
        else
            ChooseInitialElement(id);
        return this;
    }

    public void Recieve(int elementID) => StickToElement(elementID);

    public void Dispose()
    {
        stickTween?.Kill();
        stickTween = null;
        disposables.Dispose();
        disposables = new CompositeDisposable();
        initialElementWasSelected = false;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        IsDragging.Value = true;
        StopStick();
        Scroll.OnPointerDown(eventData);
    }

    // A press that never became a drag ends here rather than with a drag's end; the carousel then settles on the nearest
    // element instead of resting between two where the press stopped it.
    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Dragging || !IsDragging.Value)
            return;
        IsDragging.Value = false;
        if (isInitialized)
            StickToClosestElement();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!isInitialized)
            return;
        IsDragging.Value = false;
        if (IsSlowEnough?.CurrentValue == true)
            StickToClosestElement();
    }

    public void StickToClosestElement() => Stick(ClosestElementPos(ClampedNormalizedPosition));

    public void StickToBoundary() => Stick(ClampedNormalizedPosition);

    public void StickToElement(int id) => Stick(GetPositionByElementID(id));

    protected override void OnDestroy()
    {
        Dispose();
        IsDragging.Dispose();
    }

    internal static float HalfElement(int count) => 1f / (2f * count);

    internal static float PositionOf(int id, int count) => (float)id / count + HalfElement(count);

    internal static float Clamped(float position, int count) =>
        count == 0 ? position : Math.Clamp(position, HalfElement(count), 1f - HalfElement(count));

    internal static float ClosestPosition(float position, int count) => HalfElement(count) + MathF.Floor(count * position) / count;

    internal static int ClosestElement(float position, int count) => (int)MathF.Floor(Clamped(position, count) * count);

    private void ChooseInitialElement(int id)
    {
        if (initialElementWasSelected)
        {
            Log.Error("Something wrong, initial element was already specified");
            return;
        }

        PreviousElement = id;
        _currentElement = id;
        OnItemSelect?.Invoke(id);
        initialElementWasSelected = true;
    }

    private void StopStick()
    {
        stickTween?.Kill();
        stickTween = null;
    }

    private void Stick(float target)
    {
        StopStick();
        if (Count == 0)
            return;
        readPosition ??= () => Position;
        writePosition ??= value => Position = value;
        stickTween = GameObject.Runtime.Tweens.To(readPosition, writePosition, target, StickDuration)
            .SetEase(StickEase)
            .SetIgnoreTimeScale()
            .SetTarget(this);
    }
}
