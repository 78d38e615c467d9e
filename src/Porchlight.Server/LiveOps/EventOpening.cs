namespace Porchlight.Server;

/// <summary>The live events open at a level of the campaign, and what they pay waits for it.</summary>
static class EventOpening
{
    // What the game itself falls back on when the settings leave the level out.
    const int DefaultLevel = 24;

    /// <summary>Whether the player has reached the level at which the events open.</summary>
    public static bool IsOpen(Call call) => call.Wallet[Balance.Level] >= OpensAt(call);

    /// <summary>
    /// Refuses a player below the opening level. A queued call comes after the win that reaches it, and a win scores in the
    /// events once it has moved the player on.
    /// </summary>
    public static void Check(Call call) =>
        call.Require(IsOpen(call), StatusCodes.Status403Forbidden, $"The events open at level {OpensAt(call)}.");

    static int OpensAt(Call call) => call.Settings.FindInt("live.ops.level.enabled") ?? DefaultLevel;
}
