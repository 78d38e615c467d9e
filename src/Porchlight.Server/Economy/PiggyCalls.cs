namespace Porchlight.Server;

/// <summary>Unlocks, empties and pays out the piggy bank. Won levels fill it.</summary>
static class PiggyCalls
{
    const string UnlockedMark = "piggy.unlocked";
    const string BoughtMark = "piggy.bought";

    /// <summary>The test store's confirmation of a purchase of the bank: the next payout may go ahead.</summary>
    public static void NoteBought(Call call) => call.Player[BoughtMark] = bool.TrueString;

    // The game says "True" again after every reset, which must not refill the bank.
    [Queued("piggy/OnPiggyUnlock")]
    static void SwitchStatus(Call call)
    {
        var isUnlocked = call.Fields.Flag("pigstatus");
        if (isUnlocked && call.Player[UnlockedMark] is null)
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

    [Queued("piggy/ResetEverything")]
    static void EmptyAndLock(Call call)
    {
        Empty(call);
        call.Player[UnlockedMark] = null;
    }

    [Queued("piggy/setHC", DeveloperOnly = true)]
    static void SetContent(Call call) => call.Wallet[Balance.PiggyScore] = call.Fields.Count("hcToAdd");
}
