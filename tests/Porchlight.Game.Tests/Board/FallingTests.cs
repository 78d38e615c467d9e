/*
 * Drives chip physics on small boards written as text and checks where the chips end up. A test
 * opens a grid, calls StartFalling, advances simulated time, then compares Picture() or the chips
 * themselves. Grid rows run from the top down while At(x, y) counts y from the bottom. Session,
 * the gravity lockers and the random source are shared static state, so they are set in a fixed
 * order around Open.
 */
using static Porchlight.Tests.BoardTests.BareBoard;

namespace Porchlight.Tests.BoardTests;

public class FallingTests
{
    /// <summary>
    /// Picture leaves holes out and shows a blocked cell as x, with or without a chip. In "R s\nG
    /// ." no chip can drop past the block, so R slides under it; in "R B\nG ." B drops straight and
    /// R stays. In "R .v\nG ." the v alone keeps R from sliding, even though nothing falls there.
    /// </summary>
    [GameTheory]
    [InlineData("R\n#\n.\n.", "././R")]
    [InlineData("R s\nG .", ".x/GR")]
    [InlineData("R #\nG .", "./GR")]
    [InlineData("R B\nG .", "R./GB")]
    [InlineData("R .\nG .", "../GR")]
    [InlineData("R .v\nG .", "R./G.")]
    [InlineData("B #\nR .\nG s", "./RB/Gx")]
    [InlineData("B s\nR s\nG .", ".x/Bx/GR")]
    [InlineData("Rs\n.", "x/.")]
    public void Chips_fall_across_holes_and_slide_only_where_nothing_else_will_come(string grid, string expected)
    {
        Open(grid);
        StartFalling();
        TestRun.Seconds(1);

        Assert.Equal(expected, Picture());
    }

    // A cell under an unopened crate, with crates on both sides above it, is out of reach until one of them opens, and bare it
    // looked like a chip gone missing. One that falling fills at once shows nothing.
    [GameFact]
    public void A_cell_that_nothing_can_reach_shows_after_a_moment_that_it_waits()
    {
        // The last column falls one cell, which fills at once.
        Open("Rv Gv Bv Yv\nx x x G\nR . B .");
        StartFalling();
        // The two waits add up to one and a half times the delay, so the first check falls before
        // it and the second after it.
        TestRun.Seconds(Slot.WaitingAfterSeconds / 2);
        Assert.DoesNotContain(Slot.all.Values, slot => slot.IsShownWaiting);

        TestRun.Seconds(Slot.WaitingAfterSeconds);
        Assert.Equal("RGB./xxxY/R.BG", Picture());
        var waiting = Slot.all.Values.Where(slot => slot.IsShownWaiting).Select(slot => (slot.x, slot.y)).ToList();
        Assert.Contains((1, 0), waiting);
        Assert.DoesNotContain((3, 0), waiting);
    }

    [GameFact]
    public void Straight_physics_never_slides()
    {
        Open("R s\nG .");
        // The physic is replaced after Open and before any chip moves; the Same check below shows
        // that "Straight" names the default one.
        Session.chipPhysic = IChipPhysic.physics["Straight"];
        StartFalling();
        TestRun.Seconds(1);

        Assert.Same(IChipPhysic.defaultPhysic, Session.chipPhysic);
        Assert.Equal("Rx/G.", Picture());
    }

    [GameFact]
    public void Each_slide_draws_its_side_afresh_and_the_same_seed_draws_the_same_sides()
    {
        string Sides()
        {
            // Seeding comes before Open so that whatever the board draws is repeated too. No frame
            // runs during the 40 queries, so R stays at (1, 1) with both lower corners free, and
            // only the draw can change the answer.
            Chance.Seed(7);
            Open("# R #\n. B .");
            StartFalling();
            return string.Concat(Enumerable.Range(0, 40).Select(_ => Session.chipPhysic.GetFallingSlot(At(1, 1)) == At(0, 0) ? 'L' : 'R'));
        }

        // With a board already open, both calls of Sides begin alike.
        Open(".");
        var first = Sides();
        Assert.Contains('L', first);
        Assert.Contains('R', first);
        Assert.Equal(first, Sides());
    }

    [GameFact]
    public void A_locker_holds_a_chip_back_and_it_lands_once_after_a_long_fall()
    {
        Open("R\n.\n.\n.\n.");
        var chip = (Pebble)At(0, 4).chip!;
        // Any entry holds the chips, here simply the cell at the bottom; the chip moves only once
        // the set is empty.
        ISlotContent.gravityLockers.Add(At(0, 0));
        StartFalling();
        TestRun.Seconds(1);
        Assert.Same(At(0, 4), chip.slot);

        ISlotContent.gravityLockers.Clear();
        TestRun.Seconds(1);
        // Four cells are crossed, yet Landings is 1: passing through a cell is no landing.
        Assert.Equal((At(0, 0).Owner.Position, 1, false), (chip.Owner.Position, chip.Landings, chip.falling));
    }

    [GameTheory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(240)]
    public void On_any_board_falling_and_blasted_chips_come_to_rest_one_to_a_cell(int framesPerSecond)
    {
        for (var round = 0; round < 10; round++)
        {
            // Each character is equally likely, so of nine cells about four hold chips, three are
            // empty, one is a hole and one a block.
            var rows = Enumerable.Range(0, 8).Select(_ => string.Join(' ', Enumerable.Range(0, 7).Select(_ => "????...#s".GetRandom())));
            Open(string.Join('\n', rows));
            var chips = ILiveContent.GetAll<IChip>();
            StartFalling();
            for (var frame = 0; frame < 6 * framesPerSecond; frame++)
            {
                // The blast comes a tenth of a second in, at frame 3, 6 or 24, while chips are
                // still falling.
                if (frame == framesPerSecond / 10)
                    IChip.Explode(new(2.4f, 2.4f, 0), radius: 4, force: 40);
                FrameLoop.Step(1.0 / framesPerSecond);
            }

            // A chip whose cell names it back shares that cell with no other, and a zero local
            // position means it is not left hanging off centre.
            Assert.All(chips, chip => Assert.Equal((chip, Vector3.Zero, false), (chip.slot.chip, chip.Owner.LocalPosition, chip.falling)));
            Assert.All(chips, chip => Assert.Null(Session.chipPhysic.GetFallingSlot(chip.slot)));
        }
    }

    [GameFact]
    public void A_resting_board_allocates_nothing_while_gravity_is_on()
    {
        Open(string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ? ? ?", 9)));
        StartFalling();
        // The first second lets one-time allocations happen before the count is taken. The counter
        // covers this thread only, so the frames have to run on it.
        TestRun.Seconds(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        TestRun.Frames(60);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
