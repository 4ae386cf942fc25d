using System.Numerics;
using Silk.NET.OpenGL;
using Verdance.Engine;

namespace Verdance.Desktop.Rendering;

/// <summary>
/// The image of a camera's still layer (see <see cref="StillLayerPlan"/>): its colour and depth, drawn when the plan asks,
/// and put back onto the window each frame with one full-screen pass that also gives the land its tint, bare earth and slime
/// for the moment. Beside the colour it keeps the bare earth's colour in the same light, the rim, and where the bare patches lie.
/// </summary>
internal sealed unsafe class GlStillLayer : IDisposable
{
    private static readonly int SlimeColorId = ShaderProperty.Id("_SlimeColor");
    private static readonly int SlimeDeepColorId = ShaderProperty.Id("_SlimeDeepColor");

    private readonly GL gl;
    private readonly StillLayerPlan plan = new();
    private readonly uint framebuffer;
    private readonly uint vao;
    private uint program;
    private int inverseViewProjLocation;
    private int viewportLocation;
    private int timeLocation;
    private int groundHeightLocation;
    private int slimeColorLocation;
    private int looksLocation;
    private int rimsLocation;
    private int slimeDeepColorLocation;
    private uint colour;
    private uint bare;
    private uint patches;
    private uint depth;
    private int width;
    private int height;

    public GlStillLayer(GL gl)
    {
        this.gl = gl;
        framebuffer = gl.GenFramebuffer();
        vao = gl.GenVertexArray();
    }

    public int LastUsedFrame { get; set; }

    public StillLayerPlan Plan => plan;

    /// <summary>Whether this GL could not make the layer's image or program; the camera then draws everything directly.</summary>
    public bool Broken { get; private set; }

