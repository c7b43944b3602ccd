using SDL;
using static SDL.SDL3;

namespace Marvik.ContentBuilder.Preview;

/// <summary>A hidden window with an OpenGL 3.3 core context, current on the calling thread, for drawing off-screen.</summary>
sealed unsafe class GlContext : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    /// <exception cref="InvalidOperationException">There is no display, or it offers no OpenGL 3.3.</exception>
    public GlContext()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException($"There is no display to draw on: {SDL_GetError()}");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        window = SDL_CreateWindow("Preview", 64, 64, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null || !SDL_GL_MakeCurrent(window, context))
        {
            var reason = SDL_GetError();
            Dispose();
            throw new InvalidOperationException($"The display offers no OpenGL 3.3 core context: {reason}");
        }
    }

    public nint ProcAddress(string name) => SDL_GL_GetProcAddress(name);

    public void Dispose()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);

        if (window is not null)
            SDL_DestroyWindow(window);

        SDL_Quit();
    }
}
