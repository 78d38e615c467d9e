namespace Porchlight.Board;

/// <summary>A chip that mixes with another when the two are swapped.</summary>
public interface IMixable
{
    /// <summary>The chip with the higher priority runs the mix.</summary>
    int GetMixingLogicPriority();

    IEnumerator Mixing(IChip secondChip);
}
