/*
 * Draws canvases off screen and checks that a repeated draw allocates no managed memory, that the
 * kit's sample screen keeps its corner margin and fits its text at other sizes, and that a fading
 * clip blends its contents over the ground. The scenes are built inside host.Run and stepped once
 * before they are drawn. The allocation checks enter the runtime and draw on the test's own
 * thread, because the counter they read covers a single thread.
 */
using SkiaSharp;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;

namespace Verdance.Engine.Tests.Canvas;

public class DrawingTests
{
    [Fact]
    public void DrawingAWarmScreenAllocatesNothing()
    {
        using var host = new HeadlessHost();
        host.Run(() => KitScreenTests.BuildHud());
        host.Step();
        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        using (host.Runtime.Enter())
        {
            // Two draws come first so that whatever is set up on first use is not counted.
            CanvasDrawing.Draw(host.Runtime, surface.Canvas);
            CanvasDrawing.Draw(host.Runtime, surface.Canvas);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 5; i++)
                CanvasDrawing.Draw(host.Runtime, surface.Canvas);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    [Theory]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void KitScreenKeepsItsCornersAndFitsAtOtherSizes(int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        GameObject root = null!;
        host.Run(() => root = KitScreenTests.BuildHud().GameObject);
        host.Step();
        Screenshot.Capture(host.Runtime, Path.Combine(AppContext.BaseDirectory, "shots", $"kit-hud-{width}x{height}.png"), Color.Hex("#1D5C7E"));
        // The smaller ratio wins: 1024x768 gives min(0.8, 1.07) = 0.8, so the right edge of
        // Settings is expected at 1024 - 16 = 1008.
        var scale = Math.Min(width / 1280f, height / 720f);
        var settings = (RectTransform)root.Transform.Find("Hud/Settings")!;
        Assert.Equal(width - 20 * scale, settings.WorldRect.XMax, 1);
        var texts = new List<TextBlock>();
        root.GetComponentsInChildren(texts);
        Assert.All(texts, t => Assert.False(t.IsOverflowing, t.Text));
    }

    [Fact]
    public void AFadedClipThinsOnlyItsContentsTowardsBothEndsAndAllocatesNothingWarm()
    {
        using var host = new HeadlessHost(width: 400, height: 100);
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            // One canvas unit is one pixel here, so the clip covers x 100 to 300 and its fades 100
            // to 140 and 260 to 300. The box inside reaches from 50 to 350 and has to be cut.
            canvas.GameObject.GetComponent<CanvasScaler>()!.Mode = ScaleMode.ConstantPixelSize;
            new Box
            {
                Color = Theme.Water,
                Children =
                {
                    new Box
                    {
                        Clip = true, ClipFade = 40, Margin = (100, 100, 0, 0),
                        Children = { new Box { Color = Theme.Danger, Margin = (-50, -50, 0, 0) } },
                    },
                },
            }.Build(canvas);
        });
        host.Step();
        using var image = Screenshot.Render(host.Runtime);
        using var bitmap = SKBitmap.FromImage(image);

        // Cut at the clip's edges, faded from nothing at them to whole a fade's width in, and the ground below kept.
        Assert.Equal(Graphic.ToSkia(Theme.Water), bitmap.GetPixel(60, 50));
        Assert.Equal(Graphic.ToSkia(Theme.Water), bitmap.GetPixel(340, 50));
        var (water, danger) = (Graphic.ToSkia(Theme.Water), Graphic.ToSkia(Theme.Danger));
        // Pixel centres 101.5 and 298.5 lie 1.5 of 40 units in, so about 4% of the upper colour
        // shows; 120.5 is about halfway.
        Assert.InRange(bitmap.GetPixel(101, 50).Red, water.Red, water.Red + 16);
        Assert.InRange(bitmap.GetPixel(298, 50).Red, water.Red, water.Red + 16);
        Assert.InRange((int)bitmap.GetPixel(120, 50).Red, (water.Red + danger.Red) / 2 - 16, (water.Red + danger.Red) / 2 + 16);
        Assert.Equal(danger, bitmap.GetPixel(200, 50));
        // Full alpha shows that the fade thins the contents and does not cut a hole through the
        // ground.
        Assert.Equal(255, bitmap.GetPixel(101, 50).Alpha);

        using var surface = SKSurface.Create(new SKImageInfo(400, 100));
        using (host.Runtime.Enter())
        {
            CanvasDrawing.Draw(host.Runtime, surface.Canvas);
            CanvasDrawing.Draw(host.Runtime, surface.Canvas);
            var before = GC.GetAllocatedBytesForCurrentThread();
            CanvasDrawing.Draw(host.Runtime, surface.Canvas);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }
}
