/*
 * Turns laid-out text into text blobs and placed icons once, in the constructor, so that Draw can
 * repeat them cheaply. A pen starts at each line's origin and moves along its glyphs until the
 * first hidden character. Blobs keep y pointing down from the box's top left corner, while icon
 * places have y pointing up, so Draw shifts the two by corners of opposite sign in y. The paints
 * and the blob builder are static and shared by all pictures.
 */
using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>The visible part of laid-out text in the form in which it is drawn: one blob for each stretch of one face and style.</summary>
sealed class TextPicture : IDisposable
{
    static readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    static readonly SKPaint fade = new();
    static readonly SKTextBlobBuilder builder = new();

    readonly List<(SKTextBlob Blob, float Size, Color? Color)> stretches = [];
    readonly List<(Sprite Sprite, Rect Place)> icons = [];

    public TextPicture(TextLayout layout, int visibleCharacters)
    {
        (Layout, VisibleCharacters) = (layout, visibleCharacters);
        foreach (var line in layout.Lines)
            AddLine(line);
    }

    public TextLayout Layout { get; }
    public int VisibleCharacters { get; }

    public void Draw(Painter painter, Label label, Rect box, Color tint)
    {
        // Text larger than its box can stick out on one side by the whole difference, so the box
        // grows by that much on both: a width of 140 in a box of 100 gives 180, before the margin
        // of one font size.
        var reach = Rect.Around(box.Center, Vector2.Max(box.Size, 2 * Layout.Size - box.Size) + new Vector2(label.FontSize));
        if (!painter.CanSee(reach))
            return;

        // Outline and letters fade as one; fading each by itself would let the one show through the other.
        var fadesAsOne = label.Outline is not null && tint.A < 1;
        if (fadesAsOne)
        {
            fade.Color = (Color.White with { A = tint.A }).ToSkia();
            painter.Canvas.SaveLayer(reach.ToSkia(), fade);
            // The layer already carries the alpha; left in the tint, it would fade letters and
            // icons twice.
            tint.A = 1;
        }

        var corner = new Vector2(box.X, box.Top);
        DrawLetters(painter.Canvas, label, corner with { Y = -corner.Y }, tint);
        foreach (var (sprite, place) in icons)
            painter.DrawSprite(sprite, new(place.Min + corner, place.Size), Color.White with { A = tint.A }, label.Material);
        if (fadesAsOne)
            painter.Pop();
    }

    public void Dispose() => stretches.ForEach(static stretch => stretch.Blob.Dispose());

    void DrawLetters(SKCanvas canvas, Label label, Vector2 corner, Color tint)
    {
        // Set on every draw, null included, or the last label's filter would stay on the shared
        // paint.
        paint.ColorFilter = label.Material is { } material ? TintFilters.For(material.Color, material.GetFloat(Material.Desaturate)) : null;
        if (label.Outline is { } outline)
            DrawOutline(canvas, label, corner, outline);

        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, _, color) in stretches)
        {
            // A colour of its own replaces the tint's but still takes its alpha: 0.5 under a tint
            // of 0.5 gives 0.25.
            paint.Color = (color is { } own ? own with { A = own.A * tint.A } : tint).ToSkia();
            canvas.DrawText(blob, corner.X, corner.Y, paint);
        }
    }

    void DrawOutline(SKCanvas canvas, Label label, Vector2 corner, Color color)
    {
        (paint.Style, paint.Color) = (SKPaintStyle.StrokeAndFill, color.ToSkia());
        foreach (var (blob, size, _) in stretches)
        {
            // Half of a stroke falls inside the contour, hence the doubling: a width of 0.1 at
            // size 40 strokes 8, of which 4 show outside.
            paint.StrokeWidth = 2 * label.OutlineWidth * size;
            if (label.Drop != 0)
                canvas.DrawText(blob, corner.X, corner.Y + label.Drop * size, paint);
            canvas.DrawText(blob, corner.X, corner.Y, paint);
        }
    }

    void AddLine(TextLine line)
    {
        var glyphs = Layout.Text.Glyphs;
        var pen = Layout.Origin(line);
        for (int start = line.Start, end; start < line.End && glyphs[start].Index < VisibleCharacters; start = end)
        {
            end = start + 1;
            while (end < line.End && glyphs[end].Index < VisibleCharacters && ShareABlob(glyphs[start], glyphs[end]))
                end++;

            if (glyphs[start].Face is { } face)
                AddStretch(face, start, end, ref pen);
            else
                AddIcon(glyphs[start], ref pen);
        }
    }

    /// <summary>
    /// An icon has no face and so never shares, which makes AddLine pass icons on singly.
    /// </summary>
    static bool ShareABlob(Glyph a, Glyph b) => a.Face is not null && a.Face == b.Face && a.Style == b.Style;

    void AddStretch(Typeface face, int start, int end, ref Vector2 pen)
    {
        var style = Layout.Text.Glyphs[start].Style;
        var (ids, places) = (new ushort[end - start], new SKPoint[end - start]);
        for (var i = 0; i < ids.Length; i++)
        {
            var glyph = Layout.Text.Glyphs[start + i];
            (ids[i], places[i]) = (glyph.Id, pen + glyph.Offset * Layout.Scale);
            // The offset shifts one glyph only; the advance also moves whatever follows, in this
            // stretch or the next.
            pen.X += glyph.Advance * Layout.Scale;
        }

        var size = style.Size * Layout.Scale;
        builder.AddPositionedRun(ids, face.AtSize(size), places);
        // Build also empties the builder for the next stretch. It gives null only without a run,
        // and a stretch has at least one glyph.
        stretches.Add((builder.Build()!, size, style.Color));
    }

    void AddIcon(Glyph glyph, ref Vector2 pen)
    {
        var (advance, size) = (glyph.Advance * Layout.Scale, glyph.Style.Size * Layout.Scale);
        if (glyph.Icon is { } sprite)
        {
            var middle = new Vector2(pen.X + advance / 2, size * TextBlock.CapHeight / 2 - pen.Y);
            icons.Add((sprite, Rect.Around(middle, sprite.Size * (size * ShapedText.IconHeight / sprite.Size.Y))));
        }

        // An icon without a sprite still takes up its advance, so the glyphs after it stay where
        // the layout put them.
        pen.X += advance;
    }
}
