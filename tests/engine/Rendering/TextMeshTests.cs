/*
 * Prepares a world-space text label for a camera and inspects the texture it puts in its property
 * block. The texture's width is checked against a separate font measurement, its size against the
 * label's world size, and its pixels for visible glyphs.
 */
using System.Numerics;
using SkiaSharp;
using Verdance.Engine.UI;

namespace Verdance.Engine.Tests.Rendering;

public class TextMeshTests
{
    [Fact]
    public void World_text_draws_in_the_games_face_without_setup_and_sizes_by_pixels_per_unit()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0, 0, -10);
            var label = new GameObject("label").AddComponent<TextMesh>();
            label.Text = "Лес 12";
            label.FontSize = 32;
            label.PixelsPerUnit = 64;
            label.PrepareForCamera(camera);

            Assert.True(label.PropertyBlock.TryGet(ShaderProperty.MainTex, out var property));
            var texture = property.Texture!;
            // Must match the label's face, size and subpixel setting, or the measured width would
            // differ from the texture's.
            using var font = new SKFont(FontLibrary.Text(FontWeight.Regular), 32) { Subpixel = true };
            Assert.Equal((int)MathF.Ceiling(font.MeasureText("Лес 12")) + 4, texture.Width); // two pixels of padding each side
            Assert.Equal(new Vector2(texture.Width, texture.Height) / 64f, label.Size);

            // Counting pixels over half opaque tells drawn glyphs from a correctly sized but blank
            // texture.
            var ink = 0;
            for (var y = 0; y < texture.Height; y++)
            {
                for (var x = 0; x < texture.Width; x++)
                    ink += texture.GetPixel(x, y).A > 0.5f ? 1 : 0;
            }

            Assert.True(ink > 100, $"only {ink} pixels of ink");
        });
    }
}
