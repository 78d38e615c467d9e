namespace Porchlight.Board;

/// <summary>The shapes of the objects that cover several cells, and how one is laid on the board.</summary>
public static class BigObjectHelper
{
    public static IEnumerable<Int2> DefaultShape() => [Int2.zero, Int2.right, Int2.up, Int2.one];

    public static IEnumerable<Int2> Shape3x3() => new Area(Int2.zero, new(3, 3)).GetPoints();

    /// <summary>Attaches the object to each cell of its shape around the anchor, and lists those cells.</summary>
    public static void Setup(Slot slot, List<Slot> slots, ISlotContent obj)
    {
        if (obj is not IBigObject big)
            return;

        foreach (var offset in big.Shape())
        {
            var covered = Slot.HasSlot(slot.position + offset)
                ?? throw new NullReferenceException("The big object is located in the place without slot");
            if (slots.Contains(covered))
                continue;
            covered.AttachContent(obj);
            slots.Add(covered);
        }

        if (!big.Shape().Contains(Int2.zero))
            throw new InvalidOperationException("The shape is not centered. It must contain a zero coordinate");
    }
}
