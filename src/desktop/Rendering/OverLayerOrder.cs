using System.Numerics;
using Verdance.Engine;

namespace Verdance.Desktop.Rendering;

/// <summary>
/// The order in which the draws over the still layer are sent. Each draw call, and each change of what the fragment stage
/// reads between two, costs software GL about the same whatever is drawn; so draws that can share a call (rings of one
/// material, meshes made afresh in world space) or at least all their state (opaque draws of one material) are brought next
/// to each other, where that leaves every pixel as the list's own order would draw it:
/// <list type="bullet">
/// <item>a draw moves ahead of another only where their pixels cannot meet (their boxes on the screen do not overlap), or where
/// both are opaque, tested against the depth and writing it, so that the nearer wins whichever comes first;</item>
/// <item>draws that come together keep their own order, and so do all the others.</item>
/// </list>
/// Only a draw of the same kind and material as the one that starts a run is moved up to it.
/// </summary>
internal sealed class OverLayerOrder
{
    /// <summary>
    /// How many draws a run may pass over before it stops looking further: each one passed is checked against every later
    /// draw that joins, and a run has little to gain far from where it starts.
    /// </summary>
    public const int MaxPassed = 24;

    private readonly List<int> order = new(256);
    private readonly List<StillLayerPlan.Area> areas = new(256);
    private readonly List<int> waiting = new(256);
    private readonly List<Entry> entries = new(256);
    private readonly List<int> passed = new(MaxPassed + 1);

    /// <summary>The list's indices of the draws over the layer, in the order they are to be sent.</summary>
    public IReadOnlyList<int> Order => order;

    /// <summary>The pixels the draw at a position of <see cref="Order"/> can reach.</summary>
    public StillLayerPlan.Area AreaAt(int position) => areas[position];

    /// <summary>
    /// What a draw can share with its neighbours: a call of its own kind, or with <see cref="Opaque"/> the state of the draws
    /// of its material.
    /// </summary>
    public enum Kind
    {
        None,
        Ring,
        Joined,
        Opaque,
    }

    /// <summary>Orders the draws of <paramref name="list"/> that the layer does not hold, as seen in a view of the given size.</summary>
    public void Plan(RenderList list, List<bool> inLayer, in Matrix4x4 viewProjection, int width, int height)
    {
        order.Clear();
        areas.Clear();
        waiting.Clear();
        entries.Clear();
        for (var i = 0; i < list.Count; i++)
        {
            if (i < inLayer.Count && inLayer[i])
                continue;
            var item = list[i];
            var kind = KindOf(item);
            entries.Add(new Entry(i, kind, IsOpaque(item.Material), StillLayerPlan.AreaOf(item, viewProjection, width, height)));
            waiting.Add(entries.Count - 1);
        }

        for (var w = 0; w < waiting.Count; w++)
        {
            var head = waiting[w];
            if (head < 0)
                continue;
            Take(head);
            var kind = entries[head].Kind;
            if (kind == Kind.None)
                continue;
            var material = list[entries[head].Index].Material;
            passed.Clear();
            for (var c = w + 1; c < waiting.Count; c++)
            {
                var candidate = waiting[c];
                if (candidate < 0)
                    continue;
                if (entries[candidate].Kind == kind && ReferenceEquals(list[entries[candidate].Index].Material, material) &&
                    PassesAll(entries[candidate]))
                {
                    Take(candidate);
                    waiting[c] = -1;
                    continue;
                }

                passed.Add(candidate);
                if (passed.Count > MaxPassed)
                    break;
            }
        }
    }

    /// <summary>
    /// The parts of the view where the draws after position <paramref name="first"/> of the order may lie below a flat surface
    /// drawn there without its depth (the sea, whose top is at <paramref name="top"/>): those tested against the depth that
    /// reach down to the top, or all such when the camera is not above it; overlapping parts come as one. Whatever lies wholly
    /// above the surface is nearer than it along every ray from above.
    /// </summary>
    public void ReachingDownTo(RenderList list, int first, float top, bool seenFromAbove, List<StillLayerPlan.Area> result)
    {
        result.Clear();
        for (var n = first; n < order.Count; n++)
        {
            var item = list[order[n]];
            if (item.Material.ZTest && (!seenFromAbove || item.Mesh.Bounds.Transformed(item.Matrix).Min.Y <= top))
                StillLayerPlan.Area.AddMerged(result, areas[n]);
        }
    }

    /// <summary>What a draw can share with others over the layer.</summary>
    public static Kind KindOf(in DrawItem item)
    {
        if (GlRingBatch.CanJoin(item))
            return Kind.Ring;
        if (CanJoinMeshes(item))
            return Kind.Joined;
        // The sea reads back what the layer keeps for it, and values of its own go with any property block.
        return IsOpaque(item.Material) && !item.Renderer.HasPropertyBlock && !ShaderSources.KeepsStillPart(item.Material.Shader.Name)
            ? Kind.Opaque
            : Kind.None;
    }

    /// <summary>
    /// Meshes made afresh in world space (particles, lines, trails) of one material and nothing of their own, which can be sent
    /// as one mesh.
    /// </summary>
    public static bool CanJoinMeshes(in DrawItem item) =>
        item.Mesh.IsDynamic && item.Mesh.SubMeshCount == 1 && item.Submesh == 0 && !item.Renderer.HasPropertyBlock && item.Matrix.IsIdentity;

    /// <summary>Drawn without blending, tested against the depth and writing it: of two such draws the nearer wins in either order.</summary>
    private static bool IsOpaque(Material material) => material.Blend == BlendMode.Opaque && material.WritesDepth && material.ZTest;

    private void Take(int entry)
    {
        order.Add(entries[entry].Index);
        areas.Add(entries[entry].Area);
    }

    private bool PassesAll(in Entry candidate)
    {
        for (var i = 0; i < passed.Count; i++)
        {
            var other = entries[passed[i]];
            if (!(candidate.Opaque && other.Opaque) && candidate.Area.Overlaps(other.Area))
                return false;
        }

        return true;
    }

    private readonly record struct Entry(int Index, Kind Kind, bool Opaque, StillLayerPlan.Area Area);
}
