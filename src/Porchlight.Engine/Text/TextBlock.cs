namespace Porchlight.Engine;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>; the width leaves out trailing spaces.</summary>
readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline);

/// <summary>Shaped text broken into lines, measured at its full size with y pointing down.</summary>
sealed class TextBlock
{
    public const float CapHeight = 0.714f;

    const float LineHeight = 1.2f;

    public List<TextLine> Lines { get; } = [];

    readonly List<int> ends = [];
    public Vector2 Size { get; private set; }

    /// <summary>Whether a line ends after a <see cref="BoundWords">bound word</see> only where nothing else fits.</summary>
    public bool KeepsBoundWords { get; set; } = true;

    /// <summary>True when a word was too long for a line of its own.</summary>
    public bool SplitsAWord { get; private set; }

    /// <summary>The blank room above the first line and below the last, which a tight box may do without.</summary>
    public float Leading => Lines[0].Height * (1 - 1 / LineHeight);

    public void Break(ShapedText text, float width, float lineSpacing)
    {
        Lines.Clear();
        (Size, SplitsAWord) = (default, false);
        for (var start = 0; start < text.Glyphs.Count; start = Lines[^1].End)
        {
            foreach (var end in BreakParagraph(text, start, width))
                AddLine(text, Lines is [.., var last] && last.End > start ? last.End : start, end, lineSpacing);
        }
        if (text.Plain is "" or [.., '\n'])
            AddLine(text, text.Glyphs.Count, text.Glyphs.Count, lineSpacing);
    }

    // Where the lines of one paragraph end. A word left alone on the last line takes the last word of the line before it along,
    // where the two fit on one line.
    List<int> BreakParagraph(ShapedText text, int start, float width)
    {
        var before = SplitsAWord;
        SplitsAWord = false;
        ends.Clear();
        for (var at = start; at < text.Glyphs.Count && (ends.Count == 0 || text.CharacterOf(at - 1) != '\n'); at = ends[^1])
            ends.Add(FindEnd(text, at, width));
        if (ends.Count >= 2 && !SplitsAWord && IsOneWord(text, ends[^2], ends[^1]))
        {
            var lineStart = ends.Count > 2 ? ends[^3] : start;
            if (LastBreak(text, lineStart, ends[^2]) is var earlier && earlier > lineStart && FindEnd(text, earlier, width) == ends[^1])
                ends[^2] = earlier;
        }
        SplitsAWord |= before;
        return ends;
    }

    // The last place inside a line where it may end, or -1; with the last resorts too, where a bound word ends a line.
    int LastBreak(ShapedText text, int start, int end, Chance least = Chance.Free)
    {
        var found = -1;
        for (var i = start + 1; i < end; i++)
        {
            if (text.Glyphs[i].Index != text.Glyphs[i - 1].Index && BreakAt(text, i) >= least)
                found = i;
        }
        return found;
    }

    // Whether a line may end before a glyph, and whether only as a last resort, after a word that belongs to the next one.
    Chance BreakAt(ShapedText text, int glyph) =>
        !LineBreaks.AllowedBetween(text.CharacterOf(glyph - 1), text.CharacterOf(glyph)) ? Chance.None
        : KeepsBoundWords && BoundWords.EndBefore(text.Plain, text.Glyphs[glyph].Index) ? Chance.LastResort
        : Chance.Free;

    enum Chance { None, LastResort, Free }

    // Nowhere inside the line, its spaces at the end left out, may a line end. A bound word and the word after it are two: "um
    // aufzusteigen!" pulled "Level," down after it and left "gewinne" alone on the line above.
    bool IsOneWord(ShapedText text, int start, int end)
    {
        while (end > start && LineBreaks.IsSpace(text.CharacterOf(end - 1)))
            end--;
        return end > start && LastBreak(text, start, end, Chance.LastResort) < 0;
    }

    int FindEnd(ShapedText text, int start, float width)
    {
        var (used, lastChance, lastResort) = (0f, start, start);
        for (var i = start; i < text.Glyphs.Count; i++)
        {
            var character = text.CharacterOf(i);
            if (character == '\n')
                return i + 1;

            used += text.Glyphs[i].Advance;
            if (i == start || text.Glyphs[i].Index == text.Glyphs[i - 1].Index)
                continue;
            switch (BreakAt(text, i))
            {
                case Chance.Free:
                    lastChance = i;
                    break;
                case Chance.LastResort:
                    lastResort = i;
                    break;
            }
            if (used > width && !LineBreaks.IsSpace(character))
            {
                if (lastChance == start)
                    lastChance = lastResort;
                SplitsAWord |= lastChance == start;
                return lastChance == start ? i : lastChance;
            }
        }

        return text.Glyphs.Count;
    }

    void AddLine(ShapedText text, int start, int end, float lineSpacing)
    {
        var (used, width, size) = (0f, 0f, start == end ? text.Source.Size : 0);
        for (var i = start; i < end; i++)
        {
            used += text.Glyphs[i].Advance;
            size = MathF.Max(size, text.Glyphs[i].Style.Size);
            if (!LineBreaks.IsSpace(text.CharacterOf(i)))
                width = used;
        }

        // Capitals and digits sit in the very middle of their line, which is what looks centred on a button.
        var top = Lines is [.., var last] ? last.Top + last.Height * lineSpacing : 0;
        Lines.Add(new(start, end, width, top, size * LineHeight, top + size * (LineHeight + CapHeight) / 2));
        Size = new(MathF.Max(Size.X, width), top + size * LineHeight);
    }
}
