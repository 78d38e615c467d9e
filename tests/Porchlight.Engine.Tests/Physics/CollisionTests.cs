/*
 * Checks box overlap under rotation and the event a moving body raises when a contact starts. Box
 * builds placed colliders for direct calls of Overlaps, while the body test runs whole frames
 * through Step and collects what CollisionStarted reports.
 */
namespace Porchlight.Tests.PhysicsTests;

public class CollisionTests
{
    static BoxCollider Box(string name, float x, float y, float degrees = 0) =>
        SceneObject.Create(name).At(x, y).Turned(degrees).Add(new BoxCollider());

    // Unit boxes: the first at the origin, upright; the second where the row puts it.
    [GameTheory]
    [InlineData(1.0f, 0, 0, true)]
    [InlineData(1.01f, 0, 0, false)]
    [InlineData(0.7f, 0.7f, 45, true)]
    [InlineData(1.2f, 1.2f, 45, false)]
    public void Boxes_overlap_by_their_turned_shapes_not_by_the_upright_bounds_around_them(float x, float y, float degrees, bool overlap)
    {
        // At 45 degrees the other box's face lies 0.5 from its centre along the diagonal and the
        // upright box's corner reaches 0.707, so they meet up to 1.207 apart. (0.7, 0.7) is 0.99
        // away and overlaps; (1.2, 1.2) is 1.70 away and does not, though upright bounds would.
        // Edges that just touch, at 1.0, count as overlapping.
        var (upright, other) = (Box("upright", 0, 0), Box("other", x, y, degrees));

        Assert.Equal(overlap, upright.Overlaps(other));
        Assert.Equal(overlap, other.Overlaps(upright));
    }

    [GameFact]
    public void A_body_tells_once_each_time_its_box_starts_touching_another()
    {
        var ground = SceneObject.Create("ground").Add(new BoxCollider { Size = new(10, 1) });
        var body = SceneObject.Create("crate").At(0, 3).With(new BoxCollider()).Add(new RigidBody());
        var heard = new List<Collision>();
        body.CollisionStarted += heard.Add;

        // It falls through the ground in a few steps, and hears of it once.
        Step(seconds: 1);
        Assert.Equal([new Collision(ground)], heard);
        Assert.Same(ground.Owner, heard[0].SceneObject);
        Assert.Null(heard[0].Body);
        Assert.True(body.Owner.Position.Y < -1.5f);

        (body.IsKinematic, body.Owner.Position) = (true, Vector3.Zero);
        Step(seconds: 0.2);
        // Being put back on the ground was the second contact. Moving to x 4.9 adds none, as the
        // ground reaches x 5 and the boxes never part.
        body.Owner.Position = new(4.9f, 0.2f, 0);
        Step(seconds: 0.1);
        Assert.Equal(2, heard.Count);

        // Some frames spent apart end the contact, so the return counts as a new one.
        body.Owner.Position = new(0, 3, 0);
        Step(seconds: 0.1);
        body.Owner.Position = new(4.9f, 0.2f, 0);
        Step(seconds: 0.1);
        Assert.Equal(3, heard.Count);
    }

    static void Step(double seconds)
    {
        for (var time = 0.0; time < seconds; time += TestRun.FrameSeconds)
            FrameLoop.Step(TestRun.FrameSeconds);
    }
}
