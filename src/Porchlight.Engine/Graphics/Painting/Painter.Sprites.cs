/*
 * Paints single sprites: stretched whole, sliced into nine cells with kept borders, or repeated as
 * tiles. Each way ends the sprite batch, prepares the shared paint and picks a raster for the
 * scale on screen. It then draws its patches between BeginMaterial and EndMaterial, which set the
 * effect's shader and lay a shine over the finished sprite. DrawPatch turns fractions of the
 * sprite into pixels of the raster, or into a shaded rectangle for an effect.
 */
using SkiaSharp;

namespace Porchlight.Engine;

sealed partial class Painter
{
    const float ShineWidth = 0.2f;
    const float ShineSlant = 0.4f;
    const int MostTiles = 10_000;

    // In device pixels. Smoothing the edges of a swarm of small turned sprites is slow, and nobody sees it.
    const float SmallestSmoothed = 48;

    static readonly Rect whole = new(0, 0, 1, 1);

    /// <summary>
    /// A white band across x from -0.2 to 0.2, clear at both ends; clamping keeps everything beyond
    /// them clear. SrcATop lets it show only where the layer already has paint.
    /// </summary>
    SKPaint ShinePaint => field ??= new()
    {
        BlendMode = SKBlendMode.SrcATop,
        Shader = SKShader.CreateLinearGradient(
            new(-ShineWidth, 0), new(ShineWidth, 0), [new(0x00ffffff), new(0xb0ffffff), new(0x00ffffff)], SKShaderTileMode.Clamp),
    };

    /// <summary>Stretches a sprite over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint, Material? material = null, bool additive = false)
    {
        EndBatch();
        if (!CanSee(rect) || !Prepare(tint, material, additive))
            return;
        var stretch = Vector2.Abs(rect.Size / sprite.Size);
        // One scale serves both axes, the geometric mean of the stretches: 0.02 and 0.005 give
        // 0.01. Without Abs, a rectangle mirrored on one axis would put a negative number under
        // the root.
        var raster = sprite.Picture.RasterFor(PixelScale * MathF.Sqrt(stretch.X * stretch.Y));
        var shine = BeginMaterial(material, raster, rect);
        paint.IsAntialias = isTurned && MathF.Max(rect.Width, rect.Height) * PixelScale > SmallestSmoothed;
        DrawPatch(sprite, raster, whole, rect, material);
        EndMaterial(shine, rect);
    }

    /// <summary>
    /// Stretches a sprite's middle and keeps its borders, at <paramref name="unitsPerPixel"/> local units to a pixel of it.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect rect, Color tint, Material? material = null, float unitsPerPixel = 1, bool additive = false)
    {
        var border = sprite.Border;
        if (border.IsEmpty)
        {
            DrawSprite(sprite, rect, tint, material, additive);
            return;
        }

        EndBatch();
        if (rect.Width < 0 || rect.Height < 0 || !CanSee(rect) || !Prepare(tint, material, additive))
            return;
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        // Shrinks the borders on an axis where they do not fit: borders of 10 and 10 in a width of
        // 10 get 0.5, so each takes 5 and the middle vanishes. The floor of one avoids dividing by
        // zero on an axis without borders.
        var fit = Vector2.Min(new(unitsPerPixel), rect.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        ReadOnlySpan<Vector2> to = [rect.Min, rect.Min + low * fit, rect.Max - high * fit, rect.Max];

        var raster = sprite.Picture.RasterFor(PixelScale * unitsPerPixel);
        var shine = BeginMaterial(material, raster, rect);
        for (var i = 0; i < 9; i++)
        {
            // Cells go row by row from the lower left. One without area in the rectangle is
            // skipped, while one without area in the picture is widened to a sliver.
            if (Cell(to, i % 3, i / 3) is { Width: > 0, Height: > 0 } cell)
                DrawPatch(sprite, raster, AtLeastASliver(Cell(from, i % 3, i / 3)), cell, material);
        }

        EndMaterial(shine, rect);
    }

    /// <summary>
    /// Repeats a sprite from a rectangle's lower left corner, at <paramref name="unitsPerPixel"/> local units to a pixel of it.
    /// </summary>
    public void DrawTiled(Sprite sprite, Rect rect, Color tint, Material? material = null, float unitsPerPixel = 1, bool additive = false)
    {
        var tile = sprite.Size * unitsPerPixel;
        var count = rect.Size / tile;
        EndBatch();
        // Written as a negated comparison so that a NaN count, as from an empty rectangle with an
        // empty tile, is refused too.
        if (!CanSee(rect) || !(count.X * count.Y <= MostTiles) || !Prepare(tint, material, additive))
            return;

        var raster = sprite.Picture.RasterFor(PixelScale * unitsPerPixel);
        var shine = BeginMaterial(material, raster, rect);
        for (var row = 0; row < count.Y; row++)
        {
            for (var column = 0; column < count.X; column++)
            {
                var place = new Vector2(column, row);
                // The last tile of a row or column is cropped, not squeezed: with a count of 2.5,
                // column 2 shows the left half of the sprite in half a tile.
                var part = Vector2.Min(Vector2.One, count - place);
                var cell = Rect.Between(rect.Min + place * tile, rect.Min + (place + part) * tile);
                DrawPatch(sprite, raster, new(Vector2.Zero, part), cell, material);
            }
        }

        EndMaterial(shine, rect);
    }

    static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        Rect.Between(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));

