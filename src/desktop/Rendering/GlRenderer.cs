using System.Numerics;
using Silk.NET.OpenGL;
using Verdance.Engine;

namespace Verdance.Desktop.Rendering;

/// <summary>
/// Draws a runtime's 3D world with OpenGL 3.3 core. Each frame it sets all the GL state it uses, draws every live camera in
/// depth order (a camera that clears colour below full render scale, or that keeps a frozen picture, goes through its own
/// off-screen image, then onto the window), and leaves the window's framebuffer bound for the canvas to draw over. Meshes and
/// textures are uploaded when first drawn and again when their version moves; those destroyed or collected are freed.
/// </summary>
public sealed unsafe class GlRenderer : IDisposable
{
    private const int SweepInterval = 120;

    /// <summary>Texture units a material uses at most.</summary>
    private const uint SamplerUnitsReset = 8;

    private static readonly int KeptId = ShaderProperty.Id("uKept");

    private readonly GL gl;
    private readonly RenderList list = new();
    private readonly Dictionary<(Engine.Shader, int, bool Still, bool OverLayer), GlProgram> programs = new();
    private readonly Dictionary<(Engine.Shader, int), GlProgram> batchedPrograms = new();
    private readonly List<bool> inStillLayer = new(1024);
    private readonly List<Mesh> joinedMeshes = new();
    private readonly OverLayerOrder overLayerOrder = new();
    private readonly List<StillLayerPlan.Area> reached = new();
    private readonly Dictionary<Camera, GlStillLayer> stillLayers = new();
    private readonly Dictionary<Camera, GlCameraTarget> targets = new();
    private readonly Dictionary<Camera, int> liveFrames = new();
    private readonly List<Camera> staleCameras = new();
    private readonly List<(WeakReference<RenderResource> Resource, IDisposable Gpu)> uploaded = new(256);
    private readonly Texture2D whiteTexture;
    private readonly Texture2D clearTexture;
    private GlRingBatch? ringBatch;
    private GlStillLayer? heldDepth;

    // Whether the camera drawn now leaves the sea's depth in the window everywhere, for a later camera that keeps it.
    private bool seaDepthKept;
    private GlMesh? joinedMesh;
    private (GlCameraTarget Target, uint Window, int Width, int Height)? pendingCopy;
    private float[] vertexScratch = new float[4096];
    private uint[] indexScratch = new uint[4096];
    private int frame;

    // The runtime's frame drawn: steps taken while nothing was drawn (a minimised window) show as a gap.
    private int step;
    private bool prepared;
    private Camera? preparedCamera;
    private bool preparedLayerUsable;

    // State last sent to GL within this frame, so draws that share it skip the calls.
    private GlProgram? currentProgram;
    private Material? currentMaterial;
    private int currentMaterialVersion;
    private bool currentHadBlock;
    private BlendMode? currentBlend;
    private bool? currentDepthWrite;
    private bool? currentDepthTest;
    private CullMode? currentCull;
    private Matrix4x4 viewProjection;
    private bool rowsFromTop;
    private uint windowFramebuffer;
    private Vector3 cameraPosition;
    private RenderWorld? world;
    private float time;

    public GlRenderer(GL gl)
    {
        this.gl = gl;
        whiteTexture = new Texture2D(1, 1, premultiplied: true) { Name = "White" };
        whiteTexture.SetPixels([Engine.Color.White]);
        clearTexture = new Texture2D(1, 1, premultiplied: true) { Name = "Clear" };
        clearTexture.SetPixels([Engine.Color.Clear]);
    }

