using System.Globalization;

namespace Porchlight.Server;

/// <summary>
/// Whether the wins that the backend recorded reach a step of a winstreak or a quest. The game counts the goals itself, so this
/// is an upper bound: every win counts, even one that the game did not count, as a lost level breaks a streak unseen here.
/// </summary>
static class StepProgress
{
    const string ClaimKind = "event step";
    const string MarkPrefix = "event.step.mark.";

    // Quest goals that count won levels one by one; a superstar comes with a win too.
    static readonly HashSet<string> CountedInWins = new(StringComparer.OrdinalIgnoreCase) { "MinigamesFinished", "WinStreak", "Superstar" };

    // Placed furniture is no won level.
    static readonly HashSet<string> CountedOutsideLevels = new(StringComparer.OrdinalIgnoreCase) { "FurniturePlaced" };

    public static bool IsClaimed(Call call, EventRun run, int index) => call.Player.HasClaimed(ClaimKind, $"{run.Uiq}.{index}");

    /// <summary>Refuses a step that the player cannot have reached; steps are claimed in order.</summary>
    public static void CheckReached(Call call, EventRun run, int index)
    {
        if (call.HasDeveloperAccess) return;

        if (index > 0 && !IsClaimed(call, run, index - 1))
            throw new Refusal(StatusCodes.Status409Conflict, "The step before this one has not been claimed.");
        var (needed, won) = run.Event.Type == "WINSTREAK"
            ? (run.Event.Steps[index].Required, WonLevels.Since(call, run.Start))
            : (WinsFor(run.Event.Steps[index]), WinsSinceLastStep(call, run, index));
        if (won < needed)
            throw new Refusal(StatusCodes.Status409Conflict, $"The step needs {needed} won levels in this run, and the player has {won}.");
    }

    /// <summary>Notes the claim, from which a quest's next step counts its wins.</summary>
    public static void Claim(Call call, EventRun run, int index)
    {
        call.Player.ClaimOnce(ClaimKind, $"{run.Uiq}.{index}");
        call.Player[MarkPrefix + run.Uiq] = $"{WonLevels.Mark(call)}";
    }

    // Only the current step of a quest counts, so its wins come after the claim of the one before.
    static int WinsSinceLastStep(Call call, EventRun run, int index) =>
        index > 0 && long.TryParse(call.Player[MarkPrefix + run.Uiq], CultureInfo.InvariantCulture, out var mark)
            ? WonLevels.After(call, mark)
            : WonLevels.Since(call, run.Start);

    static int WinsFor(EventStep step) =>
        CountedInWins.Contains(step.Goal) ? step.Required : CountedOutsideLevels.Contains(step.Goal) ? 0 : 1;
}
