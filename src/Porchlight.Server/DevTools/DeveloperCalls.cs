/*
 * Answers whether the caller has developer access, and lets developers overwrite balances or
 * delete the player. The setters assign numbers from the call's fields straight to the wallet, so
 * a value replaces the old balance instead of adding to it. SetFromFields does this for several
 * balances, reading each from the field named by its lower-case key.
 */
namespace Porchlight.Server;

/// <summary>The door to the game's developer tools, and the calls that overwrite an account.</summary>
static class DeveloperCalls
{
    /// <summary>
    /// A caller without access gets an empty reply, not a refusal.
    /// </summary>
    [Direct(RequestRoutes.Segment + DirectRoutes.DeveloperAccess)]
    static Reply AskForAccess(Call call) => call.HasDeveloperAccess ? Reply.Text(call.GrantWord) : Reply.Empty;

    [Queued(RequestRoutes.TestQueue)]
    static void TestQueue(Call call) => call.Reward["test"] = "ok";

    [Direct("match/setcurrency", DeveloperOnly = true)]
    static void SetCurrency(Call call)
    {
        // The name matches in any case, but a level or a booster is refused here.
        if (Balances.Find(call.Fields.Name("type")) is not { IsCurrency: true } currency)
            throw Refusal.BadRequest("There is no such currency.");

        call.Wallet[currency] = call.Fields.Int("value");
    }

    [Direct("match/setfullcurrency", DeveloperOnly = true)]
    static void SetCoinsAndDiamonds(Call call) => SetFromFields(call, [Balance.SC, Balance.HC]);

    [Direct("match/setsuperstar", DeveloperOnly = true)]
    static void SetSuperstars(Call call) => call.Wallet[Balance.Superstar] = call.Fields.Int("value");

    [Direct(RequestRoutes.Segment + DirectRoutes.SetPlayerData, DeveloperOnly = true)]
    static void SetEverything(Call call)
    {
        SetFromFields(call, [Balance.SC, Balance.HC, Balance.Superstar, Balance.Level]);
        // Boosters are written only when their field is present; the four balances above are read
        // without that check.
        SetFromFields(call, Balances.All.Where(balance => balance.IsBooster && call.Fields.Optional(balance.Key) is not null));
    }

    [Direct("match/ClearPlayer", DeveloperOnly = true)]
    [Direct(RequestRoutes.Segment + DirectRoutes.ClearPlayer, DeveloperOnly = true)]
    static void ClearPlayer(Call call) => call.Player.Delete();

    static void SetFromFields(Call call, IEnumerable<Balance> balances)
    {
        foreach (var balance in balances)
            call.Wallet[balance] = call.Fields.Int(balance.Key);
    }
}
