using System.Numerics;
using Verdance.Engine;

namespace Verdance.Shared;

public static class TouchExtensions
{
    /// <summary>
    /// The square of the farthest a press may travel and still count as a click, in fractions of the screen on each axis: a
    /// hundredth of the screen.
    /// </summary>
    private const float ClickTravelSquared = 0.0001f;

    /// <summary>
    /// Whether a release ends a click on the map rather than a drag: the pointer was not dragging and moved at most a
    /// hundredth of the screen from where it was pressed. Positions and the screen size are in pixels.
    /// </summary>
    public static bool IsClicked(Vector2 pressPosition, Vector2 position, bool dragging, Vector2 screenSize)
    {
        if (dragging)
            return false;
        var travel = (position - pressPosition) / screenSize;
        return travel.LengthSquared() <= ClickTravelSquared;
    }

    /// <summary>Whether the pointer's release ends a click on the map, measured against the running engine's screen.</summary>
    public static bool IsClicked(this PointerEventData eventData)
    {
        var screen = Runtime.Current.Screen;
        return IsClicked(eventData.PressPosition, eventData.Position, eventData.Dragging, new Vector2(screen.Width, screen.Height));
    }
}
