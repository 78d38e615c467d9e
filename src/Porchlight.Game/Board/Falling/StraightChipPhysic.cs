namespace Porchlight.Board;

/// <summary>Chips fall only in the directions of their cell, and never slide.</summary>
public sealed class StraightChipPhysic : IChipPhysic, IDefault
{
    readonly List<Slot> free = [];

    public override Slot? GetFallingSlot(Slot slot)
    {
        free.Clear();
        foreach (var (_, target) in slot.falling)
        {
            if (target is not null && target.IsEmpty())
                free.Add(target);
        }

        return free.GetRandom();
    }
}
