/*
 * Checks what shapes the way chips move: walls, corner blockers, turned gravity, teleports and the
 * window of a deep level. Small grids are joined by BesideAMove to a separate part with a spare
 * move, then settled and compared with the expected text or slots. BesideAMove has three spare
 * rows and Zip stops at the shorter side, so a taller grid would lose its lower rows.
 */
namespace Porchlight.Tests.BoardTests;

public class ExtensionTests
{
    /// <summary>
    /// "_" is a wall under a cell and "|" one to its left. In the third case the floor holds red,
    /// so green slides diagonally into the gap; in the fourth a wall between the lower cells stops
    /// that too. Arrows turn gravity: "R&gt; .^" takes red to the right.
    /// </summary>
    [GameTheory]
    [InlineData("_R #\n. #", "R #\n. #")]
    [InlineData("_R #\n# #\n. #", ". #\n# #\nR #")]
    [InlineData("_R G\n. B", "R .\nG B")]
    [InlineData("_R G\n. |B", "R G\n. B")]
    [InlineData("Ri #\n. #", "R #\n. #")]
    [InlineData("R #\nG .", ". #\nG R")]
    [InlineData("Rc #\nG .", "R #\nG .")]
    [InlineData("R> .^\n# #", ". R\n# #")]
    [InlineData("# .<\nR> .^", "# R\n. .")]
    [InlineData("# .\nR> G>", "# .\nR G")]
    public void Walls_corners_and_turned_gravity_decide_where_a_chip_ends(string grid, string expected)
    {
        var game = TestGame.OnBoard(BesideAMove(grid)
            .With('i', Symbol.Extension("InvisibleWall", ("h", true)))
            .With('c', Symbol.Extension("CornerBlocker", ("isCorner", true))));

        // The first three characters of a row are the two cells under test and the space between
        // them; the spare part comes after.
        Assert.Equal(expected, string.Join('\n', game.Grid.Split('\n').Select(row => row[..3])));
    }

    [GameFact]
    public void A_wall_stops_a_swap_and_cuts_diagonals_one_way()
    {
        var game = TestGame.OnBoard("G G |Y G\nR B |G Y\nB R  B B");
        var before = game.Grid;

        game.Drag(from: (1, 2), to: (2, 2)).Drag(from: (1, 1), to: (2, 1)).UntilSettled();

        Assert.Equal(before, game.Grid);
        // The same two cells are linked from (1, 1) up to the right but not back, so a diagonal
        // must be looked up from the slot where the chip starts.
        Assert.Null(game.SlotAt(2, 2)[Side.BottomLeft]);
        Assert.NotNull(game.SlotAt(1, 1)[Side.TopRight]);
        Assert.Equal([new(2, 2), new(2, 1)], World.Find<BorderRenderer>()!.verticalBorders);
    }

    /// <summary>
    /// The angle follows the incoming flow: right 0, top 90, left 180, bottom -90. The arrow is
    /// mirrored when the flow turns anticlockwise, as from right to top.
    /// </summary>
    [GameTheory]
    [InlineData(Side.Right, Side.Right, 0, false), InlineData(Side.Top, Side.Top, 90, false)]
    [InlineData(Side.Right, Side.Bottom, 0, false), InlineData(Side.Bottom, Side.Right, -90, true)]
    [InlineData(Side.Top, Side.Right, 90, false), InlineData(Side.Right, Side.Top, 0, true)]
    [InlineData(Side.Left, Side.Top, 180, false), InlineData(Side.Top, Side.Left, 90, true)]
    [InlineData(Side.Bottom, Side.Left, -90, false), InlineData(Side.Left, Side.Bottom, 180, true)]
    public void An_arrow_bends_from_the_flow_that_enters_its_cell(Side incoming, Side leaving, float angle, bool mirrored)
    {
        Symbol Flow(Side side) => Symbol.Extension("AntiGravitation", (side.ToString(), true));
        // Steps back against the incoming flow to find the neighbour it comes from: for Right that
        // is (0, 1).
        var board = new TextBoard("? ? ?\n? ? ?\n? ? ?").At(1, 1, Flow(leaving)).At(1 - incoming.X(), 1 - incoming.Y(), Flow(incoming));

        var arrow = TestGame.Start().StartBoard(board).Seconds(0.5).SlotAt(1, 1).Owner.FindInChildren<AntiGravitationHint>()!._hint;

        // Compared as a difference of angles, so that 270 and -90 count as equal.
        Assert.Equal(0, FloatMath.DeltaAngle(angle, arrow.Owner.Angle), tolerance: 0.1f);
        Assert.Equal(mirrored, arrow.FlipY);
    }

    [GameFact]
    public void A_teleport_passes_a_whole_column_on_in_order_and_one_without_an_exit_is_removed()
    {
        // Orange is lowest and goes through first, so it ends at the bottom of the other column
        // with blue and red above. The walls keep chips from crossing sideways, and (9, 9) lies
        // off the board, which leaves one teleport.
        var game = TestGame.OnBoard(BesideAMove("R .\nB |.\nO |.").Teleport((0, 0), (1, 2)).Teleport((0, 2), (9, 9)));

        Assert.Equal([ItemColor.Orange, ItemColor.Blue, ItemColor.Red], Enumerable.Range(0, 3).Select(y => game.SlotAt(1, y).color));
        Assert.Single(ILiveContent.GetAll<Teleport>());
    }

    [GameFact]
    public void The_edges_of_a_deep_level_glide_after_its_window_and_vanish_with_the_level()
    {
        var game = TestGame.OnBoard(new TextBoard(string.Join('\n', Enumerable.Repeat("? ? ? ? ? ?", 12))).Deep(visibleRows: 5));
        var edges = ILiveContent.GetAll<DeepLevelEdges>()[0];
        (double, double) Rows() => (RowOf(edges.bottom), RowOf(edges.top));
        // Twelve rows with five showing put the window's edges at 7 and 12. Six rows down they end
        // at 1 and 6, and a third of a second into the glide they are halfway, at 4 and 9.
        Assert.Equal((7, 12), Rows());

        game.ScrollDeepWindow(rows: -6).Seconds(1.0 / 3);
        Assert.Equal((4, 9), Rows());
        game.Seconds(1);
        Assert.Equal((1, 6), Rows());

        Project.onLevelEnd.Raise();
        Assert.False(edges.top.Active || edges.bottom.Active);
    }

    /// <summary>
    /// Turns a height in the scene into rows, rounded to a tenth so that small float errors do not
    /// matter.
    /// </summary>
    static double RowOf(SceneObject edge) => Math.Round(edge.Position.Y / Match3Scene.CellSize, 1);

    /// <summary>Adds a separate part in which the player has a move, so that nothing is shuffled.</summary>
    static TextBoard BesideAMove(string grid) =>
        new(string.Join('\n', grid.Split('\n').Zip(["Y Y P Y", "P G O B", "O B G P"], (row, spare) => $"{row} # {spare}")));
}
