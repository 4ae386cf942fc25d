namespace Verdance.Simulation.Screens;

/// <summary>The texts of the player's language, by key, for the hints and news lines that the rules put on screen.</summary>
public interface ILocalizer
{
    /// <summary>The text of the key in the current language.</summary>
    string Localize(string key);
}
