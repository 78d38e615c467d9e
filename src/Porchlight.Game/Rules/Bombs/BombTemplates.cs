/*
 * Ties each bomb's behaviour to its name, picture, sound and blast through
 * SpecialChipTemplate.Build. The two line bombs and the plus are the same class with different
 * sides, and the two coloured bombs also wear a badge of their colour.
 */
using static Porchlight.Rules.SpecialChipTemplate;

namespace Porchlight.Rules;

/// <summary>The bombs and the line bombs.</summary>
public static class BombTemplates
{
    const float WindUpSeconds = 0.14f;

    /// <summary>
    /// The event fires at 0.14 s, just as the icon reaches its full swell of 1.45. CrossBomb waits
    /// in Destroying until its animating flag is cleared, so without the event its lines would
    /// start only when the clip stops playing.
    /// </summary>
    static readonly AnimationClip windUp = new AnimationClip(ContentClip.Destroying, 0.3f)
        .Scale(ContentTemplate.Icon, (0, 1), (WindUpSeconds, 1.45f, Ease.OutQuad), (0.3f, 0, Ease.InQuad))
        .Event<CrossBomb>(WindUpSeconds, static bomb => bomb.animating = false);

    public static SceneObject[] All() =>
    [
        Build(ChipNames.GrayBomb, new GrayBomb(), "chips/bomb", "bomb", BlastEffects.Bomb),
        Line(ChipNames.LineH, "chips/line-h", Side.Right, Side.Left),
        Line(ChipNames.LineV, "chips/line-v", Side.Top, Side.Bottom),
        Build(ChipNames.Plus, new CrossGrayBomb { sides = [.. Utils.straightSides] }, "chips/plus", "plus_blast", BlastEffects.Plus),
        Build(nameof(SimpleBomb), new SimpleBomb(), "chips/charge", "bomb", BlastEffects.ColoredBomb)
            .Wearing(ColorBadge(0.66f).At(0, -0.03f)),
        Build(nameof(CrossBomb), new CrossBomb { Sides = [.. Utils.straightSides], animating = true },
            "chips/compass", "plus_blast", BlastEffects.ColoredCross, windUp).Wearing(ColorBadge(0.62f)),
    ];

    static SceneObject Line(string name, string sprite, params List<Side> sides) =>
        Build(name, new CrossGrayBomb { sides = sides }, sprite, "line_blast", BlastEffects.Line);
}
