namespace Verdance.Engine.Synthesis;

/// <summary>
/// How a note's loudness moves: rises over <see cref="Attack"/> seconds, falls over <see cref="Decay"/> to
/// <see cref="Sustain"/> (0 to 1) while the note is held, then fades over <see cref="Release"/> once it ends.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Envelope Default = new(0.005, 0.1, 0.6, 0.1);

    /// <summary>The level <paramref name="time"/> seconds after a note held for <paramref name="held"/> seconds began.</summary>
    public double Level(double time, double held)
    {
        if (time < 0)
            return 0;
        if (time < held)
            return Holding(time);
        if (Release <= 0)
            return 0;
        var u = (time - held) / Release;
        return u >= 1 ? 0 : Holding(held) * (1 - u) * (1 - u);
    }

    private double Holding(double time)
    {
        if (time < Attack)
            return time / Attack;
        var u = Decay > 0 ? (time - Attack) / Decay : 1;
        if (u >= 1)
            return Sustain;
        return Sustain + (1 - Sustain) * (1 - u) * (1 - u);
    }
}
