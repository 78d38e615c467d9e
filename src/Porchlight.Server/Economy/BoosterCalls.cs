namespace Porchlight.Server;

/// <summary>Using and buying boosters.</summary>
static class BoosterCalls
{
    [Queued(RequestRoutes.UseBooster)]
    static void Use(Call call)
    {
        var booster = NamedBooster(call);
        call.Wallet.Debit(booster, 1);
        BoosterUses.Note(call, booster);
    }

    // The game does not say which package it sold, so the settings enable one for each booster.
    [Queued(RequestRoutes.BuyBooster, Pays = true)]
    static void Buy(Call call)
    {
        var booster = NamedBooster(call);
        var package = BoosterPackage.OnSale(call.Settings, booster).FirstOrDefault()
            ?? throw Refusal.BadRequest($"{booster} is not on sale.");
        call.Wallet.Debit(Balance.HC, package.Cost);
        call.Wallet.Credit(booster, package.Count);
    }

    static Balance NamedBooster(Call call) => Balances.Find(call.Fields.Name(RequestFields.Booster)) is { IsBooster: true } booster
        ? booster
        : throw Refusal.BadRequest("There is no such booster.");
}
