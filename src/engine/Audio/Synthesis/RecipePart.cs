namespace Verdance.Engine.Synthesis;

/// <summary>One voice of a sound: an oscillator playing a sequence of notes through its own envelope and filter.</summary>
public sealed record RecipePart
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Loudness beside the other parts, before the whole sound is brought to its volume.</summary>
    public double Volume { get; init; } = 1;

    public Envelope Envelope { get; init; } = Envelope.Default;

    /// <summary>Corner of the part's low-pass in hertz; 0 leaves it open.</summary>
    public double LowPass { get; init; }

    /// <summary>Seconds a note takes to slide from the previous note's pitch.</summary>
    public double Glide { get; init; }

    /// <summary>Semitones each note drifts over its held length (negative falls).</summary>
    public double Bend { get; init; }

    /// <summary>Cents of a second, slightly mistuned oscillator beside the first, for warmth; 0 for none.</summary>
    public double Detune { get; init; }

    /// <summary>Octaves added to every note (-1 plays it an octave lower).</summary>
    public int Octave { get; init; }

    public IReadOnlyList<RecipeNote> Notes { get; init; } = [];
}
