/*
 * Connects the game to a billing service and holds the state that the rest of the class works
 * from. Consent sets the id prefix and, with automaticInit on, starts a routine that registers the
 * products at the end of the frame. The service answers through OnInitialized, which fills store
 * and raises onInitialization, or through OnInitializeFailed, which raises the same event with
 * success false. The prefix and additionalData must be in place before InitializePurchasing, which
 * builds the list from them.
 */
namespace Porchlight.Economy;

/// <summary>The game's side of the device's store: it registers the products, knows their prices and hears of purchases.</summary>
public abstract partial class AbstractIAPManager : Manager, IBillingListener
{
    public IBillingService billing = new TestStore();
    public bool automaticInit = true;
    public bool isDirty;

    /// <summary>The products to register after the one that removes adverts.</summary>
    public List<IAPProductInfo> additionalData = [];

    public List<IAPProductInfo>? productsList;

    string iAPGameID = "";

    public event EventHandler<InitializationEvent>? onInitialization;

    /// <summary>Null until the store is ready.</summary>
    protected IBillingService? store { get; private set; }

    public override void Init() { }

    public override void OnConsentSpecified(bool consent)
    {
        CreateIapGameId();
        if (automaticInit)
            StartInitRoutine();
    }

    public virtual void CreateIapGameId() => SetIapGameId($"{ConnectionInfoSingleton.get.gameName}.");

    public void SetIapGameId(string gameId) => iAPGameID = gameId;

    /// <summary>
    /// With a game name of "demo", "bundle.01" becomes "demo.bundle.01"; the dot comes from
    /// CreateIapGameId.
    /// </summary>
    public string ConstructProductName(string name) => iAPGameID + name;

    public void AddProductsToIAP(IEnumerable<IAPProductInfo> products) => additionalData.AddRange(products);

    public void StartInitRoutine() => StartRoutine(LateInit());

    public bool IsInitialized() => store is not null;

    public void InitializePurchasing()
    {
        if (IsInitialized())
            return;

        productsList = ConstructIAPProducts();
        productsList.ForEach(product => AddOwned(product.ID, 0));
        // The with expression makes copies, so productsList keeps the ids without the prefix while
        // the store gets them with it.
        billing.Start(productsList.Select(product => product with { ID = ConstructProductName(product.ID) }), this);
    }

    public void RefreshCurrentProducts(Action onSuccess, Action<string> onFailure) => store?.AddProducts(additionalData, onSuccess, onFailure);

    /// <summary>Empty while the store is not ready, and for a product that it does not sell.</summary>
    public string GetProductPrice(string id) => FindProduct(id) is { } product ? ShownPrice.Of(product) : "";

    public virtual void OnInitialized(IBillingService readyStore)
    {
        // Set before the event is raised, so that its handlers can already look up products and
        // prices.
        store = readyStore;
        foreach (var product in readyStore.Products.Where(product => product.HasReceipt))
            SetPreferencesDependsOfProductType(product);
        Log.Info("IAPManager: OnInitialized ended");
        OnInitializationSuccesful();
    }

    /// <summary>
    /// Leaves store null, so InitializePurchasing can be called again.
    /// </summary>
    public virtual void OnInitializeFailed(string reason)
    {
        Log.Info($"IAPManager: OnInitializeFailed InitializationFailureReason:{reason}");
        OnInitializationFail();
    }

    /// <summary>
    /// Compares the full store id, prefix included, and gives null while the store is not ready.
    /// </summary>
    protected StoreProduct? FindProduct(string storeId) => store?.Products.FirstOrDefault(product => product.Id == storeId);

    void OnInitializationSuccesful() => onInitialization?.Invoke(this, new(success: true));

    void OnInitializationFail() => onInitialization?.Invoke(this, new(success: false));

    IEnumerator LateInit()
    {
        // Products added earlier in the same frame still get into the list.
        yield return Wait.EndOfFrame;
        InitializePurchasing();
    }

    List<IAPProductInfo> ConstructIAPProducts()
    {
        var removeAds = RemoveAdsIAPProduct.productInfo;
        // Changes the kind on a copy, so the shared productInfo stays as it is.
        return [CanConsume ? removeAds with { TYPE = ProductKind.Consumable } : removeAds, .. additionalData];
    }
}
