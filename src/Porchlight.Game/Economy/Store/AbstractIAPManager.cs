namespace Porchlight.Economy;

/// <summary>A product to register with the store.</summary>
public readonly record struct IAPProductInfo(string ID);

/// <summary>The end of the store's start-up.</summary>
public sealed record InitializationEvent(bool success);

// TODO(Economy): the store, and the kind of each product
/// <summary>The game's side of the device's store.</summary>
public abstract class AbstractIAPManager : Manager
{
    public List<IAPProductInfo> additionalData = [];
    public bool isDirty;

    public event EventHandler<InitializationEvent>? onInitialization;

    public List<IAPProductInfo>? productsList { get; protected set; }

    public void SetIapGameId(string gameId) { }

    public void StartInitRoutine() => onInitialization?.Invoke(this, new(success: false));

    public bool IsInitialized() => false;

    public void RefreshCurrentProducts(Action onSuccess, Action<string> onFailure) { }

    public string GetProductPrice(string id) => "";
}
