using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Porchlight.Engine;

/// <summary>The only user of the SVG library, which is therefore not even loaded until something is drawn.</summary>
static class SvgRasteriser
{
    // Pictures also come out of downloaded bundles, and must not reach for files or addresses.
    static SvgRasteriser() => SvgDocument.ResolveExternalImages = SvgDocument.ResolveExternalElements = ExternalType.None;

    public static Raster Rasterise(string svg, int width, int height)
    {
        using var document = new SKSvg();
        var drawing = document.FromSvg(svg) ?? throw new InvalidDataException("It holds no drawing.");
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / drawing.CullRect.Width, height / drawing.CullRect.Height);
        surface.Canvas.DrawPicture(drawing);
        return new(surface.Snapshot());
    }
}
