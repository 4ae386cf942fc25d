/*
 * Implements the map's windows without showing anything: the Open methods only append a short text
 * to Opened, in call order, and leave CurrentWindow alone. A test that needs another window in
 * front sets CurrentWindow itself.
 */
using R3;
using Verdance.View.Screens;

namespace Verdance.View.Tests.Fixtures;

/// <summary>The windows as the map sees them, with the game screen in front unless a test changes it; opened windows are listed.</summary>
public sealed class RecordingWindows : IMapWindows
{
    /// <summary>
    /// Compared by reference only, so any other object, or null, counts as not being the game
    /// screen.
    /// </summary>
    public static readonly object GameScreen = new();

    public object? CurrentWindow { get; set; } = GameScreen;

    public List<string> Opened { get; } = [];

    public bool IsGameScreen(object? window) => ReferenceEquals(window, GameScreen);

    public bool ShowsLiveMap(object? window) => ReferenceEquals(window, GameScreen);

    public void OpenGameScreen() => Opened.Add("game screen");

    public void OpenRegionStatistics(GameEntity region) => Opened.Add("statistics " + region.RegionName.Value);

    public void OpenUnit(GameEntity unit) => Opened.Add("unit");

    public void OpenIncident(GameEntity incident) => Opened.Add("incident");

    /// <summary>
    /// The text keeps canQuit visible: false is listed as "disaster, to answer".
    /// </summary>
    public void OpenDisasterNotification(GameEntity disaster, bool canQuit) => Opened.Add(canQuit ? "disaster" : "disaster, to answer");

    public void OpenEcoEvent(GameEntity ecoEvent) => Opened.Add("eco event");

    public void OpenInitiativeEvent(GameEntity ecoEvent) => Opened.Add("initiative event");

    public void OpenReward(GameEntity box, Observable<Unit> opened) => Opened.Add("reward");
}
