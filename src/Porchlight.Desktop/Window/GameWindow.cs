using System.Drawing;
using SkiaSharp;

namespace Porchlight.Desktop;

/// <summary>The resizable window. Its first shape becomes the game's, which is letterboxed from then on.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const SDL_WindowFlags UsualFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    static readonly Size usualSize = new(1280, 720);
    static readonly Size smallestSize = new(320, 240);

    readonly IWindowSurface surface;
    readonly PointerCursor cursor;
    SDL_Window* window;

    public GameWindow(DesktopOptions options)
    {
        StartVideo();
        var size = options.Size ?? ScaledToDisplay(usualSize);
        var shape = options is { FullScreen: true, Size: null } ? DisplaySize() : size;
        Screen.FixAspect((float)shape.Width / shape.Height);

        surface = (options.Software ? null : TryOpenWithOpenGl(size, options.WaitsForDisplay)) ?? OpenWithSoftware(size);
        cursor = new();
        Device.GraphicsName = surface.Name;
        SDL_SetWindowMinimumSize(window, smallestSize.Width, smallestSize.Height);
        SDL_SetWindowFullscreen(window, options.FullScreen);
        SDL_ShowWindow(window);
        Clipboard.Read = () => SDL_GetClipboardText() ?? "";
        Clipboard.Write = text => SDL_SetClipboardText(text);
    }

    public void Draw() => Paint(Display.Draw);

    /// <summary>Draws on the window's canvas with anything, given its size in pixels.</summary>
    public void Paint(Action<SKCanvas, int, int> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (width > 0 && height > 0)
            draw(surface.CanvasFor(new(width, height)), width, height);
    }

    /// <summary>Hands what was drawn to the driver, without waiting to show it.</summary>
    public void Flush() => surface.Flush();

    public void Present()
    {
        surface.Present();
        cursor.Refresh();
        RefreshTextEntry();
    }

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(window, !SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>Takes a place in the window to a point of the game's screen.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        return Display.WindowToScreen(new(x, y), width, height);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Application.ProductName, Application.Version, Application.Identifier);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new StartupException("There is no display on which to open the game's window.");
    }

    static Size DisplaySize()
    {
        SDL_Rect bounds;
        return SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &bounds) ? new(bounds.w, bounds.h) : usualSize;
    }

    // Some systems count windows in pixels, however small those are.
    static Size ScaledToDisplay(Size size)
    {
        var display = DisplaySize();
        var largest = MathF.Min((float)display.Width / size.Width, (float)display.Height / size.Height);
        return Size.Round(size * MathF.Min(MathF.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay())), largest));
    }

    // Only while a field has the focus, since text entry can bring up an input method or an on-screen keyboard.
    void RefreshTextEntry()
    {
        if (TextField.IsEntryActive != SDL_TextInputActive(window))
            _ = TextField.IsEntryActive ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    IWindowSurface? TryOpenWithOpenGl(Size size, bool waitsForDisplay)
    {
        OpenGlSurface.RequestFormat();
        window = SDL_CreateWindow(Application.ProductName, size.Width, size.Height, UsualFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && OpenGlSurface.TryCreate(window, waitsForDisplay) is { } created)
            return created;

        Log.Warning($"There is no OpenGL, so the game draws on the CPU. {SDL_GetError()}");
        SDL_DestroyWindow(window);
        return null;
    }

    SoftwareSurface OpenWithSoftware(Size size)
    {
        window = SDL_CreateWindow(Application.ProductName, size.Width, size.Height, UsualFlags);
        return window is null ? throw new StartupException($"The game's window cannot be opened ({SDL_GetError()}).") : new(window);
    }
}
