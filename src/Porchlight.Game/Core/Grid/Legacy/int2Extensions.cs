namespace Porchlight.Core;

/// <summary>Converts between the two kinds of cell.</summary>
public static class int2Extensions
{
    public static Int2 ToInt2New(this int2? cell) => cell is null ? Int2.zero : new(cell.x, cell.y);

    public static List<int2> ToListInt2(this IEnumerable<Int2> cells) => [.. cells.Select(cell => (int2)cell)];
}
