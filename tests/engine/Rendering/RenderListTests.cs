/*
 * Checks which renderers `RenderList.Build` keeps for a camera and in what order. `Cube` and
 * `LookingAlongZ` set up a scene along the Z axis, and the tests compare the names of the listed
 * items. Two scenes have hand-written answers; the third is a random crowd whose order is
 * recomputed with plain LINQ sorting.
 */
using System.Numerics;
using Verdance.Engine;

namespace Verdance.Engine.Tests.Rendering;

public class RenderListTests
{
    /// <summary>
    /// The shape is a flat quad, despite the name. The renderer's object name is what the tests
    /// compare.
    /// </summary>
    private static MeshRenderer Cube(string name, Vector3 position, Material material, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().Mesh = Mesh.CreateQuad();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        return renderer;
    }

    private static Camera LookingAlongZ()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Unrotated, the camera looks along +Z, so an object on the axis at z lies z + 10 in front
        // of it.
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    [Fact]
    public void Opaque_draws_first_front_to_back_then_transparent_by_order_and_back_to_front()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = LookingAlongZ();
            var opaque = new Material("Unlit");
            var glass = new Material("Unlit/Transparent");
            // Created out of drawing order, so that listing by creation would fail.
            var far = Cube("far glass", new Vector3(0, 0, 20), glass);
            var near = Cube("near glass", new Vector3(0, 0, 2), glass);
            var ground = Cube("far ground", new Vector3(0, 0, 30), opaque);
            var prop = Cube("near prop", new Vector3(0, 0, 1), opaque);
            var badge = Cube("badge", new Vector3(0, 0, 50), glass);
            // The badge is the farthest glass and would come first by distance; its sorting order
            // moves it behind the other glass. The overlay's queue outranks both.
            badge.SortingOrder = 1;
            var overlay = Cube("overlay", new Vector3(0, 0, 1), new Material("Sprite") { RenderQueue = RenderQueue.Overlay });

            var list = new RenderList();
            list.Build(camera);
            Assert.Equal(["near prop", "far ground", "far glass", "near glass", "badge", "overlay"], list.Items.Select(i => i.Renderer.GameObject.Name));
        });
    }

    [Fact]
    public void Renderers_off_the_camera_layers_outside_the_view_disabled_or_empty_are_left_out()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = LookingAlongZ();
            // Clears bit 8 only, so the default layer 0 stays visible.
            camera.CullingMask = ~(1 << 8);
            var material = new Material("Unlit");
            // Apart from the two moved out of view, the rejected objects share this position, so
            // only the trait in their name can exclude them.
            Cube("seen", new Vector3(0, 0, 5), material);
            Cube("hidden layer", new Vector3(0, 0, 5), material, layer: 8);
            Cube("behind", new Vector3(0, 0, -30), material);
            Cube("far off to the side", new Vector3(500, 0, 5), material);
            Cube("disabled", new Vector3(0, 0, 5), material).Enabled = false;
            Cube("no material", new Vector3(0, 0, 5), null!);
            var empty = Cube("empty", new Vector3(0, 0, 5), material);
            empty.GameObject.GetComponent<MeshFilter>()!.Mesh = new Mesh();

            var list = new RenderList();
            list.Build(camera);
            Assert.Equal(["seen"], list.Items.Select(i => i.Renderer.GameObject.Name));
        });
    }

    [Fact]
    public void A_crowd_of_mixed_draws_comes_out_in_the_same_order_as_the_rules_give()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = LookingAlongZ();
            Material[] materials = [new("Unlit"), new("Lit"), new("Land"), new("Unlit/Transparent"), new("Sprite"), new("Line")];
            // The fixed seed repeats the same crowd on each run.
            var random = new Random(7);
            for (var i = 0; i < 120; i++)
            {
                // Few distinct depths, so that ties fall to the order of appearance.
                var renderer = Cube($"item {i}", new Vector3(random.Next(-3, 4), 0, random.Next(1, 6) * 4), materials[random.Next(materials.Length)]);
                renderer.SortingOrder = random.Next(0, 2);
            }

            var list = new RenderList();
            list.Build(camera);
            var items = list.Items.ToList();
            // Sorting order counts only for transparent items and shader name only for opaque
            // ones; the other kind gets a constant key, which leaves the decision to the next
            // rule. Negating the distance turns near-to-far into far-to-near.
            var expected = items
                .OrderBy(i => i.Queue)
                .ThenBy(i => i.Material.IsTransparent ? i.Renderer.SortingOrder : 0)
                .ThenBy(i => i.Material.IsTransparent ? "" : i.Material.Shader.Name, StringComparer.Ordinal)
                .ThenBy(i => i.Material.IsTransparent ? -i.Distance : i.Distance)
                .ThenBy(i => i.Sequence)
                .Select(i => i.Renderer.GameObject.Name);
            // The expected order is built from the list's own items, so a dropped renderer would
            // be missing from both sides; only this count reveals it.
            Assert.Equal(120, items.Count);
            Assert.Equal(expected, items.Select(i => i.Renderer.GameObject.Name));
        });
    }
}
