namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>Asks for a number of chips of each of some colours.</summary>
public sealed class ColorCollectionGoal : ILevelGoal
{
    public OrderedDictionary<ItemColor, int> colorTarget { get; } = [];

    public override bool IsComplete() => false;

    public override bool IsFailed() => false;
}
