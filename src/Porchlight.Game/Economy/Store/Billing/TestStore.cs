using System.Globalization;

namespace Porchlight.Economy;

/// <summary>
/// Stands in for a device's store. It takes no money, and has the server credit a purchase before it reports it. A purchase paid
/// for is kept in the store's own record, outside the game's data folder, until the game has finished it, and handed to the game
/// again at every start.
/// </summary>
public sealed class TestStore : IBillingService
{
    const string Currency = "USD";
    const float RetrySeconds = 10;

    readonly List<StoreProduct> catalogue = [];
    IBillingListener? listener;
    TestStoreWindow? window;
    StoreRecord? record;

    /// <summary>The purchases paid for and not yet finished.</summary>
    public StoreRecord Record => record ??= StoreRecord.Load();

    public IReadOnlyList<StoreProduct> Products => catalogue;

    public bool IsAskingPlayer => window.Exists();

    public void Start(IEnumerable<IAPProductInfo> products, IBillingListener listener)
    {
        this.listener = listener;
        Stock(products);
        listener.OnInitialized(this);
        ResumePurchases();
    }

    public void AddProducts(IEnumerable<IAPProductInfo> products, Action onSuccess, Action<string> onFailure)
    {
        Stock(products);
        onSuccess();
    }

    public void StartPurchase(StoreProduct product, string? payload)
    {
        if (IsAskingPlayer || product.HasReceipt)
            listener?.OnPurchaseFailed(product, PurchaseFailure.Busy);
        else
            window = TestStoreWindow.Open(product, accepted => OnAnswer(product, payload ?? "", accepted));
    }

    public void FinishPurchase(StoreProduct product)
    {
        product.TransactionId = null;
        Record.Forget(product.Id);
    }

    public void Restore(Action<bool> onAnswer)
    {
        ResumePurchases();
        onAnswer(true);
    }

    void Stock(IEnumerable<IAPProductInfo> products)
    {
        foreach (var (id, kind) in products)
        {
            if (catalogue.Exists(known => known.Id == id) || Manager.Get<ModelManager>().iap.GetTestStorePrice(id) is not { } price)
                continue;
            var priceText = string.Create(CultureInfo.InvariantCulture, $"${price:0.00}");
            catalogue.Add(new(id, kind, price, priceText, Currency) { TransactionId = Record.TokenOf(id) });
        }
    }

    void ResumePurchases() => catalogue.ForEach(Settle);

    void OnAnswer(StoreProduct product, string token, bool accepted)
    {
        if (!accepted)
        {
            listener?.OnPurchaseFailed(product, PurchaseFailure.Cancelled);
            return;
        }

        // A device's store charges only what it has booked, and hands a booked purchase to the game until it is finished. One
        // that this store cannot book would be lost with a kill before the server confirmed it, so it is not sold.
        if (!Record.Keep(product.Id, token))
        {
            listener?.OnPurchaseFailed(product, Record.FailedOnFullDisk ? PurchaseFailure.UnbookedOnFullDisk : PurchaseFailure.Unbooked);
            return;
        }

        product.TransactionId = token;
        Settle(product);
    }

    // Through the queue, which outlives a kill and keeps replies in order. The buyer grants just before this reply's balances
    // replace the game's own, so the goods are neither erased by an older reply nor counted twice.
    void Settle(StoreProduct product)
    {
        if (product.TransactionId is not { } token)
            return;

        Request? request = null;
        request = BadServer.get.AddRequestToQueue(
            RequestRoutes.ConfirmPayment, _ => OnCredited(), OnError, new() { [RequestFields.Token] = token });

        void OnCredited()
        {
            if (product.TransactionId == token && listener?.ProcessPurchase(product) == PurchaseHandling.Complete)
                FinishPurchase(product);
        }

        // Only a refusal proves that nothing was credited. After any other fault it is safe to ask again.
        void OnError()
        {
            if (request?.failure == RequestFailure.Refused)
                Decline(product);
            else if (request?.failure is RequestFailure.ServerFailed or RequestFailure.Unclear)
                Timers.After(RetrySeconds, () => Settle(product)).AddTo(RoutineProvider.instance);
        }
    }

    void Decline(StoreProduct product)
    {
        FinishPurchase(product);
        listener?.OnPurchaseFailed(product, PurchaseFailure.Declined);
    }
}
