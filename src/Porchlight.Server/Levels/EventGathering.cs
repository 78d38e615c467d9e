namespace Porchlight.Server;

/// <summary>
/// The most of one thing that a won level can have gathered for an event, from the moves that it played on its board. The game
/// counts what the board clears until the moment of the win, so the moves left over, whose bonus is only points, gather nothing.
/// </summary>
/// <remarks>
/// Each move played may clear <see cref="BoardsPerMove"/> boards' worth, as its bombs and their blends sweep the board, and a
/// whole win no more than <see cref="MostBoards"/>; boosters clear without a move, so any win may clear <see cref="LeastBoards"/>.
/// Of the wins of the automatic players, the luckiest came to about seven boards' worth of a colour, about 0.8 of a board a move
/// over their first eleven moves, and four boards with boosters and hardly a move, so none comes to half of the bound. A win that
/// claims every cell on every move, as the bound once let it, claims two to three times as much as this on a long level.
/// </remarks>
public static class EventGathering
{
    /// <summary>The boards' worth that each move played may clear.</summary>
    public const double BoardsPerMove = 1.5;

    /// <summary>The boards' worth that any win may clear, with boosters, however few moves it played.</summary>
    public const double LeastBoards = 9;

    /// <summary>The boards' worth that a whole win may clear, however many moves it played.</summary>
    public const double MostBoards = 16;

    /// <summary>
    /// The moves that a win played: the level's, the extra-moves booster's and those bought, less those left, and at least one.
    /// The booster counts whether it was used or not, which errs on the player's side.
    /// </summary>
    public static long MovesPlayed(int moves, int extraMoves, long movesBought, long movesLeft) =>
        Math.Max(1, moves + extraMoves + movesBought - Math.Max(0, movesLeft));

    /// <summary>The most of anything that a win of that many moves played on a board of that many cells can gather.</summary>
    public static long MostOfAnything(int cells, long movesPlayed) =>
        (long)Math.Ceiling(cells * Math.Clamp(BoardsPerMove * movesPlayed, LeastBoards, MostBoards));

    /// <summary>Of chips of one colour, its share of the most of anything, rounded up, as the board deals its colours alike.</summary>
    public static long ShareOfColour(long mostOfAnything, int colours) => (mostOfAnything + Math.Max(colours, 1) - 1) / Math.Max(colours, 1);
}
