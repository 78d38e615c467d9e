namespace Porchlight.Economy;

// Selling the offer of a slot, and booking a pack as bought.
public sealed partial class OfferpackManager
{
    public string GetIapId(string bundleName) => FindDownloaded(bundleName)?.iapId is [var first, ..] ? first : "";

    /// <param name="onBuySuccess">Grants the goods. It runs even after the time-out.</param>
    /// <param name="onFinish">Runs when the player closes the success window.</param>
    public void BuyOffer(string slot, Action? onBuySuccess, Action? onBuyError, Action? onFinish)
    {
        if (!quillet.lastQuilletOffers.TryGetValue(slot, out var offer))
        {
            onBuyError?.Invoke();
            return;
        }

        var guard = PurchaseGuard.Arm(static () => Get<ContentManager>().ShowNoInternetConnection());
        Get<AbstractIAPManager>().Buy(GetIapId(offer.bundleName), offer.bundleName, 0, offer.Number, offer.bundleName,
            Succeed, Fail, onFinish);

        void Succeed(Purchasing.Response reply)
        {
            guard.Dispose();
            quillet.OnOfferBought(offer.Number);
            onBuySuccess?.Invoke();
        }

        void Fail(string reason)
        {
            guard.Dispose();
            onBuyError?.Invoke();
            Log.Info($"The purchase did not go through: {reason}");
        }
    }

    public void AtOfferpackBuy(Offerpack pack)
    {
        currentData.AtBuy(pack.uiq, pack.isGeneric);
        EndOfferpack(pack.uiq);
        if (isUsingQuillet)
        {
            quillet.OnOfferBought(pack.quilletOfferId);
            currentData.boughtOffers.Add($"{pack.quilletOfferId}");
        }

        SaveData();
    }
}
