namespace Verdance.Platform.Windows;

/// <summary>A window of the interface as the platform services see it.</summary>
public interface IWindow
{
    /// <summary>The game opened it by itself, not the player; such a window makes no opening sound.</summary>
    bool CalledAutomatically { get; set; }
}
