/*
 * Opens an SDL window, makes a core-profile context on it and loads the GL functions through that
 * context, throwing with SDL's error text if the start, window or context fails. Callers draw
 * through Gl and show the result with Swap.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Korvela.Bench;

/// <summary>A window with an OpenGL 3.3 context and nothing of the application in it.</summary>
sealed unsafe class BareWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    public BareWindow(int width, int height)
    {
        Require(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO));
        // SDL reads these attributes when it creates the window and context, so they must be set
        // before both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        window = SDL_CreateWindow(nameof(BareWindow), width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        Require(window != null);
        context = SDL_GL_CreateContext(window);
        Require(context != null);
        // Swap then doesn't wait for the display's refresh, which would otherwise hide a frame's
        // own cost.
        SDL_GL_SetSwapInterval(0);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public void Swap() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        // The context goes before its window, and SDL itself last.
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void Require(bool succeeded)
    {
        if (!succeeded)
            throw new InvalidOperationException($"No OpenGL window: {SDL_GetError()}");
    }
}
