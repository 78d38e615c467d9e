/*
 * Gathers the clip names in one place, because templates and contents meet only through these
 * strings: StandardClips names its clips with them, and contents list and play them by the same
 * names.
 */
namespace Porchlight.Board;

/// <summary>The names under which the board asks a content for its animations.</summary>
public static class ContentClip
{
    public const string Awake = "Awake";
    public const string Landing = "Landing";
    public const string Flashing = "Flashing";
    public const string HintCenter = "HintCenter";
    public const string HintTop = "HintTop";
    public const string HintBottom = "HintBottom";
    public const string HintRight = "HintRight";
    public const string HintLeft = "HintLeft";
    public const string Destroying = "Destroying";
    public const string LayerDown = "LayerDown";
    public const string Unpress = "Unpress";
    public const string Press = "Press";
    public const string Pressed = "Pressed";

    /// <summary>
    /// Goes by substring, so "HintTop" counts and "Press" does not, and null gives false. Any new
    /// clip name containing "Hint" would count too.
    /// </summary>
    public static bool IsHint(string? clip) => clip?.Contains("Hint", StringComparison.Ordinal) ?? false;
}
