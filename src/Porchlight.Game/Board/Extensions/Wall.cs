namespace Porchlight.Board;

/// <summary>Walls between cells. They stop swaps and falls, but neither matches nor blasts.</summary>
public sealed class Wall : ILevelExtension
{
    /// <summary>The parameters of a wall on a cell's left edge and on its bottom edge.</summary>
    public const string vertKey = "v", horizKey = "h";

    /// <summary>Whether a wall parts a cell from a neighbour. There is none towards a hole.</summary>
    public static bool IsWall(Int2 cell, Side side, IReadOnlyDictionary<Int2, SlotSettings> slots, LevelExtensionInfo info) =>
        IsMarked(cell, side, info) && slots.ContainsKey(cell + side);

    public override void Setup(LevelExtensionInfo info)
    {
        var records = LevelDesign.selected.IndexSlots();
        foreach (var slot in Slot.all.Values)
            CutLinks(slot, (cell, side) => IsWall(cell, side, records, info));
        RecalculateFalling();

        List<Int2> Walled(Side side) => [.. Slot.all.Keys.Where(cell => IsWall(cell, side, records, info))];
        Owner.Require<BorderRenderer>().Rebuild(Walled(Side.Left), Walled(Side.Bottom));
    }

    /// <summary>An edge is stored with the upper or the right of its two cells.</summary>
    internal static bool IsMarked(Int2 cell, Side side, LevelExtensionInfo info) => side switch
    {
        Side.Left => info[cell]?[vertKey].Bool,
        Side.Right => info[cell + side]?[vertKey].Bool,
        Side.Bottom => info[cell]?[horizKey].Bool,
        Side.Top => info[cell + side]?[horizKey].Bool,
        _ => null,
    } ?? false;

    static void CutLinks(Slot slot, Func<Int2, Side, bool> isWall)
    {
        foreach (var side in Utils.straightSides.Where(side => isWall(slot.position, side)))
        {
            slot.nearSlot[side] = null;
            if (slot[Side.Bottom] is not { } below)
                continue;

            // The diagonals are cut from above only: the cell that they led to keeps its link.
            if (isWall(below.position, Side.Left))
                slot.nearSlot[Side.BottomLeft] = null;
            if (isWall(below.position, Side.Right))
                slot.nearSlot[Side.BottomRight] = null;
        }
    }
}
