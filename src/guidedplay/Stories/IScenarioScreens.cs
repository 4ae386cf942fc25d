namespace Verdance.GuidedPlay.Stories;

/// <summary>The story's windows and the marker on the headquarter that shows the next event coming.</summary>
public interface IScenarioScreens
{
    /// <summary>Opens the event window for a story event.</summary>
    void ShowEvent(GameEntity scenarioEvent);

    /// <summary>Opens the consequence window for a chosen action.</summary>
    void ShowConsequence(GameEntity scenarioAction);

    void CloseCurrentWindow();

    /// <summary>The story marker on the headquarter of the owner, once the headquarter has its view.</summary>
    IScenarioMarker? HeadquarterMarker(GameEntity owner);
}

/// <summary>
/// The story marker: it fills as the next event approaches and, active, shows how much answer time is left. Each setter
/// returns the marker, so that a change of look reads as one line.
/// </summary>
public interface IScenarioMarker
{
    /// <summary>Called when the player clicks the marker.</summary>
    event Action? Clicked;

    /// <summary>How far the next event has come, 0 to 1.</summary>
    IScenarioMarker SetProgress(float value);

    /// <summary>True: an event waits for the player; false: the waiting look.</summary>
    IScenarioMarker SetActive(bool value);

    /// <summary>How much of the answer time has passed, 0 to 1.</summary>
    IScenarioMarker SetCompleteness(float value);
}
