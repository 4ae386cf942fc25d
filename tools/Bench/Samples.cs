namespace Verdance.Tools.Bench;

/// <summary>Measured values of one kind, one a frame, read as a median or a percentile.</summary>
internal sealed class Samples(int capacity)
{
    private readonly List<double> values = new(capacity);

    public int Count => values.Count;

    public void Add(double value) => values.Add(value);

    public double Median => Percentile(50);

    /// <summary>The value that the given share of samples do not exceed, by the nearest rank.</summary>
    public double Percentile(double percent)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
