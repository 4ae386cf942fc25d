/*
 * Checks how OverLayerOrder sorts a frame's draws, by building a small world, collecting it into a
 * RenderList and planning the order for a 1280×720 view. The plan's Order holds indices into that
 * list, so results are read back through the list as object names. Most tests go through Ordered;
 * the last one plans by hand because it also needs the plan's screen areas. World work runs inside
 * the host's Run, and the objects' z values set the front-to-back order the expectations rest on.
 */
using System.Numerics;
using Verdance.Desktop.Rendering;
using Verdance.Engine;

namespace Verdance.Desktop.Tests;

/// <summary>
/// The order of the draws over the still layer: draws that can share a call come together, but never where that would
/// change a pixel, so blended draws whose boxes on the screen meet keep the list's order.
/// </summary>
public class OverLayerOrderTests
{
    /// <summary>
    /// Stands at z = -10 without rotation, so in these tests a larger z is farther away: z = 6 is
    /// 16 units off, z = 2 is 12.
    /// </summary>
    private static Camera Camera()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    /// <summary>A square made afresh in world space at <paramref name="centre"/>, as particles and lines are.</summary>
    private static void Sheet(string name, Vector3 centre, Material material)
    {
        // The centre goes into the vertices and the transform stays at the origin, unlike
        // Props.Quad, which places a mesh through its transform. A draw's place on the screen must
        // therefore come from its geometry, not from its object's position.
        var mesh = new Mesh(name) { IsDynamic = true };
        mesh.SetVertices([centre + new Vector3(-0.5f, -0.5f, 0), centre + new Vector3(-0.5f, 0.5f, 0), centre + new Vector3(0.5f, 0.5f, 0),
            centre + new Vector3(0.5f, -0.5f, 0)]);
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    /// <summary>
    /// Returns names in planned order. The flags in inLayer run parallel to the render list;
    /// leaving them out passes an empty list, which holds nothing back, so every listed draw is
    /// planned.
    /// </summary>
    private static string[] Ordered(Camera camera, List<bool>? inLayer = null)
    {
        var list = new RenderList();
        list.Build(camera);
        var order = new OverLayerOrder();
        order.Plan(list, inLayer ?? [], camera.ViewProjectionMatrix, 1280, 720);
        return order.Order.Select(i => list[i].Renderer.GameObject.Name).ToArray();
    }

    [Theory]
    // Smoke far, a glass nearer, smoke nearest: the smoke joins past the glass only where the glass is elsewhere on the screen.
    [InlineData(3f, new[] { "smoke far", "smoke near", "glass" })]
    [InlineData(0f, new[] { "smoke far", "glass", "smoke near" })]
    public void Blended_draws_join_past_another_only_where_their_pixels_cannot_meet(float glassX, string[] expected)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = Camera();
            var smoke = new Material("Particle");
            Sheet("smoke far", new Vector3(0, 0, 6), smoke);
            Props.Quad("glass", new Vector3(glassX, 0, 4), new Material("Unlit/Transparent"));
            // The near smoke spans x from -0.3 to 0.7 and so overlaps the far one. Glass at x = 3
            // is clear of both, and the smokes may be drawn together; at x = 0 it lies between
            // them, and drawing the near smoke first would blend the layers in the wrong order.
            Sheet("smoke near", new Vector3(0.2f, 0, 2), smoke);

            Assert.Equal(expected, Ordered(camera));
        });
    }

    [Fact]
    public void Opaque_draws_of_one_material_come_together_in_their_order_whatever_overlaps()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = Camera();
            var hull = new Material("Lit");
            var sail = new Material("Lit");
            // Front to back, as opaque draws go: the materials take turns, all on the same spot.
            Props.Quad("hull 1", new Vector3(0, 0, 1), hull);
            Props.Quad("sail 1", new Vector3(0, 0, 2), sail);
            Props.Quad("hull 2", new Vector3(0, 0, 3), hull);
            Props.Quad("sail 2", new Vector3(0, 0, 4), sail);

            // Sorted by depth alone the list would run hull, sail, hull, sail. The depth test
            // decides which opaque surface shows, so grouping by material changes no pixel, and
            // within a material the nearer draw still comes first.
            Assert.Equal(["hull 1", "hull 2", "sail 1", "sail 2"], Ordered(camera));
        });
    }

    [Fact]
    public void Draws_with_values_of_their_own_or_that_blend_without_joining_keep_their_place()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = Camera();
            var glass = new Material("Unlit/Transparent");
            var lit = new Material("Lit");
            Props.Quad("glass far", new Vector3(-3, 0, 6), glass);
            // A separate material on the far side of the screen. The two glasses at x = -3 share a
            // material and nothing between them overlaps, yet they stay apart, because this kind
            // of blended draw gains nothing from being adjacent.
            Props.Quad("glass mid", new Vector3(3, 0, 5), new Material("Unlit/Transparent"));
            Props.Quad("glass near", new Vector3(-3, 0, 4), glass);
            var tinted = Props.Quad("tinted", new Vector3(0, 0, 1), lit);
            // The tinted quad shares its material with the plain ones, but a value in its property
            // block sets it apart from them even though the colour is plain white.
            tinted.PropertyBlock.Set(ShaderProperty.Color, MaterialPropertyKind.Vector, Vector4.One);
            Props.Quad("plain 1", new Vector3(0, 0, 2), lit);
            Props.Quad("plain 2", new Vector3(0, 0, 3), lit);

            Assert.Equal(["tinted", "plain 1", "plain 2", "glass far", "glass mid", "glass near"], Ordered(camera));
        });
    }

    [Fact]
    public void Draws_the_layer_holds_are_left_out()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = Camera();
            var lit = new Material("Lit");
            Props.Quad("held", new Vector3(0, 0, 1), lit);
            Props.Quad("moving", new Vector3(0, 0, 2), lit);

            // The first flag belongs to the nearer quad, as opaque draws are listed front to back.
            Assert.Equal(["moving"], Ordered(camera, [true, false]));
        });
    }

    [Theory]
    [InlineData(true, new[] { "low smoke", "low glass" })]
    [InlineData(false, new[] { "low smoke", "low glass", "high glass" })]
    public void Draws_the_sea_may_hide_are_those_tested_against_the_depth_that_reach_down_to_it(bool seenFromAbove, string[] reaching)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = Camera();
            Props.Quad("sea", new Vector3(0, -2, 9), new Material("Water"));
            Sheet("low smoke", new Vector3(-3, -0.2f, 6), new Material("Particle"));
            // Overlapping on the screen, the two low ones come as one part.
            Props.Quad("low glass", new Vector3(-2.8f, 0, 5), new Material("Unlit/Transparent"));
            Props.Quad("high glass", new Vector3(3, 3, 4), new Material("Unlit/Transparent"));
            // Low enough to reach the sea, but with the depth test off the sea cannot hide it, so
            // neither row expects it.
            Props.Quad("badge", new Vector3(0, -0.5f, 3), new Material("Unlit/Transparent") { ZTest = false });

            var list = new RenderList();
            list.Build(camera);
            var order = new OverLayerOrder();
            order.Plan(list, [], camera.ViewProjectionMatrix, 1280, 720);
            var names = order.Order.Select(i => list[i].Renderer.GameObject.Name).ToList();
            var areas = new List<StillLayerPlan.Area>();
            order.ReachingDownTo(list, 1, 0f, seenFromAbove, areas);

            var expected = new List<StillLayerPlan.Area>();
            // AreaAt takes a position in the planned order, not a list index, hence the lookup in
            // names. Merging the expected areas with the same helper makes the two overlapping low
            // draws one area: one in total from above, two from below, where the high glass counts
            // as well.
            foreach (var name in reaching)
                StillLayerPlan.Area.AddMerged(expected, order.AreaAt(names.IndexOf(name)));
            Assert.Equal(seenFromAbove ? 1 : 2, expected.Count);
            // Both sides are sorted by left edge, so the sequence in which areas were gathered
            // does not matter.
            Assert.Equal(expected.OrderBy(a => a.X0), areas.OrderBy(a => a.X0));
        });
    }
}
