namespace KiroEcs;

public static class IntExtensions
{
    /// <summary>The smallest power of two not below <paramref name="n"/>, and at least 2 (valid up to 2^30).</summary>
    public static int GetPowerOfTwoSize(int n)
    {
        if (n < 2)
            return 2;
        var m = n - 1;
        m |= m >> 1;
        m |= m >> 2;
        m |= m >> 4;
        m |= m >> 8;
        m |= m >> 16;
        return m + 1;
    }
}
