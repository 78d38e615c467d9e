using SkiaSharp;

namespace Porchlight.Desktop;

/// <summary>Draws on the CPU and copies the pixels into the window, whatever their format is there.</summary>
sealed unsafe class SoftwareSurface : IWindowSurface
{
    readonly SDL_Window* window;
    SKBitmap? pixels;
    SKCanvas? canvas;

    public SoftwareSurface(SDL_Window* window)
    {
        this.window = window;

        // Left alone, SDL would present through OpenGL after all. Other window systems have no frame buffer without it.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        if (SDL_GetWindowSurface(window) is null)
            throw new StartupException($"The window cannot be drawn in ({SDL_GetError()}).");
    }

    public string Name => "Software";

    public SKCanvas CanvasFor(SKSizeI size)
    {
        if (canvas is null || pixels?.Info.Size != size)
        {
            Dispose();
            pixels = new(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new(pixels);
        }

        return canvas;
    }

    public void Flush()
    {
    }

    public void Present()
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null || pixels is null)
            return;

        SDL_ConvertPixels(
            Math.Min(pixels.Width, target->w), Math.Min(pixels.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
