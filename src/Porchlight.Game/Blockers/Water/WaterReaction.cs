namespace Porchlight.Blockers;

/// <summary>Sinks the chips that stand on water after each move. They neither score nor count for a goal.</summary>
public sealed class WaterReaction : Reaction
{
    public override int GetPriority() => -50;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator React()
    {
        var ocean = ILiveContent.GetAll<Water>(static water => water.isActiveContent && water.slot.HasContent<IChip>());
        if (ocean.Count == 0)
            yield break;

        var wave = ocean.ConvertAll(static water => water.BeginSinking()).Find(static made => made is not null);
        for (var left = Water.SinkSeconds; left > 0; left -= Clock.DeltaTime)
            yield return ReactionResult.DoingThings;

        ocean.ForEach(static water => water.FinishSinking());
        while (wave.Exists())
            yield return ReactionResult.DoingThings;
        yield return ReactionResult.Gravity;
    }
}
