using System.Numerics;
using Silk.NET.OpenGL;
using Verdance.Engine;

namespace Verdance.Desktop.Rendering;

/// <summary>
/// The image of a camera's still layer (see <see cref="StillLayerPlan"/>): its colour and depth, drawn when the plan asks,
/// and put back onto the window each frame with one full-screen pass that also gives the land its tint, bare earth and slime
/// for the moment. Beside the colour it keeps the bare earth's colour in the same light, the rim, where the bare patches lie and
/// the depth, all in one texel that the pass reads in one look-up (on software GL each look-up of an image costs about as much
/// as the slime's shading of a pixel); and, for the sea drawn over it, the sea's coast mask and dirt pattern. Its depth goes
/// onto the window whole only when the window does not still hold it from the frame before: then only the parts that draws
/// over the layer wrote into are copied again (on software GL the whole copy is some 3.7 MB of memory at 1280×720, made while
/// the driver's threads wait).
/// </summary>
internal sealed unsafe class GlStillLayer : IDisposable
{
    /// <summary>Frames before the window's depth is read back again when a first reading could not tell.</summary>
    private const int RecheckFrames = 120;

    private static readonly int SlimeColorId = ShaderProperty.Id("_SlimeColor");
    private static readonly int SlimeDeepColorId = ShaderProperty.Id("_SlimeDeepColor");

    private readonly GL gl;
    private readonly StillLayerPlan plan = new();
    private readonly uint framebuffer;
    private readonly uint vao;
    private ComposeProgram shadeProgram;
    private ComposeProgram depthProgram;
    private bool copyRefused;
    private uint image;
    private uint kept;
    private uint depth;
    private int width;
    private int height;

    // The window's depth as the last frame left it: the image's, but where draws over the layer wrote their own.
    private WindowDepth? windowDepth;
    private List<StillLayerPlan.Area> written = new();
    private List<StillLayerPlan.Area> writing = new();
    private bool? depthOutlivesSwap;
    private uint? checkedTarget;
    private int checkAfter;

    public GlStillLayer(GL gl)
    {
        this.gl = gl;
        framebuffer = gl.GenFramebuffer();
        vao = gl.GenVertexArray();
    }

    public int LastUsedFrame { get; set; }

    /// <summary>
    /// What the draw whose fixed part the image keeps (the sea's, see <see cref="ShaderSources.KeepsStillPart"/>) was made
    /// from when kept: a draw over the layer reads it back only while that is unchanged.
    /// </summary>
    public KeptPart? Kept { get; set; }

    /// <summary>The image a draw over the layer reads its kept part from.</summary>
    public uint KeptImage => kept;

    public int Width => width;

    public int Height => height;

    public StillLayerPlan Plan => plan;

    /// <summary>Whether this GL could not make the layer's image or program; the camera then draws everything directly.</summary>
    public bool Broken { get; private set; }

    /// <summary>
    /// Whether the image keeps its rows from the top, as software GL keeps the window's. Its depth then goes onto the window
    /// as one plain copy of memory; an image kept from the bottom, as GL counts rows, is turned over on the way, which software
    /// GL does with a pass over the whole window that writes depth from a shader (about 1 ms of a frame). Drawn so, the image's
    /// members are drawn with their rows turned over (<see cref="GlRenderer"/> turns the view and the faces' winding).
    /// </summary>
    public bool RowsFromTop { get; private set; }

