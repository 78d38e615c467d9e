namespace Porchlight.Blockers;

/// <summary>The steps that blockers share, whether they are blocks, chips or modifiers.</summary>
public static class BlockerSteps
{
    /// <summary>Whether this is a chip that a match destroyed at most one straight step from a cell.</summary>
    public static bool WasMatchedNextTo(this ISlotContent content, Slot? cell) =>
        content is IChip { context.reason: HitReason.Matching, slot: { } own }
        && cell is not null
        && own.position.FourSideDistanceTo(cell.position) <= 1;

    /// <summary>Hits the blocker's cell if a chip was matched next to it. Having no context, the hit goes no further.</summary>
    public static void HitIfMatchedBeside(this ISlotContent blocker, ISlotContent destroyed)
    {
        if (destroyed.WasMatchedNextTo(blocker.slot))
            blocker.slot.HitAndScore();
    }

    /// <summary>Makes a blocker shrug off hits for a moment, so that a quick succession of them counts once.</summary>
    public static void StartCooldown(this ISlotContent blocker, Action<bool> setHittable) => blocker.StartRoutine(Cooldown(setHittable));

    static IEnumerator Cooldown(Action<bool> setHittable)
    {
        setHittable(false);
        yield return Wait.Seconds(BigBlocker.CooldownSeconds);
        setHittable(true);
    }

    /// <summary>Sounds and shakes as a blocker does that loses a layer.</summary>
    public static void PlayLayerDown(this ISlotContent blocker)
    {
        blocker.source.PlayClip(blocker.hit);
        blocker.animator?.Play(ContentClip.LayerDown);
    }

    /// <summary>Counts the blocker for live events, unless it was destroyed outright.</summary>
    public static void Report(this ISlotContent blocker, bool isForced)
    {
        if (!isForced)
            SessionInfo.current.AddPossibleLiveOps(blocker.StatName);
    }

    /// <summary>The destroy routine of a chip that is worth a point.</summary>
    public static IEnumerator DestroyScoring(this IChip chip, bool isForced)
    {
        SessionInfo.current.AddScorePoint();
        return chip.DestroyAnimated(isForced);
    }

    /// <summary>A destroy routine that is over at once, and leaves the show to the burst.</summary>
    public static IEnumerator Shatter(this ISlotContent blocker, bool isForced)
    {
        blocker.Report(isForced);
        Manager.Find<AudioManager>()?.Play(blocker.destroy);
        yield break;
    }

    /// <summary>The usual destroy routine: the report, the sound, the clip and the wait for it.</summary>
    public static IEnumerator DestroyAnimated(this ISlotContent blocker, bool isForced)
    {
        blocker.Report(isForced);
        blocker.PlayDestruction();
        return blocker.ClosingWait();
    }
}
