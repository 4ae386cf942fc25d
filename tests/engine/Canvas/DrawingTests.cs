using SkiaSharp;
using Verdance.Engine.UI;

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
        var scale = Math.Min(width / 1280f, height / 720f);
        var settings = (RectTransform)root.Transform.Find("Hud/Settings")!;
        Assert.Equal(width - 20 * scale, settings.WorldRect.XMax, 1);
        var texts = new List<TextBlock>();
        root.GetComponentsInChildren(texts);
        Assert.All(texts, t => Assert.False(t.IsOverflowing, t.Text));
    }
}
