/*
 * Starts purchases and passes their outcome on as events. BuyProduct looks the product up in the
 * ready store and hands it over; the answer comes back later through the listener methods
 * ProcessPurchase and OnPurchaseFailed, the second of which raises onPurchaseFail. BuyProduct and
 * RestorePurchases both need store, which is null until initialization succeeds, and until then
 * they only log.
 */
namespace Porchlight.Economy;

public abstract partial class AbstractIAPManager
{
    public event EventHandler<ProductEvent>? onPurchaseSuccesful;

    public event EventHandler<FailEvent>? onPurchaseFail;

    static bool IsApplePlatform => Device.Platform is var platform && platform is "ios" or "osx";

    /// <summary>Sells a product. The buyer grants it in <paramref name="onSuccess"/>, and arms a <see cref="PurchaseGuard"/>.</summary>
    /// <param name="source">Where it is sold. The server picks the goods by this and <paramref name="offerIndex"/>.</param>
    /// <param name="onSuccess">The server's balances, which hold the goods already, replace the game's right after it.</param>
    /// <param name="onFinish">Runs when the player closes the success window.</param>
    public abstract void Buy(string productId, string source, int offerIndex, long quilletId, string bundleName,
        Action<Purchasing.Response>? onSuccess, Action<string>? onFailure, Action? onFinish = null);

    public abstract void Buy(IAPProductInfo productInfo, string source, int offerIndex, long quilletId, string bundleName,
        Action<Purchasing.Response>? onSuccess, Action<string>? onFailure, Action? onFinish = null);

    /// <summary>
    /// Complete makes TestStore finish the purchase and drop its record. An override that returns
    /// Pending keeps the receipt, which is then reported again at the next start, until
    /// FinishPurchase is called.
    /// </summary>
    public virtual PurchaseHandling ProcessPurchase(StoreProduct product) => PurchaseHandling.Complete;

    public virtual void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        Log.Info($"IAPManager: OnPurchaseFailed: FAIL. Product: '{product.Id}', PurchaseFailureReason: {reason}");
        OnPurchaseFail(new(product, $"{reason}"));
    }

    public void RestorePurchases()
    {
        if (store is null)
        {
            Log.Info("IAPManager: RestorePurchases FAIL. Not initialized.");
        }
        else if (!IsApplePlatform)
        {
            Log.Info($"IAPManager: RestorePurchases FAIL. Not supported on this platform. Current = {Device.Platform}");
        }
        else
        {
            Log.Info("IAPManager: RestorePurchases started ...");
            store.Restore(answer =>
                Log.Info($"IAPManager: RestorePurchases continuing: {answer}. If no further messages, no purchases available to restore."));
        }
    }

    protected virtual void OnPurchaseSuccesfull(ProductEvent purchase) => onPurchaseSuccesful?.Invoke(this, purchase);

    protected virtual void OnPurchaseFail(FailEvent failure) => onPurchaseFail?.Invoke(this, failure);

    protected void BuyProduct(IAPProductInfo productInfo, string? payload)
    {
        if (store is null)
        {
            Log.Info("IAPManager: BuyProductID FAIL. Not initialized.");
            return;
        }

        // Store ids carry the game's prefix and productInfo.ID does not, so it is put on before
        // the lookup. A missing or unavailable product ends here with a log entry and no
        // onPurchaseFail.
        if (FindProduct(ConstructProductName(productInfo.ID)) is not { IsAvailable: true } product)
        {
            Log.Info("IAPManager: BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }

        Log.Info($"IAPManager: Purchasing product asychronously: '{product.Id}'");
        Log.Info(payload is null ? "Initiate without payload" : $"Initiate with payload: {payload}");
        // TestStore answers within this call when its window is open or the product still has a
        // receipt, so OnPurchaseFailed can run before PaymentInit.
        store.StartPurchase(product, payload);
        Get<StatsManager>().PaymentInit(productInfo.ID);
    }
}
