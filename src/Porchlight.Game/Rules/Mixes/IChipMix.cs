namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>What two special chips do together when they are swapped. The swap lasts until this object is gone.</summary>
public abstract class IChipMix : ILiveContent
{
    public abstract void Prepare(IChip firstChip, IChip secondChip);

    public void Activate() => Kill();
}
