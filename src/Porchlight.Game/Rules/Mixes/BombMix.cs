namespace Porchlight.Rules;

/// <summary>The names of two special chips, and that of the mix which they make when they are swapped.</summary>
public sealed record BombMix(string firstBomb, string secondBomb, string mix)
{
    /// <summary>Whether this is the row for the chips of these names, in either order.</summary>
    public bool Joins(string a, string b) => (firstBomb == a && secondBomb == b) || (firstBomb == b && secondBomb == a);
}
