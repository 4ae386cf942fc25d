namespace Verdance.Engine.Synthesis;

/// <summary>
/// A small room: four damped feedback delays in parallel, smeared by two all-pass stages. Enough to set a sound in a space
/// without washing it out.
/// </summary>
internal static class Room
{
    // Mutually prime delays at 22050 Hz, so the echoes never line up into a pitch.
    private static readonly int[] Combs = [557, 593, 641, 683];
    private static readonly int[] AllPasses = [113, 277];

    /// <summary>The wet signal of <paramref name="input"/> in a room of <paramref name="size"/> (0 to 1).</summary>
    public static double[] Wet(double[] input, double size)
    {
        var feedback = 0.7 + 0.26 * Math.Clamp(size, 0, 1);
        const double damping = 0.35;
        var wet = new double[input.Length];
        foreach (var length in Combs)
        {
            var line = new double[length];
            var position = 0;
            var filtered = 0.0;
            for (var i = 0; i < input.Length; i++)
            {
                var delayed = line[position];
                filtered = delayed + damping * (filtered - delayed);
                line[position] = input[i] + filtered * feedback;
                wet[i] += delayed * 0.25;
                position = position + 1 == length ? 0 : position + 1;
            }
        }

        foreach (var length in AllPasses)
        {
            var line = new double[length];
            var position = 0;
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = line[position];
                var x = wet[i];
                line[position] = x + delayed * 0.5;
                wet[i] = delayed - x * 0.5;
                position = position + 1 == length ? 0 : position + 1;
            }
        }

        return wet;
    }
}
