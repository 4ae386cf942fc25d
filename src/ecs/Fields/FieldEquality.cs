using System.Numerics;
using Verdance.Engine;

namespace KiroEcs;

/// <summary>
/// The "same value" tests of component fields that are not plain equality. Positions and colours that move by less than
/// 0.00001 count as unchanged, so systems can write them every frame without waking the collectors that watch them.
/// </summary>
public static class FieldEquality
{
    /// <summary>The square of 0.00001 in single precision; a squared distance below it is no change.</summary>
    public const float Threshold = 9.99999944e-11f;

    public static bool Same(Vector2 a, Vector2 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy < Threshold;
    }

    public static bool Same(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y, dz = a.Z - b.Z;
        return dx * dx + dy * dy + dz * dz < Threshold;
    }

    public static bool Same(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < Threshold;
    }
}
