/*
 * Flattens a 3D vector to 2D by dropping Z unscaled, so (3, 4, 5) gives (3, 4).
 */
using System.Numerics;

namespace Verdance.Engine.UI;

internal static class VectorExtensions
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
