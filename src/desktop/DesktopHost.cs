using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using Verdance.Desktop.Rendering;
using Verdance.Engine;
using Verdance.Engine.UI;
using Color = Verdance.Engine.Color;

namespace Verdance.Desktop;

/// <summary>
/// The game in a desktop window. Each frame: the window's events become input events, the runtime steps, then the 3D world is
/// drawn and the canvas over it, and the frame waits out the rest of its time. Closing the window, SIGTERM and Ctrl+C all end
/// the game the same way: a last pause, the quit listeners, and exit code 0.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    public const string Title = "Verdance";

    /// <summary>While minimised the game keeps stepping, slowly, so it still hears the window and the quit signals.</summary>
    private const int MinimizedFrameRate = 10;

    private readonly List<InputEvent> events = new(64);
    private readonly List<InputEvent> posted = new(16);
    private readonly List<PosixSignalRegistration> signals = new(2);
    private readonly GlWindow window;
    private readonly SkiaTarget skia;
    private readonly GlRenderer renderer;
    private readonly SdlAudioOutput? audio;
    private FloorFrame? floor;
    private volatile bool quitSignalled;
    private bool closePosted;
    private bool minimized;
    private bool resizePending = true;
    private bool drawFailed;
    private bool framePending;
    private bool disposed;

    /// <summary>Opens the window; throws <see cref="DisplayUnavailableException"/> when the machine cannot show it.</summary>
    public DesktopHost(int width = 1280, int height = 720, string title = Title, int? seed = null)
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_NO_SIGNAL_HANDLERS, "1"); // the host handles SIGTERM and Ctrl+C itself
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0"); // fingers arrive as touches, not also as a mouse
        SDL3.SDL_SetAppMetadata(title, null, "verdance");
        window = GlWindow.Open(title, width, height);
        try
        {
            renderer = new GlRenderer(window.Gl);
            skia = new SkiaTarget();
            Platform = new DesktopPlatform();
            Runtime = new Runtime(Platform, seed ?? Environment.TickCount, new ConsoleLogSink());
            using (Runtime.Enter())
                audio = SdlAudioOutput.TryOpen(Runtime.Audio);
        }
        catch
        {
            window.Dispose();
            throw;
        }

        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                quitSignalled = true;
            }));
        }
    }

    public Runtime Runtime { get; }

    public DesktopPlatform Platform { get; }

    /// <summary>The window's GL context, for the 3D renderer; current on the thread that made the host.</summary>
    public GL Gl => window.Gl;

    /// <summary>Fills the window before anything is drawn.</summary>
    public Color ClearColor { get; set; } = Color.Hex("#0B2230");

    /// <summary>A pixel from the bottom-left as a window point from the top-left, as the system's pointer tools count.</summary>
    public System.Numerics.Vector2 PixelToWindowPoint(System.Numerics.Vector2 pixel)
    {
        var density = window.PixelDensity;
        return new System.Numerics.Vector2(pixel.X / density, (Runtime.Screen.Height - pixel.Y) / density);
    }

    /// <summary>Runs until the game quits; the exit code for the process.</summary>
    public int Run()
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        while (true)
        {
            var frameStart = clock.Elapsed.TotalSeconds;
            var now = clock.Elapsed.TotalSeconds;
            if (!Step((float)(now - last)))
                break;
            last = now;
            Draw();
            Pace(clock, frameStart);
        }

        Runtime.Quit();
        return 0;
    }

    /// <summary>Whether the window is minimised now: a minimised window draws nothing.</summary>
    public bool Minimized => minimized;

    /// <summary>Frames drawn into the window since it opened.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Queues an input event for the next step, after the window's own, as if the window had sent it.</summary>
    public void Post(InputEvent e) => posted.Add(e);

    /// <summary>The window's events and the queued ones, then one step of the runtime; false once the game asks to quit.</summary>
    public bool Step(float deltaSeconds)
    {
        PollEvents();
        events.AddRange(posted);
        posted.Clear();
        Runtime.Step(deltaSeconds, CollectionsMarshal.AsSpan(events));
        events.Clear();
        return !Runtime.QuitRequested;
    }

    /// <summary>
    /// Shows the frame drawn last, then draws the world and the canvas, unless the window is minimised. The new frame is
    /// sent on to the driver but shown only by the next call, or by the pause before the next frame: on software GL the
    /// driver's threads finish drawing it while the game takes its next step and makes the next frame's lists, instead of the
    /// game waiting for them.
    /// </summary>
    public void Draw()
    {
        if (!minimized)
            PrepareWorld();
        Present();
        if (minimized)
            return;
        DrawWorldAndCanvas();
        framePending = true;
        FramesDrawn++;
    }

    /// <summary>
    /// The least a frame of this window can cost: one full-screen texture drawn and shown. Measures show the game's frames
    /// against it.
    /// </summary>
    public void DrawFloor()
    {
        Present();
        var size = window.SizeInPixels;
        floor ??= new FloorFrame(window.Gl);
        floor.Draw(size.Width, size.Height);
        window.Swap();
    }

    /// <summary>Asks the system to minimise or restore the window; the game hears of it through the window's events.</summary>
    public void SetMinimized(bool value) => window.SetMinimized(value);

    /// <summary>Queues the system's minimised or restored event for this window, as a window manager would send it.</summary>
    public void PostMinimized(bool value) => window.PostMinimized(value);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var signal in signals)
            signal.Dispose();
        audio?.Dispose();
        skia.Dispose();
        floor?.Dispose();
        renderer.Dispose();
        window.Dispose();
        SDL3.SDL_Quit();
    }

    private void PollEvents()
    {
        SDL_Event e;
        while (SDL3.SDL_PollEvent(&e))
            Translate(e);
        if (quitSignalled)
            PostClose();
        if (resizePending)
        {
            resizePending = false;
            var size = window.SizeInPixels;
            var safeArea = PixelMapping.SafeAreaToPixels(window.SafeAreaInPoints, window.PixelDensity, size.Width, size.Height);
            events.Add(InputEvent.Resize(size.Width, size.Height, window.DisplayScale, safeArea));
        }
    }

    private void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                PostClose();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_SAFE_AREA_CHANGED:
                resizePending = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                minimized = true;
                events.Add(new InputEvent(InputEventKind.Minimized));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                if (minimized)
                {
                    minimized = false;
                    events.Add(new InputEvent(InputEventKind.Restored));
                    resizePending = true;
                }

                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                events.Add(new InputEvent(InputEventKind.FocusGained));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                events.Add(new InputEvent(InputEventKind.FocusLost));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL3.SDL_TOUCH_MOUSEID:
                events.Add(InputEvent.MouseMove(ToPixel(e.motion.x, e.motion.y)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.which != SDL3.SDL_TOUCH_MOUSEID && KeyMap.FromSdl(e.button.Button) is { } button:
                var position = ToPixel(e.button.x, e.button.y);
                events.Add(e.button.down ? InputEvent.MouseDown(position, button) : InputEvent.MouseUp(position, button));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.which != SDL3.SDL_TOUCH_MOUSEID:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                events.Add(InputEvent.Wheel(ToPixel(e.wheel.mouse_x, e.wheel.mouse_y), new(e.wheel.x * flip, e.wheel.y * flip)));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat && KeyMap.FromSdl(e.key.key) is not Key.None and var key:
                events.Add(InputEvent.KeyPress(key));
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when KeyMap.FromSdl(e.key.key) is not Key.None and var key:
                events.Add(InputEvent.KeyRelease(key));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when e.tfinger.touchID != SDL3.SDL_MOUSE_TOUCHID:
                events.Add(InputEvent.TouchBegin((long)e.tfinger.fingerID, FingerToPixel(e.tfinger)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when e.tfinger.touchID != SDL3.SDL_MOUSE_TOUCHID:
                events.Add(InputEvent.TouchMoveTo((long)e.tfinger.fingerID, FingerToPixel(e.tfinger)));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED when e.tfinger.touchID != SDL3.SDL_MOUSE_TOUCHID:
                events.Add(InputEvent.TouchEnd((long)e.tfinger.fingerID, FingerToPixel(e.tfinger)));
                break;
        }
    }

    private void PostClose()
    {
        if (closePosted)
            return;
        closePosted = true;
        events.Add(new InputEvent(InputEventKind.CloseRequested));
    }

    private System.Numerics.Vector2 ToPixel(float x, float y) => PixelMapping.PointToPixel(x, y, window.PixelDensity, Runtime.Screen.Height);

    private System.Numerics.Vector2 FingerToPixel(in SDL_TouchFingerEvent finger) =>
        PixelMapping.FingerToPixel(finger.x, finger.y, Runtime.Screen.Width, Runtime.Screen.Height);

    /// <summary>
    /// Makes the start of the world's frame that needs no GL (the first camera's list and its still layer's plan) before the
    /// last frame is shown: on software GL the driver's threads are still drawing it, and would otherwise wait for this too.
    /// </summary>
    private void PrepareWorld()
    {
        var size = window.SizeInPixels;
        using (Runtime.Enter())
        {
            try
            {
                renderer.Prepare(Runtime, size.Width, size.Height);
            }
            catch (Exception exception)
            {
                if (!drawFailed)
                    Log.Exception(exception);
                drawFailed = true;
            }
        }
    }

    private void DrawWorldAndCanvas()
    {
        var size = window.SizeInPixels;
        var gl = window.Gl;

        // Skia leaves masks and bindings of its own; clearing needs them back. The renderer clears the window itself, unless a
        // camera's own clear covers it.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xFF);
        gl.ClearDepth(1.0);
        gl.ClearStencil(0);

        using (Runtime.Enter())
        {
            try
            {
                renderer.Render(Runtime, size.Width, size.Height, ClearColor);
                // Sent on now, the map is drawn by the driver while the canvas is made: on software GL the drawing runs in
                // the driver's own threads, and would otherwise wait for the swap.
                gl.Flush();
                var canvas = skia.Begin(size.Width, size.Height);
                var saved = canvas.Save();
                try
                {
                    CanvasDrawing.Draw(Runtime, canvas);
                }
                finally
                {
                    canvas.RestoreToCount(saved);
                    // Skia only records until it is flushed, so the map's image can still go under what it recorded.
                    renderer.CopyImages();
                }

                skia.End();
            }
            catch (Exception exception)
            {
                // A fault in drawing repeats every frame; one report is enough to find it.
                if (!drawFailed)
                    Log.Exception(exception);
                drawFailed = true;
            }
        }

        // Skia's own flush hands its work to GL without flushing GL, so the canvas too is sent on here, before the next step.
        window.Gl.Flush();
    }

    private void Present()
    {
        if (!framePending)
            return;
        framePending = false;
        window.Swap();
    }

    private void Pace(Stopwatch clock, double frameStart)
    {
        var rate = minimized ? MinimizedFrameRate : Runtime.TargetFrameRate;
        if (rate <= 0)
            return;
        if (1.0 / rate - (clock.Elapsed.TotalSeconds - frameStart) <= 0)
            return;
        // A frame with time to spare is shown before the pause, so waiting never holds it back; the pause is what is left
        // once it is shown, or the frame would last its share and the wait for the driver on top.
        Present();
        var remaining = 1.0 / rate - (clock.Elapsed.TotalSeconds - frameStart);
        if (remaining > 0)
            SDL3.SDL_DelayPrecise((ulong)(remaining * 1e9));
    }
}
