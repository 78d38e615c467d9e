namespace Porchlight.Engine;

/// <summary>The box that text has to fit, and what it may do to get there.</summary>
readonly record struct TextBox(Vector2 Size, Alignment Alignment, bool Wraps, float MinScale, float LineSpacing, bool WrapsLast = false);

/// <summary>Shaped text fitted into a box. Places are measured from the box's top left corner, with y pointing down.</summary>
sealed class TextLayout
{
    const float Tolerance = 0.05f;
    const int ShrinkSteps = 7;

    readonly TextBlock block = new();
    bool wraps;

    public TextLayout(ShapedText text, TextBox box)
    {
        (Text, Box, wraps) = (text, box, box.Wraps && !box.WrapsLast);
        Overflows = !Fits();
        if (Overflows && box is { Wraps: true, WrapsLast: true })
        {
            wraps = true;
            Overflows = !Fits();
        }

        // A short word left at a line's end reads better than a text that spills out of its box.
        if (Overflows && wraps)
        {
            block.KeepsBoundWords = false;
            Overflows = !Fits();
        }
    }

    public ShapedText Text { get; }
    public TextBox Box { get; }

    /// <summary>The <see cref="Engine.BoundWords"/> that the lines were broken under.</summary>
    public int BoundWordsVersion { get; } = BoundWords.Version;

    public float Scale { get; private set; }
    public bool Overflows { get; }
    public List<TextLine> Lines => block.Lines;
    public Vector2 Size => block.Size * Scale;

    /// <summary>Where the baseline of a line begins.</summary>
    public Vector2 Origin(TextLine line) =>
        (Box.Size - new Vector2(line.Width, block.Size.Y) * Scale) * Box.Alignment.Lead() + new Vector2(0, line.Baseline * Scale);

    /// <summary>The top of the gap before a character, and the height of its line.</summary>
    public (Vector2 Top, float Height) CaretAt(int index)
    {
        var row = 0;
        while (row < Lines.Count - 1 && IndexOf(Lines[row].End) <= index)
            row++;
        return CaretOn(Lines[row], index);
    }

    /// <summary>Like <see cref="CaretAt"/>, but stopping at the ends of one line.</summary>
    public (Vector2 Top, float Height) CaretOn(TextLine line, int index)
    {
        var x = Origin(line).X;
        for (var i = line.Start; i < line.End && IndexOf(i) < index; i++)
            x += Text.Glyphs[i].Advance * Scale;
        return (new(x, TopOf(line)), line.Height * Scale);
    }

    /// <summary>The index of the character whose leading edge is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = Math.Max(0, Lines.FindLastIndex(line => TopOf(line) <= point.Y));
        var last = row == Lines.Count - 1 ? Lines[row].End : Lines[row].End - 1;
        var (glyph, x) = (Lines[row].Start, Origin(Lines[row]).X);
        while (glyph < last && x + Text.Glyphs[glyph].Advance * Scale / 2 < point.X)
            x += Text.Glyphs[glyph++].Advance * Scale;
        return IndexOf(glyph);
    }

    int IndexOf(int glyph) => glyph < Text.Glyphs.Count ? Text.Glyphs[glyph].Index : Text.Plain.Length;

    float TopOf(TextLine line) => Origin(line).Y - (line.Baseline - line.Top) * Scale;

    bool Fits() => TryScale(1) || Shrink();

    bool Shrink()
    {
        var (fitting, tooLarge) = (Box.MinScale, 1f);
        // At its smallest it keeps the last layout tried, which may spill or break a word; either counts as overflowing.
        if (!TryScale(fitting))
            return false;

        for (var step = 0; step < ShrinkSteps; step++)
        {
            var middle = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = TryScale(middle) ? (middle, tooLarge) : (fitting, middle);
        }

        return TryScale(fitting);
    }

    bool TryScale(float scale)
    {
        Scale = scale;
        block.Break(Text, wraps ? (Box.Size.X + Tolerance) / scale : float.PositiveInfinity, Box.LineSpacing);
        return FitsBox() && !block.SplitsAWord;
    }

    bool FitsBox() =>
        Text.Plain == "" || (Size.X <= Box.Size.X + 2 * Tolerance && Size.Y - block.Leading * Scale <= Box.Size.Y + Tolerance);
}
