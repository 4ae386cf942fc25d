/*
 * Keeps one PointerEventData per pointer and routes each input event through Handle to Move,
 * Press, Release or Scroll. These cast at the event's position and call the nearest live handler
 * at or above the object hit; all but Scroll also update the hover. Press records the press and
 * drag targets that later moves and the release act on, and ResetPress forgets them. The mouse is
 * pointer -1 and a touch uses its touch id. The hit and handler lists are shared by all calls, so
 * an instance belongs to one thread.
 */
using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// Turns pointer events into calls on the handlers under the pointer: enter and exit, down, up, click, drag and scroll. Each
/// event is handled as it arrived, so a press and release within one frame still click.
/// </summary>
public sealed class EventSystem
{
    private readonly List<IRaycaster> raycasters = new();
    private readonly List<RaycastResult> hits = new(32);
    private readonly List<Component> handlerScratch = new(8);
    /// <summary>
    /// Entries are made on a pointer's first event. A touch's entry is dropped when the finger
    /// lifts, while the mouse's stays.
    /// </summary>
    private readonly Dictionary<long, PointerEventData> pointers = new();
    private readonly GameTime time;
    /// <summary>
    /// A copy of raycasters, highest priority first, rebuilt by the next cast once raycastersDirty
    /// is set.
    /// </summary>
    private readonly List<IRaycaster> sorted = new();
    private bool raycastersDirty;
    private double lastClickTime = double.NegativeInfinity;
    private GameObject? lastClickObject;

    internal EventSystem(GameTime time) => this.time = time;

    /// <summary>How far, in pixels, a pressed pointer moves before it drags rather than clicks.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds between two clicks that make a double click.</summary>
    public double DoubleClickTime { get; set; } = 0.3;

    /// <summary>While false, pointers reach no handler (the game's input block and loading screens use it).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Adding a ray caster twice has no further effect, so a single remove is enough to take it
    /// out.
    /// </summary>
    public void AddRaycaster(IRaycaster raycaster)
    {
        if (!raycasters.Contains(raycaster))
        {
            raycasters.Add(raycaster);
            raycastersDirty = true;
        }
    }

    public void RemoveRaycaster(IRaycaster raycaster)
    {
        if (raycasters.Remove(raycaster))
            raycastersDirty = true;
    }

    /// <summary>Call after a ray caster's <see cref="IRaycaster.Priority"/> changed.</summary>
    public void RaycastersChanged() => raycastersDirty = true;

    /// <summary>Whether the mouse or finger is over something a canvas drew (any ray caster of priority zero or more).</summary>
    public bool IsPointerOverInterface(long pointerId = -1) =>
        pointers.TryGetValue(pointerId, out var data) && data.CurrentRaycast is { IsValid: true, Module: { Priority: >= 0 } };

    /// <summary>Everything under a screen point, best first.</summary>
    public void RaycastAll(Vector2 position, List<RaycastResult> results)
    {
        results.Clear();
        if (raycastersDirty)
        {
            sorted.Clear();
            sorted.AddRange(raycasters);
            sorted.Sort(static (a, b) => b.Priority.CompareTo(a.Priority));
            raycastersDirty = false;
        }

        // Casters append in descending priority, which is why Cast can take the first hit as the
        // best. Those of equal priority come in no promised order, because List.Sort is not
        // stable.
        foreach (var raycaster in sorted)
        {
            if (raycaster.IsRaycasting)
                raycaster.Raycast(position, results);
        }
    }

    public PointerEventData? GetPointer(long pointerId) => pointers.GetValueOrDefault(pointerId);

