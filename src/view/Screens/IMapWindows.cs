using R3;

namespace Verdance.View.Screens;

/// <summary>
/// The windows of the game screen as the map sees them: which one is in front, and the windows that a tap on the map opens.
/// The window manager of the scene implements it.
/// </summary>
public interface IMapWindows
{
    /// <summary>The window in front, or none; compared by identity to notice a change.</summary>
    object? CurrentWindow { get; }

    /// <summary>Whether the window is the game screen itself (the map with its dashboards), or a kind of it; the map pans only then.</summary>
    bool IsGameScreen(object? window);

    /// <summary>Whether the map is drawn live behind the window; behind the others it shows its last image.</summary>
    bool ShowsLiveMap(object? window);

    /// <summary>The game screen, once the headquarter is chosen.</summary>
    void OpenGameScreen();

    void OpenRegionStatistics(GameEntity region);

    void OpenUnit(GameEntity unit);

    void OpenIncident(GameEntity incident);

    /// <summary>
    /// The notification of an announced disaster; <paramref name="canQuit"/> is false when it opens by itself because the
    /// time to react ran out, so the player must answer it. Windows that cannot show it say so in the log.
    /// </summary>
    void OpenDisasterNotification(GameEntity disaster, bool canQuit) =>
        Verdance.Engine.Log.Error($"No disaster notification on {GetType().Name}: disaster {disaster.ID} goes unannounced.");

    /// <summary>A partner's eco event, to be answered.</summary>
    void OpenEcoEvent(GameEntity ecoEvent);

    /// <summary>An initiative event, to be decided.</summary>
    void OpenInitiativeEvent(GameEntity ecoEvent);

    /// <summary>The reward box's cards; <paramref name="opened"/> fires once the box has finished opening.</summary>
    void OpenReward(GameEntity box, Observable<Unit> opened);
}
