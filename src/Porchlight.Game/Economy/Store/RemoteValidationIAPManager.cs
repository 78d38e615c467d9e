using R3;

namespace Porchlight.Economy;

/// <summary>Runs every purchase for money: registers it with the server, has the store sell it, and tells the buyer and the player.</summary>
public partial class RemoteValidationIAPManager : AbstractIAPManager
{
    readonly Dictionary<string, PurchaseCallbacks> purchaseCallbacks = [];
    readonly Subject<ValidationEvent> onRemoteValidation = new();

    // One for all products: of two overlapping purchases, the later buyer hears both failures.
    Action<string>? onFail;

    public Observable<ValidationEvent> onRemoteValidationEvent => onRemoteValidation;

    /// <summary>The product of that id, or else the first whose id contains it, as "offer.01.T1" does "offer.01".</summary>
    public IAPProductInfo GetProductInfo(string? id) => additionalData
        .Where(product => id is { Length: > 0 } && product.ID.Contains(id, StringComparison.Ordinal))
        .OrderBy(product => product.ID != id)
        .FirstOrDefault(new IAPProductInfo(""));

    public override void Buy(string productId, string source, int offerIndex, long quilletId, string bundleName,
        Action<Purchasing.Response>? onSuccess, Action<string>? onFailure, Action? onFinish = null) =>
        Buy(GetProductInfo(productId), source, offerIndex, quilletId, bundleName, onSuccess, onFailure, onFinish);

    public override void Buy(IAPProductInfo productInfo, string source, int offerIndex, long quilletId, string bundleName,
        Action<Purchasing.Response>? onSuccess, Action<string>? onFailure, Action? onFinish = null)
    {
        onFail = onFailure;
        var storeId = ConstructProductName(productInfo.ID);
        Log.Info($"RemoteValidationIAPManager.Buy() | productId: {storeId}");
        if (!IsInitialized())
        {
            Log.Warning("RemoteValidationIAPManager: the store is not ready, so nothing can be bought yet.");
            onFailure?.Invoke("RemoteValidationIAPManager: System not ready");
            purchaseCallbacks[storeId] = new(onSuccess, onFinish);
            return;
        }

        if (FindProduct(storeId) is not { } product)
        {
            Log.Error("RemoteValidationIAPManager.Buy() | requested product is null");
            return;
        }

        purchaseCallbacks[storeId] = new(onSuccess, onFinish);
        StartRoutine(RegisterOnceHeard(source,
            () => RegisterPayment(product, source, offerIndex, quilletId, bundleName, context => OnRegistered(context, productInfo, quilletId))));
    }

    // The server sells the piggy bank once it has heard that the bank was unlocked, and that word goes through the queue, which a
    // registration would overtake: a player back online after winning there could not buy. So the queue is tried again at once,
    // since the buyer is online, and the registration waits until the unlock has been answered. Should the queue go unanswered
    // meanwhile, the registration would too, and it goes at once to tell the buyer so.
    static IEnumerator RegisterOnceHeard(string source, Action register)
    {
        var queue = BadServer.get;
        if (source == PiggyPurchaseSource && queue.HasUnanswered(IsPiggyUnlock))
        {
            var unanswered = queue.unansweredAttempts;
            queue.RetryCurrentRequest();
            while (queue.HasUnanswered(IsPiggyUnlock) && queue.unansweredAttempts == unanswered)
                yield return null;
        }
        register();
    }

    const string PiggyPurchaseSource = "pig";

    static bool IsPiggyUnlock(Request request) => request.Is(RequestRoutes.PiggyUnlock);

    public override PurchaseHandling ProcessPurchase(StoreProduct product)
    {
        OnPurchase(product);
        return PurchaseHandling.Pending;
    }

    public override void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        base.OnPurchaseFailed(product, reason);
        onFail?.Invoke($"{reason}");
        onRemoteValidation.OnNext(new(result: false, product));
    }

    protected override void OnPurchaseSuccesfull(ProductEvent purchase)
    {
        PaymentWindows.ShowSuccess(purchaseCallbacks.GetValueOrDefault(purchase.product.Id)?.onFinish, Received(purchase.product.Id));
        onRemoteValidation.OnNext(new(result: true, purchase.product));
        Get<PlayerSkillManager>().OnPurchaseSuccesful();
        Find<PushNotificationManager>()?.AddTag("player.paying", "paying");
    }

    // A player who cancels knows that nothing was bought, and a warning would call their choice a failure.
    protected override void OnPurchaseFail(FailEvent failure)
    {
        if (failure.reason == nameof(PurchaseFailure.Cancelled))
            base.OnPurchaseFail(failure);
        else
            PaymentWindows.ShowFailure(WhyNotBought(failure.reason), onClosed: () => base.OnPurchaseFail(failure));
    }

    // A store that could not book the purchase charged nothing, and a full disk is for the player to mend.
    static string? WhyNotBought(string reason) => reason switch
    {
        nameof(PurchaseFailure.UnbookedOnFullDisk) => Texts.Get("payment.failure.unbooked.disk.full",
            "The purchase did not go through: the disk is full, so the store could not keep a record of it. Nothing was charged."),
        nameof(PurchaseFailure.Unbooked) => Texts.Get("payment.failure.unbooked",
            "The purchase did not go through: the store could not keep a record of it. Nothing was charged."),
        _ => null,
    };

    // The thanks name what came with the purchase; a product outside the settings keeps the general words.
    static string? Received(string productId) =>
        Manager.Get<ModelManager>().iap.keyToPackage.GetValueOrDefault(productId)?.DescribeContent() is { Length: > 0 } goods
            ? Texts.Get("payment.success.received", "You got {0}. Enjoy!").Formatted(goods)
            : null;

    void OnRegistered(Context context, IAPProductInfo productInfo, long quilletId)
    {
        if (context.error is { } error)
        {
            // The log has it from the one place that tells failing calls; the buyer hears why.
            FailingCalls.Failed(error);
            onFail?.Invoke($"The payment could not be registered: {error}");
            TellUnregistered(context);
            return;
        }

        Log.Info("RemoteValidationIAPManager: Payment registered");
        BuyProduct(productInfo, context.response);
        Find<OfferpackManager>()?.RemoveShownSlotById(quilletId);
    }

    // Nothing has been sold before the payment is registered. Where the server gave no answer, this window is also the player's word
    // that the game is offline; where its storage is full, it says so, as the notices of saving at that moment do.
    static void TellUnregistered(Context context)
    {
        if (context.isStorageFull)
        {
            PaymentWindows.ShowFailure(Texts.Get("payment.failure.server.full",
                "The purchase did not go through: the server's storage is full. Nothing was charged."));
            return;
        }

        if (!context.isUnanswered)
        {
            PaymentWindows.ShowFailure();
            return;
        }

        PaymentWindows.ShowFailure(Texts.Get("payment.failure.unregistered",
            "The purchase did not go through: the server cannot be reached. Nothing was charged."));
        Find<OfflineNotice>()?.ToldElsewhere();
    }

    void OnPurchase(StoreProduct product)
    {
        Log.Info($"Try to consume product: {product}");
        store?.FinishPurchase(product);
        SetPreferencesDependsOfProductType(product);

        purchaseCallbacks.GetValueOrDefault(product.Id)?.onSuccess?.Invoke(new(success: true, product.Currency));
        OnPurchaseSuccesfull(new(product));
        purchaseCallbacks.Remove(product.Id);
    }

    sealed record PurchaseCallbacks(Action<Purchasing.Response>? onSuccess, Action? onFinish);
}
