using Verdance.Model.Clock;

namespace Verdance.Simulation.Tests.Fixtures;

/// <summary>A frame clock the test sets by hand.</summary>
public sealed class FakeTime(float delta = 0.25f) : ITimeService
{
    public float Delta { get; set; } = delta;

    public float DeltaUncsaled => Delta;

    public float Scale { get; set; } = 1f;

    public float FixedDelta { get; set; } = 0.02f;

    public float GameTime => 0f;
}
