using System.Globalization;

namespace Porchlight.Server;

/// <summary>
/// Whether the wins that the backend recorded reach a step of a winstreak or a quest. The game counts the goals itself, so this
/// is an upper bound: every win counts, even one that the game did not count, as a lost level breaks a streak unseen here.
/// </summary>
/// <remarks>
/// A win counts for one run of each event: the run that it was won in. Its time is not known, since a queue may arrive days
/// late, so the runs take the wins in the queue's order: a claim takes for its run every win recorded since the run's start that
/// no run of the event has taken, and once a run has taken wins, an earlier run of the same event takes none. The game claims
/// the steps of a run while it runs, so its claims come after that run's wins and before the next run's.
/// </remarks>
static class StepProgress
{
    const string ClaimKind = "event step";
    const string TakenPrefix = "event.taken.";
    const string CountedPrefix = "event.counted.";

    // Quest goals that count won levels one by one; a superstar comes with a win too.
    static readonly HashSet<string> CountedInWins = new(StringComparer.OrdinalIgnoreCase) { "MinigamesFinished", "WinStreak", "Superstar" };

    // Placed furniture is no won level.
    static readonly HashSet<string> CountedOutsideLevels = new(StringComparer.OrdinalIgnoreCase) { "FurniturePlaced" };

    /// <summary>Every step that the player has been paid, as "{run}.{index}".</summary>
    public static IEnumerable<string> Claimed(Player player) => player.Claimed(ClaimKind);

    public static bool IsClaimed(Call call, EventRun run, int index) => call.Player.HasClaimed(ClaimKind, $"{run.Uiq}.{index}");

    /// <summary>Refuses a step that the player cannot have reached; steps are claimed in order.</summary>
    public static void CheckReached(Call call, EventRun run, int index)
    {
        if (index > 0 && !IsClaimed(call, run, index - 1))
            throw new Refusal(StatusCodes.Status409Conflict, "The step before this one has not been claimed.");
        var (needed, won) = run.Event.Type == "WINSTREAK"
            ? (run.Event.Steps[index].Required, Counted(call, run) + Untaken(call, run))
            : (WinsFor(run.Event.Steps[index]), Untaken(call, run));
        if (won < needed)
            throw new Refusal(StatusCodes.Status409Conflict, $"The step needs {needed} won levels in this run, and the player has {won}.");
    }

    /// <summary>Notes the claim, and gives its run the wins that no run has taken; a quest's next step counts the wins after them.</summary>
    public static void Claim(Call call, EventRun run, int index)
    {
        call.Player.ClaimOnce(ClaimKind, $"{run.Uiq}.{index}");
        call.Player[CountedPrefix + run.Uiq] = $"{Counted(call, run) + Untaken(call, run)}";
        call.Player[TakenPrefix + run.Event.Name] = $"{run.Start.ToUnixTimeSeconds()}:{WonLevels.Mark(call)}";
    }

    // The wins since the run's start that no run of its event has taken; none once a later run has taken some.
    static int Untaken(Call call, EventRun run)
    {
        var (takenBy, mark) = Taken(call, run.Event);
        return takenBy > run.Start.ToUnixTimeSeconds() ? 0 : WonLevels.After(call, mark, run.Start);
    }

    static (long Run, long Mark) Taken(Call call, ScheduledEvent scheduled) =>
        call.Player[TakenPrefix + scheduled.Name]?.Split(':') is [var run, var mark]
        && long.TryParse(run, CultureInfo.InvariantCulture, out var start) && long.TryParse(mark, CultureInfo.InvariantCulture, out var rowid)
            ? (start, rowid)
            : (long.MinValue, 0);

    static int Counted(Call call, EventRun run) =>
        int.TryParse(call.Player[CountedPrefix + run.Uiq], CultureInfo.InvariantCulture, out var counted) ? counted : 0;

    static int WinsFor(EventStep step) =>
        CountedInWins.Contains(step.Goal) ? step.Required : CountedOutsideLevels.Contains(step.Goal) ? 0 : 1;
}
