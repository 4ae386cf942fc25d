using Verdance.Platform.Windows;

namespace Verdance.App.Composition.Quiet;

/// <summary>The one window a scene without windows hands out: it takes its offer and is never seen.</summary>
public sealed class NoWindow : ISuggestPointsWindow
{
    public bool CalledAutomatically { get; set; }

    public void PostInitialize(int points, string placement, string? customText)
    {
    }
}
