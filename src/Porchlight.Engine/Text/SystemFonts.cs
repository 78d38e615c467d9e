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
}
