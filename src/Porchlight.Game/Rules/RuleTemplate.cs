/*
 * Builds the scene object that carries the MatchThreeSwapRule and fills the rule with its tables,
 * sounds and renderers. Combinations gives a row of shape, count and resulting chip for each
 * special match. Mixes gives a row for each pair of special chips and the mix it sets off, with
 * Pairs spelling out the rows that share a first chip and a mix.
 */
using Shape = Porchlight.Rules.Combination.Type;

namespace Porchlight.Rules;

/// <summary>The rule that all levels are played by: what each match makes, and what each pair of special chips does.</summary>
public static class RuleTemplate
{
    const float Swerve = 0.07f;

    /// <summary>
    /// Static fields are initialised from top to bottom, and each of these lists spreads the one
    /// before it, so their order has to stay: lines, sweepers, carried.
    /// </summary>
    static readonly string[] lines = [ChipNames.LineH, ChipNames.LineV];
    static readonly string[] sweepers = [.. lines, ChipNames.Plus];
    static readonly string[] carried = [.. sweepers, ChipNames.GrayBomb, ChipNames.Rocket];

    public static SceneObject Build() => new SceneObject(nameof(MatchThreeSwapRule)).With(
        new AudioSource(),
        new MatchThreeSwapRule
        {
            combinations = Combinations(),
            bombMixes = Mixes(),
            swapNormalPower = Swerve,
            swapBegin = [AudioClip.Load("sounds/swap_01")],
            shuffle = AudioClip.LoadTakes("sounds/shuffle"),
            targetReached = AudioClip.LoadTakes("sounds/goal_complete"),
            win = AudioClip.LoadTakes("sounds/win"),
            lose = AudioClip.LoadTakes("sounds/lose"),
            slotRenderer = BoardMeshes.Cells,
            backgroundRenderer = BoardMeshes.Background,
            highlightRendererTemplate = BoardMeshes.Hint,
            blendeRenderer = BoardMeshes.Shade,
        });

    // A square that touches a line adds three to its count, hence the rows for eight and ten.
    static List<Combination> Combinations() =>
    [
        new(Shape.Cross, 10, ChipNames.ColorBomb),
        new(Shape.Cross, 8, ChipNames.Plus),
        new(Shape.Cross, 7, ChipNames.ColorBomb),
        new(Shape.Cross, 6, ChipNames.Plus),
        new(Shape.Cross, 5, ChipNames.GrayBomb),
        new(Shape.Horizontal, 8, ChipNames.ColorBomb),
        new(Shape.Vertical, 8, ChipNames.ColorBomb),
        new(Shape.Square, 4, ChipNames.Rocket),
        new(Shape.Lined, 5, ChipNames.ColorBomb),
        new(Shape.Horizontal, 4, ChipNames.LineV),
        new(Shape.Vertical, 4, ChipNames.LineH),
    ];

    /// <summary>
    /// A pair is written once, under one of its two chips: LineH with LineV stands under LineH, so
    /// LineV adds just its pair with itself. A new special chip needs a row for each partner it
    /// should mix with.
    /// </summary>
    static List<BombMix> Mixes() =>
    [
        .. Pairs(ChipNames.Rocket, carried, MixNames.ByChip),
        .. Pairs(ChipNames.ColorBomb, [.. carried, ChipNames.ColorBomb], MixNames.ByChip),
        new(ChipNames.GrayBomb, ChipNames.GrayBomb, MixNames.BigBlast),
        .. Pairs(ChipNames.LineH, lines, MixNames.Cross),
        new(ChipNames.LineV, ChipNames.LineV, MixNames.Cross),
        .. Pairs(ChipNames.Plus, sweepers, MixNames.Star),
        .. Pairs(ChipNames.GrayBomb, sweepers, MixNames.WideCross),
        .. Pairs(ChipNames.Lava, [.. carried, ChipNames.ColorBomb], MixNames.ByChip),
    ];

    /// <summary>
    /// Gives one row per partner, with the chip first: LineH with the two lines becomes LineH and
    /// LineH, then LineH and LineV.
    /// </summary>
    static IEnumerable<BombMix> Pairs(string chip, string[] partners, string mix) =>
        partners.Select(partner => new BombMix(chip, partner, mix));
}
