namespace Porchlight.DevTools;

/// <summary>Makes a chosen move without a pointer.</summary>
public static class MoveMaking
{
    public static IEnumerator Swap(MatchThreeSwapRule rule, Move move) =>
        rule.Swapping.SwapByPlayerRoutine(Slot.HasActiveSlot(move.from), Slot.HasActiveSlot(move.to));

    /// <summary>Makes the move as a player would, so that a tap costs a move too. A swap runs as a routine of the owner.</summary>
    public static void Play(MatchThreeSwapRule rule, Move move, Component owner)
    {
        if (move.metaInfo != MetaInformation.UseBomb)
        {
            owner.StartRoutine(Swap(rule, move));
        }
        else if (Slot.HasActiveSlot(move.from) is ({ chip: IClicable, block: null } or { block: IClicable }) and var slot)
        {
            rule.Input.pressedSlot = slot;
            rule.Input.OnTouchRelease();
        }
    }
}
