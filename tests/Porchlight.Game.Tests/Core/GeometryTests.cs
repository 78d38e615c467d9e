/*
 * Checks the geometry helpers on angles, ties, projections and overlaps with small numbers that
 * can be worked out by hand.
 */
namespace Porchlight.Tests.CoreTests;

public class GeometryTests
{
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(-1, 1, 45)]
    [InlineData(0, -1, 180)]
    [InlineData(3, 0, 270)]
    public void The_angle_to_a_point_runs_counter_clockwise_from_up(float x, float y, float degrees) =>
        Assert.Equal(degrees, Vector3.One.CalculateAngle(Vector3.One.Add(x, y, 0)), 1e-3f);

    [Fact]
    public void Ties_go_to_the_earlier_candidate()
    {
        var powers = new MathFunctionApproximator();
        powers.CalculateValues(3, 0, 1);

        Assert.Equal(2, powers.GetClosest(1.5f));
        // Size is compared without the sign but returned with it: -3 and 3 tie, and x comes first.
        Assert.Equal((-3, -2), (new Vector3(-3, 3, 1).FarestAxis(), new Vector3(1, -2, 2).FarestAxis()));
    }

    /// <summary>
    /// The line runs through (1, 1, 1) along y. Its direction has length 2, which must not scale
    /// the result.
    /// </summary>
    [Fact]
    public void A_point_is_projected_on_a_line_of_any_length() =>
        Assert.Equal(new Vector3(1, 5, 1), new Vector3(0, 2, 0).NearestPointOnLine(new(3, 5, 7), Vector3.One));

    /// <summary>
    /// The overlap runs from the larger minimum, 2, to the smaller maximum, 1, hence a size of -1.
    /// </summary>
    [Fact]
    public void Rectangles_that_lie_apart_overlap_negatively() =>
        Assert.Equal(new Rect(2, 2, -1, -1), new Rect(0, 0, 1, 1).GetOverlappingRect(new(2, 2, 1, 1)));
}
