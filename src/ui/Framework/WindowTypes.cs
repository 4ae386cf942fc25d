namespace Verdance.UI.Framework;

/// <summary>How a window takes the screen: a full-screen window hides the one below it, a popup lies over it.</summary>
public enum WindowTypes
{
    Fullscreen = 0,
    Popup = 1,
}
