/*
 * Composes the name from two pieces of text with a picture between them. The lantern and the
 * larger glow share x = -292, the gap between "P" and "rchlight", so they have to be moved
 * together.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.App;

/// <summary>The game's name, with a lantern for its "o".</summary>
public static class Logo
{
    const float LetterSize = 170;

    /// <summary>
    /// Begins and ends at -4, so the loop has no jump.
    /// </summary>
    static readonly AnimationClip Swing = new AnimationClip(nameof(Swing), 3.6f).Turn("", (0, -4), (1.8f, 4), (3.6f, -4)).Looping();

    public static SceneObject Build() => Box("Logo", 1000, 300,
        Picture("logo/flourish", 420, 35).At(-30, -116),
        Guesthouse.Lamplight(380).At(-292, -18),
        Letters("P", 160).At(-412, 0),
        Letters("rchlight", 760).At(114, 0),
        Picture("logo/lantern", 135, 207).Docked(Alignment.Top, -292, -42).Playing(Swing),
        Glitter.Twinkling(new(900, 160), rate: 2));

    /// <summary>
    /// A minimum font size equal to the wanted size keeps a narrow box from shrinking the letters,
    /// so both pieces stay equally tall.
    /// </summary>
    static SceneObject Letters(string text, float width) => Heading(text, width, LetterSize).Tinted(Palette.Gold)
        .Change<Label>(label => (label.MinFontSize, label.Wraps, label.OutlineWidth) = (LetterSize, false, 1f / 15));
}
