namespace Porchlight.Rules;

/// <summary>The mix of two bombs: a blast of five by five cells, which sets both of them off as well.</summary>
public sealed class BigExplosionMix : IChipMix
{
    public AudioClip? onMixClip;

    Int2 position;

    public override void Prepare(IChip firstChip, IChip secondChip)
    {
        position = secondChip.slot.position;
        firstChip.CountUse();
        secondChip.CountUse();
    }

    protected override IEnumerator Destroying()
    {
        IChip.Explode(Owner.Position, radius: 2, force: 50);
        Blasts.PlaySound(onMixClip);
        Jolt.Heavy.Play();
        Blasts.HitAll(PatternSolver.GetBigBombSlotsToDestroy(Slot.AllActive, position));
        yield return Wait.EndOfFrame;
    }
}
