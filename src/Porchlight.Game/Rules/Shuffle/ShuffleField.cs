/*
 * Works on two grids of the same size: one marks the cells that take part, the other holds their
 * colours. The constructor takes the cells and the number of chips of each colour, Shuffle deals
 * those numbers out and rearranges them, and GetColorAtPosition reads the result. Dealing uses up
 * the counts and leaves the grid filled, so an instance serves for one shuffle. The colours are
 * fit to use once Shuffle has returned true.
 */
namespace Porchlight.Rules;

/// <summary>
/// Deals colours onto a grid so that it has a move but no match: a line of three is planted, the rest is filled at random, and then
/// every line and square is broken by swapping one of its cells away.
/// </summary>
public sealed class ShuffleField
{
    public const int NoColor = -1;

    const int LineLength = 3;
    const int MostPasses = 100;

    readonly int width;
    readonly int height;
    readonly bool[,] activeGrid;
    readonly int[,] grid;
    /// <summary>
    /// How many chips of each colour are still to be dealt. It is a copy, so the caller's counts
    /// stay as they were.
    /// </summary>
    readonly OrderedDictionary<ItemColor, int> colors;
    /// <summary>
    /// Each shape is anchored at its cell (0, 0) and reaches towards higher x and lower y, so
    /// scanning the cells as anchors finds a given line or square once.
    /// </summary>
    readonly Pattern[] patterns =
    [
        new([new(0, 0), new(1, 0), new(2, 0)]),
        new([new(0, 0), new(0, -1), new(0, -2)]),
        new([new(0, 0), new(1, 0), new(0, -1), new(1, -1)]),
    ];

    public ShuffleField(int width, int height, IEnumerable<Int2> activePositions, IEnumerable<KeyValuePair<ItemColor, int>> colors)
    {
        (this.width, this.height, this.colors) = (width, height, new(colors));
        activeGrid = new bool[width, height];
        grid = new int[width, height];
        foreach (var cell in Cells())
            this[cell] = NoColor;
        // Positions must lie within the width and height, as nothing checks them here.
        foreach (var cell in activePositions)
            activeGrid[cell.x, cell.y] = true;
    }

    int this[Int2 cell] { get => grid[cell.x, cell.y]; set => grid[cell.x, cell.y] = value; }

    public int GetColorAtPosition(int x, int y) => grid[x, y];

    /// <summary>False when there is no room for a line, or the matches cannot all be broken.</summary>
    public bool Shuffle()
    {
        if (FindPlaceToSetMatch() is not { } line)
            return false;

        SetMatch(line, SelectColor());
        SetRandom();
        for (var pass = 0; pass < MostPasses; pass++)
        {
            // Success needs a whole pass that finds no match, because a swap can make a new match
            // in cells already scanned. If the hundredth pass still finds one, the layout is given
            // up.
            if (!AddEntropy())
                return true;
        }

        return false;
    }

    static void Permute<T>(T[] items, RandomStream random)
    {
        // Swaps each place with a random one from itself onwards. The last item has nothing left
        // to swap with, so the loop stops before it.
        for (var i = 0; i < items.Length - 1; i++)
        {
            var other = random.Range(i, items.Length);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    List<Int2> Cells() => new Area(Int2.zero, new(width, height)).GetPoints();

    bool IsSlotActive(Int2 cell) => cell.IsItHit(0, 0, width - 1, height - 1) && activeGrid[cell.x, cell.y];

    Int2[]? FindPlaceToSetMatch()
    {
        // The scan starts at a random cell and wraps round, so the line does not favour one corner
        // yet no cell is missed: with width 5 and start 3, the columns come as 3, 4, 0, 1, 2.
        var start = new Int2(Chance.Play.Range(0, width), Chance.Play.Range(0, height));
        return Cells()
            .Select(step => new Int2((start.x + step.x) % width, (start.y + step.y) % height))
            .SelectMany(cell => new Int2[][] { [cell, cell + Int2.left, cell + Int2.right], [cell, cell + Int2.down, cell + Int2.up] })
            .FirstOrDefault(line => line.All(IsSlotActive));
    }

    ItemColor SelectColor()
    {
        // The first colour with three chips is taken. If none has three, as with counts of 2, 2
        // and 1, a random one is raised to three, so the total never falls short of the cells to
        // fill.
        foreach (var (color, count) in colors)
        {
            if (count >= LineLength)
                return color;
        }

        var toppedUp = colors.Keys.GetRandom();
        colors[toppedUp] = LineLength;
        return toppedUp;
    }

    void SetMatch(Int2[] line, ItemColor color)
    {
        foreach (var cell in line)
            Deal(cell, color);
    }

    void SetRandom()
    {
        foreach (var cell in Cells().Where(cell => IsSlotActive(cell) && this[cell] == NoColor))
            Deal(cell, GetRandomColor());
    }

    /// <summary>
    /// Picks among the colours that have chips left, whatever their number. The counts must add up
    /// to at least the active cells, or the choice runs dry.
    /// </summary>
    ItemColor GetRandomColor() => colors.Keys.Where(color => colors[color] > 0).GetRandom();

    void Deal(Int2 cell, ItemColor color)
    {
        this[cell] = (int)color;
        colors[color]--;
    }

    /// <summary>Tries to break every match; false when there was none.</summary>
    bool AddEntropy()
    {
        var hasFoundMatch = false;
        foreach (var cell in Cells())
        {
            // The filter is lazy, so each pattern is tested on the grid as the previous break left
            // it.
            foreach (var pattern in patterns.Where(pattern => IsMatch(pattern, cell)))
            {
                // A match that cannot be broken still counts as found, so the pass is not mistaken
                // for a clean one.
                Break(pattern, cell);
                hasFoundMatch = true;
            }
        }

        return hasFoundMatch;
    }

    bool IsMatch(Pattern pattern, Int2 at) =>
        Array.TrueForAll(pattern.Cells, cell => IsSlotActive(at + cell) && this[at + cell] == this[at]);

    void Break(Pattern pattern, Int2 at)
    {
        Permute(pattern.WaysOut, Chance.Play);
        foreach (var (inside, outside) in pattern.WaysOut)
        {
            if (TrySwap(at + inside, at + outside))
                return;
        }
    }

    bool TrySwap(Int2 inside, Int2 outside)
    {
        // Swapping equal colours would leave the match standing, so another way out is tried
        // instead. Swaps move colours without changing how many there are of each.
        if (!IsSlotActive(outside) || this[inside] == this[outside])
            return false;
        (this[inside], this[outside]) = (this[outside], this[inside]);
        return true;
    }

    /// <summary>A shape that matches, and the swaps that take one of its cells out of it.</summary>
    sealed record Pattern(Int2[] Cells)
    {
        /// <summary>
        /// Sides that lead to another cell of the same shape are left out, since swapping two cells
        /// of one match changes nothing.
        /// </summary>
        public (Int2 Inside, Int2 Outside)[] WaysOut { get; } =
        [
            .. from cell in Cells
               from side in Utils.straightSides
               where !Cells.Contains(cell + side)
               select (cell, cell + side),
        ];
    }
}
