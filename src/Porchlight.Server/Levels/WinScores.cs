using System.Globalization;

namespace Porchlight.Server;

/// <summary>
/// The won levels that the live events' scores stand on. Each win lets every event that counts wins score once, and no more than the
/// win could have collected: every cell of its board on every move that the player had, bought moves included.
/// </summary>
/// <remarks>
/// An event's score goes straight to the backend while the win that it reports waits in the queue, so it may arrive just before
/// that win: each event may be one win ahead. A tournament pays its prize only once every win behind its scores has arrived.
/// </remarks>
static class WinScores
{
    const string Wins = "levelwins";
    const string MovesBought = "levelwins.movesbought";
    const string MostCollectedKey = "levelwins.mostcollected";
    const string ColoursKey = "levelwins.colours";
    const string ScoredPrefix = "levelwins.scored.";

    // What the game falls back on when the settings leave them out.
    const int DefaultMovesBought = 5;
    const int DefaultExtraMoves = 3;

    /// <summary>Records a won level, priced as <paramref name="levelName"/>.</summary>
    public static void NoteWin(Call call, string levelName)
    {
        call.Player[MostCollectedKey] = $"{MostOfWin(call, levelName)}";
        call.Player[ColoursKey] = $"{LevelIndex.Find(call.Content, levelName).Colours}";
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
    /// The most of one thing that the last won level could have collected. Before the first win that the backend records it allows
    /// for the win on its way, which is of the level that the player is at, or of any level once the campaign is done.
    /// </summary>
    public static long MostCollected(Call call) => call.Player[MostCollectedKey] is null
        ? MostOf(LevelAt(call), 0, call)
        : Read(call.Player, MostCollectedKey);

    /// <summary>
    /// The most of an event's target that the last won level could have collected: of chips of one colour, that colour's share of
    /// every cell on every move, as the board deals its colours alike; of anything else, every cell on every move.
    /// </summary>
    public static long MostCollected(Call call, string target)
    {
        if (!Colours.Contains(target)) return MostCollected(call);
        var colours = call.Player[MostCollectedKey] is null ? LevelAt(call).Colours : Math.Max(Read(call.Player, ColoursKey), 1);
        return (MostCollected(call) + colours - 1) / colours;
    }

    static readonly HashSet<string> Colours = new(StringComparer.OrdinalIgnoreCase) { "Red", "Green", "Blue", "Yellow", "Pink", "Orange" };

    static LevelIndex.Entry LevelAt(Call call) =>
        LevelIndex.Find(call.Content, LevelMap.Of(call.Content).NameAt(call.Wallet[Balance.Level]) ?? "");

    /// <summary>
    /// Lets the named score, which counts from <paramref name="since"/>, count one more win, or refuses when every win has been
    /// counted for it and one more is on its way.
    /// </summary>
    public static void Score(Call call, string scoreboard, DateTimeOffset since)
    {
        // A developer's panel sets scores without playing.
        if (call.HasDeveloperAccess) return;

        var wins = Read(call.Player, Wins);
        var (before, scored) = Scored(call, scoreboard)
            ?? (Math.Max(wins - Math.Min(WonLevels.Since(call, since), 1), 0), 0);
        if (scored > wins - before)
            throw new Refusal(StatusCodes.Status409Conflict, "No won level is left to score.");
        call.Player[ScoredPrefix + scoreboard] = $"{before},{scored + 1}";
    }

    /// <summary>Whether a win that the backend recorded stands behind every score of the named board, none of them still on its way.</summary>
    public static bool IsBacked(Call call, string scoreboard) =>
        call.HasDeveloperAccess || Scored(call, scoreboard) is not { } board || board.Scored <= Read(call.Player, Wins) - board.Before;

    // The wins before the board's first score, and how many it has scored.
    static (long Before, long Scored)? Scored(Call call, string scoreboard) =>
        call.Player[ScoredPrefix + scoreboard]?.Split(',') is [var first, var count]
            ? (long.Parse(first, CultureInfo.InvariantCulture), long.Parse(count, CultureInfo.InvariantCulture))
            : null;

    static long MostOf(LevelIndex.Entry level, long movesBought, Call call) =>
        Math.Min((level.Moves + ExtraMoves(call) + movesBought) * level.Cells, int.MaxValue);

    static int ExtraMoves(Call call) => call.Settings.FindInt("passive.boosters.extramovesbooster") ?? DefaultExtraMoves;

    static long Read(Player player, string key) => long.TryParse(player[key], CultureInfo.InvariantCulture, out var value) ? value : 0;
}
