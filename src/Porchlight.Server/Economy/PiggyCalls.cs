namespace Porchlight.Server;

/// <summary>Unlocks, empties and pays out the piggy bank. Won levels fill it.</summary>
static class PiggyCalls
{
    const string UnlockedMark = "piggy.unlocked";
    const string BoughtMark = "piggy.bought";

    /// <summary>The test store's confirmation of a purchase of the bank: the next payout may go ahead.</summary>
    public static void NoteBought(Call call) => call.Player[BoughtMark] = bool.TrueString;

    // What the game falls back on when the settings leave the level out.
    const int DefaultRequiredLevel = 50;

    /// <summary>
    /// The game locks the bank after a win below the level that it needs, and unlocks it with its start value after a win at that
    /// level or above. It also says "True" after every reset at any level, which must not fill the bank: the game empties it then.
    /// </summary>
    [Queued("piggy/OnPiggyUnlock")]
    static void SwitchStatus(Call call)
    {
        var isUnlocked = call.Fields.Flag("pigstatus");
        // The level is the one after the win that the game has just reported.
        var isPastRequiredLevel = call.Wallet[Balance.Level] > (call.Settings.FindInt("piggy.lvlreq") ?? DefaultRequiredLevel);
        var isEnabled = !bool.TryParse(call.Settings.FindText("piggy.enabled"), out var enabled) || enabled;
        if (!isUnlocked && isEnabled && isPastRequiredLevel && !call.HasDeveloperAccess)
            throw new Refusal(StatusCodes.Status409Conflict, "The piggy bank stays unlocked at this level.");

        if (isUnlocked && call.Player[UnlockedMark] is null && isPastRequiredLevel)
            call.Wallet[Balance.PiggyScore] = call.Settings.Int("piggy.startvalue");
        call.Player[UnlockedMark] = isUnlocked ? bool.TrueString : null;
    }

    // Only a confirmed purchase breaks the bank, or a developer doing it on purpose.
    [Queued("piggy/GrantPiggy")]
    static void PayOut(Call call)
    {
        if (call.Player[BoughtMark] is null && !call.HasDeveloperAccess)
            throw Refusal.Forbidden("The piggy bank has not been bought.");

        call.Player[BoughtMark] = null;
        call.Grant(new Rewards { { "HC", call.Wallet[Balance.PiggyScore] } });
        Empty(call);
    }

    [Queued("piggy/ResetPiggyContent")]
    static void Empty(Call call) => call.Wallet[Balance.PiggyScore] = 0;

    // The developer panel's way to start the bank over.
    [Queued("piggy/ResetEverything", DeveloperOnly = true)]
    static void EmptyAndLock(Call call)
    {
        Empty(call);
        call.Player[UnlockedMark] = null;
    }

    [Queued("piggy/setHC", DeveloperOnly = true)]
    static void SetContent(Call call) => call.Wallet[Balance.PiggyScore] = call.Fields.Count("hcToAdd");
}
