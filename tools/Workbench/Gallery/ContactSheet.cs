/*
 * Turns each folder of SVG files under the art folder into a gallery job that draws nothing until
 * it is run. The job splits its files into sheets, lays each sheet out as a grid, and writes it as
 * a PNG to a path booked with Gallery.NextFile. That path builds on the stem set by Gallery.Run,
 * so the jobs have to be run through it.
 */
using SkiaSharp;
using Svg.Skia;

namespace Porchlight.Workbench;

/// <summary>Lays out the pictures of one art folder side by side, each with its name and size.</summary>
static class ContactSheet
{
    const int Width = 1600;
    const int MostPerSheet = 64;
    const int Margin = 10;
    const int CaptionHeight = 36;
    const int CaptionSize = 13;

    static readonly SKColor backdrop = new(0x2B, 0x27, 0x55);
    static readonly SKColor tile = new(0x6B, 0x6C, 0xA8);

    /// <summary>
    /// The ordinal sort comes before the grouping, which keeps it, so folders and files come in the
    /// same order under any culture. Forward slashes make the names alike on each system.
    /// </summary>
    public static IEnumerable<GalleryJob> Jobs =>
        Directory.EnumerateFiles(Path.Join(ContentFolder.Root, "art"), "*.svg", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .GroupBy(file => Path.GetRelativePath(ContentFolder.Root, Path.GetDirectoryName(file)!).Replace('\\', '/'))
            .Select(folder => JobFor(folder.Key, [.. folder]));

    static GalleryJob JobFor(string name, string[] files) => new(name, () => DrawAll(files), GameSetup.Default);

    static void DrawAll(string[] files)
    {
        // 150 files make sheets of 64, 64 and 22; the first has the plain name, the others end in
        // -2 and -3.
        foreach (var (index, sheet) in files.Chunk(MostPerSheet).Index())
            Draw(sheet, Gallery.NextFile(index == 0 ? null : $"{index + 1}"));
    }

    static void Draw(string[] files, string path)
    {
        // For 64 files the root of 96 rounds up to 10 columns, 160 wide, in 7 rows; a single file
        // still gets 3 columns.
        var columns = Math.Clamp((int)Math.Ceiling(Math.Sqrt(files.Length * 1.5)), 3, 10);
        var side = Width / columns;
        var rows = (files.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(Width, rows * (side + CaptionHeight)));
        surface.Canvas.Clear(backdrop);
        foreach (var (index, file) in files.Index())
        {
            var cell = SKRect.Create(index % columns * side, index / columns * (side + CaptionHeight), side, side);
            // A negative inflation shrinks the cell by 5 on each side, leaving 10 between tiles.
            DrawCell(surface.Canvas, file, SKRect.Inflate(cell, -Margin / 2, -Margin / 2));
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(path, png.AsSpan());
    }

    static void DrawCell(SKCanvas canvas, string file, SKRect cell)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(file) ?? throw new InvalidDataException($"\"{file}\" is not a picture.");
        var size = picture.CullRect.Size;
        using var paint = new SKPaint { Color = tile, IsAntialias = true };
        canvas.DrawRoundRect(cell, Margin, Margin, paint);

        // The fit keeps the proportions, so one scale serves both directions: 260 x 130 in a space
        // of 130 is halved.
        var place = SKRect.Inflate(cell, -Margin, -Margin).AspectFit(size);
        var scale = place.Width / size.Width;
        canvas.DrawPicture(picture, SKMatrix.CreateScaleTranslation(scale, scale, place.Left, place.Top));

        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        paint.Color = SKColors.White;
        // The captions' baselines lie 16 and 32 below the tile, inside the band that Draw adds to
        // each row.
        canvas.DrawText(Path.GetFileNameWithoutExtension(file), cell.MidX, cell.Bottom + CaptionSize + 3, SKTextAlign.Center, font, paint);
        canvas.DrawText($"{size.Width} x {size.Height}", cell.MidX, cell.Bottom + 2 * (CaptionSize + 3), SKTextAlign.Center, font, paint);
    }
}
