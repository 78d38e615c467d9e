namespace Porchlight.Board;

public sealed partial class Slot
{
    /// <summary>The directions in which chips leave this cell, each with the cell that they reach, if there is one.</summary>
    public readonly OrderedDictionary<Side, Slot?> falling = new() { [Side.Bottom] = null };

    public void CalculateFallingSlot()
    {
        for (var i = 0; i < falling.Count; i++)
        {
            var side = falling.GetAt(i).Key;
            falling.SetAt(i, all.ContainsKey(position + side) ? this[side] : FirstSlotAcrossHoles(side));
        }
    }

    /// <summary>Hands the chip on to the next cell, if it is near enough and may fall; true when it did.</summary>
    public bool GravityReaction()
    {
        if (!gravity || !ChipsMayFall || block is not null || chip is not { } leaving || !IsWithinReach(leaving))
            return false;
        if (falling.Count == 0 || SessionInfo.current.chipPhysic.GetFallingSlot(this) is not { } target)
            return false;

        leaving.toLand = true;
        target.chip = leaving;
        return true;
    }

    static bool ChipsMayFall =>
        SessionInfo.current is { isPlaying: true } session
        && session.rule.StateMachine.GetMode() == PlayingMode.Gravity
        && ISlotContent.gravityLockers.Count == 0;

    bool IsWithinReach(IChip traveller)
    {
        var distance = Vector3.Abs(traveller.Owner.Position - Owner.Position);
        return MathF.Max(distance.X, distance.Y) <= Project.main.slot_offset;
    }

    Slot? FirstSlotAcrossHoles(Side side)
    {
        var area = LevelDesign.selected.area;
        for (var probe = position + side; area.IsItInclude(probe); probe += side)
        {
            if (HasSlot(probe) is { } found)
                return found;
        }

        return null;
    }
}
