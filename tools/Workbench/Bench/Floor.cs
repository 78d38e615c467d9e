/*
 * Paints a benchmark frame straight onto a canvas. The chip and spark pictures are rendered once,
 * when the object is constructed, and Draw then only places them: background first, next the cells
 * with their chips, and the sprites last, on top. A counter that Draw raises at its start decides
 * which chips show and where the sprites stand, so a frame depends on the number of calls and not
 * on time. Draw must not be called after Dispose.
 */
using SkiaSharp;

namespace Porchlight.Workbench;

/// <summary>
/// What drawing a board costs at the least: a background, 81 cells, 81 chips and 400 small turning sprites, put straight on the
/// canvas from pictures made beforehand, with none of the game's own machinery in between.
/// </summary>
sealed class Floor : IDisposable
{
    const int Side = 9;
    const int Sprites = 400;
    const float Cell = 70;
    const float ChipSize = 62;
    const float SpriteSize = 14;

    static readonly SKColor wood = SKColor.Parse("#c47f3e");
    static readonly SKColor cream = SKColor.Parse("#fbe7c4");
    static readonly SKColor[] cells = [SKColor.Parse("#3d3c82"), SKColor.Parse("#474893")];
    static readonly SKColor[] chips = [SKColor.Parse("#e84a4a"), SKColor.Parse("#45ab2c"), SKColor.Parse("#17868f"), SKColor.Parse("#f5a31c")];

    readonly SKImage[] chipImages = [.. chips.Select(color => Picture(ChipSize, color))];
    readonly SKImage spark = Picture(SpriteSize, SKColor.Parse("#ffe680"));
    readonly SKPaint background = new();
    readonly SKPaint plain = new() { IsAntialias = true };
    readonly SKSamplingOptions sampling = new(SKFilterMode.Linear);
    int frame;
    /// <summary>
    /// The height that the current gradient was made for; DrawBackground compares against it.
    /// </summary>
    int shadedHeight;

    public void Draw(SKCanvas canvas, int width, int height)
    {
        frame++;
        DrawBackground(canvas, width, height);
        // Centres the board of 9 * 70 = 630 a side: a canvas of 1280 x 720 gives (325, 45).
        var origin = new SKPoint((width - Side * Cell) / 2, (height - Side * Cell) / 2);
        DrawCells(canvas, origin);
        DrawSprites(canvas, width, height);
    }

    public void Dispose()
    {
        foreach (var image in chipImages)
            image.Dispose();
        spark.Dispose();
        background.Dispose();
        plain.Dispose();
    }

    // A chip-like body: a gradient disc with a darker outline and a highlight, lit from the top left.
    static SKImage Picture(float size, SKColor color)
    {
        var pixels = (int)MathF.Ceiling(size);
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        var middle = size / 2;
        using var body = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new(middle * 0.7f, middle * 0.6f), size, [color.WithAlpha(255), Darker(color)], SKShaderTileMode.Clamp),
        };
        using var outline = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size / 16, Color = Darker(color) };
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(120) };
        // The radius leaves room for the outline: at size 62 it is 27.9, and half the stroke of
        // 3.875 reaches about 29.8, inside the middle's 31.
        surface.Canvas.DrawCircle(middle, middle, middle * 0.9f, body);
        surface.Canvas.DrawCircle(middle, middle, middle * 0.9f, outline);
        surface.Canvas.DrawOval(middle * 0.7f, middle * 0.55f, middle * 0.35f, middle * 0.2f, shine);
        // The snapshot outlives the surface disposed here, and the caller owns it.
        return surface.Snapshot();
    }

    static SKColor Darker(SKColor color) => new((byte)(color.Red / 2), (byte)(color.Green / 2), (byte)(color.Blue / 2));

    void DrawBackground(SKCanvas canvas, int width, int height)
    {
        // The gradient runs only downwards, so a new width keeps the shader and a new height
        // replaces it.
        if (background.Shader is null || shadedHeight != height)
        {
            background.Shader?.Dispose();
            background.Shader = SKShader.CreateLinearGradient(new(0, 0), new(0, height), [cream, wood], SKShaderTileMode.Clamp);
            shadedHeight = height;
        }

        canvas.DrawRect(0, 0, width, height, background);
    }

    void DrawCells(SKCanvas canvas, SKPoint origin)
    {
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var cell = SKRect.Create(origin.X + x * Cell, origin.Y + y * Cell, Cell, Cell);
                // The paint is shared by the cells, so its colour is set before each one;
                // neighbours alternate.
                plain.Color = cells[(x + y) % 2];
                canvas.DrawRoundRect(cell, 8, 8, plain);
                // Whole division moves each cell to the next picture every 30 frames. Cell (2, 1)
                // at frame 60 takes (6 + 5 + 2) % 4 = 1.
                var chip = chipImages[(x * 3 + y * 5 + frame / 30) % chipImages.Length];
                var inset = (Cell - ChipSize) / 2;
                canvas.DrawImage(chip, SKRect.Create(cell.Left + inset, cell.Top + inset, ChipSize, ChipSize), sampling);
            }
        }
    }

    // They wander and turn, so that nothing can be kept from the frame before.
    void DrawSprites(SKCanvas canvas, int width, int height)
    {
        for (var i = 0; i < Sprites; i++)
        {
            var turn = (i * 37 + frame * 3) % 360;
            // Sprites move 2 right and 1 down a frame and wrap at the edges, so both sizes must be
            // above zero. Sprite 10 at frame 100 stands at (1170, 630) on 1280 x 720.
            var x = (i * 97 + frame * 2) % width;
            var y = (i * 53 + frame) % height;
            // Without this pair of save and restore, each sprite's shift and turn would add to the
            // next one's.
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(turn);
            // Centred on the shifted origin, so that the sprite turns about its middle.
            canvas.DrawImage(spark, SKRect.Create(-SpriteSize / 2, -SpriteSize / 2, SpriteSize, SpriteSize), sampling);
            canvas.Restore();
        }
    }
}
