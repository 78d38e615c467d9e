/*
 * Drags and taps chips on one fixed board and checks whether the swap happens, what it costs and
 * where the chips end up. Cells are (column, row) with row 0 at the bottom. Most tests compare the
 * move counter with the grid after the game has settled; the drag theory asks the input rule
 * directly for a side.
 */
namespace Porchlight.Tests.RulesTests;

public class SwapTests
{
    // Swapping the two cells at the bottom left lines up the reds; the blues and greens keep a move in store.
    const string Start = """
        G G Y G Y
        B Y P O B
        R B R R P
        """;

    static int MovesUsed => SessionInfo.current.burnedMoves;

    [GameFact]
    public void A_swap_that_matches_clears_the_line_and_costs_a_move()
    {
        // The bottom row R B R R P becomes B R R R P, so three reds go and score 3. Of 15 chips 12
        // stay, as nothing refills this board.
        var game = TestGame.OnBoard(Start).Drag(from: (0, 0), to: (1, 0)).UntilSettled();

        Assert.Equal((1, 3), (MovesUsed, SessionInfo.current.GetScore()));
        Assert.DoesNotContain('R', game.Grid);
        Assert.Equal(12, game.Grid.Count(char.IsLetter));
    }

    [GameFact]
    public void A_swap_without_a_match_goes_there_and_back_for_free()
    {
        var game = TestGame.OnBoard(Start);
        var chip = game.SlotAt(4, 0).chip!;

        // Waiting for the chip to reach the upper slot proves that it really went there before
        // coming back.
        game.Drag(from: (4, 0), to: (4, 1)).Until(() => game.SlotAt(4, 1).chip == chip).UntilSettled();

        Assert.Equal((Start, 0), (game.Grid, MovesUsed));
        Assert.Equal(game.SlotAt(4, 0).Owner.Position, chip.Owner.Position);
    }

    /// <summary>
    /// A length of 0.149 is too short and 0.15 is enough; 0.03 seconds is too soon and 0.05 is
    /// enough. When both axes are equal, as in (0.2, 0.2), the vertical one wins.
    /// </summary>
    [GameTheory]
    [InlineData(0.149f, 0, 0.1, Side.Null)]
    [InlineData(0.5f, 0, 0.03, Side.Null)]
    [InlineData(-0.15f, 0, 0.05, Side.Left)]
    [InlineData(0.2f, 0.2f, 0.05, Side.Top)]
    [InlineData(0.1f, -0.2f, 0.05, Side.Bottom)]
    public void A_drag_needs_length_and_time_and_follows_its_longer_axis(float x, float y, double seconds, Side expected)
    {
        var game = TestGame.OnBoard(Start);
        game.MoveTo(game.PointOf((2, 1))).PointerDown().Seconds(seconds);

        Assert.Equal(expected, game.Rule.Input.ChooseMoveSide(new(x, y)));
    }

    [GameFact]
    public void A_tap_on_a_plain_chip_only_moves_the_date()
    {
        var game = TestGame.OnBoard(Start).Tap((2, 1)).UntilSettled();

        Assert.Equal((Start, 0, 1), (game.Grid, MovesUsed, game.Rule.Matching.matchDate));
    }

    [GameTheory]
    [InlineData("block")]
    [InlineData("tutorial")]
    [InlineData("control")]
    public void A_chip_that_is_held_back_is_not_swapped(string by)
    {
        var game = TestGame.OnBoard(Start);
        // The statue and the tutorial list both hold back the target (0, 0), not the dragged chip
        // at (1, 0).
        if (by == "block")
            SceneObject.Create("Lock").Add<BoardTests.BareBoard.Statue>().Setup(game.SlotAt(0, 0));
        else if (by == "tutorial")
            Slot.interactive = [new(1, 0)];
        else
            game.Rule.Input.DisableControl();

        game.Drag(from: (1, 0), to: (0, 0)).UntilSettled();

        Assert.Equal((0, 0), (MovesUsed, game.Rule.playerMoveCounter));
    }

    [GameFact]
    public void A_swap_whose_chip_is_blasted_on_the_way_is_called_off()
    {
        var game = TestGame.OnBoard(Start).Drag(from: (0, 0), to: (1, 0));
        var partner = game.SlotAt(1, 0).chip!;

        // The hit lands while the swap is under way, so the partner has to return to its own slot.
        game.SlotAt(0, 0).Hit();
        game.UntilSettled();

        Assert.Equal(0, MovesUsed);
        Assert.Equal(game.SlotAt(1, 0).Owner.Position, partner.Owner.Position);
    }
}
