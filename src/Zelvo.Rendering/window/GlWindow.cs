using SDL;
using static SDL.SDL3;

namespace Zelvo.Rendering.Bench;

/// <summary>
/// A fixed-size window with an OpenGL 3.3 core context, current on the calling thread: all that the renderer needs to draw
/// and be timed, without the desktop host.
/// </summary>
public sealed unsafe class GlWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    /// <exception cref="InvalidOperationException">There is no display, or it offers no OpenGL 3.3.</exception>
    public GlWindow(string title, int width, int height)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException($"There is no display to open a window on: {SDL_GetError()}");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        window = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null || !SDL_GL_MakeCurrent(window, context))
        {
            var reason = SDL_GetError();
            Dispose();
            throw new InvalidOperationException($"The display offers no window with an OpenGL 3.3 core context: {reason}");
        }

        int pixelWidth, pixelHeight;
        SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
        Pixels = (Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
    }

    /// <summary>The drawable size.</summary>
    public (int Width, int Height) Pixels { get; }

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
}
