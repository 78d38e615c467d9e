/*
 * Cuts the links through marked floors, recalculates falling from the changed board, and hands the
 * marked left and bottom edges to the border renderer.
 */
namespace Porchlight.Board;

/// <summary>A floor that keeps chips from leaving a cell downwards. On a left edge it is a marking and stops nothing.</summary>
public sealed class InvisibleWall : ILevelExtension
{
    const int RowsReachedAcrossHoles = 3;

    public static bool IsWall(Int2 cell, Side side, LevelExtensionInfo info) => Wall.IsMarked(cell, side, info);

    public override void Setup(LevelExtensionInfo info)
    {
        // A record whose vertical flag is false counts as a floor, and only those cut links.
        var cells = info.slotParameters.ToLookup(record => record[Wall.vertKey].Bool, record => record.coord);
        foreach (var cell in cells[false])
            CutBelow(cell);
        RecalculateFalling();
        Owner.Require<BorderRenderer>().Rebuild([.. cells[true]], [.. cells[false]]);
    }

    static void CutBelow(Int2 cell)
    {
        if (Slot.HasSlot(cell) is not { } slot)
            Log.Error("no slot");
        else if (slot[Side.Bottom] is not null)
            slot.nearSlot[Side.Bottom] = null;
        else
            CutUpwardLinksUnder(cell);
    }

    /// <summary>
    /// Under a hole there is no link down to cut, so the cells below lose theirs upwards: for a
    /// floor at (4,6), rows 5, 4 and 3 are checked, and holes or inactive cells are skipped.
    /// </summary>
    static void CutUpwardLinksUnder(Int2 cell)
    {
        for (var rows = 1; rows <= RowsReachedAcrossHoles; rows++)
        {
            if (Slot.HasSlot(cell.x, cell.y - rows) is { isActiveSlot: true } lower)
                lower.nearSlot[Side.Top] = null;
        }
    }
}
