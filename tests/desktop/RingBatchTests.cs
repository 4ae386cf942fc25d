using System.Numerics;
using Verdance.Desktop.Rendering;
using Verdance.Engine;

namespace Verdance.Desktop.Tests;

/// <summary>
/// Which draws join a run of rings drawn in one call: the call carries a ring's matrix and its five own values alone, so
/// anything else a draw holds would be lost in it.
/// </summary>
public class RingBatchTests
{
    [Theory]
    [InlineData("ring", true)]
    [InlineData("tinted ring", false)]
    [InlineData("mesh with the ring's shader", false)]
    public void Only_rings_with_no_values_beyond_their_own_join(string kind, bool joins)
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            var go = new GameObject(kind);
            var material = new Material("FillRing");
            if (kind == "mesh with the ring's shader")
            {
                go.AddComponent<MeshFilter>().Mesh = Mesh.CreateQuad();
                go.AddComponent<MeshRenderer>().SharedMaterial = material;
            }
            else
            {
                var ring = go.AddComponent<FillRing>();
                ring.SharedMaterial = material;
                if (kind == "tinted ring")
                    ring.PropertyBlock.Set(ShaderProperty.Color, MaterialPropertyKind.Color, Vector4.One);
            }

            var list = new RenderList();
            list.Build(camera);
            Assert.Equal(1, list.Count);
            Assert.Equal(joins, GlRingBatch.CanJoin(list[0]));
        });
    }
}
