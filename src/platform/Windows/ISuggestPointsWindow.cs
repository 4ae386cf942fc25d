namespace Verdance.Platform.Windows;

/// <summary>The window that offers extra initiative points.</summary>
public interface ISuggestPointsWindow : IWindow
{
    /// <summary>Hands the window its offer before it is shown; no custom text keeps the window's own.</summary>
    void PostInitialize(int points, string placement, string? customText);
}
