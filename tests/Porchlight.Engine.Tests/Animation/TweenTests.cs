/*
 * Checks easing curves, single tweens, sequences and the passing effects of punches and shakes, on
 * a box that is made anew for the test. Time advances through TestRun, so the expected values
 * follow from durations and delays.
 */
namespace Porchlight.Tests.AnimationTests;

public class TweenTests
{
    readonly SceneObject box = SceneObject.Create("Box");

    [GameFact]
    public void Every_ease_runs_without_a_jump()
    {
        // Step is left out because it jumps by design; the other curves may change by at most 0.05
        // in a thousandth of their run.
        foreach (var ease in Enum.GetValues<Ease>().Except([Ease.Step]))
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.05));
        Assert.Equal((0.25f, 0.75f, 0.125f), (Ease.InQuad.At(0.5f), Ease.OutQuad.At(0.5f), Ease.InOutQuad.At(0.25f)));
    }

    [GameFact]
    public void A_delayed_yoyo_starts_from_where_the_object_is_by_then()
    {
        var completions = 0;
        box.TurnTo(30, 0.5f, Ease.Linear).Delayed(0.5f).Yoyo().Then(() => completions++);
        TestRun.Seconds(0.25);
        box.LocalAngle = 10;
        TestRun.Seconds(1);
        // At 1.25 s the tween has run 0.75 s after its delay: 0.5 s up from 10 to 30, then half of
        // the way back, which is 20.
        Assert.Equal(20, box.LocalAngle, 0.01);

        TestRun.Seconds(1);
        Assert.Equal((10f, 1), (box.LocalAngle, completions));
    }

    [GameFact]
    public void A_looped_sequence_repeats_its_parts_in_order()
    {
        List<float> seen = [];
        var sequence = Tween.Sequence(box)
            .Append(box.TurnTo(10, 0.1f)).Call(() => seen.Add(box.LocalAngle))
            .Pause(0.1f)
            .Append(box.TurnTo(50, 0.1f)).Join(box.ScaleTo(2, 0.2f)).Call(() => seen.Add(box.LocalAngle))
            .Loop(2);
        // One pass takes 0.1 + 0.1 + 0.2 s, as the joined scaling outlasts the turn beside it, so
        // two passes end at 0.8 s.
        TestRun.Seconds(0.8);

        Assert.Equal([10, 50, 10, 50], seen);
        Assert.True(sequence.IsDone);
        Assert.False(Tween.IsTweening(box));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_killed_or_orphaned_tween_never_completes(bool destroy)
    {
        var tween = box.TurnTo(90, 1).Then(() => Assert.Fail("completed"));
        if (destroy)
            box.DestroyImmediately();
        else
            box.KillTweens();
        // No frame has run before the kill, so the angle must still be 0 afterwards.
        TestRun.Seconds(2);

        Assert.Equal((true, 0f), (tween.IsDone, box.LocalAngle));
    }

    [GameFact]
    public void Overlapping_punches_and_shakes_leave_no_trace()
    {
        box.PunchScale(0.5f, 0.4f);
        box.Shake(3, 0.4f);
        TestRun.Seconds(0.1);
        Assert.True(box.LocalScale.X > 1.1f);
        // This punch starts while the first still distorts the scale. Taking that scale for the
        // rest value would leave the box off 1 at the end.
        box.PunchScale(0.5f, 0.4f);
        TestRun.Seconds(1);

        Assert.Equal(1, box.LocalScale.X, 1e-4);
        Assert.Equal(0, box.LocalPosition.Length(), 1e-4);
    }
}
