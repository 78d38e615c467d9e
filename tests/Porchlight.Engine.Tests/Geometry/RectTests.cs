namespace Porchlight.Tests.GeometryTests;

public class RectTests
{
    // A thin wedge from (0, 0) to a tip; the square spans (4, 4) to (6, 6).
    [Theory]
    [InlineData(10, 10, true)]   // through the middle
    [InlineData(10, 0, false)]   // passes below
    [InlineData(3, 3, false)]    // stops short
    [InlineData(10, 4.5f, false)] // its box overlaps the square, the wedge passes below it
    [InlineData(12, 7, false)]
    [InlineData(5, 5, true)]     // ends inside
    public void A_triangle_overlaps_a_rectangle_by_its_shape_not_by_the_box_around_it(float tipX, float tipY, bool overlap)
    {
        var square = new Rect(4, 4, 2, 2);
        Assert.Equal(overlap, square.Overlaps(new Vector2(0, -0.5f), new Vector2(0, 0.5f), new Vector2(tipX, tipY)));
        Assert.Equal(overlap, square.Overlaps(new Vector2(tipX, tipY), new Vector2(0, 0.5f), new Vector2(0, -0.5f)));
    }

    [Fact]
    public void A_triangle_that_holds_the_whole_rectangle_overlaps_it() =>
        Assert.True(new Rect(1, 1, 1, 1).Overlaps(new Vector2(-10, -10), new Vector2(10, -10), new Vector2(0, 10)));
}
