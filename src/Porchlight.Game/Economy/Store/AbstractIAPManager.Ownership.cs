/*
 * Keeps a purchase count per product in Preferences, under a key made of a fixed start and the
 * store id. The public methods take the id without the game's prefix and add it through
 * ConstructProductName, while the static helpers use the id exactly as given. CanConsume is read
 * when the product list is built, so a change shows only at the next registration.
 */
namespace Porchlight.Economy;

// How often each product was bought, and the developer's switches for buying a lasting one again.
public abstract partial class AbstractIAPManager
{
    const string OWNED_IAP_PREFS_KEY = "iapowned.";
    const string allowConusmingPrefsKey = "allow.consuming";

    public bool CanConsume
    {
        get => Preferences.GetInt(allowConusmingPrefsKey) > 0;
        set => Preferences.SetInt(allowConusmingPrefsKey, value ? 1 : 0);
    }

    public void AllowConsuming() => CanConsume = true;

    public void ConsumeAllProducts()
    {
        if (store is null)
            return;

        foreach (var product in store.Products)
        {
            Log.Info($"IAPManager: Product consumed: {product} {product.TransactionId}");
            store.FinishPurchase(product);
        }

        CanConsume = false;
    }

    public void SetAmountOfOwnedProductInPreferences(string id, int amount) =>
        Preferences.SetInt(OWNED_IAP_PREFS_KEY + ConstructProductName(id), amount);

    public int AmountOfOwnedProduct(string id) => Preferences.GetInt(OWNED_IAP_PREFS_KEY + ConstructProductName(id));

    public int AmountOfOwnedProduct(IAPProductInfo product) => AmountOfOwnedProduct(product.ID);

    public bool IsProductOwned(string id) => AmountOfOwnedProduct(id) > 0;

    public bool IsProductOwned(IAPProductInfo product) => IsProductOwned(product.ID);

    /// <summary>
    /// A lasting product is set to 1, so repeated reports leave it at 1; a consumable goes up by
    /// one, say from 2 to 3. Subscriptions are not counted.
    /// </summary>
    protected static void SetPreferencesDependsOfProductType(StoreProduct product)
    {
        if (product.Kind == ProductKind.NonConsumable)
            Preferences.SetInt(OWNED_IAP_PREFS_KEY + product.Id, 1);
        else if (product.Kind == ProductKind.Consumable)
            AddOwned(product.Id, 1);
    }

    static void AddOwned(string id, int amount) =>
        Preferences.SetInt(OWNED_IAP_PREFS_KEY + id, Preferences.GetInt(OWNED_IAP_PREFS_KEY + id) + amount);
}
