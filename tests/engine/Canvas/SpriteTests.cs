using System.Numerics;
using SkiaSharp;
using Verdance.Engine.UI;
using Verdance.Engine.UI.Kit;

namespace Verdance.Engine.Tests.Canvas;

public class SpriteTests
{
    private const string Hill = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20">
          <rect width="40" height="20" fill="#FFFFFF"/>
        </svg>
        """;

    [Fact]
    public void SpritesComeFromArtAndIconsAndImagesTintAndFill()
    {
        Assert.Same(Sprite.Icon("gear"), Sprite.Icon("gear"));
        Assert.True(Sprite.HasIcon("seedling") && Sprite.HasIcon("cog") && !Sprite.HasIcon("no-such-icon"));
        var art = Sprite.FromSvgText(Hill);
        Assert.Equal(new Vector2(40, 20), new Vector2(art.Width, art.Height));

        using var host = new HeadlessHost(width: 400, height: 200);
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            canvas.GameObject.GetComponent<CanvasScaler>()!.Mode = ScaleMode.ConstantPixelSize;
            Image Place(Sprite? sprite, float x, Color color)
            {
                var rect = CanvasTestKit.Rect("Image", canvas, default);
                rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, 0), new Vector2(100, 100));
                var image = rect.GameObject.AddComponent<Image>();
                image.Sprite = sprite;
                image.Color = color;
                return image;
            }

            Place(art, 0, Theme.Water).PreserveAspect = true;
            Place(Sprite.Icon("leaf"), 100, Theme.Earth);
            var radial = Place(null, 200, Theme.Danger);
            radial.Type = ImageType.Filled;
            radial.FillMethod = FillMethod.Radial360;
            radial.FillAmount = 0.25f;
        });
        using var image = Screenshot.Render(host.Runtime);
        using var bitmap = SKBitmap.FromImage(image);

        // Art keeps its 2:1 shape in the middle of its square, tinted by the image's colour.
        Assert.Equal(Graphic.ToSkia(Theme.Water), bitmap.GetPixel(50, 150));
        Assert.Equal(0, bitmap.GetPixel(50, 110).Alpha);
        Assert.True(bitmap.GetPixel(150, 150).Alpha > 0, "the leaf covers the middle of its square");

        // A quarter of a radial fill from the bottom, clockwise, covers the lower-left quarter.
        Assert.Equal(Graphic.ToSkia(Theme.Danger), bitmap.GetPixel(230, 180));
        Assert.Equal(0, bitmap.GetPixel(270, 180).Alpha);
        Assert.Equal(0, bitmap.GetPixel(230, 120).Alpha);
    }

    /// <summary>Two white squares that overlap in the middle third.</summary>
    private const string Overlapping = """
        <svg xmlns="http://www.w3.org/2000/svg" width="60" height="20" viewBox="0 0 60 20">
          <rect width="40" height="20" fill="#FFFFFF"/>
          <rect x="20" width="40" height="20" fill="#FFFFFF"/>
        </svg>
        """;

    [Fact]
    public void FadedArtFadesAsOneWhetherStillOrBetweenPixels()
    {
        // Each placement has art of its own: art drawn in two places at once never stands still at one.
        var arts = Enumerable.Range(0, 4).Select(_ => (PictureSprite)Sprite.FromSvgText(Overlapping)).ToArray();
        using var host = new HeadlessHost(width: 400, height: 200);
        host.Run(() =>
        {
            var canvas = UI.Canvas.CreateRoot();
            canvas.GameObject.GetComponent<CanvasScaler>()!.Mode = ScaleMode.ConstantPixelSize;
            void Place(PictureSprite art, float x, float y, Color color)
            {
                var rect = CanvasTestKit.Rect("Art", canvas, default);
                rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(120, 40));
                var image = rect.GameObject.AddComponent<Image>();
                image.Sprite = art;
                image.Color = color;
            }

            Place(arts[0], 0, 0, Color.White.WithAlpha(0.5f));
            Place(arts[1], 200, 0, Theme.Water.WithAlpha(0.5f));
            Place(arts[2], 0.5f, 100.25f, Color.White.WithAlpha(0.5f));
            Place(arts[3], 200, 100, Color.White);
        });

        // The first drawing puts each faded picture down through a layer; the second draws those standing on whole pixels from
        // their images, which must give the same pixels.
        using var firstImage = Screenshot.Render(host.Runtime);
        using var secondImage = Screenshot.Render(host.Runtime);
        using var first = SKBitmap.FromImage(firstImage);
        using var second = SKBitmap.FromImage(secondImage);
        Assert.Equal([true, true, false, false], arts.Select(a => a.HasStillImage));
        for (var y = 0; y < 200; y += 3)
        {
            for (var x = 0; x < 400; x += 3)
            {
                var (a, b) = (first.GetPixel(x, y), second.GetPixel(x, y));
                Assert.True(Math.Abs(a.Alpha - b.Alpha) <= 1 && Math.Abs(a.Red - b.Red) <= 1 && Math.Abs(a.Green - b.Green) <= 1
                    && Math.Abs(a.Blue - b.Blue) <= 1, $"({x}, {y}): {a} then {b}");
            }
        }

        // Faded, the squares' overlap is no more opaque than either square alone; drawn whole, the art is as drawn.
        foreach (var (left, middle) in new[] { (0, 180), (200, 180), (1, 80) })
        {
            var alone = second.GetPixel(left + 20, middle);
            Assert.InRange(alone.Alpha, 126, 129);
            Assert.Equal(alone, second.GetPixel(left + 60, middle));
        }

        Assert.Equal(SKColors.White, second.GetPixel(260, 80));
    }
}
