using System.Globalization;
using System.Text;

namespace Porchlight.Server;

/// <summary>
/// Names that players choose, as a reader sees them: limited in the characters that a reader counts, and compared by their look,
/// so that a name with an invisible mark, another kind of space or a letter of another script that looks alike is not another
/// name beside the one that it copies.
/// </summary>
static class ChosenNames
{
    // Letters of other scripts that look like a Latin one, by how they look in capitals, since names are compared without case:
    // Cyrillic, then Greek, each over the Latin letter that it looks like.
    const string Lookalikes = "авекмнорстухѕіјӏԁԛԝαβεζηικμνορτυχ";
    const string LookedLike = "abekmhopctyxsijidqwabezhikmnoptyx";

    static readonly Dictionary<char, char> lookalikes = Lookalikes.Zip(LookedLike).ToDictionary();

    /// <summary>
    /// A name that a player chose, in its composed form; refused with 400 when it is blank, holds a control, an invisible or a
    /// direction mark, or more than <paramref name="maxLength"/> characters as a reader counts them.
    /// </summary>
    public static string ChosenName(this Fields fields, string name, int maxLength)
    {
        var text = fields.Name(name, maxLength: maxLength * 8);
        var composed = text.IsNormalized(NormalizationForm.FormC) ? text : text.Normalize(NormalizationForm.FormC);
        if (composed.EnumerateRunes().Any(IsUnseen))
            throw Refusal.BadRequest($"The field {name} must not hold invisible or direction marks.");
        var length = new StringInfo(composed).LengthInTextElements;
        return length is > 0 && length <= maxLength
            ? composed
            : throw Refusal.BadRequest($"The field {name} must be a name of at most {maxLength} characters.");
    }

    /// <summary>
    /// What two names that look alike have in common: compatible forms and every kind of space made one, runs of spaces made
    /// one, case left out and lookalike letters of other scripts made Latin.
    /// </summary>
    public static string Fold(string name)
    {
        var folded = new StringBuilder(name.Length);
        foreach (var letter in name.Normalize(NormalizationForm.FormKD).ToLowerInvariant())
        {
            var seen = char.IsWhiteSpace(letter) ? ' ' : lookalikes.GetValueOrDefault(letter, letter);
            if (seen != ' ' || folded.Length > 0 && folded[^1] != ' ') folded.Append(seen);
        }

        return folded.ToString().Trim().Normalize(NormalizationForm.FormC).ToUpperInvariant();
    }

    // Format characters (the invisible joiners and spaces, the marks of direction), line breaks of their own, and the other
    // characters that are drawn as nothing.
    static bool IsUnseen(Rune rune) => Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Control
        || rune.Value is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x3164 or 0xFFA0 or 0x2800
        || rune.Value is >= 0x180B and <= 0x180F or >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF;
}
