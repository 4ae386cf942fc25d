/*
 * Checks ray queries against box, sphere and mesh colliders: through the whole scene with Raycast
 * and RaycastAll, on a single collider, and against a bare plane. BuildRow lines up three
 * colliders on different layers for the mask, sorting and reach tests, and Square supplies the
 * mesh that other tests stretch and turn. Scene tests build their objects and cast within one
 * host.Run call, with no frame stepped in between.
 */
using System.Numerics;

namespace Verdance.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Layer numbers are bit positions: a mask takes 1 &lt;&lt; layer. No object uses 7, so the
    /// mask 1 &lt;&lt; 7 finds nothing.
    /// </summary>
    private const int BoxLayer = 0;
    private const int SphereLayer = 3;
    private const int MeshLayer = 5;

    /// <summary>A unit square in x and y with uvs matching its corners, facing along z.</summary>
    internal static TriangleMesh Square() => new(
        [new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0)],
        [0, 1, 2, 0, 2, 3],
        [new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1)]);

    /// <summary>Along +z from the origin: a box at 10, a trigger ball at 20, a stretched square at 30.</summary>
    private static void BuildRow()
    {
        var box = new GameObject("box") { Layer = BoxLayer };
        box.Transform.Position = new Vector3(0, 0, 10);
        // Reaches 1 to each side of z = 10, so the ray enters at 9; the ball's radius puts its
        // front at 19 in the same way.
        box.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
        var sphere = new GameObject("sphere") { Layer = SphereLayer };
        sphere.Transform.Position = new Vector3(0, 0, 20);
        sphere.AddComponent(new SphereCollider { Radius = 1, IsTrigger = true });
        var mesh = new GameObject("mesh") { Layer = MeshLayer };
        mesh.Transform.Position = new Vector3(-1, -2, 30);
        // Stretched to x from -1 to 3 and y from -2 to 6, so the ray along the z axis passes
        // through it off centre.
        mesh.Transform.LocalScale = new Vector3(4, 8, 1);
        mesh.AddComponent(new MeshCollider { Mesh = Square() });
    }

    [Theory]
    [InlineData(Verdance.Engine.Physics.AllLayers, "box", 9f)]
    [InlineData(1 << SphereLayer, "sphere", 19f)]
    [InlineData(1 << MeshLayer, "mesh", 30f)]
    [InlineData((1 << SphereLayer) | (1 << MeshLayer), "sphere", 19f)]
    [InlineData(1 << 7, null, 0f)]
    public void The_nearest_collider_on_the_mask_is_hit(int mask, string? expected, float distance)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            BuildRow();
            // The full name is needed because plain Physics would mean this test namespace.
            var found = Verdance.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit, layerMask: mask);
            Assert.Equal(expected, found ? hit.GameObject.Name : null);
            if (found)
            {
                Assert.Equal(distance, hit.Distance, 4);
                Assert.Equal(new Vector3(0, 0, distance), hit.Point);
                // For all three shapes the normal points back towards the ray's origin.
                Assert.Equal(-Vector3.UnitZ, hit.Normal);
            }
        });
    }

    [Fact]
    public void Raycast_all_sorts_by_distance_and_honours_triggers_reach_and_activity()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // Added far to near, so the order comes from sorting.
            BuildRow();
            // One list serves all the casts; the exact names expected after each show that a cast
            // replaces the old results.
            var results = new List<RaycastHit>();
            var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

            Verdance.Engine.Physics.RaycastAll(ray, results);
            Assert.Equal(["box", "sphere", "mesh"], results.Select(h => h.GameObject.Name));
            var mesh = results[2];
            Assert.Equal(new Vector2(0.25f, 0.25f), mesh.TextureCoord); // (0, 0) is a quarter across the stretched square

            Verdance.Engine.Physics.RaycastAll(ray, results, includeTriggers: false);
            Assert.Equal(["box", "mesh"], results.Select(h => h.GameObject.Name));

            // A reach of 25 takes in the ball at 19 but not the mesh at 30.
            Verdance.Engine.Physics.RaycastAll(ray, results, maxDistance: 25f);
            Assert.Equal(["box", "sphere"], results.Select(h => h.GameObject.Name));

            // Two ways to drop out of queries: the box's whole object goes inactive, the ball
            // loses only its collider. Both are taken from the list before the next cast refills
            // it.
            results[0].GameObject.SetActive(false);
            results[1].Collider.Enabled = false;
            Verdance.Engine.Physics.RaycastAll(ray, results);
            Assert.Equal(["mesh"], results.Select(h => h.GameObject.Name));
        });
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.9f, 0.2f, 0.9f, 0.2f)]
    [InlineData(0.1f, 0.95f, 0.1f, 0.95f)]
    public void A_turned_scaled_mesh_gives_the_texture_coordinate_under_the_ray(float u, float v, float expectedU, float expectedV)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // The square lies flat as a 10 × 6 map on the ground, its v running along +z.
            var land = new GameObject("land");
            // A quarter turn about x carries the square's y axis onto +z, so v grows with z.
            land.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
            land.Transform.LocalScale = new Vector3(10, 6, 1);
            land.Transform.Position = new Vector3(5, 0, -3);
            land.AddComponent(new MeshCollider { Mesh = Square() });

            // The square's corner lies at (5, 0, -3), so for u = 0.9 and v = 0.2 the target is
            // (14, 0, -1.8).
            var target = new Vector3(5 + 10 * u, 0, -3 + 6 * v);
            // The ray comes down at a slant, and its direction is passed at full length, about
            // 8.3. The distance check below therefore expects world units, not multiples of that
            // vector.
            var origin = target + new Vector3(1, 8, -2);
            Assert.True(Verdance.Engine.Physics.Raycast(new Ray(origin, target - origin), out var hit));

            Assert.Equal(expectedU, hit.TextureCoord.X, 4);
            Assert.Equal(expectedV, hit.TextureCoord.Y, 4);
            Assert.Equal(Vector3.Distance(origin, target), hit.Distance, 3);
            Assert.True(Vector3.Distance(target, hit.Point) < 1e-3f);
            Assert.True(Vector3.Distance(Vector3.UnitY, hit.Normal) < 1e-4f); // faces the ray, whichever way it winds
        });
    }

    [Fact]
    public void A_mesh_collider_takes_every_submesh_of_the_mesh_its_object_draws()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // Two 2 × 2 squares side by side along x, one submesh each, with u running across both.
            var drawn = new Mesh("strip");
            // Vertices 2 and 3, at x = 2, belong to both squares and carry u = 0.5.
            drawn.SetVertices([new(0, 0, 0), new(0, 2, 0), new(2, 2, 0), new(2, 0, 0), new(4, 2, 0), new(4, 0, 0)]);
            drawn.SetUv([new(0, 0), new(0, 1), new(0.5f, 1), new(0.5f, 0), new(1, 1), new(1, 0)]);
            drawn.SubMeshCount = 2;
            drawn.SetTriangles([0, 1, 2, 0, 2, 3], 0);
            drawn.SetTriangles([3, 2, 4, 3, 4, 5], 1);
            var strip = new GameObject("strip");
            strip.Transform.Position = new Vector3(0, 0, 5);
            strip.AddComponent<MeshFilter>().Mesh = drawn;
            // Gets no mesh of its own, so it takes the one from the MeshFilter beside it.
            var collider = strip.AddComponent<MeshCollider>();

            // Two triangles from each submesh.
            Assert.Equal(4, collider.Mesh!.TriangleCount);
            // x = 3 lies in the second square, so a hit proves that submesh was taken; u = 3 / 4
            // and v = 1 / 2.
            Assert.True(Verdance.Engine.Physics.Raycast(new Ray(new Vector3(3, 1, 0), Vector3.UnitZ), out var hit));
            Assert.Equal(5f, hit.Distance, 4);
            Assert.Equal(new Vector2(0.75f, 0.5f), hit.TextureCoord);
            // The strip ends at x = 4.
            Assert.False(Verdance.Engine.Physics.Raycast(new Ray(new Vector3(5, 1, 0), Vector3.UnitZ), out _));

            // A mesh of its own wins over the drawn one.
            var own = new GameObject("own");
            own.AddComponent<MeshFilter>().Mesh = drawn;
            var square = Square();
            own.AddComponent(new MeshCollider { Mesh = square });
            Assert.Same(square, own.GetComponent<MeshCollider>()!.Mesh);
        });
    }

    [Fact]
    public void A_turned_box_is_hit_on_its_faces_and_not_from_inside()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var go = new GameObject("box");
            go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
            var box = go.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });

            // Along x onto a box turned 45°: its edge points at the ray.
            Assert.True(box.Raycast(new Ray(new Vector3(-5, 0, 0), Vector3.UnitX), 100, out var edge));
            // The half side is 1, so the turned edge stands √2, about 1.414, from the centre and
            // is met at about 3.586.
            Assert.Equal(5 - MathF.Sqrt(2), edge.Distance, 4);

            // Onto the middle of a face, whose normal is the face's.
            var faceNormal = Vector3.Normalize(new Vector3(-1, 0, 1));
            Assert.True(box.Raycast(new Ray(faceNormal * 5, -faceNormal), 100, out var face));
            Assert.Equal(4f, face.Distance, 4);
            Assert.True(Vector3.Distance(faceNormal, face.Normal) < 1e-4f);

            // The ray starts at the box's centre, and leaving through a face is no hit.
            Assert.False(box.Raycast(new Ray(Vector3.Zero, Vector3.UnitX), 100, out _));
            // A reach of 3 falls short of the edge at about 3.586.
            Assert.False(box.Raycast(new Ray(new Vector3(-5, 0, 0), Vector3.UnitX), 3, out _));
        });
    }

    /// <summary>
    /// The second case has a direction of length 5 that drops 0.8 per unit travelled: 9.9 / 0.8 =
    /// 12.375. The distance is thus measured along the normalised direction.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, true, 9.9f)] // straight down onto the drag plane at height 0.1
    [InlineData(3f, -4f, 0f, true, 12.375f)]
    [InlineData(1f, 0f, 0f, false, 0f)] // level with it
    [InlineData(0f, 1f, 0f, false, 0f)] // looking away
    public void A_ray_meets_a_plane_in_front_of_it(float x, float y, float z, bool meets, float distance)
    {
        var ray = new Ray(new Vector3(0, 10, 0), new Vector3(x, y, z));
        // A Plane holds the points where normal · p + D = 0, so D = -0.1 puts it at y = 0.1.
        var ground = new Plane(Vector3.UnitY, -0.1f);

        Assert.Equal(meets, ray.Intersects(ground, out var d));
        if (meets)
        {
            Assert.Equal(distance, d, 4);
            Assert.Equal(0.1f, ray.GetPoint(d).Y, 4);
        }
    }
}
