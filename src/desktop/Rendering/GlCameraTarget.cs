/*
 * Owns a framebuffer with a colour texture and a packed depth and stencil buffer, sized on demand.
 * A caller runs EnsureSize before drawing into Framebuffer, then BlitTo to copy the colour out, as
 * often as it likes while the image is kept. HasImage and LastUsedFrame are bookkeeping for the
 * caller; the class itself only clears HasImage, when a resize discards the picture.
 */
using Silk.NET.OpenGL;

namespace Verdance.Desktop.Rendering;

/// <summary>
/// The off-screen image a camera draws into at its render scale, then stretched onto the window. It keeps the last image,
/// so a frozen camera can show it again without drawing.
/// </summary>
internal sealed unsafe class GlCameraTarget : IDisposable
{
    private readonly GL gl;
    private uint colour;
    private uint depthStencil;

    public GlCameraTarget(GL gl)
    {
        this.gl = gl;
        // Only the framebuffer is made here; it has no attachments, and can't be drawn into, until
        // the first EnsureSize.
        Framebuffer = gl.GenFramebuffer();
    }

    public uint Framebuffer { get; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool HasImage { get; set; }

    public int LastUsedFrame { get; set; }

    public void EnsureSize(int width, int height)
    {
        // The colour check makes the first call allocate whatever size is asked for. On this early
        // return the framebuffer binding is left alone, while a reallocation leaves Framebuffer
        // bound, so callers should bind it themselves.
        if (width == Width && height == Height && colour != 0)
            return;
        Width = width;
        Height = height;
        // New storage has undefined contents, so the old picture must not be shown again.
        HasImage = false;
        if (colour != 0)
            gl.DeleteTexture(colour);
        if (depthStencil != 0)
            gl.DeleteRenderbuffer(depthStencil);
        colour = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, colour);
        // The filter goes first: made while the filter in force would use smaller levels, software GL makes room for them.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        depthStencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthStencil);
        // It must match the colour texture's size and is attached to both depth and stencil at
        // once below.
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colour, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthStencil);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The camera's off-screen image is unusable: {status}.");
    }

    /// <summary>Stretches the image over the window's framebuffer.</summary>
    public void BlitTo(uint target, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        // At equal sizes each pixel is copied exactly; a 960 by 540 image going to 1920 by 1080 is
        // smoothed instead.
        var filter = width == Width && height == Height ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        // Colour alone is copied, so the target keeps its own depth. The scissor test applies to
        // blits, so a box left enabled would cut the result.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
        // Binds target for both reading and drawing, so later draws land there and not in this
        // image.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        if (colour != 0)
            gl.DeleteTexture(colour);
        if (depthStencil != 0)
            gl.DeleteRenderbuffer(depthStencil);
    }
}
