/*
 * Creates one GL texture name and fills it from an engine texture, together with the sampling
 * state that texture asks for. Upload can be called repeatedly on the same handle: it reuses the
 * storage while the size holds, and records the version and alpha form it last sent. The
 * constructor, Upload and Dispose all call GL, so its context must be current for each.
 */
using Silk.NET.OpenGL;
using Verdance.Engine;
using EngineWrap = Verdance.Engine.TextureWrapMode;
using GlWrap = Silk.NET.OpenGL.TextureWrapMode;

namespace Verdance.Desktop.Rendering;

/// <summary>The GPU copy of a texture.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Size of the storage last allocated; 0 by 0 until the first Upload, so a first image of 64 by
    /// 64 takes the allocating branch.
    /// </summary>
    private int width;
    private int height;

    public GlTexture(GL gl)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
    }

    public uint Handle { get; }

    public int Version { get; private set; } = -1;

    public bool Premultiplied { get; private set; }

    public void Upload(Texture2D texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        // Zero means rows follow each other at the image's width; at 4 bytes a pixel, the
        // alignment of 4 never adds padding.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        fixed (byte* data = texture.PixelData)
        {
            if (texture.Width == width && texture.Height == height)
            {
                gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
            }
            else
            {
                width = texture.Width;
                height = texture.Height;
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, data);
            }
        }

        var mipmaps = texture.FilterMode == FilterMode.Trilinear;
        // Only level 0 is written above, so the smaller levels must be rebuilt after each upload
        // or trilinear sampling would read old or missing ones.
        if (mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        var min = texture.FilterMode switch
        {
            FilterMode.Point => TextureMinFilter.Nearest,
            FilterMode.Trilinear => TextureMinFilter.LinearMipmapLinear,
            _ => TextureMinFilter.Linear,
        };
        var mag = texture.FilterMode == FilterMode.Point ? TextureMagFilter.Nearest : TextureMagFilter.Linear;
        var wrap = texture.WrapMode switch
        {
            EngineWrap.Repeat => GlWrap.Repeat,
            EngineWrap.Mirror => GlWrap.MirroredRepeat,
            _ => GlWrap.ClampToEdge,
        };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        Premultiplied = texture.Premultiplied;
        // Set last, so an exception earlier in Upload leaves the previous version standing.
        Version = texture.Version;
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}
