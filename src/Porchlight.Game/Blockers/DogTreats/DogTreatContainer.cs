namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A big block that covers its cells and bursts into treats.</summary>
public abstract class DogTreatContainer : IBigBlock
{
    public bool canBeHit { get; set; }

    public abstract void SetHitterSlots();
}
