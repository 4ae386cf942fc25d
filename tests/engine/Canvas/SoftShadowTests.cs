using SkiaSharp;
using Verdance.Engine.UI;

namespace Verdance.Engine.Tests.Canvas;

public class SoftShadowTests
{
    /// <summary>
    /// The stretched image against the blur mask it stands for, pixel by pixel: panels wide and tall enough to stretch, sides
    /// too short to, no corners, screens of other scales and positions between pixels. A scale between the image's steps
    /// (a panel scaling in, a window of an odd size) draws an image scaled a little, which the mask's own rounding of its
    /// blur to whole pixels makes a level or two further off.
    /// </summary>
    [Theory]
    [InlineData(300f, 200f, 14f, 9f, 1f, 0f, 0f, "#000000", 0.45f, 2)]
    [InlineData(300f, 60f, 14f, 9f, 1f, 0.3f, 0.7f, "#000000", 0.45f, 2)]
    [InlineData(40f, 36f, 14f, 9f, 1f, 0.5f, 0.25f, "#0E2530", 1f, 2)]
    [InlineData(500f, 300f, 14f, 9f, 1.5f, 0f, 0f, "#000000", 0.45f, 2)]
    [InlineData(400f, 250f, 20f, 6f, 0.95f, 12.4f, 3.1f, "#4CC97A", 0.8f, 4)]
    [InlineData(400f, 250f, 20f, 6f, 1f, 12.4f, 3.1f, "#4CC97A", 0.8f, 2)]
    [InlineData(400f, 250f, 20f, 6f, 1.1f, 0f, 0f, "#F5A65B", 0.8f, 4)]
    [InlineData(400f, 250f, 8f, 12f, 2f, 0.5f, 0.5f, "#000000", 0.6f, 2)]
    [InlineData(200f, 120f, 0f, 9f, 1.1f, 0f, 0f, "#EF5D6C", 0.5f, 4)]
    [InlineData(120f, 500f, 30f, 4f, 3f, 0f, 0f, "#000000", 0.45f, 2)]
    public void DrawsWhatTheBlurMaskWould(float width, float height, float radius, float sigma, float scale, float dx, float dy, string color, float alpha, int tolerance)
    {
        var paintColor = Graphic.ToSkia(Color.Hex(color), alpha);
        var margin = 4 * sigma + 8;
        var info = new SKImageInfo((int)MathF.Ceiling((width + 2 * margin) * scale + dx), (int)MathF.Ceiling((height + 2 * margin) * scale + dy));
        var rect = new SKRect(margin, margin, margin + width, margin + height);

        using var masked = SKSurface.Create(info);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma))
        using (var paint = new SKPaint { IsAntialias = true, Color = paintColor, MaskFilter = blur })
        using (var builder = new SKPathBuilder())
        {
            // The blur of the shape itself: drawn as a rounded rectangle, the mask snaps its blur to whole pixels.
            builder.AddRoundRect(rect, radius, radius);
            using var shape = builder.Detach();
            masked.Canvas.Translate(dx, dy);
            masked.Canvas.Scale(scale);
            masked.Canvas.DrawPath(shape, paint);
        }

        using var stretched = SKSurface.Create(info);
        using (var paint = new SKPaint { Color = paintColor })
        {
            stretched.Canvas.Translate(dx, dy);
            stretched.Canvas.Scale(scale);
            Assert.True(SoftShadow.TryDraw(stretched.Canvas, rect, radius, sigma, paint));
        }

        // Premultiplied, as they would lie over the map: a colour at an alpha of 1 or 2 is otherwise all rounding.
        using var a = SKBitmap.FromImage(masked.Snapshot());
        using var b = SKBitmap.FromImage(stretched.Snapshot());
        var (p, q) = (a.Bytes, b.Bytes);
        var worst = 0;
        var covered = 0;
        for (var i = 0; i < p.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(p[i] - q[i]));
            if (i % 4 == 3 && p[i] > 0)
                covered++;
        }

        Assert.True(covered > info.Width * info.Height / 4, "the shadow drew nothing to compare");
        Assert.True(worst <= tolerance, $"a channel differs by {worst} of 255");
    }

    [Fact]
    public void LeavesTurnedUnevenAndSharpShadowsToTheMask()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var paint = new SKPaint { Color = SKColors.Black };
        var rect = new SKRect(8, 8, 56, 56);
        surface.Canvas.RotateDegrees(10);
        Assert.False(SoftShadow.TryDraw(surface.Canvas, rect, 4, 6, paint));
        surface.Canvas.ResetMatrix();
        surface.Canvas.Scale(1, 0.5f);
        Assert.False(SoftShadow.TryDraw(surface.Canvas, rect, 4, 6, paint));
        surface.Canvas.ResetMatrix();
        Assert.False(SoftShadow.TryDraw(surface.Canvas, rect, 4, 1, paint));
    }

    [Fact]
    public void DrawsTheSameAfterItsImageWasLetGo()
    {
        using var paint = new SKPaint { Color = SKColors.Black };
        var info = new SKImageInfo(96, 96);
        var rect = new SKRect(30, 30, 60, 64);

        SKBitmap Draw()
        {
            using var surface = SKSurface.Create(info);
            Assert.True(SoftShadow.TryDraw(surface.Canvas, rect, 6, 4, paint));
            return SKBitmap.FromImage(surface.Snapshot());
        }

        using var first = Draw();
        using (var other = SKSurface.Create(info))
        {
            // Sides too short to stretch take an image each, more than are kept.
            for (var i = 0; i < 2 * SoftShadow.Capacity; i++)
                Assert.True(SoftShadow.TryDraw(other.Canvas, new SKRect(30, 30, 40 + i * 0.5f, 40), 6, 4, paint));
        }

        using var again = Draw();
        Assert.Equal(first.Bytes, again.Bytes);
    }
}
