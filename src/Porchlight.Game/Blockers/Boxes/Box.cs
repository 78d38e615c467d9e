namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A block of several layers that may hide a chip.</summary>
public abstract class Box : IBlock
{
    public string chipToSpawn = "SimpleChip";

    public int GetDestroyReward() => 0;
}
