namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>A special chip that sweeps lines.</summary>
public abstract class CrossGrayBomb : IChip
{
    public List<Side> sides = [];
}
