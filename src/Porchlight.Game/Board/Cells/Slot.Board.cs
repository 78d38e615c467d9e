namespace Porchlight.Board;

public sealed partial class Slot
{
    /// <summary>Every cell of the board, of all sublevels, in the order of the level file.</summary>
    public static new readonly CellMap all = [];

    /// <summary>The cells in play: the current sublevel, or the window of a deep level.</summary>
    public static CellMap AllActive { get; private set; } = [];

    /// <summary>The only cells that the player may touch, or null when there is no such restriction.</summary>
    public static List<Int2>? interactive = [];

    public static Slot? HasSlot(Int2 position) => all.GetValueOrDefault(position);

    public static Slot? HasSlot(int x, int y) => HasSlot(new(x, y));

    public static Slot? HasActiveSlot(Int2 position) => AllActive.GetValueOrDefault(position);

    public static List<Slot> GetInteractiveSlots() => interactive?.ConvertAll(position => AllActive[position]) ?? [.. AllActive.Values];

    public static List<T> GetAllActive<T>() => [.. AllActive.Values.Select(slot => slot.GetCurrentContent()).OfType<T>()];

    public static CellMap GetSlotsOnSublevel(int sublevelIndex) => new(SlotsOnSublevel(sublevelIndex));

    /// <summary>Links the cells to each other, once all of them exist.</summary>
    public static void InitializeAll()
    {
        foreach (var slot in all.Values)
        {
            slot.FindNeighbours();
            slot.CalculateFallingSlot();
        }

        CalculateActiveSlots();
        SessionInfo.current.chipPhysic.Initialize();
        interactive = null;
    }

    public static void CalculateActiveSlots()
    {
        foreach (var slot in all.Values)
            slot.isActiveSlot = SessionInfo.current.activeArea.IsItInclude(slot.position);
        AllActive = new CellMap(all.Values.Where(slot => slot.isActiveSlot));
    }

    public static void UpdateSublevelSlots() =>
        AllActive = new CellMap(SlotsOnSublevel(SessionInfo.current.currentSublevelIndex).Union(BigBlockSlots()));

    public static void UpdateActiveSlots()
    {
        var session = SessionInfo.current;
        if (!session.design.IsMultiLevel)
        {
            AllActive = new CellMap(all.Values.Where(slot => slot.isActiveSlot));
            return;
        }

        var sublevel = MultiLevel.isMultilevelWon ? session.design.AmountOfSublevels - 1 : session.currentSublevelIndex;
        AllActive = new CellMap(SlotsOnSublevel(sublevel).Where(slot => slot.isActiveSlot).Union(BigBlockSlots()));
    }

    static IEnumerable<Slot> SlotsOnSublevel(int sublevelIndex) => SessionInfo.current.design.IndexSlots().Values
        .Where(record => record.Sublevel == sublevelIndex)
        .Select(record => HasSlot(record.position))
        .OfType<Slot>();

    // The cells under a big block have no content record to tell their sublevel.
    static IEnumerable<Slot> BigBlockSlots() => MultiLevel.isMultilevelWon ? [] : SessionInfo.current.design.bigObjects
        .Where(record => record.sublevelIndex == SessionInfo.current.currentSublevelIndex)
        .Select(record => HasSlot(record.position)?.block)
        .OfType<IBigBlock>()
        .SelectMany(big => big.Shape().Select(offset => HasSlot(big.slot.position + offset)))
        .OfType<Slot>();

    void FindNeighbours()
    {
        foreach (var side in Utils.allSides)
            nearSlot[side] = HasSlot(position + side);
        nearSlot[Side.Null] = null;
    }
}
