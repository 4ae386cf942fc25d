namespace Verdance.Engine.Synthesis;

/// <summary>
/// Sine and powers of two from additions and multiplications only, so a recipe renders to the same bytes on every machine
/// (the runtime's own sine and exponent may differ in the last bit between platforms).
/// </summary>
public static class SynthMath
{
    private const double Ln2 = 0.69314718055994530942;
    private const double TwoPi = 6.28318530717958647692;

    /// <summary>sin(2π·turns).</summary>
    public static double SinTurns(double turns)
    {
        var p = turns - Math.Floor(turns);
        var x = p < 0.25 ? p : p < 0.75 ? 0.5 - p : p - 1.0; // a quarter turn either side of zero
        var t = x * TwoPi;
        var t2 = t * t;
        return t * (1.0 + t2 * (-1.0 / 6 + t2 * (1.0 / 120 + t2 * (-1.0 / 5040 + t2 * (1.0 / 362880
            + t2 * (-1.0 / 39916800 + t2 * (1.0 / 6227020800)))))));
    }

    /// <summary>2 to the power <paramref name="x"/>.</summary>
    public static double Exp2(double x)
    {
        var whole = Math.Floor(x);
        var t = (x - whole) * Ln2;
        var sum = 1.0;
        var term = 1.0;
        for (var n = 1; n <= 13; n++)
        {
            term *= t / n;
            sum += term;
        }

        return Math.ScaleB(sum, (int)whole);
    }

    /// <summary>The frequency of a note numbered in semitones, A4 = 69 = 440 Hz.</summary>
    public static double Frequency(double note) => 440.0 * Exp2((note - 69.0) / 12.0);

    /// <summary>The factor a one-pole low-pass moves toward its input each sample, for a corner at <paramref name="hz"/>.</summary>
    public static double LowPassFactor(double hz, int rate) => 1.0 - Exp2(-TwoPi * hz / rate / Ln2);
}
