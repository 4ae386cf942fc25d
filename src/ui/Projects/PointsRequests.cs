using Verdance.Engine;
using Verdance.UI.Framework;

namespace Verdance.UI.Projects;

/// <summary>Opening the window that sells initiative points, from any window that found the player short of them.</summary>
public static class PointsRequests
{
    /// <summary>Shows the packs window, told first of the balance a refused choice would leave; none for a plain visit.</summary>
    public static void RequestPoints(this UIService ui, int? balance = null)
    {
        if (ui.Windows.FirstOrDefault(w => w is IPointsRequest) is not { } packs)
        {
            Log.Warning("The initiative packs window is not installed" + (balance is { } b ? "; " + -b + " points are missing." : "."));
            return;
        }

        if (balance is { } missing)
            ((IPointsRequest)packs).SetRequirements(missing);
        ui.DisplayWindow(packs, []);
    }
}
