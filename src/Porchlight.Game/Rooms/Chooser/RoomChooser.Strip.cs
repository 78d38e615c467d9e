/*
 * Moves the row of room cards and keeps index at the slot it rests on or is heading for. Steps,
 * clicks and slow releases go through SlideTo, which adds a sound to Snap; a fling is caught by
 * OnValueChanged once it slows down. JumpTo gets there without a slide. Each way ends in
 * SetScrollAtPosition, which also resizes the cards.
 */
namespace Porchlight.States;

// The strip of room cards, which always comes to rest with one of them in the middle.
public sealed partial class RoomChooser
{
    const float VelocityToBreak = 150;
    const float RestTolerance = 0.01f;

    int index;
    Tween? scrollEpisodesAnimation;

    EpisodeStrip Strip => connector.episodesScroll;
    /// <summary>
    /// Max avoids a division by zero while there are no slots.
    /// </summary>
    float SlotShare => 1f / Math.Max(1, episodes.Length);
    float Miss => MathF.Abs(Strip.HorizontalPosition - GoalOf(index));
    bool IsAtRest => Miss < RestTolerance;
    bool IsSlow => MathF.Abs(Strip.Velocity.X) < VelocityToBreak;

    // Between two slots, the lower one wins.
    int ClosestSlot => Within((int)MathF.Ceiling(Strip.HorizontalPosition / SlotShare) - 1);

    /// <summary>
    /// The middle of a slot as a scroll position: with five slots, slot 2 is at 0.2 * 2.5 = 0.5.
    /// </summary>
    float GoalOf(int slot) => SlotShare * (slot + 0.5f);

    /// <summary>
    /// Gives 0 when there are no slots, where Math.Clamp would throw because its upper bound is -1.
    /// </summary>
    int Within(int slot) => Math.Max(0, Math.Min(slot, episodes.Length - 1));

    void InitScroll()
    {
        Strip.Scrolled.Add(OnValueChanged);
        Strip.DragBegan.Add(StopSliding);
        Strip.DragEnded.Add(OnEndDrag);
        Strip.Stepped.Add(OnStep);
    }

    void OnValueChanged(Vector2 position)
    {
        if (!connector.Exists())
            return;

        SetEpisodesSize(position.X);
        // Snaps when no slide is running, no drag holds the strip and it is slow. The small
        // tolerance keeps a strip that has arrived from snapping again and again.
        if (scrollEpisodesAnimation is not { IsDone: false } && !Strip.IsDragging && IsSlow && Miss > RestTolerance / 10)
            Snap(ClosestSlot);
    }

    // A fling is left to glide, and snaps once it has slowed down.
    void OnEndDrag()
    {
        if (IsSlow)
            SlideTo(ClosestSlot);
    }

    void OnStep(int slots)
    {
        // A step past either end is clamped back to index and makes no sound.
        if (Within(index + slots) != index)
            SlideTo(index + slots);
    }

    void SlideTo(int slot)
    {
        Play(connector.changeEpisodeAudio);
        Snap(slot);
    }

    void Snap(int slot)
    {
        StopSliding();
        // Set before the slide ends, so a further step counts from the goal and not from the card
        // being passed.
        index = slot;
        scrollEpisodesAnimation =
            Tween.Value(connector, Strip.HorizontalPosition, GoalOf(slot), SlideSeconds, SetScrollAtPosition, Ease.OutCubic);
    }

    void JumpTo(int slot)
    {
        StopSliding();
        index = slot;
        SetScrollAtPosition(GoalOf(slot));
    }

    void StopSliding() => scrollEpisodesAnimation?.Kill();

    void SetScrollAtPosition(float position)
    {
        // Ends any glide left from a fling, which would carry the strip on from the position set
        // next.
        Strip.StopMovement();
        Strip.HorizontalPosition = position;
        SetEpisodesSize(position);
    }

    void SetEpisodesSize(float focus)
    {
        // The entry of a missing room is null and is skipped.
        foreach (var card in episodes)
            card?.SetTargetSize(focus, SlotShare);
    }
}
