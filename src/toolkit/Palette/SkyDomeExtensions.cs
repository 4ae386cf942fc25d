using System.Numerics;
using Verdance.Engine;

namespace Verdance.Toolkit;

public static class SkyDomeExtensions
{
    /// <summary>The ring of vertices at the dome's foot that take the ground colour.</summary>
    private const int GroundVertices = 15;

    private const int MinimumVertices = 28;

    /// <summary>
    /// Paints a sky dome: its lowest vertices in the ground colour, the rest from the horizon colour toward the top colour by
    /// height. <paramref name="colors"/> receives one colour per vertex.
    /// </summary>
    public static void Colorize(ReadOnlySpan<Vector3> vertices, Span<Color> colors, Color top, Color horizon, Color ground)
    {
        if (vertices.Length < MinimumVertices)
            throw new ArgumentException($"A sky dome has at least {MinimumVertices} vertices.", nameof(vertices));
        if (colors.Length != vertices.Length)
            throw new ArgumentException("One colour is needed per vertex.", nameof(colors));

        var order = new int[vertices.Length];
        var heights = new float[vertices.Length];
        var highest = float.MinValue;
        for (var i = 0; i < order.Length; i++)
        {
            order[i] = i;
            heights[i] = vertices[i].Y;
            highest = MathF.Max(highest, heights[i]);
        }
        // Equal heights keep their order in the mesh, which an unstable sort would not promise.
        var sorted = order.OrderBy(i => heights[i]).ToArray();
        for (var rank = 0; rank < sorted.Length; rank++)
        {
            var i = sorted[rank];
            colors[i] = rank < GroundVertices ? ground : Color.Lerp(horizon, top, highest > 0f ? heights[i] / highest : 0f);
        }
    }
}
