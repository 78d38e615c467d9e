/*
 * Draws with Skia into the window's own frame buffer, through an OpenGL context made by SDL.
 * RequestFormat has to run first, then TryCreate builds the context, the function table and Skia's
 * GPU context, or answers null if one of them fails. For a frame, CanvasFor supplies the canvas,
 * and Present sends the queued drawing before it swaps the buffers.
 */
using SkiaSharp;

namespace Porchlight.Desktop;

/// <summary>Draws through OpenGL, straight into the window's frame buffer.</summary>
sealed unsafe class OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu) : IWindowSurface
{
    /// <summary>
    /// Both the format request and the description given to Skia use this, so that the two agree.
    /// </summary>
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;

    SKSurface? surface;
    SKSizeI surfaceSize;

    public string Name => "OpenGL";

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static OpenGlSurface? TryCreate(SDL_Window* window, bool waitsForDisplay)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        var functions = GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
        {
            SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
            return new(window, context, functions, gpu);
        }

        // No surface exists yet to own these, so they are released here.
        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas CanvasFor(SKSizeI size)
    {
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            // Frame buffer 0 is the window's own. OpenGL counts its rows from the bottom, hence
            // the origin below.
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            surfaceSize = size;
        }

        return surface.Canvas;
    }

    public void Flush() => gpu.Flush();

    public void Present()
    {
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // Skia frees its GPU objects through the OpenGL context, so that context goes last.
        surface?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // GLX answers every name with a stub, and Skia would call the EGL ones that it was handed.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) && SDL_EGL_GetCurrentDisplay() == 0 ? 0 : SDL_GL_GetProcAddress(name);
}
