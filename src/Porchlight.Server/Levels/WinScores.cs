using System.Globalization;

namespace Porchlight.Server;

/// <summary>
/// The won levels that the live events' scores stand on. Each win lets every event that counts wins score once, and no more than the
/// win could have collected: every cell of its board on every move that the player had, bought moves included.
/// </summary>
/// <remarks>
/// An event's score goes straight to the backend while the win that it reports waits in the queue, so it may arrive just before
/// that win: each event may be one win ahead.
/// </remarks>
static class WinScores
{
    const string Wins = "levelwins";
    const string MovesBought = "levelwins.movesbought";
    const string MostCollectedKey = "levelwins.mostcollected";
    const string ScoredPrefix = "levelwins.scored.";

    // What the game falls back on when the settings leave them out.
    const int DefaultMovesBought = 5;
    const int DefaultExtraMoves = 3;

    /// <summary>Records a won level, priced as <paramref name="levelName"/>.</summary>
    public static void NoteWin(Call call, string levelName)
    {
        call.Player[MostCollectedKey] = $"{MostOf(LevelIndex.Find(call.Content, levelName), Read(call.Player, MovesBought), call)}";
        call.Player[MovesBought] = null;
        call.Player[Wins] = $"{Read(call.Player, Wins) + 1}";
    }

    /// <summary>Counts the moves of a purchase towards the next win. Purchases in a level that was lost count too, which errs on the player's side.</summary>
    public static void NoteMovesBought(Call call) => call.Player[MovesBought] =
        $"{Read(call.Player, MovesBought) + (call.Settings.FindInt("minigame.buymovement.moves") ?? DefaultMovesBought) + ExtraMoves(call)}";

    /// <summary>
    /// The most of one thing that the last won level could have collected. Before the first win that the backend records (also one
    /// of an account from before wins were recorded) it allows for any level.
    /// </summary>
    public static long MostCollected(Call call) => call.Player[MostCollectedKey] is null
        ? MostOf(LevelIndex.Find(call.Content, ""), 0, call)
        : Read(call.Player, MostCollectedKey);

    /// <summary>Lets the named score count one more win, or refuses when every win has been counted for it.</summary>
    public static void Score(Call call, string scoreboard)
    {
        // A developer's panel sets scores without playing.
        if (call.HasDeveloperAccess) return;

        var wins = Read(call.Player, Wins);
        var key = ScoredPrefix + scoreboard;
        // The first score may report the win just before it, or a win that is still on its way.
        var (before, scored) = call.Player[key]?.Split(',') is [var first, var count]
            ? (long.Parse(first, CultureInfo.InvariantCulture), long.Parse(count, CultureInfo.InvariantCulture))
            : (Math.Max(wins - 1, 0), 0);
        if (scored > wins - before)
            throw new Refusal(StatusCodes.Status409Conflict, "No won level is left to score.");
        call.Player[key] = $"{before},{scored + 1}";
    }

    static long MostOf(LevelIndex.Entry level, long movesBought, Call call) =>
        Math.Min((level.Moves + ExtraMoves(call) + movesBought) * level.Cells, int.MaxValue);

    static int ExtraMoves(Call call) => call.Settings.FindInt("passive.boosters.extramovesbooster") ?? DefaultExtraMoves;

    static long Read(Player player, string key) => long.TryParse(player[key], CultureInfo.InvariantCulture, out var value) ? value : 0;
}
