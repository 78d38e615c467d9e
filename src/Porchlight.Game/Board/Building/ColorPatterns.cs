namespace Porchlight.Board;

/// <summary>The ways in which a cell can be in a match, now or after one swap. A pattern lists the other cells, as offsets.</summary>
static class ColorPatterns
{
    static readonly Int2[] Steps = [Int2.right, Int2.up, Int2.left, Int2.down];

    public static readonly Int2[][] Lines =
        [.. Through(Int2.zero, Int2.right, Int2.right * 2), .. Through(Int2.zero, Int2.up, Int2.up * 2)];
    public static readonly Int2[][] LinesByMoving = ByMoving(Lines);
    public static readonly Int2[][] LinesLackingEitherEnd = ByBringingIn(Lines.Where(IsCentred), _ => true);
    public static readonly Int2[][] LinesLackingTheMiddle = ByBringingIn(Lines.Where(line => !IsCentred(line)), IsAdjacent);
    public static readonly Int2[][] LinesLackingTheFarEnd = ByBringingIn(Lines, gap => !IsAdjacent(gap));

    public static readonly Int2[][] Squares = Through(Int2.zero, Int2.right, Int2.up, Int2.one);
    public static readonly Int2[][] SquaresByMoving = ByMoving(Squares);
    public static readonly Int2[][] SquaresLackingACorner = ByBringingIn(Squares, _ => true);

    static bool IsCentred(Int2[] line) => line[0] + line[1] == Int2.zero;

    static bool IsAdjacent(Int2 offset) => Steps.Contains(offset);

    /// <summary>A shape as each of its cells sees it.</summary>
    static Int2[][] Through(params Int2[] shape) =>
        [.. shape.Select(origin => shape.Where(cell => cell != origin).Select(cell => cell - origin).ToArray())];

    /// <summary>The matches that the cell completes by taking one step.</summary>
    static Int2[][] ByMoving(Int2[][] matches) =>
    [
        .. from match in matches
           from step in Steps
           let moved = Array.ConvertAll(match, cell => cell + step)
           where !moved.Contains(Int2.zero)
           select moved,
    ];

    /// <summary>The matches that another cell completes by stepping into their gap.</summary>
    static Int2[][] ByBringingIn(IEnumerable<Int2[]> matches, Func<Int2, bool> mayBeTheGap) =>
    [
        .. from match in matches
           from gap in match.Where(mayBeTheGap)
           from donor in Steps.Select(step => gap + step)
           where donor != Int2.zero && !match.Contains(donor)
           select Array.ConvertAll(match, cell => cell == gap ? donor : cell),
    ];
}
