namespace Verdance.Tools.Play;

/// <summary>The kinds of player a measured session can be played by.</summary>
public enum PlayerKind
{
    /// <summary>Picks a headquarter and takes the free answer to every window that asks one.</summary>
    Idle,

    /// <summary>Buys something affordable at random, misses half the bubbles and sends squads late.</summary>
    Casual,

    /// <summary>Plays to the weakest element and the worst problem.</summary>
    Expert,

    /// <summary>Clicks, drags, scrolls, escapes and resizes at random from the main menu on, wherever that leads.</summary>
    Monkey,
}
