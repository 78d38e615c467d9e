/*
 * Moves the icon through its anchors, in fractions of the screen. The pointer events record state
 * and times, and OnImmediatePass chooses the target: the pointer while pressed, its last place for
 * one second after release, then the place of the first frame. A quick release plays the opening
 * animation and calls onClick afterwards.
 */
namespace Porchlight.KvoCommon.Crosspromo;

/// <summary>Lets the icon trail after the pointer and spring back. A short press is a click.</summary>
public sealed class CrosspromoIconDragger : Component, IPointerDownListener, IPointerUpListener
{
    const float MOVE_AFTER_DURATION = 0.25f;
    const float SMOOTH_MOVE_FACTOR = 0.15f;
    const float SMOOTH_RETURN_FACTOR = 0.2f;
    const float MOVE_UPDATE_INTERVALS = 0.01f;
    const float RETURN_AFTER_DURATION = 1;
    const float CLICK_CALLBACK_DELAY = 0.5f;

    public CrosspromoClickCallback? onClick;

    bool pointerDown;
    float downTime;
    /// <summary>
    /// Negative infinity makes the wait after a release already over, so an untouched icon heads
    /// for its base and not for the unset destPercentPos.
    /// </summary>
    float upTime = float.NegativeInfinity;
    float lastUpdateTime;
    Vector2 basePercentPos;
    Vector2 destPercentPos;

    Animator animator => Owner.Require<Animator>();
    /// <summary>
    /// With a press at 10 s, a release at 10.2 s is a click and one at 10.3 s ends a drag.
    /// </summary>
    bool treatLikeAClick => Clock.RealTime < downTime + MOVE_AFTER_DURATION;

    public void OnPointerDown(PointerEvent pointer)
    {
        (pointerDown, downTime, lastUpdateTime, destPercentPos) = (true, Clock.RealTime, Clock.RealTime, Owner.Rect.AnchorMin);
        animator.SetBool("hold", true);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!pointerDown)
            return;
        (pointerDown, upTime) = (false, Clock.RealTime);
        // A click leaves "hold" set, so the icon opens from its held size and does not shrink
        // first.
        if (treatLikeAClick)
            StartRoutine(TriggerClickAfter(CLICK_CALLBACK_DELAY));
        else
            animator.SetBool("hold", false);
    }

    protected override void OnFirstFrame() => basePercentPos = Owner.Rect.AnchorMin;

    protected override void OnImmediatePass()
    {
        if (pointerDown)
            destPercentPos = Input.PointerPosition / Screen.Size;
        if (pointerDown || Clock.RealTime < upTime + RETURN_AFTER_DURATION)
            Approach(destPercentPos, SMOOTH_MOVE_FACTOR);
        else
            Approach(basePercentPos, SMOOTH_RETURN_FACTOR);
    }

    void Approach(Vector2 target, float share)
    {
        if (Clock.RealTime - lastUpdateTime <= MOVE_UPDATE_INTERVALS)
            return;
        lastUpdateTime = Clock.RealTime;
        // Covers a share of the remaining distance, so steps get smaller: from 0.5 towards 0.7
        // with 0.15 it goes to 0.53, then 0.5555. Both anchors move together, which keeps the
        // icon's size.
        Owner.Rect.AnchorMin = Owner.Rect.AnchorMax = Vector2.Lerp(Owner.Rect.AnchorMin, target, share);
    }

    IEnumerator TriggerClickAfter(float delay)
    {
        animator.SetTrigger("open");
        yield return Wait.RealSeconds(delay);
        onClick?.Invoke();
    }
}
