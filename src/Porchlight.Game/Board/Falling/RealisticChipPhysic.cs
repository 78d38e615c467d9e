namespace Porchlight.Board;

/// <summary>Chips fall straight where they can, and slide diagonally into the cells that nothing feeds from above.</summary>
public sealed class RealisticChipPhysic : IChipPhysic
{
    /// <summary>The cells that a generator will fill without any sliding.</summary>
    readonly HashSet<Slot> straightSlots = [];

    readonly Queue<Slot> opened = [];

    OrderedDictionary<Int2, SlotSettings> records = [];
    ILevelExtension.LevelExtensionInfo? walls;

    // The pipeline asks whether chips can fall as often as the frames go, so the side of a slide has dice of its own: drawn from the
    // level's seed, it repeats with the seed without moving what the level generates.
    URandom sides = new(0);

    public override void Initialize()
    {
        records = LevelDesign.selected.IndexSlots();
        walls = LevelDesign.selected.FindExtension<Wall>();
        sides = URandom.main.NewRandom(nameof(sides));

        Project.onPlayingModeChanged.Remove(OnStartFalling);
        Project.onPlayingModeChanged.Add(OnStartFalling);
    }

    public override Slot? GetFallingSlot(Slot slot)
    {
        foreach (var (side, below) in slot.falling)
        {
            if (below is not null)
                return below.IsEmpty() ? below : below.chip is { falling: true } ? null : Slide(slot, side, below);
        }

        return null;
    }

    static bool IsSettled(Slot? slot) => slot is { block: null, chip.falling: false };

    static bool IsGenerator(ISlotModifier modifier) => modifier is ChipGenerator;

    // Where gravity turns a corner, a chip would otherwise slide to and fro between two cells for ever.
    static bool RunsAgainstFlow(Side step, Slot target) =>
        target.falling.Count > 0 && target.falling.GetAt(0).Key is var flow && step.X() * flow.X() + step.Y() * flow.Y() < 0;

    void OnStartFalling(PlayingMode mode)
    {
        if (mode != PlayingMode.Gravity)
            return;

        straightSlots.Clear();
        foreach (var (_, slot) in Slot.all)
        {
            if (slot.CheckModifier(IsGenerator))
                Feed(slot);
        }

        while (opened.TryDequeue(out var fed))
        {
            foreach (var (_, target) in fed.falling)
                Feed(target);
        }
    }

    void Feed(Slot? slot)
    {
        if (slot is { block: null } && straightSlots.Add(slot))
            opened.Enqueue(slot);
    }

    Slot? Slide(Slot slot, Side fallSide, Slot below)
    {
        var isLocked = IsSettled(below) && IsSettled(slot[fallSide.MirrorSide()]);
        var turn = sides.Value() > 0.5f ? 1 : -1;
        return CheckTarget(slot, isLocked, fallSide, -turn) ?? CheckTarget(slot, isLocked, fallSide, turn);
    }

    /// <summary>The diagonal cell on one hand, if the chip may slide into it.</summary>
    Slot? CheckTarget(Slot slot, bool isLocked, Side fallSide, int turn)
    {
        var diagonal = fallSide.RotateSide(turn);
        if (slot[diagonal] is not { } target || !target.IsEmpty() || RunsAgainstFlow(diagonal, target))
            return null;

        var besideSide = fallSide.RotateSide(2 * turn);
        if (Slot.HasActiveSlot(slot.position + besideSide) is not { } beside)
            return target;
        if (HasWall(target, besideSide.MirrorSide()))
            return null;
        if (beside.block is not null || HasWall(beside, Side.Bottom))
            return target;

        return beside.chip is null && !isLocked && !straightSlots.Contains(target) ? target : null;
    }

    bool HasWall(Slot slot, Side side) => walls is not null && Wall.IsWall(slot.position, side, records, walls);
}
