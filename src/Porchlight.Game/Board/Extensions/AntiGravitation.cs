namespace Porchlight.Board;

/// <summary>Turns the direction in which chips fall, cell by cell, and marks the flow with arrows.</summary>
public sealed partial class AntiGravitation : ILevelExtension
{
    public required AntiGravitationHint _hintTemplate;

    public static Side OppositeSide(Side side) => Utils.straightSides.Contains(side) ? side.MirrorSide() : Side.Null;

    /// <summary>The first direction that the level gives a cell; none for a cell that it leaves alone.</summary>
    public static Side GetSlotGravitationSide(Slot? slot, LevelExtensionInfo? info) => FirstSide(side => Flows(slot, side, info));

    /// <summary>The neighbour on one side, if its chips fall towards <paramref name="sideToCheck"/>.</summary>
    public static Slot? GetNearSlotWithGravitation(Slot slot, Side offsetSide, Side sideToCheck, LevelExtensionInfo? info) =>
        Slot.HasSlot(slot.position + offsetSide) is { } near && Flows(near, sideToCheck, info) ? near : null;

    /// <summary>The first neighbour whose chips fall into a cell.</summary>
    public static Slot? GetPreviousSlotDueToGravitation(Slot slot, LevelExtensionInfo? info) => Utils.straightSides
        .Select(side => GetNearSlotWithGravitation(slot, side, OppositeSide(side), info))
        .FirstOrDefault(near => near is not null);

    public static Dictionary<Slot, Slot?> GetReversedGravityMap(LevelExtensionInfo? info) =>
        Slot.all.Values.ToDictionary(slot => slot, slot => GetPreviousSlotDueToGravitation(slot, info));

    public static Slot? GetActivePreviousSlotDueToGravitation(Slot slot, IReadOnlyDictionary<Slot, Slot?> reversedMap) =>
        reversedMap.GetValueOrDefault(slot) is { } previous ? Slot.HasActiveSlot(previous.position) : null;

    public override void Setup(LevelExtensionInfo info)
    {
        foreach (var slot in Slot.all.Values.Where(slot => info[slot.position] is not null))
        {
            slot.falling.Clear();
            foreach (var side in Utils.straightSides.Where(side => Flows(slot, side, info)))
                slot.falling.Add(side, null);
            slot.CalculateFallingSlot();
            SetupHintArrowForSlot(slot, GetSlotGravitationSide(slot, info), FindGravitationDirectionFromNearSlots(slot));
        }
    }

    /// <summary>The direction of the flow that enters a cell.</summary>
    public Side FindGravitationDirectionFromNearSlots(Slot slot) =>
        OppositeSide(FirstSide(side => HasNearSlotWithGravitation(slot, side, OppositeSide(side))));

    static bool Flows(Slot? slot, Side side, LevelExtensionInfo? info) =>
        slot is not null && info?[slot.position]?[side.ToString()].Bool == true;

    static Side FirstSide(Func<Side, bool> condition) => Utils.straightSides.FirstOrDefault(condition, Side.Null);

    bool HasNearSlotWithGravitation(Slot slot, Side offsetSide, Side sideToCheck) =>
        GetNearSlotWithGravitation(slot, offsetSide, sideToCheck, info) is not null;

    void SetupHintArrowForSlot(Slot slot, Side direction, Side incoming)
    {
        if (direction == Side.Null || incoming == OppositeSide(direction))
            return;
        var hint = CreateAntiGravitationHint(slot);
        if (incoming == Side.Null || incoming == direction)
        {
            hint.SetDirection(direction);
            return;
        }

        // The picture bends clockwise, so it is mirrored when the cell is fed in the other of the corner's two directions.
        var corner = Utils.slantedSides.First(side => side.ToInt2() == direction.ToInt2() + incoming.ToInt2());
        var mirroredFeed = corner.RotateSide(-1);
        hint.SetDirectionWithCurvedArrow(corner, mirror: HasNearSlotWithGravitation(slot, OppositeSide(mirroredFeed), mirroredFeed));
    }

    AntiGravitationHint CreateAntiGravitationHint(Slot slot)
    {
        var hint = _hintTemplate.CloneOwner();
        hint.Owner.SetParent(slot.Owner, keepWorldPlace: false);
        return hint;
    }
}
