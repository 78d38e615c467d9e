using System.Globalization;

namespace Porchlight.Server;

/// <summary>The wallet itself, and what diamonds buy outright.</summary>
static class CurrencyCalls
{
    [Direct("match3/Tobb/GetPlayerData")]
    static Reply GetPlayerData(Call call) => call.WalletReply();

    [Queued("Currency/BuyMoves")]
    static void BuyMoves(Call call)
    {
        var earlierPurchases = call.Fields.Count("buyCount");
        var prices = call.Settings.Text("minigame.buymovement.price").Split(',');
        call.Wallet.Debit(Balance.HC, int.Parse(prices[Math.Min(earlierPurchases, prices.Length - 1)], CultureInfo.InvariantCulture));
        WinScores.NoteMovesBought(call);
    }

    [Queued("Currency/ExtraEnergy")]
    static void BuyOneLife(Call call) => call.Wallet.Debit(Balance.HC, call.Settings.Int("energy.cost"));

    [Queued("Currency/BuyRefillEnergy")]
    static void RefillLives(Call call) => call.Wallet.Debit(Balance.HC, call.Settings.Int("energy.refill.cost"));

    [Queued("Currency/BuyEnergyInfinity")]
    static void BuyInfiniteLives(Call call)
    {
        call.Wallet.Debit(Balance.HC, call.Settings.Int("energy.infinite.cost"));
        UnlimitedLives.Extend(call, call.Settings.FindInt("energy.infinite.time") ?? UnlimitedLives.GameDefaultSeconds);
    }

    [Queued("Currency/BuySuperstars", Pays = true)]
    static void BuySuperstars(Call call)
    {
        long count = call.Fields.Count("buyCount");
        call.Wallet.Debit(Balance.HC, count * call.Settings.Int("clapper.cost"));
        call.Wallet.Credit(Balance.Superstar, count);
    }
}
