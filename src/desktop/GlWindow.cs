using System.Drawing;
using SDL;
using Silk.NET.OpenGL;

namespace Verdance.Desktop;

/// <summary>The SDL window with its OpenGL 3.3 core context, current on the thread that opened it. Vsync is off: the host paces.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private SDL_Window* window;
    private SDL_GLContextState* context;

    private GlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
        Id = SDL3.SDL_GetWindowID(window);
    }

    public GL Gl { get; }

    public SDL_WindowID Id { get; }

    /// <summary>Starts SDL's video and opens the window; throws <see cref="DisplayUnavailableException"/> when it cannot.</summary>
    public static GlWindow Open(string title, int width, int height)
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new DisplayUnavailableException(SDL3.SDL_GetError() ?? "no video device");

        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        // Nothing tests the stencil: Skia keeps off it (SkiaTarget) and the map draws without one. It is asked for so that
        // the window's depth has the still layer's format, depth and stencil packed together: each frame the layer's depth
        // is copied onto the window, which GL allows only between matching formats and software GL does as plain memory
        // only for the two together (GlStillLayer.TryCopyDepthOnto). A window of depth alone would get the slower ways: the
        // copy drawn by a shader, or the depth written by the layer's own pass.
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL3.SDL_CreateWindow(title, width, height, flags);
        if (window is null)
            throw new DisplayUnavailableException(SDL3.SDL_GetError() ?? "the window could not be opened");

        var context = SDL3.SDL_GL_CreateContext(window);
        if (context is null)
        {
            var reason = SDL3.SDL_GetError();
            SDL3.SDL_DestroyWindow(window);
            throw new DisplayUnavailableException(reason ?? "no OpenGL 3.3 core context");
        }

        SDL3.SDL_GL_MakeCurrent(window, context);
        SDL3.SDL_GL_SetSwapInterval(0);
        var gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
        var major = gl.GetInteger(GLEnum.MajorVersion);
        var minor = gl.GetInteger(GLEnum.MinorVersion);
        if (major < 3 || (major == 3 && minor < 3))
        {
            SDL3.SDL_GL_DestroyContext(context);
            SDL3.SDL_DestroyWindow(window);
            throw new DisplayUnavailableException($"the driver gives OpenGL {major}.{minor}");
        }

        var opened = new GlWindow(window, context, gl);
        SDL3.SDL_ShowWindow(window);
        return opened;
    }

    /// <summary>Pixels per window point; 2 on a typical high-density display.</summary>
    public float PixelDensity
    {
        get
        {
            var density = SDL3.SDL_GetWindowPixelDensity(window);
            return density > 0 ? density : 1f;
        }
    }

    /// <summary>Pixels per layout unit: the pixel density times the player's own display scaling.</summary>
    public float DisplayScale
    {
        get
        {
            var scale = SDL3.SDL_GetWindowDisplayScale(window);
            return scale > 0 ? scale : PixelDensity;
        }
    }

    public Size SizeInPixels
    {
        get
        {
            int w, h;
            SDL3.SDL_GetWindowSizeInPixels(window, &w, &h);
            return new Size(Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>In window points from the top-left; empty when SDL cannot tell.</summary>
    public Rectangle SafeAreaInPoints
    {
        get
        {
            SDL_Rect rect;
            return SDL3.SDL_GetWindowSafeArea(window, &rect) ? new Rectangle(rect.x, rect.y, rect.w, rect.h) : Rectangle.Empty;
        }
    }

    public bool IsMinimized => (SDL3.SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void SetMinimized(bool value)
    {
        if (value)
            SDL3.SDL_MinimizeWindow(window);
        else
            SDL3.SDL_RestoreWindow(window);
    }

    /// <summary>
    /// Queues the window event the system sends when the window is minimised or restored, for displays with no window manager
    /// to do it.
    /// </summary>
    public void PostMinimized(bool value)
    {
        SDL_Event e = default;
        e.window.type = value ? SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED : SDL_EventType.SDL_EVENT_WINDOW_RESTORED;
        e.window.windowID = Id;
        e.window.timestamp = SDL3.SDL_GetTicksNS();
        SDL3.SDL_PushEvent(&e);
    }

    public void Swap() => SDL3.SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (context is not null)
            SDL3.SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL3.SDL_DestroyWindow(window);
        context = null;
        window = null;
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
    }
}
