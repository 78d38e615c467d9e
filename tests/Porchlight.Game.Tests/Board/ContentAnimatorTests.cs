/*
 * Follows a hint animation on a single chip through a press, a request for a clip that does not
 * exist and an order to complete. Time moves only through TestRun, so the checks fall at known
 * moments of the clip.
 */
using static Porchlight.Tests.BoardTests.BareBoard;

namespace Porchlight.Tests.BoardTests;

public class ContentAnimatorTests
{
    [GameFact]
    public void A_hint_outlasts_a_press_and_an_unknown_clip_and_finishes_its_cycle_when_told_to()
    {
        Open("R");
        var chip = At(0, 0).chip!;
        var animator = chip.animator!;
        chip.PlayAnimation(ContentClip.HintLeft);
        TestRun.Seconds(0.25);

        At(0, 0).OnPress();
        // An unknown clip must count as done at once, or whoever waits for it would wait for ever.
        Assert.True(animator.PlayAndWait("Unheard of").IsDone);
        animator.CompleteCurrent();
        // At 0.65 seconds the hint still runs with the icon left of its place, so completing does
        // not cut it short. One second later it has ended and the icon is back.
        TestRun.Seconds(0.4);
        Assert.True(animator.IsPlaying(ContentClip.HintLeft));
        Assert.True(chip.Icon!.Owner.LocalPosition.X < 0);

        TestRun.Seconds(1);
        Assert.Equal(("", false), (animator.current_clip, animator.IsPlaying()));
        Assert.Equal(0, chip.Icon.Owner.LocalPosition.X, tolerance: 0.005);
    }
}
