/*
 * Runs one popup state machine on a small scene and checks the order of its states and events and
 * the pose they leave. The constructor clones a popup with a "Panel" child for the test, then
 * records state entries in the same list that the clips' events write to, so that list shows how
 * the two interleave. The tests set triggers or flags, or play a state directly, and then advance
 * time, since the machine moves on with the frames and not within the setter. The last test drives
 * a ClipPlayer on the panel instead.
 */
namespace Porchlight.Tests.AnimationTests;

public class AnimatorTests
{
    /// <summary>
    /// The tests share this machine, so what a run changes has to live in the Animator. "Eager"
    /// moves between "Shown" and the looping "Pulse" by its value, while "Show" and "Hide" are
    /// triggers that are used up.
    /// </summary>
    static readonly StateMachine popup = new StateMachine("Idle")
        .State(new AnimationClip("Show", 0.3f)
            .Scale("Panel", from: 0.5f, to: 1, Ease.OutBack)
            .Move("Panel", (0, 0, -100), (0.3f, 0, 0, Ease.Linear))
            .Event<Diary>(0, d => d.Add("begin"))
            .AtEnd<Diary>(d => d.Add("end")), then: "Shown")
        .State(new AnimationClip("Hide", 0.2f).Scale("Panel", 1, 0), then: "Hidden")
        .State(new AnimationClip("Pulse", 1).Turn("Panel", (0, 0), (0.5f, 20), (1, 0)).Event<Diary>(0.5f, d => d.Add("beat")).Looping())
        .On("Show", from: ["Idle", "Hidden"])
        .On("Hide", from: "Shown")
        .When("Eager", true, from: "Shown", to: "Pulse")
        .When("Eager", false, from: "Pulse", to: "Shown");

    readonly Animator animator;
    readonly SceneObject panel;
    readonly List<string> diary;

    public AnimatorTests()
    {
        var root = new SceneObject("Popup").With(new Animator(popup), new Diary())
            .Containing(new SceneObject("Panel").At(10, 20).Scaled(2)).Clone();
        (animator, panel, diary) = (root.Require<Animator>(), root.Child("Panel"), root.Require<Diary>().Lines);
        // This is early enough to record "Idle", which is entered with the first frame and not by
        // the cloning.
        animator.StateEntered.Add(state => diary.Add(state.Name));
    }

    [GameFact]
    public void Triggers_set_at_creation_wait_for_their_state()
    {
        // "Hide" is set first although it can fire from "Shown" alone. It has to stay pending
        // until "Show" has played its 0.3 s.
        animator.SetTrigger("Hide");
        animator.SetTrigger("Show");
        Assert.Equal("Idle", animator.StateName);

        TestRun.Seconds(1);

        Assert.Equal(["Idle", "Show", "begin", "end", "Shown", "Hide", "Hidden"], diary);
    }

    [GameFact]
    public void Tracks_are_relative_to_the_rest_pose()
    {
        animator.SetTrigger("Show");
        TestRun.Seconds(0.15);
        // Halfway through the linear move the offset is -50, and the rest pose's y of 20 makes it
        // -30. Scale is relative too: the clip's final 1 leaves the panel at its own 2.
        Assert.Equal(-30, panel.LocalPosition.Y, 0.01);

        TestRun.Seconds(0.15);
        Assert.Equal(("Shown", new Vector3(10, 20, 0), 2f), (animator.StateName, panel.LocalPosition, panel.LocalScale.X));
    }

    [GameFact]
    public void A_long_frame_skips_no_event_and_no_state()
    {
        animator.UsesRealTime = true;
        animator.SetTrigger("Show");
        animator.SetBool("Eager", true);
        FrameLoop.Step(5);
        // The beats at 0.5, 1.5 and 2.5 s fit into this step of 2.6 s. What the first step had
        // left after "Show" is not carried into "Pulse", or there would be more of them.
        FrameLoop.Step(2.6);

        Assert.Equal(["Idle", "Show", "begin", "end", "Shown", "Pulse", "beat", "beat", "beat"], diary);
    }

    [GameFact]
    public void Leaving_a_loop_puts_its_tracks_back()
    {
        // "Eager" must be true before the loop plays, as its false value leads from "Pulse" back
        // to "Shown".
        animator.SetBool("Eager", true);
        animator.Play("Pulse");
        TestRun.Seconds(0.5);
        Assert.Equal(20, panel.LocalAngle, 0.01);

        animator.SetBool("Eager", false);
        TestRun.Frames();
        Assert.Equal(0, panel.LocalAngle);
    }

    [GameFact]
    public void Reactivation_starts_over_and_keeps_only_fresh_triggers()
    {
        animator.Play("Hide");
        // No rule takes "Hide" from "Hidden", so this trigger is still pending when the object is
        // switched off.
        animator.SetTrigger("Hide");
        TestRun.Seconds(1);
        animator.Owner.Active = false;
        animator.Owner.Active = true;
        TestRun.Frames();
        Assert.Equal(("Idle", 2f), (animator.StateName, panel.LocalScale.X));

        animator.Owner.Active = false;
        animator.SetTrigger("Show");
        animator.Owner.Active = true;
        TestRun.Seconds(1);
        // Had the old "Hide" survived, the popup would have gone on from "Shown" to "Hidden".
        Assert.Equal("Shown", animator.StateName);
    }

    [GameFact]
    public void A_missing_child_is_reported_once_and_the_events_still_fire()
    {
        panel.DestroyImmediately();
        // The single exception names "Panel", so a missing "Glow?" goes unreported: the question
        // mark makes a child optional.
        animator.Machine = new StateMachine("Go").State(new AnimationClip("Go", 0.1f)
            .Turn("Panel", 0, 1).Turn("Glow?", 0, 1).AtEnd<Diary>(d => d.Add("end")));
        TestRun.Seconds(1);

        Assert.Contains("\"Panel\"", Assert.Single(TestRun.TakeExceptions()).Message);
        Assert.Equal(["Go", "end"], diary);
    }

    [GameFact]
    public void A_clip_player_cross_fades_and_stops_at_the_end()
    {
        var player = panel.Add(new ClipPlayer { Clips = [new AnimationClip("Right", 1).MoveX("", 10, 10)] });
        player.Play(new AnimationClip("Left", 1).MoveX("", -10, -10));
        TestRun.Frames();
        player.CrossFade("Right", 0.2f);
        TestRun.Seconds(0.1);
        // Halfway through the fade the offsets -10 and 10 cancel out, which leaves the rest x of
        // 10. At the end "Right" alone holds it at 20.
        Assert.Equal(10, panel.LocalPosition.X, 0.01);
        Assert.True(player.IsPlaying("Right"));

        TestRun.Seconds(0.9);
        Assert.Equal((false, 0f, 20f), (player.IsPlaying(), player["Right"]!.Time, panel.LocalPosition.X));
    }

    sealed class Diary : Component
    {
        public List<string> Lines { get; } = [];

        public void Add(string line) => Lines.Add(line);
    }
}