    /// <summary>Binds the layer's image, of the view's size, for drawing its members into; false once the layer is broken.</summary>
    public bool TryBeginDrawing(int viewWidth, int viewHeight)
    {
        if (Broken)
            return false;
        try
        {
            EnsureSize(viewWidth, viewHeight);
            if (program == 0)
                Link();
        }
        catch (InvalidOperationException exception)
        {
            // Reported once: the map still draws, only without the layer's saving.
            Broken = true;
            DeleteImages();
            Engine.Log.Warning($"{exception.Message} The map is drawn without its still layer.");
            return false;
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)viewWidth, (uint)viewHeight);
        return true;
    }

    public void EndDrawing(uint window, int viewWidth, int viewHeight)
    {
        plan.Drawn(viewWidth, viewHeight);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, window);
        gl.Viewport(0, 0, (uint)viewWidth, (uint)viewHeight);
    }

    /// <summary>Puts the image and its depth onto the framebuffer bound now, with the slime drawn for this moment.</summary>
    public void Compose(Matrix4x4 viewProjection, float time, Material? land, float groundHeight)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        gl.UseProgram(program);
        gl.UniformMatrix4(inverseViewProjLocation, 1, false, (float*)&inverse);
        gl.Uniform2(viewportLocation, (float)width, height);
        gl.Uniform1(timeLocation, time);
        gl.Uniform1(groundHeightLocation, groundHeight);
        var slime = SlimeColour(land, SlimeColorId);
        var deep = SlimeColour(land, SlimeDeepColorId);
        gl.Uniform4(slimeColorLocation, slime.X, slime.Y, slime.Z, slime.W);
        gl.Uniform4(slimeDeepColorLocation, deep.X, deep.Y, deep.Z, deep.W);
        fixed (Vector4* looks = plan.Looks)
            gl.Uniform4(looksLocation, (uint)plan.Looks.Length, (float*)looks);
        fixed (Vector4* rims = plan.Rims)
            gl.Uniform4(rimsLocation, (uint)plan.Rims.Length, (float*)rims);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, colour);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, depth);
        gl.ActiveTexture(TextureUnit.Texture2);
        gl.BindTexture(TextureTarget.Texture2D, bare);
        gl.ActiveTexture(TextureUnit.Texture3);
        gl.BindTexture(TextureTarget.Texture2D, patches);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Always);
        gl.DepthMask(true);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteVertexArray(vao);
        if (program != 0)
            gl.DeleteProgram(program);
        DeleteImages();
    }

    /// <summary>Opaque draws of shaders that do not move with time; the layer keeps their pixels and depth as drawn.</summary>
    private static Vector4 SlimeColour(Material? land, int id) =>
        land is not null && land.Properties.TryGet(id, out var p) ? p.Value
        : Engine.Shader.Find("Land").Defaults.TryGet(id, out var d) ? d.Value : Vector4.One;

    private void EnsureSize(int viewWidth, int viewHeight)
    {
        if (viewWidth == width && viewHeight == height && colour != 0)
            return;
        DeleteImages();
        width = viewWidth;
        height = viewHeight;
        colour = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, colour);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        Nearest();
        bare = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, bare);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        Nearest();
        // The bare earth's patches at 16 bits: its edge is a narrow step of them, which 8 bits would show as bands.
        patches = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, patches);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R16, (uint)width, (uint)height, 0, PixelFormat.Red, PixelType.UnsignedShort, null);
        Nearest();
        depth = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, depth);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Depth24Stencil8, (uint)width, (uint)height, 0, PixelFormat.DepthStencil,
            PixelType.UnsignedInt248, null);
        Nearest();
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colour, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment1, TextureTarget.Texture2D, bare, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment2, TextureTarget.Texture2D, patches, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, TextureTarget.Texture2D, depth, 0);
        var buffers = stackalloc GLEnum[] { GLEnum.ColorAttachment0, GLEnum.ColorAttachment1, GLEnum.ColorAttachment2 };
        gl.DrawBuffers(3, buffers);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The still layer's image is unusable: {status}.");
    }

    private void Nearest()
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
    }

    private void DeleteImages()
    {
        if (colour != 0)
            gl.DeleteTexture(colour);
        if (bare != 0)
            gl.DeleteTexture(bare);
        if (patches != 0)
            gl.DeleteTexture(patches);
        if (depth != 0)
            gl.DeleteTexture(depth);
        colour = bare = patches = depth = 0;
        plan.Forget();
    }

    private void Link()
    {
        var vertex = GlProgram.Compile(gl, ShaderType.VertexShader, "#version 330 core\n" + ShaderSources.StillVertex, "The still layer's shader");
        var fragment = GlProgram.Compile(gl, ShaderType.FragmentShader, "#version 330 core\n" + ShaderSources.StillCompose, "The still layer's shader");
        program = gl.CreateProgram();
        gl.AttachShader(program, vertex);
        gl.AttachShader(program, fragment);
        gl.LinkProgram(program);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
            throw new InvalidOperationException($"The still layer's program did not link: {gl.GetProgramInfoLog(program)}");
        gl.UseProgram(program);
        gl.Uniform1(gl.GetUniformLocation(program, "uColour"), 0);
        gl.Uniform1(gl.GetUniformLocation(program, "uDepth"), 1);
        gl.Uniform1(gl.GetUniformLocation(program, "uBare"), 2);
        gl.Uniform1(gl.GetUniformLocation(program, "uPatches"), 3);
        inverseViewProjLocation = gl.GetUniformLocation(program, "uInverseViewProj");
        viewportLocation = gl.GetUniformLocation(program, "uViewport");
        timeLocation = gl.GetUniformLocation(program, "uTime");
        groundHeightLocation = gl.GetUniformLocation(program, "uGroundHeight");
        slimeColorLocation = gl.GetUniformLocation(program, "uSlimeColor");
        looksLocation = gl.GetUniformLocation(program, "uLooks");
        rimsLocation = gl.GetUniformLocation(program, "uRims");
        slimeDeepColorLocation = gl.GetUniformLocation(program, "uSlimeDeepColor");
    }


}
