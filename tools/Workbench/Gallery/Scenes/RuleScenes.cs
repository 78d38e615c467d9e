/*
 * Follows a single move on a fixed board through four pictures: hint, swap, burst and landing.
 * Each shot first waits for the game's own sign of that stage, then a fraction of a second more to
 * catch it in motion.
 */
namespace Porchlight.Workbench;

/// <summary>One move from its hint to its landing.</summary>
static class RuleScenes
{
    [Gallery("rules/move")]
    static void Move()
    {
        var game = BoardScenes.Show(new TextBoard("""
            G O B Y P G
            Y P G O B Y
            O G R P Y O
            R R B R G P
            B Y P G O B
            """).Refilled());
        ((SimpleChip)game.SlotAt(5, 4).chip!).ActivateAttached();
        game.Until(() => game.Rule.Hints.isHintVisible).Seconds(0.22);
        Gallery.Shot("hint");
        // Rows count from the bottom, so the R at (2, 2) trades places with the B below it and
        // completes R R R R in row 1.
        game.Drag(from: (2, 2), to: (2, 1));
        Gallery.Shot("swap");
        game.Until(() => game.Rule.Matching.matchDate > 0).Seconds(0.12);
        Gallery.Shot("burst");
        // Slot (0, 1) lies in the row that burst. The pattern also fails on null, so the wait
        // lasts while the slot is empty as well as while its new chip falls.
        game.Until(() => game.SlotAt(0, 1).chip is { falling: false }).Seconds(0.06);
        Gallery.Shot("landing");
    }
}
