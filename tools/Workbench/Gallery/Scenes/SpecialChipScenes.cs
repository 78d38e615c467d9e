/*
 * Sets up boards with special chips and stops the clock in the middle of their blasts. Chips only
 * lays them out side by side; the other scenes set them off by a tap, a drag or a direct call.
 * These loop over one game, with a wait in seconds tuned to each blast, and let the board settle
 * before the next one is shown.
 */
namespace Porchlight.Workbench;

/// <summary>Every special chip and every mix, in the middle of its blast.</summary>
static class SpecialChipScenes
{
    const int Size = 9;
    /// <summary>
    /// With nine cells to a side, index 4 leaves four cells on either side, so a blast has equal
    /// room both ways.
    /// </summary>
    static readonly (int, int) middle = (4, 4);
    static readonly (int, int) beside = (3, 4);

    [Gallery("specials/chips")]
    static void Chips() => TestGame.Start().Show(new TextBoard("""
        = ! + * r
        R G B Y P
        @ n g b c
        """)
        .With('@', Symbol.Chip(ChipNames.ColorBomb, ("color", ItemColor.Green)))
        .With('n', Symbol.Chip(nameof(NodeBomb)))
        .With('g', Symbol.Chip(nameof(NodeGrayBomb), ("color", ItemColor.Blue)))
        .With('b', Symbol.Chip(nameof(SimpleBomb), ("color", ItemColor.Red)))
        .With('c', Symbol.Chip(nameof(CrossBomb), ("color", ItemColor.Blue))));

    [Gallery("specials/single")]
    static void Singles()
    {
        var game = TestGame.Start();
        // The seconds run from the tap to the picture: a line is caught after 0.09, a rocket only
        // after 0.55.
        foreach (var (name, sign, seconds) in new[]
        {
            ("line", "=", 0.09), ("plus", "+", 0.09), ("bomb", "*", 0.1), ("rocket", "r", 0.55), ("colour", "@", 0.2),
        })
        {
            game.Show(Range(sign)).Tap(middle).Seconds(seconds);
            Gallery.Shot(name);
            game.UntilSettled().Seconds(1);
        }
    }

    [Gallery("specials/mix")]
    static void Mixes()
    {
        var game = TestGame.Start();
        foreach (var (name, signs, seconds) in new[]
        {
            ("cross", "=!", 0.09), ("star", "++", 0.09), ("wide", "*=", 0.09), ("big", "**", 0.12), ("salvo", "rr", 0.7),
            ("carry", "*r", 0.55), ("colour-line", "=@", 0.55), ("rainbow", "@@", 0.3),
        })
        {
            // Dragging the neighbour onto the middle mixes the two. The seconds count only once
            // matchDate is above zero, so a slow start of the match does not shift the picture.
            game.Show(Range(signs)).Drag(beside, middle).Until(() => game.Rule.Matching.matchDate > 0).Seconds(seconds);
            Gallery.Shot(name);
            game.UntilSettled().Seconds(1);
        }
    }

    [Gallery("specials/coloured")]
    static void Coloured()
    {
        var game = TestGame.Start();
        foreach (var (template, seconds) in new[] { (nameof(SimpleBomb), 0.12), (nameof(CrossBomb), 0.3) })
        {
            // The blue bomb is set off by calling Explode on the chip in the middle slot, with no
            // tap or match. A slot without a bomb would simply do nothing.
            game.Show(Range("rGBYb").With('b', Symbol.Chip(template, ("color", ItemColor.Blue))));
            (game.SlotAt(4, 4).chip as IBomb)?.Explode();
            game.Seconds(seconds);
            Gallery.Shot(template.ToLowerInvariant());
            game.UntilSettled().Seconds(1);
        }
    }

    static TextBoard Range(string signs) => BlastRange.With(signs, Size);
}
