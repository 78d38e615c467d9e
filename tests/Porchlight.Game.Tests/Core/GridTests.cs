/*
 * Checks the grid's basic types: reading and writing cells, stepping and turning by side, and the
 * cells that an area covers.
 */
namespace Porchlight.Tests.CoreTests;

public class GridTests
{
    /// <summary>
    /// Text before the cell and a second cell after it are ignored, and a tab after the comma is
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("(-3,-4)", -3, -4)]
    [InlineData("pos=(2,\t5);(7, 7)", 2, 5)]
    public void A_cell_is_read_from_the_first_match_and_survives_its_text_form(string text, int x, int y)
    {
        Assert.Equal(new Int2(x, y), Int2.Parse(text));
        Assert.Equal(new Int2(x, y), Int2.Parse(new Int2(x, y).ToString()));
    }

    /// <summary>
    /// White space is not allowed after the opening bracket, nor is a plus sign.
    /// </summary>
    [Theory]
    [InlineData("( 1, 2)")]
    [InlineData("(+1, 2)")]
    public void A_malformed_cell_is_refused(string text) => Assert.Throws<FormatException>(() => Int2.Parse(text));

    [Fact]
    public void Each_side_steps_along_its_angle_and_its_mirror_steps_back()
    {
        foreach (var side in Utils.allSides)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(side.ToAngle()));
            // Rounding turns the 0.707 of a diagonal into a whole step, so 45 degrees leads to (1,
            // 1).
            Assert.Equal(new Int2((int)MathF.Round(cos), (int)MathF.Round(sin)), Int2.zero + side);
            Assert.Equal(cos, side.Cos(), 1e-4f);
            Assert.Equal(sin, side.Sin(), 1e-4f);
            Assert.Equal(Int2.one - side, Int2.one + side.MirrorSide());
        }
        // Side.Null has no direction, so its mirror must not move the cell either.
        Assert.Equal(Int2.one, Int2.one + Side.Null.MirrorSide());
    }

    /// <summary>
    /// One step is 45 degrees counter-clockwise and eight make a turn: -16 comes back to the start,
    /// and 10 from Top equals 2, which is Left.
    /// </summary>
    [Theory]
    [InlineData(Side.Right, -1, Side.BottomRight)]
    [InlineData(Side.Right, -16, Side.Right)]
    [InlineData(Side.Top, 10, Side.Left)]
    public void Rotation_wraps_both_ways(Side side, int steps, Side expected) => Assert.Equal(expected, side.RotateSide(steps));

    [Fact]
    public void An_area_lists_its_cells_by_column_and_does_not_meet_its_neighbour()
    {
        var area = new Area(new(2, 3), new(2, 2));

        Assert.Equal([new(2, 3), new(2, 4), new(3, 3), new(3, 4)], area.GetPoints());
        // The areas share the one cell (3, 4). That is enough to intersect but not to be included.
        Assert.True(area.IsItIntersect(new Area(new(3, 4), new(5, 5))));
        Assert.False(area.IsItInclude(new Area(new(3, 4), new(5, 5))));
        // The first area ends at column 3, so a neighbour that starts at column 4 touches its edge
        // without sharing a cell.
        Assert.False(area.IsItIntersect(new Area(new(4, 3))));
    }
}
