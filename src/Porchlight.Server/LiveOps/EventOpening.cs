namespace Porchlight.Server;

/// <summary>The live events open at a level of the campaign, and what they pay waits for it.</summary>
static class EventOpening
{
    // What the game itself falls back on when the settings leave the level out.
    const int DefaultLevel = 24;

    /// <summary>
    /// Refuses a player below the opening level. A queued call comes after the win that reaches it, and the game sends a score
    /// once the backend has answered its win.
    /// </summary>
    public static void Check(Call call)
    {
        var opensAt = call.Settings.FindInt("live.ops.level.enabled") ?? DefaultLevel;
        call.Require(call.Wallet[Balance.Level] >= opensAt, StatusCodes.Status403Forbidden, $"The events open at level {opensAt}.");
    }
}
