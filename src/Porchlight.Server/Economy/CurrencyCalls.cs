/*
 * Takes diamonds for moves, lives and superstars at prices read from the settings. Each purchase
 * debits first, because a refused debit throws and so stops the steps after it.
 */
using System.Globalization;

namespace Porchlight.Server;

/// <summary>The wallet itself, and what diamonds buy outright.</summary>
static class CurrencyCalls
{
    [Direct(RequestRoutes.Segment + DirectRoutes.PlayerData)]
    static Reply GetPlayerData(Call call) => call.WalletReply();

    [Queued(RequestRoutes.BuyMoves)]
    static void BuyMoves(Call call)
    {
        var earlierPurchases = call.Fields.Count(RequestFields.BuyCount);
        var prices = call.Settings.Text("minigame.buymovement.price").Split(',');
        // The last price holds for later purchases: with "10,20,30", none before costs 10 and five
        // before cost 30.
        call.Wallet.Debit(Balance.HC, int.Parse(prices[Math.Min(earlierPurchases, prices.Length - 1)], CultureInfo.InvariantCulture));
        WinScores.NoteMovesBought(call);
    }

    [Queued(RequestRoutes.BuyLife)]
    static void BuyOneLife(Call call) => call.Wallet.Debit(Balance.HC, call.Settings.Int("energy.cost"));

    [Queued(RequestRoutes.RefillLives)]
    static void RefillLives(Call call) => call.Wallet.Debit(Balance.HC, call.Settings.Int("energy.refill.cost"));

    [Queued(RequestRoutes.UnlimitedLives)]
    static void BuyInfiniteLives(Call call)
    {
        call.Wallet.Debit(Balance.HC, call.Settings.Int("energy.infinite.cost"));
        // Seconds, added to an end still to come: with one hour left, the default makes seven.
        UnlimitedLives.Extend(call, call.Settings.FindInt("energy.infinite.time") ?? UnlimitedLives.GameDefaultSeconds);
    }

    [Queued(RequestRoutes.BuySuperstars, Pays = true)]
    static void BuySuperstars(Call call)
    {
        // As a long, the count keeps the cost below from wrapping round as an int product could.
        long count = call.Fields.Count(RequestFields.BuyCount);
        call.Wallet.Debit(Balance.HC, count * call.Settings.Int("clapper.cost"));
        call.Wallet.Credit(Balance.Superstar, count);
    }
}
