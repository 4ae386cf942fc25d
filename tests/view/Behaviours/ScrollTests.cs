/*
 * Checks that Scroll shifts a line's texture with game time, and stops once disposed. The shift is
 * read from the line's property block, whose vector holds the tiling in X and Y and the offset in
 * Z and W.
 */
using System.Numerics;
using Verdance.Engine;
using Verdance.Model.Clock;
using Verdance.View.Behaviours;

namespace Verdance.View.Tests.Behaviours;

public sealed class ScrollTests
{
    [Fact]
    public void ScrollingMovesTheTextureOffsetWithGameTimeFromTheMaterialsOwnTilingAndStops()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.1f };
        var (line, scroll, id) = host.Run(() =>
        {
            var l = new GameObject("Path").AddComponent<LineRenderer>();
            l.SharedMaterial = new Material("Line");
            l.SharedMaterial.SetTextureScale("_MainTex", new Vector2(2f, 1f));
            l.SharedMaterial.SetTextureOffset("_MainTex", new Vector2(0.5f, 0f));
            return (l, l.Scroll("_MainTex", new Vector2(-1f, 0.5f), new TimeService(Runtime.Current.Time)), ShaderProperty.Id("_MainTex_ST"));
        });

        host.Step(10);
        Vector4 At() => host.Run(() => line.PropertyBlock.TryGet(id, out var p) ? p.Value : Vector4.Zero);
        var seconds = host.Run(() => (float)Runtime.Current.Time.Time);
        var st = At();
        Assert.Equal(2f, st.X, 3);
        Assert.Equal(1f, st.Y, 3);
        // The offset starts at the material's own 0.5 and moves by speed times time: after one
        // second Z is 0.5 - 1 = -0.5 and W is 0.5.
        Assert.Equal(0.5f - seconds, st.Z, 2);
        Assert.Equal(0.5f * seconds, st.W, 2);

        host.Run(scroll.Dispose);
        host.Step(5);
        Assert.Equal(st, At());
    }
}
