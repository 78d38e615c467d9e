/*
 * Follows hits through a single cell: which of its contents takes the hit, what the hit returns,
 * and what listeners hear. Boards are opened from short text in which several letters share a
 * cell, as in "Rfx" for a chip, a film and a crate. Most checks come straight after the hit, with
 * no frame between, and time is advanced only where a destruction or a removal needs it.
 */
using static Porchlight.Tests.BoardTests.BareBoard;

namespace Porchlight.Tests.BoardTests;

public class HitTests
{
    [GameFact]
    public void A_block_takes_every_hit_layer_by_layer_until_its_destruction_is_over()
    {
        Open("Rfx");
        var slot = At(0, 0);
        var crate = (Crate)slot.block!;

        // Tuple items run from left to right, so the colour is read after two hits. It is Unknown
        // although the red chip is there, because the crate covers it.
        Assert.Equal((5, 5, ItemColor.Unknown), (slot.Hit(), slot.Hit(), slot.color));
        slot.Hit();
        // The third hit took the last layer and started the destruction. A fourth during it scores
        // 0 and still does not reach the film or the chip.
        Assert.Equal((0, 0, true), (slot.Hit(), crate.layer, crate.destroying));
        Assert.Equal(["layer 2", "layer 1"], crate.Notes);

        TestRun.Seconds(0.2);
        Assert.Equal(("R", 1, false), (Picture(), slot.modifiers.Count, crate.Exists()));
    }

    [GameFact]
    public void Modifiers_and_chip_are_gone_within_the_hit_and_listeners_can_tell_where_and_why()
    {
        Open("Rff");
        List<string> heard = [];
        Project.onSlotContentPrepareToDestroy.Add(content => heard.Add($"{content.TypeName} starts"));
        // The listener reads content.slot, so a content must still know its cell when its
        // destruction is announced.
        Project.onSlotContentDestroyed.Add(content => heard.Add($"{content.context?.reason} at {content.slot.position}"));

        At(0, 0).Hit(new(At(0, 0), HitReason.Matching));

        const string End = "Matching at (0, 0)";
        // Each content finishes before the next one starts, with the chip last.
        Assert.Equal(["Film starts", End, "Film starts", End, "Pebble starts", End], heard);
        Assert.Empty(At(0, 0).Content());
    }

    [GameTheory]
    [InlineData(HitReason.Matching, "triggered", "Rx")]
    [InlineData(HitReason.BombExplosion, "triggered", "Rx")]
    [InlineData(HitReason.Booster, "waiting", "Rx")]
    [InlineData(HitReason.Reaction, "", ".x")]
    public void A_cover_takes_all_hits_but_reactions(HitReason reason, string note, string picture)
    {
        Open("R s");
        // The statue stands in (1, 0) but is made the cover of (0, 0) by hand, so a hit on the
        // chip's cell is passed to its neighbour.
        var cover = (Statue)At(1, 0).block!;
        (At(0, 0).isCovered, At(0, 0).coveringParent) = (true, cover);

        At(0, 0).Hit(new(reason));

        Assert.Equal((note, picture), (string.Concat(cover.Notes), Picture()));
    }

    [GameFact]
    public void What_cannot_be_destroyed_reports_its_hits_and_goes_only_by_force()
    {
        Open("s");
        var reports = 0;
        Project.onCollectionObjectHit.Add(_ => reports++);

        At(0, 0).Hit();
        // An inactive cell ignores the hit altogether: both the report count and the cell's own
        // counter stay at 1.
        At(0, 0).isActiveSlot = false;
        At(0, 0).Hit();
        Assert.Equal((1, 1, "x"), (reports, At(0, 0).slotHitCounter, Picture()));

        At(0, 0).block!.DestroyHard();
        Assert.Equal(".", Picture());
    }

    [GameFact]
    public void Hidden_contents_leave_their_cell_without_a_word()
    {
        Open("Rfx");
        Project.onChipCrush.Add(() => Assert.Fail("Nothing was crushed."));

        At(0, 0).Content().ForEach(content => content.Hide());
        TestRun.Frames();

        Assert.Empty(At(0, 0).Content());
    }

    [GameFact]
    public void Two_chips_change_places_through_their_cells_and_only_real_colours_repaint()
    {
        Open("R G");
        var (red, green) = (At(0, 0).chip!, At(1, 0).chip!);

        // Setting a chip takes it out of its old cell and turns out the one that was here, so red
        // has no cell until the next assignment.
        At(0, 0).chip = green;
        Assert.Equal(("G.", false), (Picture(), red.slot.Exists()));
        At(1, 0).chip = red;
        // A value outside the enum's colours is ignored, and the chip stays green.
        At(0, 0).Repaint((ItemColor)(-1));
        At(1, 0).Repaint(ItemColor.Blue);

        Assert.Equal(("GB", At(0, 0), At(1, 0)), (Picture(), green.slot, red.slot));
    }
}
