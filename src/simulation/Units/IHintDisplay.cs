namespace Verdance.Simulation.Units;

/// <summary>A short message bubble over the game screen; the interface implements it.</summary>
public interface IHintDisplay
{
    /// <summary>Shows the text for that many seconds.</summary>
    void DisplayHint(string text, float seconds);
}
