using SkiaSharp;

namespace Verdance.Engine.UI;

/// <summary>Renders a runtime's canvases off screen, at the screen's size, for tests and the screenshot tool.</summary>
public static class Screenshot
{
    /// <summary>Draws the canvases over <paramref name="background"/> (transparent when not given) into a new image.</summary>
    public static SKImage Render(Runtime runtime, Color? background = null, Action<SKCanvas>? underlay = null)
    {
        var info = new SKImageInfo(runtime.Screen.Width, runtime.Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("No raster surface of " + info.Size);
        var canvas = surface.Canvas;
        canvas.Clear(background is { } b ? Graphic.ToSkia(b) : SKColors.Transparent);
        underlay?.Invoke(canvas);
        using (runtime.Enter())
            CanvasDrawing.Draw(runtime, canvas);
        canvas.Flush();
        return surface.Snapshot();
    }

    /// <summary>Writes the canvases to a PNG file, making its folder when needed.</summary>
    public static void Capture(Runtime runtime, string path, Color? background = null, Action<SKCanvas>? underlay = null)
    {
        using var image = Render(runtime, background, underlay);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
