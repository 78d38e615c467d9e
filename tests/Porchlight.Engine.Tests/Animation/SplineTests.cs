/*
 * Sends SplineWalkers along splines and checks their speed, their facing and their arrival,
 * including on a cloned hierarchy whose spline ends at a marker object.
 */
namespace Porchlight.Tests.AnimationTests;

public class SplineTests
{
    [GameFact]
    public void A_walker_keeps_its_speed_whatever_the_handles()
    {
        var walker = SceneObject.Create("Rocket").Add(new SplineWalker { Speed = 5, FacesTravel = true });
        // The long handle spreads the curve's parameter unevenly, so 5 units after 1 s show that
        // speed is measured along the length.
        walker.Walk(Spline.Between(Vector3.Zero, new(0, 9, 0), new(0, 10, 0), Vector3.Zero));
        TestRun.Seconds(1);

        Assert.Equal(5, walker.Owner.Position.Y, 0.02);
        Assert.Equal(90, walker.Owner.Angle, 0.01);
    }

    [GameTheory]
    [InlineData(0f)]
    [InlineData(7f)]
    public void A_cloned_flight_arrives_once_at_its_own_moved_marker(float distance)
    {
        var end = new SceneObject("End").At(3, 3);
        var spline = new Spline { Points = [new(), new() { Marker = end }] };
        var flight = new SceneObject("Flight").With(spline)
            .Containing(end, new SceneObject("Head").With(new SplineWalker { Spline = spline, Speed = 10 })).Clone();
        var arrivals = 0;
        flight.Child("Head").Require<SplineWalker>().Completed.Add(() => arrivals++);
        // Moving the clone's marker proves that its spline follows that one and not the template's
        // at (3, 3). A distance of 0 must still complete once.
        flight.Child("End").At(distance, 0);
        TestRun.Seconds(2);

        Assert.Equal((1, new Vector3(distance, 0, 0)), (arrivals, flight.Child("Head").Position));
    }
}
