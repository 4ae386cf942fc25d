namespace Verdance.Platform.Windows;

/// <summary>What the platform services and saving need of a scene's window manager.</summary>
public interface IWindowService
{
    /// <summary>The window on top; none between windows.</summary>
    IWindow? CurrentWindow { get; }

    /// <summary>The installed window of that kind.</summary>
    T GetWindow<T>() where T : IWindow;

    void DisplayWindow(IWindow window);
}
