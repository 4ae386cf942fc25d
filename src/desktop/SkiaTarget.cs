using SDL;
using SkiaSharp;

namespace Verdance.Desktop;

/// <summary>
/// Skia drawing straight into the window's framebuffer, on the same GL context as the 3D map, so the canvas lies over it
/// without a copy.
/// </summary>
internal sealed class SkiaTarget : IDisposable
{
    private const uint Rgba8 = 0x8058;

    /// <summary>
    /// Skia's cache of textures it made (glyph atlases, path masks, layers). Its own default of 256 MB let a session's canvas
    /// keep 66 MB; held to 24 MB it draws the same frames at the same cost, and the process's peak fell by as much (16 MB
    /// saved nothing more).
    /// </summary>
    private const long ResourceCacheBytes = 24L * 1024 * 1024;

    // Skia is kept off the stencil buffer. With it, Skia filled every icon's outline (the icons are glyph paths) through
    // the stencil afresh each frame, with an offscreen pass and a copy of the window, and on software GL that was over
    // half of the canvas's cost. Without it Skia takes its other ways of filling paths; the icons' edges come out the same
    // to the eye (docs/performance.md, "The canvas off the stencil").

    private readonly GRGlGetProcedureAddressDelegate resolve;
    private readonly GRGlInterface glInterface;
    private readonly GRContext context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int width;
    private int height;

    public SkiaTarget()
    {
        // SDL answers for EGL names too, and Skia would then take the context for an EGL one.
        resolve = name => name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL3.SDL_GL_GetProcAddress(name);
        glInterface = GRGlInterface.CreateOpenGl(resolve) ?? throw new DisplayUnavailableException("Skia cannot use this OpenGL");
        context = GRContext.CreateGl(glInterface, new GRContextOptions { AvoidStencilBuffers = true }) ?? throw new DisplayUnavailableException("Skia cannot draw on this OpenGL context");
        context.SetResourceCacheLimit(ResourceCacheBytes);
    }

    /// <summary>The canvas for this frame. Skia is told the GL state is no longer its own, since the map drew before it.</summary>
    public SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        context.ResetContext();
        if (surface is null || pixelWidth != width || pixelHeight != height)
        {
            surface?.Dispose();
            target?.Dispose();
            width = pixelWidth;
            height = pixelHeight;
            target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException($"Skia could not draw to a {width}×{height} window.");
        }

        return surface.Canvas;
    }

    /// <summary>Draws what was recorded; the map may have drawn since <see cref="Begin"/>, so Skia is told again.</summary>
    public void End()
    {
        context.ResetContext();
        context.Flush();
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
        glInterface.Dispose();
    }
}
