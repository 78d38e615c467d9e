namespace Porchlight.Blockers;

/// <summary>Base of the reactions that collect the chips which are left standing at their holders once the matches are over.</summary>
public abstract class DeliveryReaction : Reaction
{
    const float DeliverySeconds = 1;

    public override int GetPriority() => -100;

    public override ReactionType GetReactionType() => ReactionType.Match;

    public override IEnumerator React()
    {
        var arrivals = BeginRound();
        if (arrivals.Count == 0)
            yield break;

        var context = new HitContext(HitReason.Reaction);
        foreach (var chip in arrivals)
            chip.Hit(context);
        yield return ReactionResult.GravityAndRepeate;
        yield return Wait.Seconds(DeliverySeconds);
    }

    /// <summary>Lets the generators drop such chips again, and answers those that have arrived.</summary>
    protected abstract IReadOnlyList<DeliveredChip> BeginRound();
}
