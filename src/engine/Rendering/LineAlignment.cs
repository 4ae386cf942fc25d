namespace Verdance.Engine;

public enum LineAlignment
{
    /// <summary>The strip turns about its own path to face the camera.</summary>
    View,

    /// <summary>The strip lies in the plane across its object's up axis, flat on the map like a route painted on it.</summary>
    Flat,
}
