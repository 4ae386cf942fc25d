namespace Verdance.Engine.Synthesis;

/// <summary>
/// What a sound is made of, as a designer writes it in content/sounds: parts of notes, an overall filter and room, a length
/// and a volume. <see cref="Synthesiser"/> turns it into samples.
/// </summary>
public sealed record SoundRecipe
{
    /// <summary>Every sound of the game is rendered at this rate, mono.</summary>
    public const int Rate = 22050;

    /// <summary>The loudest a sound may be, leaving headroom when sounds play together.</summary>
    public const double MaxVolume = 0.95;

    /// <summary>The sound's name, which is also its wave file's name.</summary>
    public string Name { get; init; } = "";

    /// <summary>Seconds the clip lasts; for a loop, one whole turn.</summary>
    public double Length { get; init; }

    /// <summary>The peak level the rendered sound is brought to, 0 to <see cref="MaxVolume"/>.</summary>
    public double Volume { get; init; } = 0.5;

    /// <summary>A loop's tail (release, echo and room) wraps around into its head, so it repeats without a seam.</summary>
    public bool Loop { get; init; }

    /// <summary>Corner of the whole sound's low-pass in hertz; 0 leaves it open.</summary>
    public double LowPass { get; init; }

    public double EchoDelay { get; init; }

    /// <summary>How much of each echo returns as the next, 0 to 0.9.</summary>
    public double EchoFeedback { get; init; }

    public double EchoMix { get; init; }

    /// <summary>Room size, 0 (a small room) to 1 (a hall).</summary>
    public double ReverbSize { get; init; } = 0.5;

    public double ReverbMix { get; init; }

    /// <summary>Seeds the noise parts, so the same recipe always gives the same sound.</summary>
    public int Seed { get; init; } = 1;

    public IReadOnlyList<RecipePart> Parts { get; init; } = [];
}
