namespace Porchlight.Rules;

/// <summary>The templates of two special chips, and that of the mix which they make when they are swapped.</summary>
public sealed record BombMix(IChip firstBomb, IChip secondBomb, IChipMix mix)
{
    public Pair<string> pair => new(firstBomb.Owner.Name, secondBomb.Owner.Name);

    /// <summary>Whether this is the row for the chips of these names, in either order.</summary>
    public bool Joins(string a, string b)
    {
        var (first, second) = (firstBomb.Owner.Name, secondBomb.Owner.Name);
        return (first == a && second == b) || (first == b && second == a);
    }
}