    /// <summary>
    /// Binds the layer's image, of the view's size, for drawing its members into; false once the layer is broken. A whole new
    /// image may choose the order of its rows; a mend keeps the image's.
    /// </summary>
    public bool TryBeginDrawing(int viewWidth, int viewHeight, bool? rowsFromTop = null)
    {
        if (Broken)
            return false;
        // What the window holds of the image is out of date from now on.
        LoseWindowDepth();
        try
        {
            EnsureSize(viewWidth, viewHeight);
            if (shadeProgram.Handle == 0)
            {
                shadeProgram = Link(depthFromShader: false);
                depthProgram = Link(depthFromShader: true);
            }
        }
        catch (InvalidOperationException exception)
        {
            // Reported once: the map still draws, only without the layer's saving.
            Broken = true;
            DeleteImages();
            Engine.Log.Warning($"{exception.Message} The map is drawn without its still layer.");
            return false;
        }

        if (rowsFromTop is { } order)
            RowsFromTop = order;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)viewWidth, (uint)viewHeight);
        return true;
    }

    /// <summary>
    /// What the layer's members draw into from now on: every image but the one kept for the sea, which only
    /// <see cref="BeginKeptPart"/> draws into. A clear must come before this, since clears keep to the same masks.
    /// </summary>
    public void DrawMembers() => DrawInto(members: true, keptPart: false);

    /// <summary>From now on only the image kept for the sea is drawn into.</summary>
    public void BeginKeptPart() => DrawInto(members: false, keptPart: true);

    /// <summary>Every channel is drawn again, as a clear needs.</summary>
    public void DrawEverything() => gl.ColorMask(true, true, true, true);

    public void EndDrawing(uint window, int viewWidth, int viewHeight)
    {
        DrawEverything();
        plan.Drawn(viewWidth, viewHeight);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, window);
        gl.Viewport(0, 0, (uint)viewWidth, (uint)viewHeight);
    }

    /// <summary>
    /// Gives <paramref name="target"/> the image's depth and stencil for the draws over the layer: where the target still holds
    /// them from the frame before (this layer's last frame, on the same target and image), only the parts that draws over the
    /// layer wrote into are copied again; otherwise all of it (see <see cref="TryCopyDepthOnto"/>). False where the copy cannot
    /// be made.
    /// </summary>
    /// <param name="frame">The runtime's frame being drawn.</param>
    public bool TryPutDepthOnto(uint target, int frame)
    {
        var known = windowDepth;
        windowDepth = null;
        (written, writing) = (writing, written);
        writing.Clear();
        // Where this GL refuses the copy, the layer's pass writes all of the depth each frame instead.
        var held = !copyRefused && known == new WindowDepth(target, width, height, RowsFromTop, frame - 1);
        if (held && (checkedTarget != target || (depthOutlivesSwap is null && frame >= checkAfter)))
        {
            // Read back once for each target held (the window, or a camera's own image): it waits for the driver.
            // Undecided, it is tried again a while later.
            depthOutlivesSwap = HoldsDepth(target);
            checkedTarget = target;
            checkAfter = frame + RecheckFrames;
        }

        if (held && checkedTarget == target && depthOutlivesSwap == true)
        {
            foreach (var area in written)
                CopyDepth(target, area);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
            return true;
        }

        return TryCopyDepthOnto(target);
    }

    /// <summary>A draw over the layer wrote its depth within <paramref name="area"/> of the target.</summary>
    /// <remarks>Parts that overlap are copied as one: a squad's figures stand on each other.</remarks>
    public void WroteDepth(StillLayerPlan.Area area) => StillLayerPlan.Area.AddMerged(writing, area);

    /// <summary>
    /// The draws over the layer in this frame are done: the target holds the image's depth but where they wrote theirs, which
    /// the next frame need only copy again.
    /// </summary>
    public void HoldWindowDepth(uint target, int frame) => windowDepth = new WindowDepth(target, width, height, RowsFromTop, frame);

    /// <summary>Something else drew into the target's depth: the next frame copies all of the image's.</summary>
    public void LoseWindowDepth() => windowDepth = null;

    /// <summary>
    /// Copies the image's depth and stencil onto <paramref name="target"/> as they stand, the right way up. Software GL does
    /// it as a plain copy of memory when the two keep their rows in the same order (see <see cref="RowsFromTop"/>) and both
    /// go together: one alone would be drawn by a shader. False where this GL cannot (a target of another depth format, or one
    /// with samples): <see cref="Compose"/> then writes the depth from its shader.
    /// </summary>
    private bool TryCopyDepthOnto(uint target)
    {
        if (copyRefused)
            return false;
        while (gl.GetError() != GLEnum.NoError)
        {
        }

        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        var (top, bottom) = RowsFromTop ? (height, 0) : (0, height);
        gl.BlitFramebuffer(0, top, width, bottom, 0, 0, width, height, ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit,
            BlitFramebufferFilter.Nearest);
        copyRefused = gl.GetError() != GLEnum.NoError;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        return !copyRefused;
    }

    /// <summary>
    /// Puts the image onto the framebuffer bound now, cleared to the camera's background, with the land's tint, bare earth
    /// and slime for this moment. With its depth <paramref name="copied"/> only what the image holds nearer than the far
    /// plane is shaded (the rest is background); otherwise every pixel is, its depth written from the image's.
    /// </summary>
    public void Compose(bool copied, Matrix4x4 viewProjection, float time, Material? land, float groundHeight)
    {
        var program = copied ? shadeProgram : depthProgram;
        Matrix4x4.Invert(viewProjection, out var inverse);
        gl.UseProgram(program.Handle);
        gl.UniformMatrix4(program.InverseViewProj, 1, false, (float*)&inverse);
        gl.Uniform2(program.Viewport, (float)width, height);
        gl.Uniform1(program.RowsFromTop, RowsFromTop ? 1 : 0);
        gl.Uniform1(program.Time, time);
        gl.Uniform1(program.GroundHeight, groundHeight);
        var slime = SlimeColour(land, SlimeColorId);
        var deep = SlimeColour(land, SlimeDeepColorId);
        gl.Uniform4(program.SlimeColor, slime.X, slime.Y, slime.Z, slime.W);
        gl.Uniform4(program.SlimeDeepColor, deep.X, deep.Y, deep.Z, deep.W);
        fixed (Vector4* looks = plan.Looks)
            gl.Uniform4(program.Looks, (uint)plan.Looks.Length, (float*)looks);
        fixed (Vector4* rims = plan.Rims)
            gl.Uniform4(program.Rims, (uint)plan.Rims.Length, (float*)rims);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, image);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(copied ? DepthFunction.Greater : DepthFunction.Always);
        gl.DepthMask(!copied);
        gl.BindVertexArray(vao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
    }

    /// <summary>
    /// Clears what the draws that come next go into, as the camera clears (<see cref="DrawMembers"/> or <see cref="DrawEverything"/>),
    /// within the scissor if one is on: the layer's pixels to the background with no mark and the far plane's depth, and
    /// the depth and stencil; a camera that clears its depth alone keeps the pixels' colours, but not the depth they hold. The
    /// layer's pixels are integers, which a plain clear leaves undefined. Every image and the depth must be open to writing
    /// (<see cref="DrawEverything"/>).
    /// </summary>
    public void Clear(Camera camera)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = camera.BackgroundColor;
                var pixel = stackalloc uint[] { Unorm8(c.R) | (Unorm8(c.G) << 8) | (Unorm8(c.B) << 16), 0u, 0u, BitConverter.SingleToUInt32Bits(1f) };
                gl.ClearBuffer(BufferKind.Color, 0, pixel);
                var none = stackalloc float[] { 0f, 0f, 0f, 0f };
                gl.ClearBuffer(BufferKind.Color, 1, none);
                gl.ClearBuffer(GLEnum.DepthStencil, 0, 1f, 0);
                break;
            case CameraClearFlags.Depth:
                var far = stackalloc uint[] { 0u, 0u, 0u, BitConverter.SingleToUInt32Bits(1f) };
                gl.ColorMask(0, false, false, false, true);
                gl.ClearBuffer(BufferKind.Color, 0, far);
                gl.ColorMask(0, true, true, true, true);
                gl.ClearBuffer(GLEnum.DepthStencil, 0, 1f, 0);
                break;
        }
    }

    private static uint Unorm8(float value) => (uint)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);

    /// <summary>
    /// Whether the target's depth outlived the last frame's showing, as software GL keeps it (the window system is free not
    /// to): the target's depth and the image's read back and compared wherever the draws over the layer left the image's.
    /// Undecided (null) while the image holds nothing nearer than the far plane there.
    /// </summary>
    private bool? HoldsDepth(uint target)
    {
        var fromImage = new uint[width * height];
        var fromTarget = new uint[width * height];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        fixed (uint* pixels = fromImage)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.DepthStencil, PixelType.UnsignedInt248, pixels);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target);
        fixed (uint* pixels = fromTarget)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.DepthStencil, PixelType.UnsignedInt248, pixels);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        var near = false;
        for (var y = 0; y < height; y++)
        {
            var imageRow = (RowsFromTop ? height - 1 - y : y) * width;
            for (var x = 0; x < width; x++)
            {
                if (InWritten(x, y))
                    continue;
                var value = fromImage[imageRow + x];
                if (value != fromTarget[y * width + x])
                    return false;
                near |= value >> 8 < 0xFFFFFF;
            }
        }

        return near ? true : null;
    }

    private bool InWritten(int x, int y)
    {
        foreach (var area in written)
        {
            if (x >= area.X0 && x < area.X1 && y >= area.Y0 && y < area.Y1)
                return true;
        }

        return false;
    }

    /// <summary>Copies one part of the image's depth and stencil onto the target, in the view's pixels counted from the bottom.</summary>
    private void CopyDepth(uint target, StillLayerPlan.Area area)
    {
        var a = area.Within(width, height);
        if (a.IsEmpty)
            return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        var (y0, y1) = RowsFromTop ? (height - a.Y0, height - a.Y1) : (a.Y0, a.Y1);
        gl.BlitFramebuffer(a.X0, y0, a.X1, y1, a.X0, a.Y0, a.X1, a.Y1, ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit,
            BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteVertexArray(vao);
        shadeProgram.Delete(gl);
        depthProgram.Delete(gl);
        DeleteImages();
    }

    /// <summary>Opaque draws of shaders that do not move with time; the layer keeps their pixels and depth as drawn.</summary>
    private static Vector4 SlimeColour(Material? land, int id) =>
        land is not null && land.Properties.TryGet(id, out var p) ? p.Value
        : Engine.Shader.Find("Land").Defaults.TryGet(id, out var d) ? d.Value : Vector4.One;

    private void EnsureSize(int viewWidth, int viewHeight)
    {
        if (viewWidth == width && viewHeight == height && image != 0)
            return;
        DeleteImages();
        width = viewWidth;
        height = viewHeight;
        // The layer's pixels (see ShaderSources.stillPixel): the bare earth's patches at 16 bits there, since their edge is
        // a narrow step of them, which 8 bits would show as bands.
        image = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, image);
        Nearest();
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba32ui, (uint)width, (uint)height, 0, PixelFormat.RgbaInteger, PixelType.UnsignedInt, null);
        // What the sea keeps, at 16 bits like the values it stands for.
        kept = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, kept);
        Nearest();
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.RG16, (uint)width, (uint)height, 0, PixelFormat.RG, PixelType.UnsignedShort, null);
        depth = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, depth);
        Nearest();
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Depth24Stencil8, (uint)width, (uint)height, 0, PixelFormat.DepthStencil,
            PixelType.UnsignedInt248, null);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, image, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment1, TextureTarget.Texture2D, kept, 0);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, TextureTarget.Texture2D, depth, 0);
        var buffers = stackalloc GLEnum[] { GLEnum.ColorAttachment0, GLEnum.ColorAttachment1 };
        gl.DrawBuffers(2, buffers);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The still layer's image is unusable: {status}.");
    }

    private void DrawInto(bool members, bool keptPart)
    {
        gl.ColorMask(0, members, members, members, members);
        gl.ColorMask(1, keptPart, keptPart, keptPart, keptPart);
    }

    /// <summary>
    /// Read a pixel at a time, with no smaller levels. Set before the image is made: software GL makes room for a whole chain
    /// of smaller levels when the filter in force then would use them, a third more memory.
    /// </summary>
    private void Nearest()
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
    }

    private void DeleteImages()
    {
        if (image != 0)
            gl.DeleteTexture(image);
        if (kept != 0)
            gl.DeleteTexture(kept);
        if (depth != 0)
            gl.DeleteTexture(depth);
        image = kept = depth = 0;
        Kept = null;
        windowDepth = null;
        plan.Forget();
    }

    private ComposeProgram Link(bool depthFromShader)
    {
        var header = "#version 330 core\n" + (depthFromShader ? "#define DEPTH_FROM_SHADER\n" : "");
        var vertex = GlProgram.Compile(gl, ShaderType.VertexShader, header + ShaderSources.StillVertex, "The still layer's shader");
        var fragment = GlProgram.Compile(gl, ShaderType.FragmentShader, header + ShaderSources.StillCompose, "The still layer's shader");
        var handle = gl.CreateProgram();
        gl.AttachShader(handle, vertex);
        gl.AttachShader(handle, fragment);
        gl.LinkProgram(handle);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            var log = gl.GetProgramInfoLog(handle);
            gl.DeleteProgram(handle);
            throw new InvalidOperationException($"The still layer's program did not link: {log}");
        }

        gl.UseProgram(handle);
        gl.Uniform1(gl.GetUniformLocation(handle, "uImage"), 0);
        return new ComposeProgram(handle, gl.GetUniformLocation(handle, "uInverseViewProj"), gl.GetUniformLocation(handle, "uViewport"),
            gl.GetUniformLocation(handle, "uTime"), gl.GetUniformLocation(handle, "uGroundHeight"), gl.GetUniformLocation(handle, "uSlimeColor"),
            gl.GetUniformLocation(handle, "uSlimeDeepColor"), gl.GetUniformLocation(handle, "uLooks"), gl.GetUniformLocation(handle, "uRims"),
            gl.GetUniformLocation(handle, "uRowsFromTop"));
    }

    /// <summary>What the fixed part of a draw that the image keeps is made from: its mesh and place, and its coast mask.</summary>
    public readonly record struct KeptPart(Mesh Mesh, int MeshVersion, Matrix4x4 Matrix, Texture2D? Mask, int MaskVersion, Vector4 MaskPlacing)
    {
        private static readonly int MaskId = ShaderProperty.Id("_MaskTex");
        private static readonly int MaskPlacingId = ShaderProperty.Id("_MaskTex_ST");

        public static KeptPart Of(in DrawItem item)
        {
            var mask = item.Material.GetTexture(MaskId);
            var placing = item.Material.Properties.TryGet(MaskPlacingId, out var p) ? p.Value : Vector4.Zero;
            return new(item.Mesh, item.Mesh.Version, item.Matrix, mask, mask?.Version ?? 0, placing);
        }
    }

    /// <summary>Where the window's depth came from: the target, the image's size and order of rows, and the frame.</summary>
    private readonly record struct WindowDepth(uint Target, int Width, int Height, bool RowsFromTop, int Frame);

    /// <summary>One of the two ways of putting the image back, and where its values go.</summary>
    private readonly record struct ComposeProgram(uint Handle, int InverseViewProj, int Viewport, int Time, int GroundHeight, int SlimeColor,
        int SlimeDeepColor, int Looks, int Rims, int RowsFromTop)
    {
        public void Delete(GL gl)
        {
            if (Handle != 0)
                gl.DeleteProgram(Handle);
        }
    }
}
