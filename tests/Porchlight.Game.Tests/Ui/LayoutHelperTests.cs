/*
 * Tries three helpers on bare scene objects, without starting a game: one places and scales a view
 * by the screen's shape, one hands touches to a callback, and one swings a hand beside a selected
 * target. Each test builds its objects, adds the component and then moves time on itself through
 * FrameLoop.Step, so what it asserts depends on how many steps it has taken. The layout test
 * asserts before its first step, so the placing must be done by the time Add returns.
 */
namespace Porchlight.Tests.UiTests;

public class LayoutHelperTests
{
    sealed class Steps(params int[] values) : IStepTree
    {
        public int[] values = values;

        /// <summary>
        /// Here the name means the field and not the constructor's parameter, so an array assigned
        /// later is what the tree reports next.
        /// </summary>
        public IEnumerable<int> steps => values;
    }

    // Whole ratios: 4:3 and 16:9 are both 1, so they share the narrow values; 2160 x 1080 and 21:9 are 2.
    [GameTheory]
    [InlineData(4f / 3, 0)]
    [InlineData(16f / 9, 0)]
    [InlineData(2160f / 1080, 0.6666666f)]
    [InlineData(21f / 9, 0.6666666f)]
    public void The_whole_ratio_of_the_screen_picks_the_placing_and_the_steps_shrink_the_tree(float aspect, float wideness)
    {
        Screen.FixAspect(aspect);
        var tree = new Steps(1, 2, 3);
        var view = SceneObject.Create("view");
        var parent = SceneObject.Create("tree", view);
        view.Add(new AspectRadioRect
        {
            rectTransform = view,
            treeParent = parent,
            treeGenerator = tree,
            scale4on3 = new(1, 1, 1),
            scale16on9 = new(2, 3, 1),
            xPositionOffset4on3 = -300,
            xPositionOffset16on9 = 0,
            multiplier = 2,
            update = true,
        });

        // At a wideness of two thirds the offset is -100, and the scale is about 1.67 by 2.33.
        Assert.Equal(float.Lerp(-300, 0, wideness), view.LocalPosition.X, 0.01f);
        Assert.Equal(Vector3.Lerp(new(1, 1, 1), new(2, 3, 1), wideness).X, view.LocalScale.X, 0.0001f);
        Assert.Equal(Vector3.Lerp(new(1, 1, 1), new(2, 3, 1), wideness).Y, view.LocalScale.Y, 0.0001f);
        Assert.Equal(new Vector3(1 - 2 * 6 / 100f), parent.LocalScale);

        // The steps 4 and 6 add up to 10, and twice that in hundredths leaves 0.8. One frame must
        // be enough to pick them up, as update is set.
        tree.values = [4, 6];
        FrameLoop.Step(TestRun.FrameSeconds);
        Assert.Equal(new Vector3(0.8f), parent.LocalScale);
    }

    [GameFact]
    public void The_relay_passes_on_each_touch_of_its_objects_body_while_it_is_enabled()
    {
        var ground = SceneObject.Create("ground").Add(new BoxCollider { Size = new(10, 1) });
        var heard = new List<SceneObject>();
        // A kinematic body does not fall, so the crate touches the ground just when the test puts
        // it there.
        var crate = SceneObject.Create("crate").At(0, 3)
            .With(new BoxCollider(), new RigidBody { IsKinematic = true })
            .With(new CollisionRelay { onCollision = touch => heard.Add(touch.SceneObject) });

        var relay = crate.Require<CollisionRelay>();
        LiftAndLower();
        Assert.Equal([ground.Owner], heard);

        relay.Enabled = false;
        LiftAndLower();
        Assert.Single(heard);

        (relay.onCollision, relay.Enabled) = (null, true);
        // An enabled relay without a callback must let the touch pass without throwing.
        LiftAndLower();
        Assert.Single(heard);

        void LiftAndLower()
        {
            // The lift gets a fixed step of its own so that the contact ends and the next lowering
            // counts as a new touch.
            crate.Position = new(0, 3, 0);
            FrameLoop.Step(Clock.FixedStep);
            crate.Position = Vector3.Zero;
            FrameLoop.Step(Clock.FixedStep);
        }
    }

    [GameFact]
    public void The_hand_swings_beside_a_selection_from_its_select_to_its_deselect_and_not_before()
    {
        var selector = SceneObject.Create("selector");
        var hand = SceneObject.Create("hand", selector).At(7, 7);
        var element = selector.Add(new SelectUIElement { particleSystem = SceneObject.Create("shine", selector), hand = hand });
        var target = SceneObject.Create("target").At(3, 2);

        // Deselecting before anything was selected must leave the hand where it was put.
        element.Deselect();
        selector.Active = true;
        Step(seconds: 0.3);
        Assert.Equal(new Vector3(7, 7, 0), hand.Position);

        // The hand starts 1.5 below and to the left of the target, and swings half a unit up and right and back, along the diagonal.
        element.Select(target);
        var swings = new List<Vector3>();
        for (var time = 0.0; time < 1.1; time += TestRun.FrameSeconds)
        {
            FrameLoop.Step(TestRun.FrameSeconds);
            swings.Add(hand.Position - new Vector3(1.5f, 0.5f, 0));
        }
        Assert.All(swings, swing => Assert.Equal(swing.X, swing.Y, 0.0001f));
        // Frames may miss the exact ends of the swing, so its extremes are checked within 0.05.
        Assert.InRange(swings.Min(swing => swing.X), 0, 0.05f);
        Assert.InRange(swings.Max(swing => swing.X), 0.45f, 0.5f);

        element.Deselect();
        var left = hand.Position;
        selector.Active = true;
        Step(seconds: 0.3);
        Assert.Equal(left, hand.Position);
        // The target had no parent, and the selection must not leave it with one.
        Assert.Null(target.Parent);
    }

    static void Step(double seconds)
    {
        for (var time = 0.0; time < seconds; time += TestRun.FrameSeconds)
            FrameLoop.Step(TestRun.FrameSeconds);
    }
}
