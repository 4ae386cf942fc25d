namespace Verdance.UI.Framework;

/// <summary>
/// A window of the end-of-game chain: it never closes itself, it tells its opener once that the player is done with it, and
/// the opener shows the next one.
/// </summary>
public interface IClosingWindow
{
    event Action? OnWindowClosed;
}