    // Borders may meet in the middle of a picture, as a pill's do, and Skia draws nothing from an empty source.
    static Rect AtLeastASliver(Rect part) => new(part.Min, Vector2.Max(part.Size, new(1e-4f)));

    void DrawPatch(Sprite sprite, Raster raster, Rect part, Rect rect, Material? material)
    {
        // From a fraction of the sprite to a fraction of the whole picture, both measured from the
        // lower left.
        var source = new Rect(sprite.Region.Min + part.Min * sprite.Region.Size, part.Size * sprite.Region.Size);
        if (material?.Effect is not null)
        {
            FillInUnitSpace(source, rect, paint);
            return;
        }

        var (width, height) = (raster.Size.X, raster.Size.Y);
        // Image rows count from the top, hence 1 - Top. A source from (0.5, 0) to (0.75, 1) in a
        // raster of 200 by 100 becomes the pixels 100 to 150 across and 0 to 100 down.
        var pixels = new SKRect(source.X * width, (1 - source.Top) * height, source.Right * width, (1 - source.Y) * height);
        surface.DrawImage(raster.Image, pixels, rect.ToSkia(), Raster.Smooth, paint);
    }

    /// <summary>
    /// Draws in the picture's own coordinates, so that an effect's shader sees 0 to 1 over the
    /// whole picture whatever the rectangle's size. The matrix takes source onto rect and mirrors
    /// y; source must have a size, since the scale divides by it.
    /// </summary>
    void FillInUnitSpace(Rect source, Rect rect, SKPaint filling)
    {
        var scale = rect.Size / source.Size;
        var origin = rect.Min - source.Min * scale;
        surface.Concat(SKMatrix.CreateScaleTranslation(scale.X, -scale.Y, origin.X, -origin.Y));
        surface.DrawRect(source.X, source.Y, source.Width, source.Height, filling);
        surface.SetMatrix(in placement);
    }

    float? BeginMaterial(Material? material, Raster raster, Rect rect)
    {
        if (material?.Effect is { } effect)
            paint.Shader = effect.For(material, raster);
        if (material?.GetFloat(Material.Highlight) is not (> 0 and < 1 and var shine))
            return null;
        // The sprite gets a layer of its own, so that the shine covers only its pixels and not
        // what lies behind. A result other than null means that EndMaterial must pop this layer.
        PushLayer(rect, paint.BlendMode);
        return shine;
    }

    void EndMaterial(float? shine, Rect rect)
    {
        if (shine is not { } progress)
            return;
        // Half the band plus half its slant, 0.2 + 0.2 = 0.4 widths: the middle travels from -0.4
        // to 1.4 widths, and the band is wholly outside at both ends.
        var reach = ShineWidth + ShineSlant / 2;
        var middle = new Vector2(rect.X + rect.Width * float.Lerp(-reach, 1 + reach, progress), rect.Center.Y);
        // Scales the unit band to the rectangle and shears it: with y downwards on the canvas, it
        // leans 0.2 widths to the right at the top and as far to the left at the bottom.
        surface.Concat(new SKMatrix(rect.Width, -ShineSlant * rect.Width, middle.X, 0, rect.Height, -middle.Y, 0, 0, 1));
        surface.DrawPaint(ShinePaint);
        Pop();
    }
}
