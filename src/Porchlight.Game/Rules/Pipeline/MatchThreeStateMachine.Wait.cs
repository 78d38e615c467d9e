/*
 * Opens the wait for the player's move and watches over it. PrepareNextMove sends the board
 * elsewhere while something is left to fall, match, end or shuffle, and turns the input on only
 * when every check has passed. CloseLastMove then settles the hit counter, and AwaitMove idles
 * until another mode is set, which it yields.
 */
namespace Porchlight.Rules;

public sealed partial class MatchThreeStateMachine
{
    const float WinCheckSeconds = 0.8f;

    float timeLastWinCheck;

    static bool CanAnyChipFall() => ILiveContent.Contains<IChip>(static chip =>
        chip.slot is { block: null } slot && Session.chipPhysic.GetFallingSlot(slot) is { } target && target != slot);

    static bool AnnounceIfTargetsReached()
    {
        if (!Session.IsCompleteTarget())
            return false;
        Project.onAllTargetsIsReached.Raise();
        return true;
    }

    IEnumerable<object?> PrepareNextMove()
    {
        if (CanAnyChipFall())
            yield return PlayingMode.Gravity;
        if (AnnounceIfTargetsReached())
            yield return PlayingMode.Bonus;
        if (Session.DeepIndexUpdate())
            yield return PlayingMode.Matching;

        // More moves would not save a level that has been failed.
        if (mode == PlayingMode.YouLose)
            yield return PlayingMode.YouLose;
        if (Session.OutOfLimit())
        {
            // The input stays off during the routine. If the limit is lifted by then, the
            // remaining checks follow and OpenMove turns it on again.
            ControlAssistant.main.inputEnabled = false;
            yield return rule.StartRoutine(rule.NoMoreMoves());
            if (Session.OutOfLimit())
                yield return PlayingMode.YouLose;
        }

        if (!rule.Shuffling.IsThereAnyMoves())
            yield return PlayingMode.Shuffle;
        OpenMove();
    }

    void OpenMove()
    {
        isFirstMatchInMove = true;
        // Replaces whatever the last move left over. The reactors to the move itself join later,
        // in React.
        reactors = Reactor.GenerateRectionList(rule, ReactionType.Match);
        RiseWaitStarted();
        ControlAssistant.main.inputEnabled = true;
        Project.onStartWaitingNextMove.Raise();
    }

    IEnumerable<object?> CloseLastMove()
    {
        rule.ManageHitCounterChange(true);
        // The counter must be reported before it is cleared.
        rule.RiseOfEndOfMatch(Slot.hitCounter);
        Slot.hitCounter = 0;
        rule.Hints.Schedule();
        yield break;
    }

    IEnumerable<object?> AwaitMove()
    {
        if (rule.Matching.matchDate > 0)
            Project.postWaitEnter?.Invoke();

        // Asks GetMode, so a booster that stands for Wait keeps the board here although the mode
        // is Booster.
        while (GetMode() == PlayingMode.Wait)
        {
            // A goal can be met while the board waits, as when a collected item reaches its counter.
            if (Clock.Time > timeLastWinCheck + WinCheckSeconds)
            {
                if (AnnounceIfTargetsReached())
                    yield return PlayingMode.Bonus;
                timeLastWinCheck = Clock.Time;
            }

            yield return null;
        }

        yield return GetMode();
    }

    IEnumerable<object?> Shuffle()
    {
        rule.Shuffling.PerformShuffle();
        // No mode follows a failed shuffle; the phase idles here as long as the failure stands.
        while (rule.Shuffling.HasFailed)
            yield return null;
        yield return PlayingMode.Gravity;
    }
}
