/*
 * Finds a face for a character and weight, shapes text with HarfBuzz and lends out a Skia font to
 * draw the resulting glyphs. For tries the built-in face first and then the system's, and keeps
 * its answers in static caches. Shape works in fixed units of the em and multiplies by the style's
 * size, so one instance serves every size.
 */
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Porchlight.Engine;

/// <summary>One font file, ready for shaping and drawing: the game's own, or one of the system's for a script that it lacks.</summary>
sealed class Typeface
{
    const int UnitsPerEm = 2048;

    static readonly Typeface?[] builtIn = new Typeface?[Enum.GetValues<FontWeight>().Length];
    static readonly Dictionary<(string Family, FontWeight Weight), Typeface> systemFaces = [];
    static readonly Dictionary<(int CodePoint, FontWeight Weight), Typeface> fallbacks = [];

    // Ligatures would leave the caret and typewriter text no place to stop between their letters.
    static readonly HarfBuzzSharp.Feature[] features = [HarfBuzzSharp.Feature.Parse("-liga")];

    readonly HarfBuzzSharp.Font shaper;
    readonly SKFont font;

    Typeface(SKTypeface face, bool embolden)
    {
        using var blob = face.OpenStream(out var index).ToHarfBuzzBlob();
        // HarfBuzz counts references, so the shaper keeps the face and its data alive after these
        // wrappers are disposed.
        using var shapingFace = new HarfBuzzSharp.Face(blob, index);
        shaper = new(shapingFace);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        font = new(face) { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false, Embolden = embolden };
    }

    public static Typeface For(int codePoint, FontWeight weight)
    {
        // The weight's number is the index, so the values of FontWeight must run from 0 without
        // gaps.
        var own = builtIn[(int)weight] ??= LoadBuiltIn(weight);
        if (codePoint < 0x80 || own.Has(codePoint))
            return own;
        // If the system has nothing either, the built-in face is remembered as the answer, which
        // spares a new search until ForgetFallbacks.
        return fallbacks.TryGetValue((codePoint, weight), out var known)
            ? known
            : fallbacks[(codePoint, weight)] = FindInSystem(codePoint, weight) ?? own;
    }

    /// <summary>Whether a character has a glyph in a face that <see cref="For"/> finds, not the blank of one that lacks it.</summary>
    public static bool Draws(int codePoint, FontWeight weight) => For(codePoint, weight).Has(codePoint);

    /// <summary>
    /// The faces in systemFaces stay, so a family found again for the same weight gives the same
    /// instance.
    /// </summary>
    public static void ForgetFallbacks() => fallbacks.Clear();

    /// <summary>The face's one shared font, good until the next call.</summary>
    public SKFont AtSize(float size)
    {
        font.Size = size;
        return font;
    }

    public void Shape(string text, int start, int length, TextStyle style, List<Glyph> glyphs)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        // Clusters count from the start of the whole text, not of the range: with a start of 5,
        // the first character has cluster 5.
        buffer.AddUtf16(text, start, length);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer, features);

        var scale = style.Size / UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            // HarfBuzz has y pointing up and the layout has it down, hence the minus. The scale
            // turns units into sizes: 1024 at size 40 becomes 20.
            var offset = new Vector2(places[i].XOffset, -places[i].YOffset) * scale;
            // After shaping, Codepoint holds the glyph's id in this face, no longer a character.
            glyphs.Add(new((int)infos[i].Cluster, style, places[i].XAdvance * scale, this, (ushort)infos[i].Codepoint, offset));
        }
    }

    static Typeface LoadBuiltIn(FontWeight weight)
    {
        using var file = typeof(Typeface).Assembly.GetManifestResourceStream($"{weight}.ttf");
        using var data = SKData.Create(file);
        return new(SKTypeface.FromData(data), embolden: false);
    }

    static Typeface? FindInSystem(int codePoint, FontWeight weight)
    {
        if (!SystemFonts.InUse)
            return null;
        if ((FindPreferred(codePoint) ?? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint)) is not { } face)
            return null;
        var key = (face.FamilyName, weight);
        return systemFaces.GetValueOrDefault(key) ?? (systemFaces[key] = new(face, weight == FontWeight.ExtraBold && !face.IsBold));
    }

    /// <summary>
    /// MatchCharacter may answer with another family than the one asked for, so a match counts only
    /// if its family is among the preferred.
    /// </summary>
    static SKTypeface? FindPreferred(int codePoint) => SystemFonts.Preferred
        .Select(family => SKFontManager.Default.MatchCharacter(family, SKFontStyle.Bold, null, codePoint))
        .FirstOrDefault(face => face is not null && SystemFonts.Preferred.Contains(face.FamilyName));

    bool Has(int codePoint) => shaper.TryGetGlyph(codePoint, out _);
}
