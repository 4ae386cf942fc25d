namespace Verdance.Engine.Synthesis;

/// <summary>The shape an oscillator repeats.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square's first three odd harmonics: hollow like a clarinet, without a square's buzz.</summary>
    Square,

    /// <summary>Seeded white noise, for breaths, rustles and soft hits.</summary>
    Noise,
}
