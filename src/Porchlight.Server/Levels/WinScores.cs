using System.Globalization;

namespace Porchlight.Server;

/// <summary>
/// The won levels that the live events' scores stand on. Each win lets every event that counts wins score once, and no more than the
/// win could have gathered on its board in the moves that it played (<see cref="EventGathering"/>).
/// </summary>
/// <remarks>
/// The game sends an event's score once the backend has answered the win that it reports, so a score stands on a win that is on
/// record, of the run that it counts in, and each win scores once on each board.
/// </remarks>
static class WinScores
{
    const string Wins = "levelwins";
    const string MovesBought = "levelwins.movesbought";
    const string MostCollectedKey = "levelwins.mostcollected";
    const string ColoursKey = "levelwins.colours";
    // Boards of an earlier kind, which let a score run one win ahead, are left behind under "levelwins.scored.".
    const string BoardPrefix = "levelwins.board.";

    // What the game falls back on when the settings leave them out.
    const int DefaultMovesBought = 5;
    const int DefaultExtraMoves = 3;

    /// <summary>Records a won level, priced as <paramref name="levelName"/>, that had <paramref name="movesLeft"/> moves left.</summary>
    public static void NoteWin(Call call, string levelName, long movesLeft)
    {
        var level = LevelIndex.Find(call.Content, levelName);
        call.Player[MostCollectedKey] = $"{MostGathered(call, level, Read(call.Player, MovesBought), movesLeft)}";
        call.Player[ColoursKey] = $"{level.Colours}";
        call.Player[MovesBought] = null;
        call.Player[Wins] = $"{Read(call.Player, Wins) + 1}";
        WonLevels.Note(call);
    }

    /// <summary>
    /// The most of one thing, or of points, that a win of the named level can bring: every cell on every move, the moves bought
    /// since the last win and the extra-moves booster's included.
    /// </summary>
    public static long MostOfWin(Call call, string levelName) =>
        MostOf(LevelIndex.Find(call.Content, levelName), Read(call.Player, MovesBought), call);

    /// <summary>Counts the moves of a purchase towards the next win. Purchases in a level that was lost count too, which errs on the player's side.</summary>
    public static void NoteMovesBought(Call call) => call.Player[MovesBought] =
        $"{Read(call.Player, MovesBought) + (call.Settings.FindInt("minigame.buymovement.moves") ?? DefaultMovesBought) + ExtraMoves(call)}";

    /// <summary>
    /// The most of one thing that the last won level could have gathered, by <see cref="EventGathering"/> from the moves that it
    /// played. For a win that was recorded before the backend noted what wins gather, it allows for a win of the level that the
    /// player is at, every move played, or of any level once the campaign is done.
    /// </summary>
    public static long MostCollected(Call call) => call.Player[MostCollectedKey] is null
        ? MostGathered(call, LevelAt(call), 0, 0)
        : Read(call.Player, MostCollectedKey);

    /// <summary>
    /// The most of an event's target that the last won level could have gathered: of chips of one colour, that colour's share,
    /// as the board deals its colours alike; of anything else, the whole of <see cref="MostCollected(Call)"/>.
    /// </summary>
    public static long MostCollected(Call call, string target)
    {
        if (!Colours.Contains(target)) return MostCollected(call);
        var colours = call.Player[MostCollectedKey] is null ? LevelAt(call).Colours : (int)Read(call.Player, ColoursKey);
        return EventGathering.ShareOfColour(MostCollected(call), colours);
    }

    static readonly HashSet<string> Colours = new(StringComparer.OrdinalIgnoreCase) { "Red", "Green", "Blue", "Yellow", "Pink", "Orange" };

    static LevelIndex.Entry LevelAt(Call call) =>
        LevelIndex.Find(call.Content, LevelMap.Of(call.Content).NameAt(call.Wallet[Balance.Level]) ?? "");

    /// <summary>
    /// Lets the named score count one more of the wins recorded from <paramref name="since"/> until <paramref name="until"/>, or
    /// refuses when there is none left. A developer's panel sets scores without playing.
    /// </summary>
    public static void Score(Call call, string scoreboard, DateTimeOffset since, DateTimeOffset until) =>
        call.Require(due => CountWin(due, scoreboard, since, until));

    static void CountWin(Call call, string scoreboard, DateTimeOffset since, DateTimeOffset until)
    {
        // A board counts from the latest win before its first score, so wins from before the player took part do not pile up.
        var (mark, scored) = Board(call, scoreboard) ?? (WonLevels.Latest(call, since, until) - 1, 0);
        if (scored >= WonLevels.After(call, mark, since, until))
            throw new Refusal(StatusCodes.Status409Conflict, "No won level of this run is left to score.");
        call.Player[BoardPrefix + scoreboard] = $"{mark},{scored + 1}";
    }

    // The mark after which the board's wins count, and how many it has scored.
    static (long Mark, long Scored)? Board(Call call, string scoreboard) =>
        call.Player[BoardPrefix + scoreboard]?.Split(',') is [var first, var count]
            ? (long.Parse(first, CultureInfo.InvariantCulture), long.Parse(count, CultureInfo.InvariantCulture))
            : null;

    static long MostOf(LevelIndex.Entry level, long movesBought, Call call) =>
        Math.Min((level.Moves + ExtraMoves(call) + movesBought) * level.Cells, int.MaxValue);

    static long MostGathered(Call call, LevelIndex.Entry level, long movesBought, long movesLeft) =>
        EventGathering.MostOfAnything(level.Cells, EventGathering.MovesPlayed(level.Moves, ExtraMoves(call), movesBought, movesLeft));

    static int ExtraMoves(Call call) => call.Settings.FindInt("passive.boosters.extramovesbooster") ?? DefaultExtraMoves;

    static long Read(Player player, string key) => long.TryParse(player[key], CultureInfo.InvariantCulture, out var value) ? value : 0;
}
