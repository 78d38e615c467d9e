namespace Porchlight.DevTools;

/// <summary>The automatic player that goes for the goals.</summary>
public sealed class MatchThreeSwapAIPlayer : AIPlayer
{
    public override bool IsSuitableFor(SessionInfo session) => session.rule.Exists();

    public override IEnumerator Work(SessionInfo session)
    {
        Log.Info("m3sr Work coroutine");
        var rule = session.rule;
        while (true)
        {
            // The mode stays Wait through a swap or a mix, when the board may well show no move.
            if (rule.StateMachine.GetMode() == PlayingMode.Wait && !rule.Swapping.isSwapping)
                Decide(session);
            yield return null;
        }
    }

    static void Decide(SessionInfo session)
    {
        var rule = session.rule;
        if (MoveChoice.ByGoals(rule.FieldAnalysis.FindMoves(), session.GetGoals()) is { } move)
            rule.StartRoutine(MoveMaking.Swap(rule, move));
        else
            rule.StateMachine.SetMode(PlayingMode.Shuffle);
    }
}
