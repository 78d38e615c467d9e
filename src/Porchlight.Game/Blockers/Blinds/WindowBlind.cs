namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A blind that covers cells until it is rolled up.</summary>
public abstract class WindowBlind : IBlock
{
    public Slot GetLowestSlot() => slot;
}
