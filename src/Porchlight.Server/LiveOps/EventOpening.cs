namespace Porchlight.Server;

/// <summary>The live events open at a level of the campaign, and what they pay waits for it.</summary>
static class EventOpening
{
    // What the game itself falls back on when the settings leave the level out.
    const int DefaultLevel = 24;

    /// <summary>Refuses a player below the opening level. A queued call comes after the win that reaches it.</summary>
    public static void Check(Call call) => Refuse(call, call.Wallet[Balance.Level]);

    /// <summary>
    /// Refuses a score from a player below the opening level. A score is sent straight away, so the win that reaches the level
    /// may still be on its way in the queue.
    /// </summary>
    public static void CheckScore(Call call) => Refuse(call, call.Wallet[Balance.Level] + 1);

    static void Refuse(Call call, int level)
    {
        var opensAt = call.Settings.FindInt("live.ops.level.enabled") ?? DefaultLevel;
        if (level < opensAt && !call.HasDeveloperAccess)
            throw Refusal.Forbidden($"The events open at level {opensAt}.");
    }
}
