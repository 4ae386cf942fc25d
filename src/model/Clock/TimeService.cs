using Verdance.Engine;

namespace Verdance.Model.Clock;

/// <summary>
/// The game's clock service over the engine's clock. It is made when its scene loads, so game time counts from there.
/// The engine runs no fixed step; the fixed step is kept here only for readers of the interface, and nothing reads it.
/// </summary>
public sealed class TimeService(GameTime clock) : ITimeService
{
    private readonly double sceneStart = clock.Time;

    public float Delta => clock.DeltaTime;

    public float DeltaUncsaled => clock.UnscaledDeltaTime;

    public float Scale
    {
        get => clock.TimeScale;
        set => clock.TimeScale = value;
    }

    public float FixedDelta { get; set; } = 0.02f;

    public float GameTime => (float)(clock.Time - sceneStart);
}
