using System.Globalization;

namespace Porchlight.Server;

/// <summary>Unlocks, empties and pays out the piggy bank. Won levels fill it.</summary>
static class PiggyCalls
{
    const string BoughtMark = "piggy.bought";
    const string StartedMark = "piggy.started";

    // The start of the last bank that a reset emptied, as the game named it.
    const string EmptiedMark = "piggy.emptied";

    /// <summary>The test store's confirmation of a purchase of the bank: the next payout may go ahead.</summary>
    public static void NoteBought(Call call) => call.Player[BoughtMark] = bool.TrueString;

    // What the game falls back on when the settings leave the level out.
    const int DefaultRequiredLevel = 50;

    /// <summary>
    /// The game unlocks the bank with its start value after the first win at the level that it needs. It also says "True" after
    /// every reset, at any level, and empties the bank then. So the start value is paid once, on the first unlock past that
    /// level, and unlocking again never refills the bank. An older game also said "False" after each win below the level, which
    /// changes nothing.
    /// </summary>
    [Queued(RequestRoutes.PiggyUnlock, Pays = true, RecordsTellRepeats = true)]
    static void SwitchStatus(Call call)
    {
        var isUnlocked = call.Fields.Flag(RequestFields.PiggyStatus);
        // The level is the one after the win that the game has just reported.
        var isPastRequiredLevel = call.Wallet[Balance.Level] > (call.Settings.FindInt("piggy.lvlreq") ?? DefaultRequiredLevel);
        if (isUnlocked && isPastRequiredLevel && call.Player[StartedMark] is null)
        {
            call.Wallet[Balance.PiggyScore] = call.Settings.Int("piggy.startvalue");
            call.Player[StartedMark] = bool.TrueString;
        }
    }

    /// <summary>
    /// The bank is sold once it has started, at its first unlock: before that the game keeps it locked, and what wins put in it
    /// there is only a count that the start value replaces.
    /// </summary>
    public static bool IsOnSale(Call call) => call.Player[StartedMark] is not null;

    // Only a confirmed purchase breaks the bank, or a developer doing it on purpose.
    [Queued(RequestRoutes.PiggyGrant, Pays = true, RecordsTellRepeats = true)]
    static void PayOut(Call call)
    {
        call.Require(call.Player[BoughtMark] is not null, StatusCodes.Status403Forbidden, "The piggy bank has not been bought.");

        call.Player[BoughtMark] = null;
        call.Grant(new Rewards { { "HC", call.Wallet[Balance.PiggyScore] } });
        Empty(call);
    }

    /// <summary>
    /// Empties the bank that the game names by its start, once: a reset that names a bank no later than the last one emptied is
    /// a repeat, or a copy's of a bank gone since, and leaves the bank that wins have filled since as it is. A repeat is told by
    /// that record, however long ago the ledger forgot its key. An older game names no bank, and its reset empties the bank.
    /// </summary>
    [Queued(RequestRoutes.PiggyReset)]
    static void Reset(Call call)
    {
        if (call.Fields.Optional(RequestFields.PiggyBankStarted) is not { } named)
        {
            // An empty bank stays as it is; a resend of this reset after wins have filled the bank again must not empty it.
            call.MayChangeLater = true;
            Empty(call);
            return;
        }

        if (!long.TryParse(named, NumberStyles.None, CultureInfo.InvariantCulture, out var started))
            throw Refusal.BadRequest($"The field {RequestFields.PiggyBankStarted} must be a whole number.");
        call.RecordsTellRepeats = true;
        if (long.TryParse(call.Player[EmptiedMark], NumberStyles.None, CultureInfo.InvariantCulture, out var emptied) && started <= emptied)
            return;

        call.Player[EmptiedMark] = started.ToString(CultureInfo.InvariantCulture);
        Empty(call);
    }

    static void Empty(Call call) => call.Wallet[Balance.PiggyScore] = 0;

    // The developer panel's way to start the bank over.
    [Queued(RequestRoutes.PiggyResetEverything, DeveloperOnly = true)]
    static void EmptyAndLock(Call call)
    {
        Empty(call);
        (call.Player[StartedMark], call.Player[EmptiedMark]) = (null, null);
    }

    [Queued(RequestRoutes.PiggySetContent, DeveloperOnly = true)]
    static void SetContent(Call call) => call.Wallet[Balance.PiggyScore] = call.Fields.Count(RequestFields.PiggyContent);
}
