using Verdance.Engine;

namespace Verdance.App;

/// <summary>Where the desktop hands the game its runtime, once the window is open and before the first frame.</summary>
public static class GameEntry
{
    public static void Start(Runtime runtime)
    {
        // The game's start-up goes here; until then the window shows its clear background.
    }
}
