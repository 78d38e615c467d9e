namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>The goal of destroying so many contents of one kind.</summary>
public abstract class CollectionGoal : ILevelGoal
{
    public ISlotContent? target;
    public bool toDestroyAllTargets;
    public int count;
}
