using Verdance.Engine;
using Verdance.Engine.UI;

namespace Verdance.UI.Services;

/// <summary>
/// A keep-out area of the game screen that lies exactly over one of its panels, wherever the layout, a resize or a slide puts
/// that panel, and only while the panel shows.
/// </summary>
public sealed class OverlapArea : Behaviour
{
    public RectTransform Source { get; set; } = null!;

    public RectTransform Area => (RectTransform)Transform;

    /// <summary>Whether the panel it covers is on screen.</summary>
    public bool Covers => Source.GameObject.ActiveInHierarchy;

    public void Follow()
    {
        var area = Area;
        if (area.AnchorMin != Source.AnchorMin)
            area.AnchorMin = Source.AnchorMin;
        if (area.AnchorMax != Source.AnchorMax)
            area.AnchorMax = Source.AnchorMax;
        if (area.Pivot != Source.Pivot)
            area.Pivot = Source.Pivot;
        if (area.AnchoredPosition != Source.AnchoredPosition)
            area.AnchoredPosition = Source.AnchoredPosition;
        if (area.SizeDelta != Source.SizeDelta)
            area.SizeDelta = Source.SizeDelta;
    }

    protected override void LateUpdate() => Follow();
}
