/*
 * Checks the colour filler on bare grids, without a board or scene. A grid seeded with Unknown
 * cells goes into FieldGenerator, and each result is tested as it stands and after every swap of
 * two neighbours. The helpers list the cells, make the blank seed, produce the swapped copies and
 * look for matches.
 */
namespace Porchlight.Tests.BoardTests;

public class FieldGeneratorTests
{
    const int Size = 6;

    [GameFact]
    public void A_filled_grid_has_no_match_and_no_swap_makes_one()
    {
        var seed = Blank(Size, Size);
        seed[2, 3] = ItemColor.Red;
        var generator = new FieldGenerator(seed, Enum.GetValues<ItemColor>().Take(6).ToHashSet());

        // An attempt may fail and return null, which OfType drops; NotEmpty then keeps the checks
        // below from passing on an empty list.
        var grids = Enumerable.Range(0, 40).Select(_ => generator.GenerateColors()).OfType<ItemColor[,]>().ToList();

        Assert.NotEmpty(grids);
        Assert.All(grids, grid =>
        {
            Assert.True(FieldGenerator.IsFullyColored(grid));
            Assert.Equal(ItemColor.Red, grid[2, 3]);
            // A 6 by 6 grid has 30 sideways and 30 upward swaps, so 61 grids are searched with the
            // unswapped one.
            Assert.DoesNotContain(AfterEachSwap(grid).Append(grid), HasMatch);
        });
    }

    [GameFact]
    public void It_needs_a_cell_to_start_from_and_gives_up_when_the_colours_run_out()
    {
        var row = Blank(3, 1);
        var generator = new FieldGenerator(row, new HashSet<ItemColor> { ItemColor.Red });
        // With no coloured cell the seed array itself comes back. The generator holds that array
        // and not a copy, so the red set below reaches its next call.
        Assert.Same(row, generator.GenerateColors());

        row[0, 0] = ItemColor.Red;
        Assert.Null(generator.GenerateColors());
        // The failed attempt leaves no half-filled colours in the seed.
        Assert.Equal(ItemColor.Unknown, row[1, 0]);
    }

    static List<Int2> Cells(int width = Size, int height = Size) => new Area(Int2.zero, new(width, height)).GetPoints();

    static ItemColor[,] Blank(int width, int height)
    {
        var grid = new ItemColor[width, height];
        Cells(width, height).ForEach(cell => grid[cell.x, cell.y] = ItemColor.Unknown);
        return grid;
    }

    static IEnumerable<ItemColor[,]> AfterEachSwap(ItemColor[,] grid)
    {
        foreach (var a in Cells())
        {
            // Looking only right and up meets each pair of neighbours once.
            foreach (var b in new[] { a + Int2.right, a + Int2.up }.Where(b => b is { x: < Size, y: < Size }))
            {
                var swapped = (ItemColor[,])grid.Clone();
                (swapped[a.x, a.y], swapped[b.x, b.y]) = (grid[b.x, b.y], grid[a.x, a.y]);
                yield return swapped;
            }
        }
    }

    /// <summary>
    /// A run is tested from its middle cell and a square from its lower left. At the edges this
    /// passes cells outside the grid, such as (-1, 0), which must not count as a match.
    /// </summary>
    static bool HasMatch(ItemColor[,] grid) => Cells().Exists(cell =>
        FieldGenerator.IsMatch(grid, cell + Int2.left, cell, cell + Int2.right)
        || FieldGenerator.IsMatch(grid, cell + Int2.down, cell, cell + Int2.up)
        || FieldGenerator.IsMatch(grid, cell, cell + Int2.right, cell + Int2.up, cell + Int2.one));
}
