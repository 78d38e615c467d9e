/*
 * Runs a drag puzzle in which OnUpdate waits until the piece lies wholly inside the area, then
 * snaps it to the goal and triggers the finishing animation. Until then OnAnimationShowFinish can
 * play a hint that slides an indicator along the same way. OnAnimationFinish reports the task as
 * done, and placedInArea and hasEnded keep hints and placement from starting again.
 */
namespace Porchlight.StoryTasks;

/// <summary>A task whose one interaction is dragging a thing to its place.</summary>
public sealed class DragTask : StoryTaskManager
{
    const float SnapSeconds = 0.5f;
    const float HintSeconds = 1;

    public required SceneObject area;
    public required SceneObject goal;
    public required SceneObject draggableRect;
    public required SceneObject indicatorRect;
    public required Animator anim;

    SceneObject? dragAnimation;
    bool hasEnded;

    public bool placedInArea { get; private set; }

    public void OnAnimationShowFinish()
    {
        // Ends an earlier hint first, so that two never move the indicator at once.
        DestroyDragAnimation();
        if (placedInArea || hasEnded)
            return;

        indicatorRect.Position = draggableRect.Position;
        indicatorRect.Active = true;
        dragAnimation = MoveToGoal(indicatorRect, HintSeconds, () => indicatorRect.Active = false);
    }

    public void OnAnimationFinish() => OnAllInteractionsFinished.Raise();

    public void DestroyDragAnimation()
    {
        dragAnimation?.Destroy();
        indicatorRect.Active = false;
    }

    protected override void StartInteractions()
    {
        base.StartInteractions();
        anim.SetTrigger(TaskMotion.Show);
    }

    protected override void StopInteractions()
    {
        base.StopInteractions();
        hasEnded = true;
        DestroyDragAnimation();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (placedInArea || hasEnded || !StrictlyContains(area.Rect.World, draggableRect.Rect.World))
            return;

        // Set before the snap starts, so later updates return early and it runs once.
        placedInArea = true;
        DestroyDragAnimation();
        // Dragging stops here, or it could compete with the snap for the position.
        draggableRect.Require<DragableUI>().Enabled = false;
        MoveToGoal(draggableRect, SnapSeconds, () => anim.SetTrigger(TaskMotion.Finish));
    }

    /// <summary>
    /// Touching edges do not count: an inner X equal to the outer X fails.
    /// </summary>
    static bool StrictlyContains(Rect outer, Rect inner) =>
        outer.X < inner.X && outer.Y < inner.Y && outer.Right > inner.Right && outer.Top > inner.Top;

    SceneObject MoveToGoal(SceneObject piece, float seconds, Action then)
    {
        // Both ends are fixed at the start, and the indicator too sets out from the draggable
        // piece.
        var (from, to) = (draggableRect.Position, goal.Position);
        return FloatAnimator.CreateNewAnimation(share => piece.Position = Vector3.Lerp(from, to, share), 0, 1, seconds, then);
    }
}
