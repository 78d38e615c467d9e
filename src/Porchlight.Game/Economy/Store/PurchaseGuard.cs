namespace Porchlight.Economy;

/// <summary>A buyer's time-out. It stands still while the store's window is waiting for the player.</summary>
public sealed class PurchaseGuard : IDisposable
{
    const float PatienceSeconds = 15;

    bool fire = true;

    PurchaseGuard() { }

    /// <summary>Dispose the guard when the purchase has ended either way, or tie it to an owner with <c>AddTo</c>.</summary>
    public static PurchaseGuard Arm(Action onTimeout)
    {
        var (guard, purchases) = (new PurchaseGuard(), Manager.Get<AbstractIAPManager>());
        purchases.StartRoutine(guard.Watch(purchases.billing, onTimeout));
        return guard;
    }

    public void Dispose() => fire = false;

    IEnumerator Watch(IBillingService store, Action onTimeout)
    {
        for (var waited = 0f; fire && waited < PatienceSeconds; waited += store.IsAskingPlayer ? 0 : Clock.RealDeltaTime)
            yield return null;
        if (fire)
            onTimeout();
    }
}
