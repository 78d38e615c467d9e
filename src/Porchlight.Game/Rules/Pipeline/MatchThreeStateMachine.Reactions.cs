/*
 * Runs the reactions between two moves, one on each pass. React tops up the shared list, probes
 * it, drops what has no work and runs the first reactor to its end. Conclude then picks Reaction
 * or Gravity, and both lead back here until the list is empty and the wait can open.
 */
namespace Porchlight.Rules;

public sealed partial class MatchThreeStateMachine
{
    List<Reactor> reactors = [];

    bool IsMoveUnanswered => Session.GetMovesCount() < rule.eachMoveReaction;

    IEnumerable<object?> React()
    {
        if (rule.Matching.matchDate == 0)
            yield return PlayingMode.Wait;

        AddMoveReactors();
        reactors.RemoveAll(reactor => !reactor.Probe());
        if (reactors is not [var first, ..])
        {
            yield return EndReactions();
            yield break;
        }

        // The value yielded to the probe is not counted, so a routine that ends without yielding
        // another result is Complete.
        var result = ReactionResult.Complete;
        while (first.Step())
        {
            result = first.Yielded as ReactionResult? ?? result;
            yield return first.Yielded;
        }

        yield return Conclude(first, result);
    }

    void AddMoveReactors()
    {
        // With the mark at 20 and the move count at 18, two rounds are added and the mark ends at
        // 18. After a booster the mark still comes down, but adds nothing.
        for (; IsMoveUnanswered; rule.eachMoveReaction--)
        {
            if (!rule.Matching.boosterWasUsed)
                reactors.AddRange(Reactor.GenerateRectionList(rule, ReactionType.Move));
        }

        // No pass of ice is coming in this phase: after a booster, in a cascade that no move started, or once the pass has run.
        // The flowers would otherwise wait for it for ever.
        if (!reactors.Exists(static reactor => reactor.reaction is IceReaction))
            IceReaction.DisableProcesses();
    }

    PlayingMode Conclude(Reactor reactor, ReactionResult result)
    {
        if (result is ReactionResult.Gravity or ReactionResult.Complete)
            reactors.Remove(reactor);
        else if (result is ReactionResult.GravityAndRepeate)
            reactor.Reset();
        return result is ReactionResult.Complete ? PlayingMode.Reaction : PlayingMode.Gravity;
    }

    PlayingMode EndReactions()
    {
        if (IsMoveUnanswered)
            return PlayingMode.Reaction;
        rule.Matching.boosterWasUsed = false;
        return PlayingMode.Wait;
    }
}
