namespace Porchlight.Rules;

/// <summary>The steps that the blasts of special chips and mixes share.</summary>
public static class Blasts
{
    /// <summary>Counts a special chip for live events, unless it was forced to go off.</summary>
    public static void CountUse(this IChip chip, bool isForced = false)
    {
        if (!isForced)
            SessionInfo.current.AddPossibleLiveOps(chip.StatName);
    }

    /// <summary>Counts special chips that a mix has made, for live events.</summary>
    public static void CountCreated(this IChip chip, int count) => SessionInfo.current.AddPossibleLiveOps("Create" + chip.StatName, count);

    /// <summary>Hits the cells in order, as one group. A special chip among them goes off before the next cell is hit.</summary>
    public static void HitAll(List<Slot> targets)
    {
        var context = new HitContext(targets, HitReason.BombExplosion);
        foreach (var target in targets)
            target.HitAndScore(context);
    }

    /// <summary>For a hit that may land after the board has come to rest, and would otherwise leave its hole until the next move.</summary>
    public static void ResumeGravity()
    {
        var machine = SessionInfo.current.rule.StateMachine;
        if (machine.GetMode() == PlayingMode.Wait)
            machine.SetMode(PlayingMode.Gravity);
    }

    public static bool StopsBlasts(this Slot slot) => slot.GetCurrentContent() is { IsObstacle: true };

    public static void PlaySound(AudioClip? clip) => Manager.Find<AudioManager>()?.Play(clip);
}
