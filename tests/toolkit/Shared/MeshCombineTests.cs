using System.Numerics;
using Verdance.Engine;
using Verdance.Shared;

namespace Verdance.Toolkit.Tests.Shared;

public class MeshCombineTests
{
    [Fact]
    public void Meshes_are_moved_into_the_world_and_merged_into_one_submesh()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            // A quad turned to face up and stretched along x, and a coloured pair of triangles in two submeshes, stretched along
            // x and moved along z, whose normals lean between x and y.
            var floor = new GameObject("Floor").AddComponent<MeshFilter>();
            floor.Mesh = Mesh.CreateQuad();
            floor.Transform.LocalScale = new Vector3(4, 1, 1);
            floor.Transform.LocalEulerAngles = new Vector3(90, 0, 0);

            var marker = new GameObject("Marker").AddComponent<MeshFilter>();
            var triangle = new Mesh();
            triangle.SetVertices([Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Vector3.One]);
            triangle.SetColors([Color.Black, Color.Black, Color.Black, Color.Black]);
            var leaning = Vector3.Normalize(new Vector3(1, 1, 0));
            triangle.SetNormals([leaning, leaning, leaning, leaning]);
            triangle.SetTriangles([0, 1, 2], 0);
            triangle.SetTriangles([1, 3, 2], 1);
            marker.Mesh = triangle;
            marker.Transform.LocalPosition = new Vector3(0, 0, 10);
            marker.Transform.LocalScale = new Vector3(2, 1, 1);

            var empty = new GameObject("Empty").AddComponent<MeshFilter>();
            var combined = MeshHelpers.Combine([floor, empty, marker]);

            Assert.Equal(1, combined.SubMeshCount);
            Assert.Equal(8, combined.VertexCount);
            Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 5, 7, 6], combined.GetIndices().ToArray());
            Assert.Equal(new Vector3(2, 0, 0.5f), combined.Positions[2], new NearVector());
            Assert.Equal(new Vector3(2, 1, 11), combined.Positions[7], new NearVector());

            // Normals stay square to the faces: stretching along x tips a leaning normal towards y, not towards x.
            Assert.Equal(Vector3.UnitY, combined.Normals[0], new NearVector());
            Assert.Equal(Vector3.Normalize(new Vector3(0.5f, 1, 0)), combined.Normals[5], new NearVector());
            Assert.Equal([Color.White, Color.Black], new[] { combined.Colors[0], combined.Colors[4] });
            Assert.Equal(new Vector2(1, 1), combined.Uv[2]);
            Assert.Equal(Vector2.Zero, combined.Uv[6]);
        });
    }

    private sealed class NearVector : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector3 value) => 0;
    }
}
