using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// A rectangle whose texture's alpha, above <see cref="AlphaCutoff"/>, is where masked sprites show (or hide). Raising the
/// cut-off over a gradient texture wipes a progress indicator in or out. The mask itself is not drawn.
/// </summary>
public sealed class SpriteMask : Behaviour
{
    public Texture2D? Texture { get; set; }

    /// <summary>Width and height in world units, centred on the object by <see cref="Pivot"/>.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Alpha at or below which the mask counts as empty, from 0 to 1.</summary>
    public float AlphaCutoff { get; set; }

    /// <summary>The affine map from world space to the mask's texture coordinates, as two rows (u, v) of a 3×4 matrix.</summary>
    public void GetWorldToMask(out Vector4 row0, out Vector4 row1)
    {
        // Mask-local position → texture coordinates: (p.xy / size + pivot).
        var toUv = Matrix4x4.CreateScale(1f / MathF.Max(Size.X, 1e-6f), 1f / MathF.Max(Size.Y, 1e-6f), 1f)
            * Matrix4x4.CreateTranslation(Pivot.X, Pivot.Y, 0f);
        var m = Transform.WorldToLocal * toUv;

        // Row vectors: u = p.x * M11 + p.y * M21 + p.z * M31 + M41.
        row0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        row1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
    }
}
