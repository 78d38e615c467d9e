namespace Porchlight.Rules;

/// <summary>What two special chips do together when they are swapped. The swap lasts, and nothing falls, until this is gone.</summary>
public abstract class IChipMix : ILiveContent
{
    /// <summary>The template of the effect that opens the mix.</summary>
    public IEffect? mixEffect;

    /// <summary>Called once the mix stands at the second chip's place.</summary>
    public abstract void Prepare(IChip firstChip, IChip secondChip);

    /// <summary>Runs the first step at once, while both chips still stand in their cells.</summary>
    public void Activate() => StartRoutine(Process());

    public override void OnKill() => ISlotContent.gravityLockers.Remove(this);

    protected abstract IEnumerator Destroying();

    protected virtual void OnCreateDestroyingEffect(IEffect effect) { }

    IEnumerator Process()
    {
        ISlotContent.gravityLockers.Add(this);
        if (mixEffect.Exists())
        {
            var effect = IEffect.Spawn(mixEffect, Owner.Position);
            OnCreateDestroyingEffect(effect);
            effect.Play();
        }

        yield return Destroying();
        Kill();
    }
}
