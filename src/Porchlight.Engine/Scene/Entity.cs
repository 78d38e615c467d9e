namespace Porchlight.Engine;

/// <summary>What scene objects and components share: a lifetime, to which subscriptions and timers can be tied.</summary>
public abstract class Entity
{
    List<IDisposable>? possessions;

    /// <summary>Fields stay readable afterwards. Callers normally ask <see cref="Lifetime.Exists"/>, which also takes null.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsBeingDestroyed { get; private protected set; }

    internal void Own(IDisposable possession)
    {
        if (IsDestroyed)
            possession.Dispose();
        else
            Keep(possessions ??= [], possession);
    }

    // A long-lived owner starts timers level after level; those that have fired are let go before the list would grow.
    static void Keep(List<IDisposable> kept, IDisposable possession)
    {
        if (kept.Count > 0 && kept.Count == kept.Capacity)
            kept.RemoveAll(static owned => owned is IExpiring { HasExpired: true });
        kept.Add(possession);
    }

    internal abstract void DestroyNow();

    private protected void MarkDestroyed()
    {
        IsDestroyed = true;
        possessions?.ForEach(static possession => Log.Guard(possession, static p => p.Dispose()));
        possessions = null;
    }
}
