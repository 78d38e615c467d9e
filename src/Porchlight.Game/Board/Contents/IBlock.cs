namespace Porchlight.Board;

/// <summary>A content that stays in its cell and takes the hits meant for whatever lies under it.</summary>
public abstract class IBlock : ISlotContent
{
    public abstract bool CanItContainChip();
}
