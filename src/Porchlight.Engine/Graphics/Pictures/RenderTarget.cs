using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>
/// A texture that a camera draws into, for showing rather than for reading by pixel. Its size is in screen points; its pixels are as
/// dense as the window's.
/// </summary>
public sealed class RenderTarget(int width, int height) : Texture(width, height)
{
    SKSurface? surface;
    (GRRecordingContext? Context, SKSizeI Size) madeFor;
    Raster? lastImage;

    /// <summary>Frees the pixels. Drawing into the target makes new ones.</summary>
    public void Release()
    {
        DropImage();
        surface?.Dispose();
        surface = null;
    }

    internal override Raster RasterFor(float scale) => surface is null ? base.RasterFor(scale) : lastImage ??= new(surface.Snapshot());

    internal SKCanvas BeginDrawing(GRRecordingContext? context, SKSizeI size)
    {
        // While a snapshot lives, drawing would first copy the whole surface.
        DropImage();
        if (surface is null || madeFor != (context, size))
        {
            surface?.Dispose();
            var layout = new SKImageInfo(size.Width, size.Height);
            surface = (context is null ? null : SKSurface.Create(context, budgeted: true, layout)) ?? SKSurface.Create(layout);
            surface.Canvas.Clear();
            madeFor = (context, size);
        }

        return surface.Canvas;
    }

    void DropImage()
    {
        lastImage?.Dispose();
        lastImage = null;
    }
}
