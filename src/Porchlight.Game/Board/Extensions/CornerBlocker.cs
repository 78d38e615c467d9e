/*
 * Cuts the diagonal links between a marked cell and its two lower diagonal neighbours from both
 * ends, then has the falling cells of all slots worked out again.
 */
namespace Porchlight.Board;

/// <summary>Keeps chips from sliding between a cell and the two that lie diagonally below it.</summary>
public sealed class CornerBlocker : ILevelExtension
{
    public const string Key = "isCorner";

    /// <summary>
    /// The mark belongs to the upper cell of the pair, so both ends agree: (2,3) looking TopRight
    /// reads (3,4), and (3,4) looking BottomLeft reads itself.
    /// </summary>
    public static bool IsCorner(Int2 cell, Side side, IReadOnlyDictionary<Int2, SlotSettings> slots, LevelExtensionInfo info) =>
        Utils.slantedSides.Contains(side)
        && slots.ContainsKey(cell + side)
        && info[side.Y() > 0 ? cell + side : cell]?[Key].Bool == true;

    public override void Setup(LevelExtensionInfo info)
    {
        var records = LevelDesign.selected.IndexSlots();
        foreach (var (cell, slot) in Slot.all)
        {
            foreach (var side in Utils.slantedSides.Where(side => IsCorner(cell, side, records, info)))
                slot.nearSlot[side] = null;
        }

        RecalculateFalling();
    }
}
