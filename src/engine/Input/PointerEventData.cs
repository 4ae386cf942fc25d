using System.Numerics;

namespace Verdance.Engine;

/// <summary>The state of one pointer as the event system hands it to handlers. One object per pointer, reused.</summary>
public sealed class PointerEventData
{
    /// <summary>-1 for the mouse, else the finger's id.</summary>
    public long PointerId { get; internal set; }

    public MouseButton Button { get; internal set; }

    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event of this pointer.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel steps of a scroll event; positive y is forward.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Clicks in a row, each within the double-click time of the last.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>What the pointer is over now.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>What the pointer was over when it went down.</summary>
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>The object receiving the press, drag and click.</summary>
    public GameObject? PointerPress { get; internal set; }

    public GameObject? PointerDrag { get; internal set; }

    public GameObject? PointerEnter { get; internal set; }

    /// <summary>Set by a handler to tell others the event is taken.</summary>
    public bool Used { get; set; }
}
