namespace Verdance.Model.Clock;

/// <summary>The frame clock the rules read. Rates that run every frame multiply by <see cref="Delta"/>.</summary>
public interface ITimeService
{
    /// <summary>Seconds of the current frame, scaled by the engine's time scale (0 while the game is paused by the engine).</summary>
    float Delta { get; }

    /// <summary>Real seconds of the current frame.</summary>
    float DeltaUncsaled { get; }

    /// <summary>The engine's time scale.</summary>
    float Scale { get; set; }

    /// <summary>Seconds of a fixed simulation step.</summary>
    float FixedDelta { get; set; }

    /// <summary>Scaled seconds since the scene that made this service was loaded.</summary>
    float GameTime { get; }
}
