/*
 * Turns an axis value into a direction for vector maths, with X also serving any value other than
 * Y or Z.
 */
using System.Numerics;
using Verdance.Shared;

namespace Verdance.Toolkit;

public static class AxisExtensions
{
    /// <summary>The unit vector along the axis.</summary>
    public static Vector3 ToVector(this Axis axis) => axis switch
    {
        Axis.Y => Vector3.UnitY,
        Axis.Z => Vector3.UnitZ,
        _ => Vector3.UnitX,
    };
}
