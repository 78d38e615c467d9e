/*
 * Fills the unset cells of a colour grid greedily, one ring of neighbours per pass. GenerateColors
 * repeats GetNextColors until no cell is Unknown; each pass offers the neighbours of the set cells
 * to TrySetColor, which draws colours until one passes the line and square checks. Those checks
 * all go through Holds to IsMatch. A placed colour is not revised later: a cell with no colour
 * left throws, and GenerateColors turns that into null. The input grid is not written to, as the
 * work happens on clones.
 */
namespace Porchlight.Board;

/// <summary>Colours a grid outward from its set cells, so that no new cell is in a line or a square, now or after one swap.</summary>
public sealed class FieldGenerator(ItemColor[,] colors, IReadOnlySet<ItemColor> allowedColors)
{
    static readonly Int2[] GrowthOrder = [Int2.left, Int2.right, Int2.down, Int2.up];

    public static bool IsAnyColorSet(ItemColor[,] grid) => grid.Cast<ItemColor>().Any(color => color != ItemColor.Unknown);

    public static bool IsFullyColored(ItemColor[,] grid) => !grid.Cast<ItemColor>().Contains(ItemColor.Unknown);

    public static bool IsOutOfBounds(ItemColor[,] grid, int x, int y) => x < 0 || y < 0 || x >= grid.GetLength(0) || y >= grid.GetLength(1);

    /// <summary>
    /// A pattern that reaches outside the grid does not match, so cells at an edge need no special
    /// case. Unknown compares like any other colour, so TrySetColor colours the cell before it
    /// asks.
    /// </summary>
    public static bool IsMatch(ItemColor[,] grid, params Int2[] cells) =>
        !cells.Any(cell => IsOutOfBounds(grid, cell.x, cell.y)) && cells.All(cell => grid[cell.x, cell.y] == grid[cells[0].x, cells[0].y]);

    public static ItemColor? PopColor(List<ItemColor> candidates)
    {
        if (candidates.Count == 0)
            return null;

        var color = Chance.Play.Pick(candidates);
        candidates.Remove(color);
        return color;
    }

    /// <summary>
    /// For this check and those below, true means that the cell's colour completes a pattern, which
    /// makes TrySetColor reject it.
    /// </summary>
    public static bool CheckColorImmediate(ItemColor[,] grid, int x, int y) => Holds(ColorPatterns.Lines, grid, x, y);
    public static bool CheckColorNear(ItemColor[,] grid, int x, int y) => Holds(ColorPatterns.LinesByMoving, grid, x, y);
    public static bool CheckColorNearIn(ItemColor[,] grid, int x, int y) => Holds(ColorPatterns.LinesLackingEitherEnd, grid, x, y);
    public static bool CheckColorMiddle(ItemColor[,] grid, int x, int y) => Holds(ColorPatterns.LinesLackingTheMiddle, grid, x, y);
    public static bool CheckColorFar(ItemColor[,] grid, int x, int y) => Holds(ColorPatterns.LinesLackingTheFarEnd, grid, x, y);
    public static bool CheckImmediateSquares(ItemColor[,] grid, int x, int y) => Holds(ColorPatterns.Squares, grid, x, y);
    public static bool CheckNearSquares(ItemColor[,] grid, int x, int y) => Holds(ColorPatterns.SquaresByMoving, grid, x, y);
    public static bool CheckFarSquares(ItemColor[,] grid, int x, int y) => Holds(ColorPatterns.SquaresLackingACorner, grid, x, y);

    public static bool CheckSquares(ItemColor[,] grid, int x, int y) =>
        CheckImmediateSquares(grid, x, y) || CheckNearSquares(grid, x, y) || CheckFarSquares(grid, x, y);

    /// <summary>Answers a filled copy, the grid itself when no cell is set, or null when some cell has no colour left.</summary>
    public ItemColor[,]? GenerateColors()
    {
        // Without a set cell there is nothing to grow from, and the loop below would never end.
        if (!IsAnyColorSet(colors))
            return colors;

        try
        {
            var grid = GetNextColors(colors);
            while (!IsFullyColored(grid))
                grid = GetNextColors(grid);
            return grid;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>A copy in which the ring around the set cells is coloured too.</summary>
    public ItemColor[,] GetNextColors(ItemColor[,] grid)
    {
        var result = (ItemColor[,])grid.Clone();
        var cells = new Area(Int2.zero, new(grid.GetLength(0), grid.GetLength(1))).GetPoints();
        // The filter reads the incoming grid and not the result, so a cell coloured in this pass
        // spreads only in the next.
        foreach (var cell in cells.Where(cell => grid[cell.x, cell.y] != ItemColor.Unknown))
        {
            foreach (var step in GrowthOrder)
                result = TrySetColor(result, cell.x + step.x, cell.y + step.y);
        }

        return result;
    }

    public ItemColor[,] TrySetColor(ItemColor[,] grid, int x, int y)
    {
        if (IsOutOfBounds(grid, x, y) || grid[x, y] != ItemColor.Unknown)
            return grid;

        var work = (ItemColor[,])grid.Clone();
        // Sorting keeps the candidates' order independent of how the set enumerates.
        List<ItemColor> candidates = [.. allowedColors.Where(color => color != ItemColor.Unknown).Order()];
        // PopColor removes the colour it answers, so each is tried once and the loop ends.
        while (PopColor(candidates) is { } color)
        {
            work[x, y] = color;
            if (!CheckLines(work, x, y) && !CheckSquares(work, x, y))
                return work;
        }

        throw new InvalidOperationException("Couldn't find solution");
    }

    static bool CheckLines(ItemColor[,] grid, int x, int y) =>
        CheckColorImmediate(grid, x, y) || CheckColorNear(grid, x, y) || CheckColorNearIn(grid, x, y)
        || CheckColorMiddle(grid, x, y) || CheckColorFar(grid, x, y);

    static bool Holds(Int2[][] patterns, ItemColor[,] grid, int x, int y)
    {
        var cell = new Int2(x, y);
        // Patterns leave out the cell itself, so it is put first: offsets (1,0) and (2,0) at (3,4)
        // would compare (3,4), (4,4) and (5,4).
        return patterns.Any(pattern => IsMatch(grid, [cell, .. pattern.Select(offset => cell + offset)]));
    }
}
