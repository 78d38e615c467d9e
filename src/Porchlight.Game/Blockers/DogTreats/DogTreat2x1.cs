namespace Porchlight.Blockers;

/// <summary>An upright tin of two cells, which throws two biscuits.</summary>
public sealed class DogTreat2x1 : DogTreatContainer
{
    protected override Slot[] OccupiedSlots => [.. slots];

    public override IEnumerable<Int2> Shape() => [Int2.zero, Int2.up];

    public override int GetLayerCount() => 3;

    // Each of the two cells is the other's neighbour, and cells that another object covers stay in the list.
    public override void SetHitterSlots() => hitterSlots = [.. Beside(slots)];
}
