namespace Porchlight.Blockers;

/// <summary>A hot coal: a stone that spreads, and that bursts into more coals when it is mixed with a special chip.</summary>
public sealed class LavaChip : StoneChip, IMixable
{
    const float BurstRadius = 5;
    const float BurstForce = 60;
    const int FewestSparks = 3;
    const int MostSparks = 8;

    /// <summary>Whether a coal has been put out since they last had their turn to spread.</summary>
    public static bool crushed;

    public required StrikeEffect rocketEffect;

    public int GetMixingLogicPriority() => 10;

    public override void OnEndDestroying()
    {
        base.OnEndDestroying();
        crushed = true;
    }

    public IEnumerator Mixing(IChip secondChip)
    {
        PlayEffect();
        Explode(Owner.Position, BurstRadius, BurstForce);
        HitAround();
        ThrowSparks(sparing: secondChip.slot);
        yield break;
    }

    void HitAround()
    {
        var blast = new HitContext(HitReason.BombExplosion);
        var around = Slot.AllActive.Values.Where(other => other.position.EightSideDistanceTo(slot.position) == 1).ToList();
        ScoreEffect.ShowScore(slot.Owner.Position, around.Sum(other => other.Hit(blast)), ItemColor.Uncolored, scale: 2);
    }

    void ThrowSparks(Slot? sparing)
    {
        var candidates = Slot.AllActive.Values
            .Where(other => other != slot && other != sparing && other is { block: null, chip: IDestroyable and not LavaChip })
            .ToList();
        for (var left = Chance.Play.Range(FewestSparks, MostSparks + 1); left > 0 && candidates.GetRandom() is { } target; left--)
        {
            candidates.Remove(target);
            var spark = Content.Emit(rocketEffect);
            spark.Owner.Position = Owner.Position;
            spark.Repaint(ItemColor.Orange);
            spark.SetTarget(target.Owner);
            spark.onReach = () => FieldAssistant.main.Add<LavaChip>(target);
            spark.Play();
        }
    }
}
