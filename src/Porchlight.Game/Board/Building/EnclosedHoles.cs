namespace Porchlight.Board;

/// <summary>
/// The holes that a board's cells close in on every side. The board's backing spans them, so such a hole shows the board's own ground,
/// as where a tile is missing, instead of a framed piece of the scenery behind; a notch open to the board's edge stays outside.
/// </summary>
public static class EnclosedHoles
{
    public static List<Int2> Within(IReadOnlyCollection<Int2> cells)
    {
        if (cells.Count == 0)
            return [];
        var board = cells.ToHashSet();
        var (low, high) = (new Int2(cells.Min(cell => cell.x) - 1, cells.Min(cell => cell.y) - 1),
            new Int2(cells.Max(cell => cell.x) + 1, cells.Max(cell => cell.y) + 1));

        // Whatever the scenery reaches from the ring around the board is open; the rest of the holes are closed in.
        var open = new HashSet<Int2> { low };
        var reached = new Queue<Int2>([low]);
        while (reached.TryDequeue(out var at))
        {
            foreach (var side in Utils.straightSides)
            {
                var next = at + side.ToInt2();
                if (next.x >= low.x && next.x <= high.x && next.y >= low.y && next.y <= high.y && !board.Contains(next) && open.Add(next))
                    reached.Enqueue(next);
            }
        }

        return
        [
            .. from y in Enumerable.Range(low.y, high.y - low.y + 1)
               from x in Enumerable.Range(low.x, high.x - low.x + 1)
               let cell = new Int2(x, y)
               where !board.Contains(cell) && !open.Contains(cell)
               select cell,
        ];
    }
}
