/*
 * Stands in for the screen-facing interfaces the rules call and appends the arguments of what they
 * ask to be shown to lists, in call order. Tests set CurrentWindow and OverlapMovesTo beforehand,
 * run the rules, then read the lists. News entries keep their callback, so a test can invoke
 * OnSelected itself to act as the player choosing that line.
 */
using System.Numerics;
using Verdance.Simulation.Disasters;
using Verdance.Simulation.EcoEvents;
using Verdance.Simulation.Screens;

namespace Verdance.Simulation.Tests.Events;

/// <summary>The game screen, its windows, news line, hints and map views, recording what the rules asked of them.</summary>
internal sealed class FakeScreen : IWindowOpener, INewsLine, IHints, IHudOverlap, IEcoEventViews, IDisasterViews
{
    public static readonly object GameScreen = "game screen";
    public static readonly object ProjectsWindow = "projects window";

    public object? CurrentWindow { get; set; } = GameScreen;

    public List<(RuleWindow Window, GameEntity Subject)> Opened { get; } = [];
    public List<(string Text, Action OnSelected)> News { get; } = [];
    public List<(string Text, float Seconds)> Hints { get; } = [];
    public List<GameEntity> EventViews { get; } = [];
    public List<GameEntity> NotificationViews { get; } = [];
    public List<GameEntity> MarkerViews { get; } = [];

    /// <summary>When set, every map position counts as covered and is moved here.</summary>
    public Vector2? OverlapMovesTo { get; set; }

    /// <summary>
    /// Compares by reference, so null or another string with the same text does not count as the
    /// game screen.
    /// </summary>
    public bool IsGameScreen(object? window) => ReferenceEquals(window, GameScreen);

    public void Open(RuleWindow window, GameEntity subject) => Opened.Add((window, subject));

    public void ShowNews(string text, Action onSelected) => News.Add((text, onSelected));

    public void DisplayHint(string text, float seconds) => Hints.Add((text, seconds));

    public bool IsOverlaps(Vector2 position, out Vector2 moved)
    {
        // With no override the position comes back unchanged and the answer is false; setting
        // OverlapMovesTo changes both results together.
        moved = OverlapMovesTo ?? position;
        return OverlapMovesTo is not null;
    }

    public void CreateView(GameEntity ecoEvent) => EventViews.Add(ecoEvent);

    public void CreateNotificationView(GameEntity disaster) => NotificationViews.Add(disaster);

    public void CreateMarkerView(GameEntity disaster) => MarkerViews.Add(disaster);
}