    /// <summary>
    /// Draws every live camera of the runtime onto the framebuffer bound now, of the given size in pixels. A camera that clears
    /// to its colour hides all that cameras before it drew, so drawing starts at the last such camera; with none, the
    /// framebuffer is first cleared to <paramref name="background"/>.
    /// </summary>
    public void Render(Runtime runtime, int width, int height, Engine.Color background)
    {
        if (width <= 0 || height <= 0)
            return;
        if (!prepared)
            Prepare(runtime, width, height);
        prepared = false;
        using var scope = runtime.Enter();
        gl.GetInteger(GetPName.DrawFramebufferBinding, out var windowBinding);
        var window = (uint)windowBinding;
        windowFramebuffer = window;

        pendingCopy = null;
        heldDepth = null;
        SetBaseState();
        var cameras = world!.Cameras;
        var first = FirstDrawn(cameras);
        if (first < 0)
        {
            SetDepthWrite(true);
            gl.ClearColor(background.R, background.G, background.B, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
            first = 0;
        }
        else if (DrawsThroughOwnImage(cameras[first]))
        {
            // Its image gives the window its colour only; the depth and stencil are left as a camera drawing straight into
            // the window would leave them, for the cameras after it.
            SetDepthWrite(true);
            gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        }

        for (var i = first; i < cameras.Count; i++)
        {
            // A camera drawn after the one whose layer left its depth in the window may draw into that depth.
            heldDepth?.LoseWindowDepth();
            heldDepth = null;
            var camera = cameras[i];
            seaDepthKept = LaterKeepsDepth(cameras, i);
            if (DrawsThroughOwnImage(camera))
            {
                RenderThroughTarget(camera, window, width, height, i == cameras.Count - 1);
                continue;
            }

            // The image kept for a frozen picture is the last one drawn through it; once the camera draws straight into the
            // window again it is out of date, and the next freeze draws it afresh.
            if (targets.TryGetValue(camera, out var target))
                target.HasImage = false;
            if (!camera.FreezeImage)
                liveFrames[camera] = frame;
            RenderDirect(camera, window, width, height);
        }

        if (frame % SweepInterval == 0)
            Sweep();
        RestoreState(window);
    }

    /// <summary>Whether a camera drawn after the one at <paramref name="index"/> draws over the depth it leaves, clearing none.</summary>
    private static bool LaterKeepsDepth(IReadOnlyList<Camera> cameras, int index)
    {
        for (var i = index + 1; i < cameras.Count; i++)
        {
            if (cameras[i].ClearFlags == CameraClearFlags.Nothing)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Makes the next frame's start ahead, without GL: its time, and the list of the camera it draws first with that camera's
    /// still layer's plan. The host calls it before it shows the last frame, while software GL's threads still draw that one;
    /// <see cref="Render"/> makes it itself when it was not made ahead.
    /// </summary>
    public void Prepare(Runtime runtime, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;
        using var scope = runtime.Enter();
        frame++;
        step = runtime.Time.FrameCount;
        prepared = true;
        preparedCamera = null;
        world = runtime.Rendering;
        // Shader time wraps each hour so float precision holds over long sessions; the wrap is one frame of ripple jump.
        time = (float)(runtime.Time.Time % 3600.0);
        var first = FirstDrawn(world.Cameras);
        if (first < 0)
            return;

        // Only a camera that draws through its still layer this frame, as Render will choose it.
        var camera = world.Cameras[first];
        if (DrawsThroughOwnImage(camera))
        {
            if (camera.FreezeImage && targets.TryGetValue(camera, out var target) && target.HasImage)
                return;
            width = Math.Max(1, (int)(width * camera.RenderScale));
            height = Math.Max(1, (int)(height * camera.RenderScale));
        }

        if (!stillLayers.TryGetValue(camera, out var stillLayer))
            return;
        preparedLayerUsable = PrepareStillLayer(camera, stillLayer, width, height);
        preparedCamera = camera;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        programs.Clear();
        foreach (var program in batchedPrograms.Values)
            program?.Dispose();
        batchedPrograms.Clear();
        ringBatch?.Dispose();
        joinedMesh?.Dispose();
        ringBatch = null;
        foreach (var target in targets.Values)
            target.Dispose();
        targets.Clear();
        foreach (var layer in stillLayers.Values)
            layer.Dispose();
        stillLayers.Clear();
        foreach (var (resource, gpu) in uploaded)
        {
            gpu.Dispose();
            if (resource.TryGetTarget(out var r))
                r.RendererState = null;
        }

        uploaded.Clear();
    }

    /// <summary>
    /// A camera at full scale draws straight into the window, the same pixels without an image of the screen's size to clear
    /// and copy each frame; a smaller scale, or a frozen picture to show again, needs its own image.
    /// </summary>
    private static bool NeedsOwnImage(Camera camera) => camera.RenderScale < 1f || camera.FreezeImage;

    /// <summary>Whether the camera draws through an image of its own this frame, which then goes onto the window.</summary>
    private bool DrawsThroughOwnImage(Camera camera) =>
        camera.ClearFlags == CameraClearFlags.SolidColor && NeedsOwnImage(camera) && !FreezesNextFrame(camera);

    /// <summary>
    /// A camera at full scale that was live last frame draws live once more when it freezes, and makes its picture the
    /// frame after. The frame that opens a window is the busiest there is (the game saves on it, and the canvas starts the
    /// window's animation); making the picture there too meant drawing the map into an image of its own and then copying
    /// it onto the window, which software GL does only once the map is drawn. A frame later, the map is the same to the eye.
    /// </summary>
    private bool FreezesNextFrame(Camera camera) =>
        camera.FreezeImage && camera.RenderScale >= 1f && liveFrames.TryGetValue(camera, out var live) && live == frame - 1;

    /// <summary>
    /// Puts the image the last camera drew through an image of its own onto the window; the host calls it after making the
    /// canvas and before the canvas draws. Software GL copies an image only once everything drawn into it is done, so the
    /// later the copy, the less of that wait is left.
    /// </summary>
    public void CopyImages()
    {
        if (pendingCopy is not { } copy)
            return;
        pendingCopy = null;
        copy.Target.BlitTo(copy.Window, copy.Width, copy.Height);
    }

    private void RenderThroughTarget(Camera camera, uint window, int width, int height, bool last)
    {
        if (!targets.TryGetValue(camera, out var target))
        {
            target = new GlCameraTarget(gl);
            targets[camera] = target;
        }

        target.LastUsedFrame = frame;
        var scaledWidth = Math.Max(1, (int)(width * camera.RenderScale));
        var scaledHeight = Math.Max(1, (int)(height * camera.RenderScale));
        if (!(camera.FreezeImage && target.HasImage))
        {
            target.EnsureSize(scaledWidth, scaledHeight);
            // The frozen picture behind a window is the map as it stands, so it too comes from the still layer: the frame
            // that opens the window would otherwise draw all the land again.
            DrawWithStillLayer(camera, target.Framebuffer, scaledWidth, scaledHeight);
            target.HasImage = true;
        }

        // Only the last camera's copy can wait: a later camera draws over it.
        if (last)
            pendingCopy = (target, window, width, height);
        else
            target.BlitTo(window, width, height);
    }

    private void RenderDirect(Camera camera, uint window, int width, int height)
    {
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            DrawWithStillLayer(camera, window, width, height);
            return;
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, window);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        Clear(camera);
        DrawCamera(camera);
    }

    /// <summary>
    /// A camera that clears what it draws into (the map's) keeps what stands still in a layer of its own, and puts it onto
    /// <paramref name="window"/> with what moves drawn over it.
    /// </summary>
    private void DrawWithStillLayer(Camera camera, uint window, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, window);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (world is null)
        {
            Clear(camera);
            DrawCamera(camera);
            return;
        }

        if (!stillLayers.TryGetValue(camera, out var stillLayer))
        {
            stillLayer = new GlStillLayer(gl);
            stillLayers[camera] = stillLayer;
        }

        stillLayer.LastUsedFrame = frame;
        var usable = ReferenceEquals(camera, preparedCamera) ? preparedLayerUsable : PrepareStillLayer(camera, stillLayer, width, height);
        preparedCamera = null;
        if (!usable)
        {
            DrawListDirect(camera, window, width, height);
            return;
        }

        Material? land = null;
        var kept = KeptIndex();
        // Put onto the window, the image keeps its rows as the window does; through a camera's own image, as GL counts. An
        // image made for a camera's own picture that then goes onto the window is drawn again once, rather than turned over
        // by every frame's copy; the other way round the copy turns it, since a frozen picture is drawn only once.
        var intoWindow = window == windowFramebuffer;
        if (stillLayer.Plan.NeedsDrawing || (intoWindow && !stillLayer.RowsFromTop))
        {
            if (!stillLayer.TryBeginDrawing(width, height, rowsFromTop: intoWindow))
            {
                DrawListDirect(camera, window, width, height);
                return;
            }

            SetRowOrder(stillLayer.RowsFromTop);
            SetDepthWrite(true);
            stillLayer.Clear(camera);
            stillLayer.DrawMembers();
            var pieces = 0;
            for (var i = 0; i < list.Count; i++)
            {
                if (inStillLayer[i])
                    Draw(list[i], stillMark: StillLayerPlan.IsLand(list[i].Material) ? StillLayerPlan.LandMark(pieces++) : -1f);
            }

            stillLayer.Kept = null;
            if (kept >= 0)
            {
                DrawKeptPart(stillLayer, list[kept]);
                stillLayer.Kept = GlStillLayer.KeptPart.Of(list[kept]);
            }

            SetRowOrder(false);
            stillLayer.EndDrawing(window, width, height);
        }
        else if ((stillLayer.Plan.Joining.Count > 0 || stillLayer.Plan.Mends.Count > 0) && stillLayer.TryBeginDrawing(width, height))
        {
            SetRowOrder(stillLayer.RowsFromTop);
            if (stillLayer.Plan.Mends.Count > 0)
                MendStillLayer(camera, stillLayer, kept, height);

            // Props that have come to rest go into the image as it is, over what it holds, by their depth.
            stillLayer.DrawMembers();
            var joining = stillLayer.Plan.Joining;
            for (var i = 0; i < joining.Count; i++)
                Draw(list[joining[i]], stillMark: -1f);
            SetRowOrder(false);
            stillLayer.EndDrawing(window, width, height);
        }

        // The land's top, for the slime's edge beside it: the highest point of a piece of it.
        var ground = 0f;
        for (var i = 0; i < list.Count && land is null; i++)
        {
            if (inStillLayer[i] && StillLayerPlan.IsLand(list[i].Material))
            {
                land = list[i].Material;
                ground = list[i].Mesh.Bounds.Transformed(list[i].Matrix).Max.Y;
            }
        }

        // The image's depth goes first, while nothing waits to be drawn into the window: software GL finishes all that does
        // before it copies, a clear included. Where the image holds nothing it is the camera's background, which the clear
        // of its colour then gives again.
        var copied = stillLayer.TryPutDepthOnto(window, step);
        if (copied)
            ClearColour(camera);
        else
            Clear(camera);
        stillLayer.Compose(copied, viewProjection, time, land, ground);
        // The layer's pass covers the window; sent on at once, the driver draws it while the draws over it are made.
        gl.Flush();
        ForgetState();
        overLayerOrder.Plan(list, inStillLayer, viewProjection, width, height);
        var order = overLayerOrder.Order;
        // The draws over the layer go to the driver together, when the host sends the frame on: each flush makes the
        // driver's threads finish what they have before they start on the next, and sending them in batches was slower. The
        // sea is the exception: it covers much of the window, and sent on at once the driver draws it right after the layer's
        // pass, while the rest are made, rather than waiting for them.
        for (var n = 0; n < order.Count; n++)
        {
            var i = order[n];
            var run = 1;
            if (i == kept && stillLayer.Kept == GlStillLayer.KeptPart.Of(list[i]))
            {
                if (Draw(list[i], overLayer: stillLayer, writesDepth: seaDepthKept))
                    DrawSeaDepthUnderLater(stillLayer, n);
                gl.Flush();
            }
            else if ((run = Run(order, n, OverLayerOrder.Kind.Ring)) > 1 && DrawRings(order, n, run))
                NoteDepth(stillLayer, n, run);
            else if ((run = Run(order, n, OverLayerOrder.Kind.Joined)) > 1)
            {
                DrawJoined(order, n, run);
                NoteDepth(stillLayer, n, run);
            }
            else
            {
                run = 1;
                Draw(list[i]);
                NoteDepth(stillLayer, n, 1);
            }

            n += run - 1;
        }

        stillLayer.HoldWindowDepth(window, step);
        heldDepth = stillLayer;
    }

    /// <summary>
    /// The sea drawn over the layer leaves the depth as the layer's, so that the next frame need not copy all of it again. A
    /// draw after it that the sea may hide (tested against the depth, and reaching down to the sea's top, or seen from below
    /// it) gets the sea's depth where it can reach: the sea is drawn again there into the depth alone, within a scissor, and
    /// the next frame copies the layer's depth back there.
    /// </summary>
    private void DrawSeaDepthUnderLater(GlStillLayer stillLayer, int seaPosition)
    {
        if (seaDepthKept)
        {
            // A camera after this one keeps the depth: it has the sea's everywhere, and the next frame copies it all again.
            stillLayer.WroteDepth(overLayerOrder.AreaAt(seaPosition));
            return;
        }

        var sea = list[overLayerOrder.Order[seaPosition]];
        var top = sea.Mesh.Bounds.Transformed(sea.Matrix).Max.Y;
        overLayerOrder.ReachingDownTo(list, seaPosition + 1, top, cameraPosition.Y > top, reached);
        if (reached.Count == 0)
            return;
        var mesh = Gpu(sea.Mesh);
        var start = mesh.SubmeshStart(sea.Submesh);
        var count = mesh.SubmeshStart(sea.Submesh + 1) - start;
        gl.BindVertexArray(mesh.Vao);
        SetDepthWrite(true);
        gl.ColorMask(false, false, false, false);
        gl.Enable(EnableCap.ScissorTest);
        foreach (var area in reached)
        {
            gl.Scissor(area.X0, area.Y0, (uint)(area.X1 - area.X0), (uint)(area.Y1 - area.Y0));
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(uint)));
            stillLayer.WroteDepth(area);
        }

        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
    }

    /// <summary>
    /// Tells the layer where the draws at positions <paramref name="first"/> on of the order wrote their depth, if they do: the
    /// next frame copies the image's depth there again, and only there.
    /// </summary>
    private void NoteDepth(GlStillLayer stillLayer, int first, int count)
    {
        if (!list[overLayerOrder.Order[first]].Material.WritesDepth)
            return;
        for (var n = first; n < first + count; n++)
            stillLayer.WroteDepth(overLayerOrder.AreaAt(n));
    }

    /// <summary>
    /// The one item drawn over the still layer whose fixed part the layer keeps for it (the sea); -1 when there is none, or
    /// more than one, whose kept parts would lie on each other.
    /// </summary>
    private int KeptIndex()
    {
        var found = -1;
        for (var i = 0; i < list.Count; i++)
        {
            if (inStillLayer[i] || !ShaderSources.KeepsStillPart(list[i].Material.Shader.Name))
                continue;
            if (found >= 0)
                return -1;
            found = i;
        }

        return found;
    }

    /// <summary>
    /// Draws an item's fixed part into the layer's kept channel, over all the view it covers: what lies nearer in the image
    /// does not hide it, since the item drawn over the layer may show there (the sea over the land's sides below it).
    /// </summary>
    private void DrawKeptPart(GlStillLayer stillLayer, in DrawItem item)
    {
        stillLayer.BeginKeptPart();
        Draw(item, stillMark: -1f, overAll: true);
        stillLayer.DrawMembers();
    }

    /// <summary>
    /// How many draws from position <paramref name="first"/> of <paramref name="order"/> on are of <paramref name="kind"/> and
    /// its material, to be drawn in one call (rings, or meshes joined into one); 0 when the first is not of that kind.
    /// </summary>
    private int Run(IReadOnlyList<int> order, int first, OverLayerOrder.Kind kind)
    {
        var head = list[order[first]];
        if (OverLayerOrder.KindOf(head) != kind)
            return 0;
        var count = 1;
        while (first + count < order.Count)
        {
            var next = list[order[first + count]];
            if (!ReferenceEquals(next.Material, head.Material) || OverLayerOrder.KindOf(next) != kind)
                break;
            count++;
        }

        return count;
    }

    /// <summary>A run of draws whose meshes join, as one mesh through the first one's program and values.</summary>
    private void DrawJoined(IReadOnlyList<int> order, int first, int count)
    {
        joinedMeshes.Clear();
        for (var n = 0; n < count; n++)
            joinedMeshes.Add(list[order[first + n]].Mesh);
        joinedMesh ??= new GlMesh(gl);
        joinedMesh.UploadJoined(joinedMeshes, ref vertexScratch, ref indexScratch);
        Draw(list[order[first]], joinedMesh);
    }

    /// <summary>Draws a run of rings in one call; false, with nothing drawn, when the batched program would not build.</summary>
    private bool DrawRings(IReadOnlyList<int> order, int first, int count)
    {
        var material = list[order[first]].Material;
        var key = (material.Shader, material.KeywordMask);
        if (!batchedPrograms.TryGetValue(key, out var program))
        {
            try
            {
                program = new GlProgram(gl, material.Shader, material.KeywordMask, batched: true);
            }
            catch (Exception exception)
            {
                // Rings then go one by one through the shared program, as before.
                Engine.Log.Exception(exception);
                program = null!;
            }

            batchedPrograms[key] = program;
        }

        if (program is null)
            return false;
        Use(program, material);
        Apply(program, material.Properties);

        // The next draw alone sends its material's values afresh.
        currentMaterial = null;
        ringBatch ??= new GlRingBatch(gl);
        ringBatch.Draw(list, order, first, count);
        return true;
    }

    /// <summary>
    /// Clears each part of the layer's image where held draws went or changed and draws there again, in order, what the layer
    /// holds over it; each piece of land keeps the mark a whole new image would give it. Each part is drawn apart, within a
    /// scissor: a test of its own (the stencil's) would change the state each program is compiled for, which software GL
    /// compiles afresh at its first use.
    /// </summary>
    private void MendStillLayer(Camera camera, GlStillLayer stillLayer, int kept, int height)
    {
        var plan = stillLayer.Plan;
        // A kept part drawn from something else than the image holds is dropped: the item then draws whole over the layer.
        if (stillLayer.Kept is { } part && (kept < 0 || part != GlStillLayer.KeptPart.Of(list[kept])))
            stillLayer.Kept = null;
        gl.Enable(EnableCap.ScissorTest);
        foreach (var mend in plan.Mends)
        {
            // The parts are measured in the view's pixels, from the bottom.
            var y = rowsFromTop ? height - mend.Y1 : mend.Y0;
            gl.Scissor(mend.X0, y, (uint)(mend.X1 - mend.X0), (uint)(mend.Y1 - mend.Y0));
            stillLayer.DrawEverything();
            SetDepthWrite(true);
            stillLayer.Clear(camera);
            stillLayer.DrawMembers();
            var pieces = 0;
            for (var i = 0; i < list.Count; i++)
            {
                if (!inStillLayer[i])
                    continue;
                var mark = StillLayerPlan.IsLand(list[i].Material) ? StillLayerPlan.LandMark(pieces++) : -1f;
                if (plan.AreaAt(i).Overlaps(mend))
                    Draw(list[i], stillMark: mark);
            }

            if (stillLayer.Kept is not null)
                DrawKeptPart(stillLayer, list[kept]);
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>This frame's list, all of it, straight into the window.</summary>
    private void DrawListDirect(Camera camera, uint window, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, window);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        Clear(camera);
        for (var i = 0; i < list.Count; i++)
            Draw(list[i]);
    }

    private void Clear(Camera camera)
    {
        SetDepthWrite(true);
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                var c = camera.BackgroundColor;
                gl.ClearColor(c.R, c.G, c.B, c.A);
                gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
                break;
            case CameraClearFlags.Depth:
                gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
                break;
        }
    }

    /// <summary>The camera's list, and its still layer's plan for this frame; whether the layer can be used.</summary>
    private bool PrepareStillLayer(Camera camera, GlStillLayer stillLayer, int width, int height)
    {
        BeginCamera(camera);
        return !stillLayer.Broken &&
            stillLayer.Plan.Prepare(list, viewProjection, width, height, world!, camera.BackgroundColor, frame, inStillLayer);
    }

    /// <summary>
    /// The first camera drawn: the last that clears to its colour, since that hides all that cameras before it drew; -1 with
    /// none.
    /// </summary>
    private static int FirstDrawn(IReadOnlyList<Camera> cameras)
    {
        var first = cameras.Count - 1;
        while (first >= 0 && cameras[first].ClearFlags != CameraClearFlags.SolidColor)
            first--;
        return first;
    }

    private void ClearColour(Camera camera)
    {
        var c = camera.BackgroundColor;
        gl.ClearColor(c.R, c.G, c.B, c.A);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void DrawCamera(Camera camera)
    {
        BeginCamera(camera);
        for (var i = 0; i < list.Count; i++)
            Draw(list[i]);
    }

    private void BeginCamera(Camera camera)
    {
        list.Build(camera);
        viewProjection = camera.ViewProjectionMatrix;
        cameraPosition = camera.Transform.Position;
        currentProgram = null;
        currentMaterial = null;
    }

    /// <summary>After a program of its own (the still layer's), every piece of state is sent afresh.</summary>
    private void ForgetState()
    {
        currentProgram = null;
        currentMaterial = null;
        currentBlend = null;
        currentDepthWrite = null;
        currentDepthTest = null;
        currentCull = null;
    }

    /// <summary>
    /// Draws one item, or the meshes <paramref name="joined"/> to it in its place; with a mark of 0 or more, into the still
    /// layer, the mark telling which piece of land it is.
    /// </summary>
    /// <param name="overAll">Drawn whatever lies nearer, and leaving the depth as it is.</param>
    /// <param name="overLayer">The still layer it is drawn over, whose kept part for it the program reads back.</param>
    /// <returns>Whether it was drawn: false where its program would not build.</returns>
    /// <param name="writesDepth">Drawn over the layer, whether the sea writes its depth after all (see DrawSeaDepthUnderLater).</param>
    private bool Draw(in DrawItem item, GlMesh? joined = null, float stillMark = float.NaN, bool overAll = false, GlStillLayer? overLayer = null,
        bool writesDepth = false)
    {
        var material = item.Material;
        var still = !float.IsNaN(stillMark);
        if (!TryGetProgram(material, still, overLayer is not null, out var program))
            return false;
        var mesh = joined ?? Gpu(item.Mesh);
        var programChanged = Use(program, material);
        if (overAll)
        {
            SetDepthTest(false);
            SetDepthWrite(false);
        }

        var model = item.Matrix;
        if (program.ModelDiffers(model))
            gl.UniformMatrix4(program.Model, 1, false, (float*)&model);

        var hasBlock = item.Renderer.HasPropertyBlock;
        if (programChanged || hasBlock || currentHadBlock || !ReferenceEquals(material, currentMaterial) || material.Properties.Version != currentMaterialVersion)
        {
            Apply(program, material.Properties);
            if (hasBlock)
                Apply(program, item.Renderer.PropertyBlock);
            currentMaterial = material;
            currentMaterialVersion = material.Properties.Version;
            currentHadBlock = hasBlock;
        }

        if (still && program.Differs(program.StillMark, new Vector4(stillMark, 0f, 0f, 0f)))
            gl.Uniform1(program.StillMark, stillMark);
        if (overLayer is not null)
        {
            // Drawn over the layer, the sea leaves the depth as the layer's (see DrawSeaDepthUnderLater).
            if (!writesDepth)
                SetDepthWrite(false);
            BindKept(program, overLayer);
        }
        gl.BindVertexArray(mesh.Vao);
        var start = mesh.SubmeshStart(item.Submesh);
        var count = mesh.SubmeshStart(item.Submesh + 1) - start;
        gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt, (void*)(start * sizeof(uint)));
        return true;
    }

    private void BindKept(GlProgram program, GlStillLayer layer)
    {
        var unit = program.SamplerUnit(KeptId);
        if (unit >= 0)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, layer.KeptImage);
        }

        if (program.Differs(program.KeptSize, new Vector4(layer.Width, layer.Height, 0f, 0f)))
            gl.Uniform2(program.KeptSize, (float)layer.Width, layer.Height);
        var fromTop = layer.RowsFromTop ? 1f : 0f;
        if (program.Differs(program.KeptFromTop, new Vector4(fromTop, 0f, 0f, 0f)))
            gl.Uniform1(program.KeptFromTop, fromTop);
    }

    /// <summary>Makes the program current, with the frame's globals when it was not, and the material's fixed state; whether the program changed.</summary>
    private bool Use(GlProgram program, Material material)
    {
        var changed = !ReferenceEquals(program, currentProgram);
        if (changed)
        {
            gl.UseProgram(program.Handle);
            currentProgram = program;
            SetGlobals(program);
        }

        SetBlend(material.Blend);
        SetDepthWrite(material.WritesDepth);
        SetDepthTest(material.ZTest);
        SetCull(material.CullFaces);
        return changed;
    }

    /// <summary>
    /// Draws from now on with the rows turned over, or as GL counts them: the view turned upside down, and the faces' winding
    /// with it, so that what faces the camera still does. The next program sends the view afresh.
    /// </summary>
    private void SetRowOrder(bool fromTop)
    {
        rowsFromTop = fromTop;
        currentProgram = null;
        gl.FrontFace(fromTop ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    private void SetGlobals(GlProgram program)
    {
        var vp = rowsFromTop ? viewProjection * Matrix4x4.CreateScale(1f, -1f, 1f) : viewProjection;
        gl.UniformMatrix4(program.ViewProj, 1, false, (float*)&vp);
        gl.Uniform1(program.Time, time);
        gl.Uniform3(program.CameraPos, cameraPosition.X, cameraPosition.Y, cameraPosition.Z);
        if (world is not null)
        {
            var l = Vector3.Normalize(world.LightDirection);
            gl.Uniform3(program.LightDir, l.X, l.Y, l.Z);
            gl.Uniform3(program.LightColor, world.LightColor.R, world.LightColor.G, world.LightColor.B);
            gl.Uniform3(program.Ambient, world.AmbientColor.R, world.AmbientColor.G, world.AmbientColor.B);
        }
    }

    private void Apply(GlProgram program, MaterialPropertySet properties)
    {
        for (var i = 0; i < properties.Count; i++)
        {
            ref readonly var p = ref properties[i];
            if (p.Kind == MaterialPropertyKind.Texture)
            {
                var unit = program.SamplerUnit(p.Id);
                if (unit < 0)
                    continue;
                var texture = p.Texture is { IsDestroyed: false } t ? t : p.Id == ShaderProperty.MainTex ? whiteTexture : clearTexture;
                var gpu = Gpu(texture);
                gl.ActiveTexture(TextureUnit.Texture0 + unit);
                gl.BindTexture(TextureTarget.Texture2D, gpu.Handle);
                if (p.Id == ShaderProperty.MainTex)
                {
                    var premultiplied = gpu.Premultiplied ? 1f : 0f;
                    if (program.Differs(program.MainTexPremul, new Vector4(premultiplied, 0f, 0f, 0f)))
                        gl.Uniform1(program.MainTexPremul, premultiplied);
                    var has = ReferenceEquals(texture, whiteTexture) ? 0f : 1f;
                    if (program.Differs(program.HasMainTex, new Vector4(has, 0f, 0f, 0f)))
                        gl.Uniform1(program.HasMainTex, has);
                }

                continue;
            }

            var location = program.Location(p.Id);
            if (!program.Differs(location, p.Value))
                continue;
            if (p.Kind == MaterialPropertyKind.Float)
                gl.Uniform1(location, p.Value.X);
            else
                gl.Uniform4(location, p.Value.X, p.Value.Y, p.Value.Z, p.Value.W);
        }
    }

    private bool TryGetProgram(Material material, bool still, bool overLayer, out GlProgram program)
    {
        var key = (material.Shader, material.KeywordMask, still, overLayer);
        if (programs.TryGetValue(key, out program!))
            return true;
        try
        {
            program = new GlProgram(gl, material.Shader, material.KeywordMask, still, overLayer: overLayer);
        }
        catch (Exception exception)
        {
            // A broken program is reported once; its materials then draw nothing rather than stopping the game.
            Engine.Log.Exception(exception);
            program = null!;
        }

        programs[key] = program;
        return program is not null;
    }

    private GlMesh Gpu(Mesh mesh)
    {
        if (mesh.RendererState is not GlMesh gpu)
        {
            gpu = new GlMesh(gl);
            mesh.RendererState = gpu;
            uploaded.Add((new WeakReference<RenderResource>(mesh), gpu));
        }

        if (gpu.Version != mesh.Version)
            gpu.Upload(mesh, ref vertexScratch, ref indexScratch);
        return gpu;
    }

    private GlTexture Gpu(Texture2D texture)
    {
        if (texture.RendererState is not GlTexture gpu)
        {
            gpu = new GlTexture(gl);
            texture.RendererState = gpu;
            uploaded.Add((new WeakReference<RenderResource>(texture), gpu));
        }

        if (gpu.Version != texture.Version)
            gpu.Upload(texture);
        return gpu;
    }

    /// <summary>Frees the GPU copies of destroyed or forgotten resources and the images of cameras gone quiet.</summary>
    private void Sweep()
    {
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            var (reference, gpu) = uploaded[i];
            var alive = reference.TryGetTarget(out var resource);
            if (alive && !resource!.IsDestroyed)
                continue;
            gpu.Dispose();
            if (alive)
                resource!.RendererState = null;
            uploaded[i] = uploaded[^1];
            uploaded.RemoveAt(uploaded.Count - 1);
        }

        foreach (var (camera, target) in targets)
        {
            if (frame - target.LastUsedFrame > SweepInterval || camera.IsDestroyed)
                staleCameras.Add(camera);
        }

        foreach (var camera in staleCameras)
        {
            targets[camera].Dispose();
            targets.Remove(camera);
        }

        staleCameras.Clear();
        foreach (var (camera, live) in liveFrames)
        {
            if (frame - live > SweepInterval || camera.IsDestroyed)
                staleCameras.Add(camera);
        }

        foreach (var camera in staleCameras)
            liveFrames.Remove(camera);

        staleCameras.Clear();
        foreach (var (camera, layer) in stillLayers)
        {
            if (frame - layer.LastUsedFrame > SweepInterval || camera.IsDestroyed)
                staleCameras.Add(camera);
            else
                layer.Plan.Sweep(frame);
        }

        foreach (var camera in staleCameras)
        {
            stillLayers[camera].Dispose();
            stillLayers.Remove(camera);
        }

        staleCameras.Clear();
    }

    private void SetBaseState()
    {
        currentBlend = null;
        currentDepthWrite = null;
        currentDepthTest = null;
        currentCull = null;
        currentProgram = null;
        currentMaterial = null;
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Multisample);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Disable(EnableCap.PolygonOffsetFill);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(0xFF);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthRange(0, 1);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.PolygonMode(TriangleFace.FrontAndBack, PolygonMode.Fill);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);

        // The canvas leaves sampler objects bound, which would override each texture's own filtering (masks came out blocky).
        for (var unit = 0u; unit < SamplerUnitsReset; unit++)
            gl.BindSampler(unit, 0);
    }

    private void RestoreState(uint window)
    {
        gl.BindVertexArray(0);
        gl.UseProgram(0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, 0);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, window);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.DepthMask(true);
        gl.FrontFace(FrontFaceDirection.Ccw);
    }

    private void SetBlend(BlendMode blend)
    {
        if (currentBlend == blend)
            return;
        currentBlend = blend;
        switch (blend)
        {
            case BlendMode.Opaque:
                gl.Disable(EnableCap.Blend);
                break;
            case BlendMode.Alpha:
                gl.Enable(EnableCap.Blend);
                gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
            case BlendMode.Additive:
                gl.Enable(EnableCap.Blend);
                gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
                break;
        }
    }

    private void SetDepthWrite(bool value)
    {
        if (currentDepthWrite == value)
            return;
        currentDepthWrite = value;
        gl.DepthMask(value);
    }

    private void SetDepthTest(bool value)
    {
        if (currentDepthTest == value)
            return;
        currentDepthTest = value;
        if (value)
            gl.Enable(EnableCap.DepthTest);
        else
            gl.Disable(EnableCap.DepthTest);
    }

    private void SetCull(CullMode cull)
    {
        if (currentCull == cull)
            return;
        currentCull = cull;
        if (cull == CullMode.Off)
        {
            gl.Disable(EnableCap.CullFace);
            return;
        }

        gl.Enable(EnableCap.CullFace);
        gl.CullFace(cull == CullMode.Back ? TriangleFace.Back : TriangleFace.Front);
    }
}
