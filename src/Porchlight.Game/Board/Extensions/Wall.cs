namespace Porchlight.Board;

// TODO(Board): everything.
/// <summary>Walls between cells, which stop swaps and falls.</summary>
public sealed class Wall : ILevelExtension
{
    public static bool IsWall(Int2 cell, Side side, IReadOnlyDictionary<Int2, SlotSettings> slots, LevelExtensionInfo info) => false;
}
