/*
 * Carries the board through waves of matches and the falls between them. Matching notes the match
 * date, starts the matches it finds and waits for the blasts to calm down. It goes on to Gravity
 * if anything was locked or matched, and to Reaction otherwise. Gravity waits for rest and returns
 * to Matching, so the two alternate until a wave changes nothing.
 */
namespace Porchlight.Rules;

public sealed partial class MatchThreeStateMachine
{
    /// <summary>How long nothing may happen before a wave of matches or a fall counts as over.</summary>
    const float CalmSeconds = 0.1f;

    int startMatchingDate;

    static bool IsSettled()
    {
        foreach (var content in ILiveContent.all)
        {
            if (IsOnTheMove(content))
                return false;
        }

        return true;
    }

    static bool IsOnTheMove(ILiveContent content) => content switch
    {
        IChip chip => chip.falling,
        SlotGenerator generator => generator.slot.IsEmpty(),
        Teleport teleport => teleport.IsAboutToSend,
        _ => false,
    };

    static IEnumerable<object?> AwaitRest()
    {
        yield return null;
        yield return new WaitWithDelay(IsSettled, CalmSeconds);

        if (Flower.failedToSpawnFlakes > 0 && Session.IsLevelGoal<FlowerFlakesGoal>())
        {
            Flower.SpawnFlakes(Flower.failedToSpawnFlakes, true);
            yield return Flower.WaitForSpawningFailedFlakes();
        }

        yield return PlayingMode.Matching;
    }

    IEnumerable<object?> BeginMatching()
    {
        startMatchingDate = rule.Matching.matchDate;
        MarkStartOfMove();
        yield break;
    }

    IEnumerable<object?> ResolveMatches()
    {
        if (rule.FieldAnalysis.FindSolutions() is [_, ..] solutions)
            yield return rule.StartRoutine(rule.Matching.MatchSolutions(solutions, rule.Matching.lastMatchedByPlayer));
    }

    IEnumerable<object?> AwaitBlasts()
    {
        var (calm, wasLocked) = (0f, false);
        do
        {
            // Read before dead lockers are dropped, so one that has just vanished still counts for
            // this frame.
            var isLocked = ISlotContent.gravityLockers.Count > 0;
            ISlotContent.gravityLockers.RemoveAll(static locker => !locker.Exists());
            wasLocked |= isLocked;
            // A lock sets the calm back to 0. With frames of 0.04 s, the third free frame in a row
            // ends the wait at 0.12.
            calm = isLocked ? 0 : calm + Clock.DeltaTime;
            yield return null;
        }
        while (calm <= CalmSeconds);

        yield return wasLocked || rule.Matching.matchDate != startMatchingDate ? PlayingMode.Gravity : PlayingMode.Reaction;
    }
}
