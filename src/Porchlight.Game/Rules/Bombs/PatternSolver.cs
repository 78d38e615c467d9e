namespace Porchlight.Rules;

/// <summary>Finds the cells of a blast that spreads in phases, and that a hole or an obstacle shields the cells behind it from.</summary>
public static class PatternSolver
{
    static readonly PhasePattern[] bombPhases =
    [
        new([At(-1, 1), At(0, 1), At(1, 1), At(-1, 0), At(1, 0), At(-1, -1), At(0, -1), At(1, -1)]),
        new([At(0, 2, (0, 1)), At(-2, 0, (-1, 0)), At(2, 0, (1, 0)), At(0, -2, (0, -1))]),
    ];

    static readonly PhasePattern[] bigBombPhases =
    [
        new([At(-1, 1), At(0, 1), At(1, 1), At(-1, 0), At(0, 0), At(1, 0), At(-1, -1), At(0, -1), At(1, -1)]),
        new(
        [
            At(-2, 2, (-1, 1)), At(-1, 2, (-1, 1), (0, 1)), At(0, 2, (0, 1)), At(1, 2, (1, 1), (0, 1)),
            At(2, 2, (1, 1)), At(2, 1, (1, 1), (1, 0)), At(2, 0, (1, 0)), At(2, -1, (1, 0), (1, -1)),
            At(2, -2, (1, -1)), At(1, -2, (1, -1), (0, -1)), At(0, -2, (0, -1)), At(-1, -2, (-1, -1), (0, -1)),
            At(-2, -2, (-1, -1)), At(-2, -1, (-1, -1), (-1, 0)), At(-2, 0, (-1, 0)), At(-2, 1, (-1, 0), (-1, 1)),
        ]),
    ];

    public static List<Slot> GetBombSlotsToDestroy(IReadOnlyDictionary<Int2, Slot> slots, Int2 center) =>
        GetSlotsToDestroy(bombPhases, slots, center);

    public static List<Slot> GetBigBombSlotsToDestroy(IReadOnlyDictionary<Int2, Slot> slots, Int2 center) =>
        GetSlotsToDestroy(bigBombPhases, slots, center);

    /// <summary>The cells in the order in which they are to be hit. An obstacle is one of them.</summary>
    public static List<Slot> GetSlotsToDestroy(PhasePattern[] phases, IReadOnlyDictionary<Int2, Slot> slots, Int2 center)
    {
        List<Slot> reached = [];
        HashSet<Int2> blocking = [];
        foreach (var (offset, dependencies) in phases.SelectMany(phase => phase.phaseElements))
        {
            if (slots.GetValueOrDefault(center + offset) is not { IsDestroyed: false } slot)
            {
                blocking.Add(offset);
            }
            else if (!blocking.Overlaps(dependencies))
            {
                reached.Add(slot);
                if (slot.StopsBlasts())
                    blocking.Add(offset);
            }
        }

        return reached;
    }

    static PhaseElement At(int x, int y, params (int X, int Y)[] behind) =>
        new(new(x, y), Array.ConvertAll(behind, cell => new Int2(cell.X, cell.Y)));

    /// <summary>A cell of a blast, and the cells of earlier phases that shield it; all are offsets from the centre.</summary>
    public readonly record struct PhaseElement(Int2 offset, Int2[] dependencies);

    /// <summary>The cells that a blast reaches together.</summary>
    public readonly record struct PhasePattern(PhaseElement[] phaseElements);
}
