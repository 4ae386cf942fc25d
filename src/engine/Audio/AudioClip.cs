namespace Verdance.Engine;

/// <summary>
/// A sound held in memory as interleaved float samples between -1 and 1. The game makes its sounds in code, so a clip is built
/// from an array rather than read from a file.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Takes the samples as they are (interleaved, one value per channel per frame); the array must not change after.</summary>
    public AudioClip(string name, float[] samples, int channels, int rate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (rate <= 0)
            throw new ArgumentOutOfRangeException(nameof(rate), rate, "The sample rate is samples per second, above zero.");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole frames of {channels} channels.", nameof(samples));
        Name = name;
        this.samples = samples;
        Channels = channels;
        Rate = rate;
        Frames = samples.Length / channels;
    }

    /// <summary>A clip with its own copy of the samples.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int rate) =>
        new(name, samples.ToArray(), channels, rate);

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Rate { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public double Length => Frames / (double)Rate;

    internal float[] Samples => samples;

    public override string ToString() => $"{Name} ({Channels} ch, {Rate} Hz, {Length:0.###} s)";
}
