/*
 * Decides whether the level goes on, plays its bonus or ends. TargetChecking leads to YouLose, to
 * Bonus, or back to Matching or ResourceChecking, which in turn opens the next wait or loses the
 * level. Win and Lose yield no mode, and that is what ends the level.
 */
namespace Porchlight.Rules;

public sealed partial class MatchThreeStateMachine
{
    const string FirstPassKey = "FirstPass";
    const float TargetSoundDelay = 0.1f;

    /// <summary>
    /// Kept between runs, so that IsComplete is asked of the same bonus that ran before.
    /// </summary>
    CompleteBonus? bonus;
    bool hasBonusRun;
    bool targetIsReached;

    static CompleteBonus? EmitBonus() =>
        (LevelDesign.selected.bonus ?? Content.GetTemplate<CompleteBonus>()) is { } template ? Content.Emit(template) : null;

    static IEnumerable<object?> CheckTargets()
    {
        if (Session.IsFaildedTarget())
            yield return PlayingMode.YouLose;
        // With the targets reached this yields nothing, so the pipeline runs on to
        // CelebrateTargets and from there to Bonus.
        if (!AnnounceIfTargetsReached())
            yield return Session.DeepIndexUpdate() ? PlayingMode.Matching : PlayingMode.ResourceChecking;
    }

    IEnumerable<object?> CelebrateTargets()
    {
        if (!targetIsReached && Session.IsCompleteTarget())
        {
            targetIsReached = true;
            yield return Wait.Seconds(TargetSoundDelay);
            rule.source.PlayClip(rule.targetReached);
        }

        yield return PlayingMode.Bonus;
    }

    IEnumerable<object?> CheckMoves()
    {
        if (Session.OutOfLimit())
            yield return rule.StartRoutine(rule.NoMoreMoves());
        // Asked again after the routine, so a limit lifted in the meantime leads to Wait.
        yield return Session.OutOfLimit() ? PlayingMode.YouLose : PlayingMode.Wait;
    }

    // After each run the board settles and comes back here through Wait, until the bonus has nothing left to do.
    IEnumerable<object?> RunBonus()
    {
        ControlAssistant.main.inputEnabled = false;
        RiseBonusStarted();
        if (!bonus.Exists())
            bonus = EmitBonus();

        // A level without any bonus template wins at once, and a bonus that runs once wins on its
        // second pass.
        if (bonus is null || bonus.IsComplete() || (hasBonusRun && bonus.RunsOnce))
        {
            yield return PlayingMode.YouWin;
            yield break;
        }

        hasBonusRun = true;
        yield return rule.StartRoutine(bonus.Logic());
        yield return PlayingMode.Gravity;
    }

    IEnumerable<object?> Win()
    {
        EndLevel(Project.onLevelComplete, rule.win);
        Preferences.SetInt(FirstPassKey, 1);
        rule.RiseSuccess();
        yield break;
    }

    IEnumerable<object?> Lose()
    {
        EndLevel(Project.onLevelFailed, rule.lose);
        rule.RiseLose();
        yield break;
    }

    void EndLevel(Signal outcome, AudioClip[] sound)
    {
        outcome.Raise();
        Project.onLevelEnd.Raise();
        // Comes after both signals, so that handlers held by Project are still there when they are
        // raised.
        Project.ClearDelegates();
        rule.source.PlayClip(sound);
    }
}
