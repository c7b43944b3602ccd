using SDL;
using static SDL.SDL3;

namespace Marvik.Desktop;

/// <summary>The window with its OpenGL 3.3 core context, current on the calling thread.</summary>
sealed unsafe class DesktopWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    /// <exception cref="HostException">There is no display, or it offers no OpenGL 3.3.</exception>
    public DesktopWindow(string title, int width, int height, bool resizable)
    {
        // Touches arrive as touches and the mouse as the mouse; the host makes fingers of the mouse itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostException($"There is no display to open a window on: {SDL_GetError()}");

        SetAttributes();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow(title, width, height, resizable ? flags | SDL_WindowFlags.SDL_WINDOW_RESIZABLE : flags);
        if (window is null)
            Fail($"No window with OpenGL 3.3 can be opened: {SDL_GetError()}");

        context = SDL_GL_CreateContext(window);
        if (context is null || !SDL_GL_MakeCurrent(window, context))
            Fail($"The display offers no OpenGL 3.3 core context: {SDL_GetError()}");

        Refresh();
    }

    /// <summary>Drawable size, as of the last <see cref="Refresh"/>.</summary>
    public (int Width, int Height) Pixels { get; private set; }

    /// <summary>Size in screen points, which mouse and window events use.</summary>
    public (int Width, int Height) Points { get; private set; }

    /// <summary>Pixels per point times the system's own UI scale; never 0.</summary>
    public float DisplayScale { get; private set; } = 1;

    public bool IsMinimized => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
    public bool HasFocus => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>Frames per second of the display, 60 when it does not say.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : 60;
        }
    }

    public nint ProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Reads the sizes again; the window may have changed since.</summary>
    public void Refresh()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Pixels = (Math.Max(width, 1), Math.Max(height, 1));
        SDL_GetWindowSize(window, &width, &height);
        Points = (Math.Max(width, 1), Math.Max(height, 1));
        var scale = SDL_GetWindowDisplayScale(window);
        DisplayScale = scale > 0 ? scale : 1;
    }

    /// <summary>From window points, y down, to screen pixels counted from the bottom left.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var perPoint = (float)Pixels.Width / Points.Width;
        return new(x * perPoint, Pixels.Height - y * perPoint);
    }

    public void Resize(int width, int height) => SDL_SetWindowSize(window, width, height);

    public void SetVsync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    public void Swap() => SDL_GL_SwapWindow(window);

    /// <summary>Typed text arrives as text events, for a page that takes keys.</summary>
    public void StartTextInput() => SDL_StartTextInput(window);

    public void Dispose()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);

        if (window is not null)
            SDL_DestroyWindow(window);

        SDL_Quit();
    }

    static void SetAttributes()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
    }

    void Fail(string message)
    {
        Dispose();
        throw new HostException(message);
    }
}
