namespace Porchlight.Server;

/// <summary>The communities open at a level of the campaign, and the lives and diamonds that pass through them wait for it.</summary>
static class SocialOpening
{
    // What the game itself falls back on when the settings leave the level out.
    const int DefaultLevel = 5;

    /// <summary>Refuses a player below the opening level. The win that reaches it may still be on its way in the queue.</summary>
    public static void Check(Call call)
    {
        var opensAt = call.Settings.FindInt("social.level.unlocked") ?? DefaultLevel;
        call.Require(call.Wallet[Balance.Level] + 1 >= opensAt, StatusCodes.Status403Forbidden, $"The communities open at level {opensAt}.");
    }
}
