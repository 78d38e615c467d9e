namespace Porchlight.Economy;

/// <summary>The store that takes the player's money.</summary>
public interface IBillingService
{
    /// <summary>Those of the registered products that the store sells.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Whether the store's own window is waiting for the player.</summary>
    bool IsAskingPlayer { get; }

    void Start(IEnumerable<IAPProductInfo> products, IBillingListener listener);

    void AddProducts(IEnumerable<IAPProductInfo> products, Action onSuccess, Action<string> onFailure);

    void StartPurchase(StoreProduct product, string? payload);

    /// <summary>Says that the goods were handed over. Until then the purchase is reported again at every start.</summary>
    void FinishPurchase(StoreProduct product);

    void Restore(Action<bool> onAnswer);
}

/// <summary>Hears the answers of an <see cref="IBillingService"/>.</summary>
public interface IBillingListener
{
    void OnInitialized(IBillingService readyStore);

    void OnInitializeFailed(string reason);

    PurchaseHandling ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}

/// <summary>Whether a listener is done with a purchase, or will finish it itself.</summary>
public enum PurchaseHandling { Complete, Pending }

/// <summary>Why nothing was bought.</summary>
public enum PurchaseFailure
{
    Cancelled,
    Declined,
    Busy,

    /// <summary>The store could not keep its record of the purchase, and so did not sell it.</summary>
    Unbooked,

    /// <summary>As <see cref="Unbooked"/>, for want of room on the disk.</summary>
    UnbookedOnFullDisk,
}
