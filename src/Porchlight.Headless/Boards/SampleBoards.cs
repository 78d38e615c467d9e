namespace Porchlight.Headless;

/// <summary>Boards that tests and gallery scenes of many features need.</summary>
public static class SampleBoards
{
    /// <summary>Won by the drag from (3, 0) to (2, 0), with seven moves to spare and too few points for the superstar.</summary>
    public static TextBoard OneSwapFromWinning => new TextBoard("""
        G B Y G B
        Y G B Y G
        B Y G B Y
        G B Y G B
        R R B R G
        """).Refilled().Moves(8).Set("requiredPoints", 100_000).Goal("ColorCollectionGoal", ("count", 1), ("count_0", 3));

    /// <summary>The same win on a board as wide as the campaign's widest, with a full bottom row, beside which the interface must fit.</summary>
    public static TextBoard OneSwapFromWinningNineWide => new TextBoard("""
        G B Y G B Y G B Y
        Y G B Y G B Y G B
        B Y G B Y G B Y G
        G B Y G B Y G B Y
        Y G B Y G B Y G B
        B Y G B Y G B Y G
        G B Y G B Y G B Y
        Y G B Y G B Y G B
        R R B R G Y B G Y
        """).Refilled().Moves(8).Set("requiredPoints", 100_000).Goal("ColorCollectionGoal", ("count", 1), ("count_0", 3));

    /// <summary>One move, and a goal that is far out of reach.</summary>
    public static TextBoard Hopeless => new TextBoard("""
        G B Y G B
        Y G B Y G
        B Y G B Y
        G B Y G B
        R R B R G
        """).Refilled().Colors(5).Moves(1).Goal("ColorCollectionGoal", ("count", 3), ("count_0", 3), ("count_1", 400), ("count_2", 250));

    /// <summary>Two sublevels side by side, won by the drags from (3, 0) to (2, 0) and from (9, 0) to (8, 0).</summary>
    public static TextBoard TwoSublevels => new TextBoard("""
        G0 B0 Y0 G0 B0 # B1 Y1 P1 B1 Y1
        Y0 G0 B0 Y0 G0 # Y1 P1 B1 Y1 P1
        B0 Y0 G0 B0 Y0 # P1 B1 Y1 P1 B1
        G0 B0 Y0 G0 B0 # B1 Y1 P1 B1 Y1
        R0 R0 B0 R0 G0 # O1 O1 B1 O1 P1
        """).Moves(8).Goal("ColorCollectionGoal", ("count", 6), ("count_0", 3), ("count_5", 3))
        .Sublevel(first => first.Set("scale", 0.7f).Goal("ColorCollectionGoal", ("count", 1), ("count_0", 3)))
        .Sublevel(second => second.Set("scale", 0.6f).Goal("ColorCollectionGoal", ("count", 6), ("count_5", 3)));
}
