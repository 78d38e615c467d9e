using SkiaSharp;

namespace Porchlight.Desktop;

/// <summary>A way of getting what Skia draws into a window.</summary>
interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>The canvas for a frame of this size in pixels.</summary>
    SKCanvas CanvasFor(SKSizeI size);

    /// <summary>Hands what was drawn so far to the driver.</summary>
    void Flush();

    /// <summary>Flushes and shows the frame.</summary>
    void Present();
}
