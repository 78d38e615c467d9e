/*
 * Turns a label's source into glyphs, run by run. RichText strips the tags and yields the runs; an
 * icon run becomes one glyph, and a run of letters is split wherever the typeface changes. Each
 * glyph keeps an index into the plain text, through which line breaking reads its character back.
 */
using System.Text;

namespace Porchlight.Engine;

/// <summary>What a label's glyphs depend on; they are shaped again only when this changes.</summary>
readonly record struct TextSource(string Text, float Size, FontWeight Weight, bool IsRich, IconSet? Icons);

/// <summary>A text as one long row of glyphs at its full size.</summary>
sealed class ShapedText
{
    public const float IconHeight = 1.1f;

    const float IconMargin = 0.08f;

    public ShapedText(TextSource source)
    {
        Source = source;
        var rich = new RichText(source.Text, new(source.Size, source.Weight), source.IsRich);
        Plain = rich.Plain;
        foreach (var run in rich.Runs)
        {
            if (run.Icon is { } icon)
                AddIcon(run, IconSet.Resolve(icon, source.Icons));
            else
                AddLetters(run);
        }
    }

    public TextSource Source { get; }
    public string Plain { get; }
    public List<Glyph> Glyphs { get; } = [];

    public char CharacterOf(int glyph) => Plain[Glyphs[glyph].Index];

    void AddIcon(TextRun run, Sprite? icon)
    {
        // A sprite of 200 by 100 at size 40 takes (2.2 + 0.08) * 40 = 91.2; a missing one still
        // gets a glyph, without width.
        var width = icon is null ? 0 : IconHeight * icon.Size.X / icon.Size.Y + IconMargin;
        Glyphs.Add(new(run.Start, run.Style, width * run.Style.Size, Icon: icon));
    }

    void AddLetters(TextRun run)
    {
        var end = run.Start + run.Length;
        for (int start = run.Start, next; start < end; start = next)
        {
            var face = FaceAt(start, run.Style.Weight, out var length);
            next = start + length;
            while (next < end && FaceAt(next, run.Style.Weight, out length) == face)
                next += length;

            // A surrogate pair cut by a tag is decoded whole and can carry next past the end, so
            // the length is held to the run.
            if (face is not null)
                face.Shape(Plain, start, Math.Min(next, end) - start, run.Style, Glyphs);
            // Control characters need glyphs too, since a line ends where a glyph's character is a
            // newline; only a tab has width.
            for (var i = start; face is null && i < next; i++)
                Glyphs.Add(new(i, run.Style, Plain[i] == '\t' ? run.Style.Size : 0));
        }
    }

    /// <summary>Null for a control character, which has no picture.</summary>
    Typeface? FaceAt(int index, FontWeight weight, out int length)
    {
        Rune.DecodeFromUtf16(Plain.AsSpan(index), out var rune, out length);
        return Rune.IsControl(rune) ? null : Typeface.For(rune.Value, weight);
    }
}
