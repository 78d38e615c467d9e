/*
 * Sets up small boards on which one drag makes a known match, and checks which special chip
 * appears and where. Most cases go through GridAfterFirstWave, which returns the grid as it is at
 * the first match, before later waves can change it. The shapes are drawn as text, and Filler
 * supplies the surrounding chips so that they form no lines of their own.
 */
namespace Porchlight.Tests.RulesTests;

public class MatchShapeTests
{
    /// <summary>The red chip at <c>a</c> is dragged to <c>b</c>, where the special chip has to appear. Rows run from the top.</summary>
    [GameTheory]
    [InlineData("RRba", '.')]
    [InlineData("--a-/RRbR", '!')]
    [InlineData("R-/ba/R-/R-", '=')]
    [InlineData("--a--/RRbRR", '@')]
    [InlineData("R-/R-/ba/R-/R-", '@')]
    [InlineData("R--/R--/bRR/a--", '*')]
    [InlineData("-a-/RbR/-R-/-R-", '*')]
    [InlineData("--a-/RRbR/--R-/--R-", '+')]
    [InlineData("--a--/RRbRR/--R--/--R--", '@')]
    [InlineData("RR-/Rba", 'r')]
    [InlineData("RR-/RbR/-a-", 'r')]
    [InlineData("-RR-/RRbR/--a-", 'r')]
    [InlineData("-RR--/RRbRR/--a--", '@')]
    [InlineData("-R-/RR-/Rba/-R-/-R-", '@')]
    [InlineData("R--/RR-/bRR/a--", '+')]
    [InlineData("--R--/-RR--/RRbRR/--a--", '@')]
    public void Each_shape_is_cleared_and_leaves_its_special_chip_on_the_swapped_cell(string shape, char special)
    {
        var rows = shape.Split('/');
        // Text rows run downwards but y runs upwards, so the line is flipped: in "--a-/RRbR" the a
        // is at (2, 1) and the b at (2, 0).
        var cells = rows.SelectMany((row, line) => row.Select((sign, x) => (Sign: sign, At: (X: x, Y: rows.Length - 1 - line)))).ToList();
        var (a, b) = (cells.Single(cell => cell.Sign == 'a').At, cells.Single(cell => cell.Sign == 'b').At);
        // Cells are cut into rows by the length of the first one, so the rows of a shape must be
        // equally long.
        string Draw(Func<char, (int X, int Y), char> sign) =>
            string.Join('\n', cells.Chunk(rows[0].Length).Select(row => string.Join(' ', row.Select(cell => sign(cell.Sign, cell.At)))));

        var after = GridAfterFirstWave(Draw((sign, at) => sign is 'R' or 'a' ? 'R' : Filler(at)), a, b);

        // The filler that stood at b has moved to a through the swap, so a expects Filler(b); for
        // b at (2, 0) that is Y, from index 2.
        Assert.Equal(Draw((sign, at) => sign switch { 'R' => '.', 'b' => special, 'a' => Filler(b), _ => Filler(at) }), after);
    }

    /// <summary>
    /// The swap makes G G G G above R R R R, two separate lines of four, and each must leave its
    /// chip in column 2.
    /// </summary>
    [GameFact]
    public void Two_lines_of_one_swap_each_get_a_special_chip_on_their_own_swapped_cell() =>
        Assert.Equal(". . ! .\n. . ! .", GridAfterFirstWave("G G R G\nR R G R", from: (2, 1), to: (2, 0)));

    [GameFact]
    public void A_cascade_is_not_the_players_doing_and_puts_its_special_chip_on_the_junction()
    {
        // Once the reds have gone, the blues of their column close up, and form an L with two that are painted meanwhile.
        var game = TestGame.OnBoard("""
            G O B Y
            Y P B G
            O G R P
            P Y G R
            G O R Y
            Y P B G
            """);
        List<bool> cascades = [];
        List<bool> madeByPlayer = [];
        Project.onMatch += () => cascades.Add(game.Rule.Matching.IsAutomatching);
        Project.onBombCreated += (_, byPlayer) => madeByPlayer.Add(byPlayer);

        // The repainting waits for the first match: painted earlier, the two chips would already
        // form a line with the blue at (2, 0).
        game.Drag(from: (3, 2), to: (2, 2)).Until(() => cascades.Count == 1);
        game.SlotAt(0, 0).Repaint(ItemColor.Blue);
        game.SlotAt(1, 0).Repaint(ItemColor.Blue);
        // The swapped cell lies in the L too, and would be preferred.
        MatchThreeSwapping.lastSwaped.Clear();
        game.Until(() => cascades.Count == 2);

        Assert.Equal([false, true], cascades);
        Assert.Equal([false], madeByPlayer);
        // The two falling blues land at (2, 1) and (2, 2); column and bottom row meet at (2, 0),
        // where the chip belongs.
        Assert.IsType<GrayBomb>(game.SlotAt(2, 0).chip, exactMatch: false);
    }

    [GameFact]
    public void A_universal_chip_joins_the_longer_line_and_stays_universal()
    {
        var game = TestGame.OnBoard("G R R Y B B O B");
        ISlotContent.Repaint(game.SlotAt(3, 0).chip, ItemColor.Universal);
        // Three reds or three blues are possible with the universal chip, and blue is expected. A
        // red at x = 0 then makes it four against three.
        Assert.Equal(ItemColor.Blue, game.Rule.Matching.AnalizeMatch(game.SlotAt(3, 0))?.color);

        game.SlotAt(0, 0).Repaint(ItemColor.Red);

        Assert.Equal(ItemColor.Red, game.Rule.Matching.AnalizeMatch(game.SlotAt(3, 0))?.color);
        Assert.Equal(ItemColor.Universal, game.SlotAt(3, 0).color);
    }

    // No two of these are alike within two steps along a row or a column.
    static char Filler((int X, int Y) at) => "GBYPO"[(at.X + 2 * at.Y) % 5];

    static string GridAfterFirstWave(string grid, (int, int) from, (int, int) to)
    {
        var game = TestGame.OnBoard(grid);
        string? after = null;
        // Keeps the grid of the first match and ignores later ones; the handler is set before the
        // drag so that this match is not missed.
        Project.onMatch += () => after ??= game.Grid;
        game.Drag(from, to).Until(() => after is not null);
        return after!;
    }
}
