/*
 * Draws a window-sized gradient texture straight to the default framebuffer, as a baseline for
 * frame cost. The constructor builds the program and vertex array once; Draw then makes sure the
 * texture fits the window, sets the state it depends on and issues one triangle. Every call,
 * Dispose included, needs the GL context current.
 */
using Silk.NET.OpenGL;

namespace Verdance.Desktop.Rendering;

/// <summary>
/// One texture the size of the window drawn over all of it with the plainest program: what a frame costs on this machine
/// before the game draws anything of its own.
/// </summary>
internal sealed unsafe class FloorFrame : IDisposable
{
    /// <summary>
    /// Vertices 0, 1 and 2 give p = (0,0), (2,0) and (0,2), so clip positions (-1,-1), (3,-1) and
    /// (-1,3). The part inside the screen has vUv running from 0 to 1 on both axes.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        out vec2 vUv;
        void main()
        {
            // One triangle that covers the screen, from the vertex index alone.
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2);
            vUv = p;
            gl_Position = vec4(p * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330 core
        in vec2 vUv;
        uniform sampler2D uImage;
        out vec4 outColor;
        void main() { outColor = texture(uImage, vUv); }
        """;

    private readonly GL gl;
    private readonly uint program;
    private readonly uint vao;
    private uint texture;
    private int width;
    private int height;

    public FloorFrame(GL gl)
    {
        this.gl = gl;
        var vertex = GlProgram.Compile(gl, ShaderType.VertexShader, VertexSource, "The floor frame's shader");
        var fragment = GlProgram.Compile(gl, ShaderType.FragmentShader, FragmentSource, "The floor frame's shader");
        program = gl.CreateProgram();
        gl.AttachShader(program, vertex);
        gl.AttachShader(program, fragment);
        gl.LinkProgram(program);
        // A linked program no longer needs its shader objects; while attached they are only
        // marked, and go when the program is deleted.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        // It holds no attributes, but a core profile refuses to draw with no vertex array bound.
        vao = gl.GenVertexArray();
    }

    public void Draw(int pixelWidth, int pixelHeight)
    {
        EnsureTexture(pixelWidth, pixelHeight);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)pixelWidth, (uint)pixelHeight);
        // State left by earlier drawing could clip, hide or blend the triangle, so each switch is
        // set here and not put back afterwards.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.StencilTest);
        gl.ColorMask(true, true, true, true);
        gl.UseProgram(program);
        // uImage is never assigned, and a sampler uniform starts at 0, so the texture has to be on
        // unit 0.
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        if (texture != 0)
            gl.DeleteTexture(texture);
        gl.DeleteVertexArray(vao);
        gl.DeleteProgram(program);
    }

    private void EnsureTexture(int pixelWidth, int pixelHeight)
    {
        // The gradient is rebuilt only when the size changes, so an ordinary frame uploads
        // nothing.
        if (texture != 0 && pixelWidth == width && pixelHeight == height)
            return;
        if (texture != 0)
            gl.DeleteTexture(texture);
        width = pixelWidth;
        height = pixelHeight;

        // A gradient, so the driver cannot take the image for one colour.
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                // Integer division keeps this below 255: at width 1920 the last column gives 1919
                // * 255 / 1920 = 254.
                pixels[i] = (byte)(x * 255 / width);
                pixels[i + 1] = (byte)(y * 255 / height);
                pixels[i + 2] = 128;
                pixels[i + 3] = 255;
            }
        }

        texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        fixed (byte* data = pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        // The default minifying filter wants mipmaps; with level 0 alone the texture would be
        // incomplete and not sample its image.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
    }
}
