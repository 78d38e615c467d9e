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
}
