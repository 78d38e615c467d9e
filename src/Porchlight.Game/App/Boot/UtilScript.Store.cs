/*
 * The first call of InitIAPManager sets the store up, and later calls only mark it dirty and check
 * it again. A check in CheckIfIAPAreValid refreshes the products if they are invalid or dirty,
 * then sets a timer for the next check. TryToInitChest stands apart and polls until the chests can
 * load.
 */
namespace Porchlight.App;

// Starts the store and the chests once the configuration is there, and keeps an eye on the store's products.
public sealed partial class UtilScript
{
    const int ValidCheckSeconds = 300;
    const int InvalidCheckSeconds = 30;
    const float ChestRetrySeconds = 0.2f;

    static bool iapInited;
    static bool checkInProgress;

    static AbstractIAPManager Store => Manager.Get<AbstractIAPManager>();

    static List<IAPProductInfo> CatalogueProducts => Manager.Get<ModelManager>().iap.GetProductsInfo();

    public static void InitIAPManager()
    {
        if (!Manager.Contains<AbstractIAPManager>())
            return;

        if (iapInited)
        {
            Store.isDirty = true;
            CheckIfIAPAreValid();
            return;
        }

        iapInited = true;
        Store.SetIapGameId("");
        Store.additionalData.AddRange(CatalogueProducts);
        // The handler is attached before the start, so that an initialization event raised during
        // it is not missed.
        Store.onInitialization += OnIAPInitialization;
        Store.StartInitRoutine();
        Manager.Find<OfferpackManager>()?.RealInit();
    }

    /// <summary>
    /// At least three products are needed, and the second one stands for the list: without a price
    /// for it, or without a store, the answer is false.
    /// </summary>
    public static bool AreIAPValid() =>
        Manager.Find<AbstractIAPManager>() is { productsList: [_, var second, _, ..] } store && store.GetProductPrice(second.ID) != "";

    /// <summary>
    /// Calls itself again every 0.2 seconds until the configuration is there and the booster
    /// assistant exists.
    /// </summary>
    public static void TryToInitChest()
    {
        if (Manager.Get<ModelManager>().modelDownloaded && BoosterAssistant.main.Exists())
            Manager.Get<ChestManager>().LoadData();
        else
            Timers.After(ChestRetrySeconds, TryToInitChest).AddTo(RoutineProvider.instance);
    }

    static void OnIAPInitialization(object? sender, InitializationEvent initialization)
    {
        if (!checkInProgress)
            CheckIfIAPAreValid();
    }

    static void CheckIfIAPAreValid()
    {
        checkInProgress = true;
        var valid = AreIAPValid();
        if (!valid || Store.isDirty)
            RefreshProducts();

        // The verdict dates from before the refresh, so a list that was invalid is looked at again
        // after 30 seconds, not 300, even if the refresh mends it.
        var seconds = valid ? ValidCheckSeconds : InvalidCheckSeconds;
        Timers.After(seconds, CheckUnlessInLevel).AddTo(RoutineProvider.instance);
        if (valid)
            Log.Info($"The store's products seem to be valid. Next check in {seconds} s.");
        else
            Log.Warning($"The store's products seem to be invalid. Next check in {seconds} s.");
    }

    static void CheckUnlessInLevel()
    {
        if (!Manager.Get<StateMachineManager>().IsCurrentStateA<States.Minigame>())
            CheckIfIAPAreValid();
    }

    static void RefreshProducts()
    {
        Store.isDirty = false;
        // The catalogue is handed over even to a store that is not initialized yet; only the
        // refresh itself has to wait.
        Store.additionalData = CatalogueProducts;
        if (Store.IsInitialized())
            Store.RefreshCurrentProducts(() => Log.Info("The store's products were refreshed."),
                reason => Log.Error($"The store's products could not be refreshed: {reason}"));
    }
}
