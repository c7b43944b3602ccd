using SDL;
using static SDL.SDL3;

namespace Zelvo.Rendering;

/// <summary>
/// A window with an OpenGL 3.3 core context, current on the calling thread: what the renderer draws into, whether the
/// window is the host's, the bench's or a hidden one for drawing off-screen.
/// </summary>
public sealed unsafe class GlWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    /// <exception cref="GlWindowException">There is no display, or it offers no OpenGL 3.3.</exception>
    public GlWindow(string title, int width, int height, SDL_WindowFlags flags = 0)
        : this(title, () => (width, height), flags)
    {
    }

    /// <param name="size">The window's size in points, asked for once the display is open, so that it can fit the display.</param>
    /// <exception cref="GlWindowException">There is no display, or it offers no OpenGL 3.3.</exception>
    public GlWindow(string title, Func<(int Width, int Height)> size, SDL_WindowFlags flags)
    {
        if (!OpenDisplay())
        {
            var reason = SDL_GetError() ?? "";
            throw new GlWindowException($"There is no display to open a window on: {reason}", reason, noDisplay: true);
        }

        SetAttributes();
        var (width, height) = size();
        window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null || !SDL_GL_MakeCurrent(window, context))
        {
            var reason = SDL_GetError() ?? "";
            Dispose();
            throw new GlWindowException($"The display offers no window with an OpenGL 3.3 core context: {reason}", reason, noDisplay: false);
        }
    }

    /// <summary>
    /// A display server busy with many clients connecting at once may turn one away; a few tries a tenth of a second apart
    /// tell that from a display that is not there.
    /// </summary>
    static bool OpenDisplay()
    {
        const int Tries = 3;
        for (var attempt = 1; ; attempt++)
        {
            if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                return true;
            if (attempt == Tries)
                return false;

            Thread.Sleep(100);
        }
    }

    /// <summary>A small hidden window, whose context draws into frames of its own.</summary>
    /// <exception cref="GlWindowException">There is no display, or it offers no OpenGL 3.3.</exception>
    public static GlWindow Offscreen() => new("Off-screen", 64, 64, SDL_WindowFlags.SDL_WINDOW_HIDDEN);

    /// <summary>For the calls that the host makes on its window beyond drawing: sizes, position, focus.</summary>
    public SDL_Window* Handle => window;

    /// <summary>The drawable size as it is now; never 0.</summary>
    public (int Width, int Height) Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public nint ProcAddress(string name) => SDL_GL_GetProcAddress(name);

    public void SetVsync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    public void Swap() => SDL_GL_SwapWindow(window);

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
}
