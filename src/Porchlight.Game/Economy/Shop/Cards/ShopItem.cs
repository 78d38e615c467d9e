namespace Porchlight.Economy;

/// <summary>Base of everything that a page of the shop sells.</summary>
public class ShopItem : Component
{
    public Image? mainGraphic;

    // Never reset: a card that has sold once trusts the connection for the rest of its life.
    bool packageGranted;

    static AbstractIAPManager Purchases => Manager.Get<AbstractIAPManager>();

    public virtual void Init(ShopListing listing)
    {
        Owner.Name = listing.package.iapId;
        if (Manager.Get<ContentManager>().GetContentSprite(listing.package.GetImageName()) is { } picture)
            mainGraphic?.Sprite = picture;
    }

    // The price alone, as on every other button that sells for money: "Für 3,99 USD" beside "0,99 USD" read as two kinds of price.
    protected static string BuyText(IAPModel.Package package, string unknownPrice = "") =>
        Purchases.GetProductPrice(package.iapId) is { Length: > 0 } price ? price : unknownPrice;

    /// <summary>Runs one purchase, and answers its guard. The goods are granted even if the card is gone by then.</summary>
    protected PurchaseGuard Purchase(ShopListing listing, int offerIndex = 0, Action? onGranted = null, Action? onThanked = null)
    {
        listing.onStart?.Invoke();
        var guard = PurchaseGuard.Arm(GiveUp);
        Purchases.Buy(listing.package.iapId, listing.source, offerIndex, listing.quilletId, listing.bundleName, Grant, Fail, onThanked);
        return guard;

        void Grant(Purchasing.Response reply)
        {
            StopWaiting();
            packageGranted = true;
            IAPModel.Package.GrantPackage(listing.package.content, Report.Already);
            listing.package.SendPackageBought(listing.window);
            onGranted?.Invoke();
        }

        // Whoever failed has told the log; the shop only stops waiting.
        void Fail(string reason)
        {
            StopWaiting();
            Log.Info($"The purchase did not go through: {reason}");
        }

        void StopWaiting()
        {
            guard.Dispose();
            listing.onFinish?.Invoke();
        }

        void GiveUp()
        {
            listing.onFinish?.Invoke();
            if (!packageGranted)
                Manager.Get<ContentManager>().ShowNoInternetConnection();
        }
    }
}
