using System.Text;

namespace Porchlight.Engine;

/// <summary>Steers the choice among the system's fonts, which supply the characters that the game's own typeface lacks.</summary>
public static class SystemFonts
{
    /// <summary>Font families, the best first. Those that are not installed are passed over.</summary>
    public static IReadOnlyList<string> Preferred
    {
        get;
        set
        {
            field = value;
            Typeface.ForgetFallbacks();
        }
    } = [];

    /// <summary>
    /// Whether the system's fonts may supply characters at all. Off, the game draws with its own typeface alone, as on a machine
    /// that has no other fonts.
    /// </summary>
    public static bool InUse
    {
        get;
        set
        {
            field = value;
            Typeface.ForgetFallbacks();
        }
    } = true;

    /// <summary>Whether every character of a text has a glyph, in the game's own typeface or in a font found for it.</summary>
    public static bool CanDraw(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune) && !Rune.IsWhiteSpace(rune) && !Typeface.Draws(rune.Value, FontWeight.SemiBold))
                return false;
        }
        return true;
    }
}
