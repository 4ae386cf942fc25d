/*
 * Takes both disaster view requests and drops them, keeping no state between calls.
 */
using Verdance.Simulation.Disasters;

namespace Verdance.App.Composition.Quiet;

/// <summary>Disasters without announcement bubbles or markers.</summary>
public sealed class NoDisasterViews : IDisasterViews
{
    public void CreateNotificationView(GameEntity disaster)
    {
    }

    /// <summary>
    /// Leaves the entity as it was, however often it is called.
    /// </summary>
    public void CreateMarkerView(GameEntity disaster)
    {
    }
}