    internal void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                Move(Pointer(-1), e.Position);
                break;
            case InputEventKind.PointerDown:
                Press(Pointer(-1), e.Position, e.Button);
                break;
            case InputEventKind.PointerUp:
                Release(Pointer(-1), e.Position, e.Button);
                break;
            case InputEventKind.TouchDown:
                Press(Pointer(e.TouchId), e.Position, MouseButton.Left);
                break;
            case InputEventKind.TouchMove:
                Move(Pointer(e.TouchId), e.Position);
                break;
            case InputEventKind.TouchUp:
                // The order matters: the release needs the press state, then the exits go out
                // because a lifted finger hovers over nothing, and only then is the entry removed,
                // so handlers can still find it through GetPointer.
                var touch = Pointer(e.TouchId);
                Release(touch, e.Position, MouseButton.Left);
                SetHover(touch, null);
                pointers.Remove(e.TouchId);
                break;
            case InputEventKind.Wheel:
                Scroll(Pointer(-1), e.Position, e.Delta);
                break;
            case InputEventKind.FocusLost:
                // The matching release may never arrive once focus is gone, so each press ends
                // here, without a click.
                foreach (var pointer in pointers.Values)
                    CancelPress(pointer);
                break;
        }
    }

    private PointerEventData Pointer(long id)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            data = new PointerEventData { PointerId = id };
            pointers[id] = data;
        }

        return data;
    }

    private RaycastResult Cast(Vector2 position)
    {
        // The empty result has no object, so the first move after Enabled turns false sends exits
        // to whatever was hovered.
        if (!Enabled)
            return default;
        RaycastAll(position, hits);
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>
    /// Hover follows the pointer whether or not it is pressed; the drag part runs only for a press
    /// that found a drag handler.
    /// </summary>
    private void Move(PointerEventData data, Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentRaycast = Cast(position);
        SetHover(data, data.CurrentRaycast.GameObject);
        if (!data.IsPressed || data.PointerDrag is null)
            return;
        // Distance is measured from the press point, not the last position, so slow movement adds
        // up. With the default threshold of 10, a press at (100, 100) starts dragging at (106,
        // 108), and that same move also sends the first OnDrag.
        if (!data.Dragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
        }

        if (data.Dragging && data.PointerDrag is not null)
            Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Press(PointerEventData data, Vector2 position, MouseButton button)
    {
        // A pointer holds one press at a time. Pressing a second button first ends the earlier
        // press with an up and, if dragging, an end-drag, but no click.
        if (data.IsPressed)
            CancelPress(data);
        data.Delta = position - data.Position;
        data.Position = position;
        data.Button = button;
        data.Used = false;
        data.CurrentRaycast = Cast(position);
        SetHover(data, data.CurrentRaycast.GameObject);
        data.PressPosition = position;
        data.PressRaycast = data.CurrentRaycast;
        data.IsPressed = true;
        data.Dragging = false;
        var hit = data.CurrentRaycast.GameObject;
        var pressed = Execute<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d));
        // An object with only a click handler still becomes the press target, so it can be matched
        // on release.
        data.PointerPress = pressed ?? FindHandler<IPointerClickHandler>(hit);
        data.PointerDrag = FindHandler<IDragHandler>(hit);
    }

    private void Release(PointerEventData data, Vector2 position, MouseButton button)
    {
        // Only the button of the current press releases it. If right was pressed while left was
        // held, left's later release is ignored here, as its press was already cancelled.
        if (!data.IsPressed || data.Button != button)
            return;
        data.Delta = position - data.Position;
        data.Position = position;
        data.CurrentRaycast = Cast(position);
        var press = data.PointerPress;
        if (press is not null)
            Execute<IPointerUpHandler>(press, data, static (h, d) => h.OnPointerUp(d));

        var clickTarget = FindHandler<IPointerClickHandler>(data.CurrentRaycast.GameObject);
        // A click needs the release to land on the same click handler as the press. The second
        // comparison covers a press taken by a child with only a down handler inside a clickable
        // parent: the press target is the child, and the search upwards from it finds the parent.
        // A press that became a drag never clicks.
        if (!data.Dragging && clickTarget is not null && (ReferenceEquals(clickTarget, press) || ReferenceEquals(clickTarget, FindHandler<IPointerClickHandler>(press))))
        {
            var now = time.UnscaledTime;
            // With the default 0.3 seconds, mouse clicks on one object at 1.0 and 1.2 count 1 and
            // 2; a third at 1.6 comes 0.4 later and counts 1 again.
            data.ClickCount = ReferenceEquals(lastClickObject, clickTarget) && now - lastClickTime <= DoubleClickTime ? data.ClickCount + 1 : 1;
            lastClickTime = now;
            lastClickObject = clickTarget;
            Execute<IPointerClickHandler>(clickTarget, data, static (h, d) => h.OnPointerClick(d));
        }

        if (data.Dragging && data.PointerDrag is not null)
            Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        // Cleared only after the up, click and end-drag calls, so their handlers can still read
        // the press and drag targets.
        ResetPress(data);
        SetHover(data, data.CurrentRaycast.GameObject);
    }

    /// <summary>
    /// Ends a press that gets no proper release: the up and end-drag handlers are still called, so
    /// they can undo what the press began. Does nothing when the pointer is not pressed.
    /// </summary>
    private void CancelPress(PointerEventData data)
    {
        if (!data.IsPressed)
            return;
        if (data.PointerPress is not null)
            Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
        if (data.Dragging && data.PointerDrag is not null)
            Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));
        ResetPress(data);
    }

    private static void ResetPress(PointerEventData data)
    {
        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    private void Scroll(PointerEventData data, Vector2 position, Vector2 steps)
    {
        data.Position = position;
        data.ScrollDelta = steps;
        data.CurrentRaycast = Cast(position);
        Execute<IScrollHandler>(data.CurrentRaycast.GameObject, data, static (h, d) => h.OnScroll(d));
        // The delta is non-zero only during the scroll call, so handlers of later events do not
        // see old steps.
        data.ScrollDelta = Vector2.Zero;
    }

    /// <summary>Enter and exit follow the hovered object and its ancestors, as a nested set.</summary>
    private void SetHover(PointerEventData data, GameObject? target)
    {
        var old = data.PointerEnter;
        if (ReferenceEquals(old, target))
            return;
        // Objects at or above the common ancestor stay hovered and hear nothing. Moving from child
        // A to child B of one panel exits A and enters B, but leaves the panel alone. Without a
        // common ancestor both walks run to the root.
        var common = CommonAncestor(old, target);
        for (var t = old?.Transform; t is not null && !ReferenceEquals(t.GameObject, common); t = t.Parent)
            ExecuteOn<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        // Changed between the two walks, so exit handlers still see the old object and enter
        // handlers see the new one.
        data.PointerEnter = target;
        for (var t = target?.Transform; t is not null && !ReferenceEquals(t.GameObject, common); t = t.Parent)
            ExecuteOn<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    /// <summary>
    /// Climbs from a, itself included, and returns the first object also found on b's chain, so
    /// moving from a parent to its own child yields the parent. Null when either is null or they
    /// share no root.
    /// </summary>
    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        for (var x = a?.Transform; x is not null; x = x.Parent)
        {
            for (var y = b?.Transform; y is not null; y = y.Parent)
            {
                if (ReferenceEquals(x, y))
                    return x.GameObject;
            }
        }

        return null;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with a live handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var gameObject = t.GameObject;
            // An inactive object is passed over, but the climb goes on to its parents.
            if (!gameObject.ActiveInHierarchy)
                continue;
            foreach (var component in gameObject.Components)
            {
                // A Behaviour must be active and enabled; other components only need to be not
                // destroyed. ExecuteOn repeats this test, so an object found here has something to
                // call.
                if (component is T && component is not Behaviour { IsActiveAndEnabled: false } && !component.IsDestroyed)
                    return gameObject;
            }
        }

        return null;
    }

    /// <summary>
    /// Returns the object whose handlers were called, or null if none was found; Press keeps it as
    /// the press target. A handler that throws does not change the result.
    /// </summary>
    private GameObject? Execute<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = FindHandler<T>(start);
        if (target is not null)
            ExecuteOn(target, data, call);
        return target;
    }

    /// <summary>
    /// Calls every live handler of type T on this object alone, without climbing; SetHover relies
    /// on that to visit each ancestor once. Each call has its own catch, so one failing handler is
    /// logged and the rest still run.
    /// </summary>
    private void ExecuteOn<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        handlerScratch.Clear();
        foreach (var component in target.Components)
        {
            if (component is T && component is not Behaviour { IsActiveAndEnabled: false } && !component.IsDestroyed)
                handlerScratch.Add(component);
        }

        // Handlers may change the hierarchy; call from a copy.
        var count = handlerScratch.Count;
        for (var i = 0; i < count && i < handlerScratch.Count; i++)
        {
            try
            {
                call((handlerScratch[i] as T)!, data);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
