namespace Porchlight.Engine;

/// <summary>Marks the signals of every arity.</summary>
interface ISignal;

/// <summary>An event that anyone may raise or clear. A listener added or removed during a raise counts from the next one.</summary>
public abstract class SignalBase<TListener> : ISignal where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void Add(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    public void Remove(TListener listener) => Listeners = (TListener?)Delegate.Remove(Listeners, listener);

    public void Clear() => Listeners = null;

    /// <summary>Who listens now, for finding a listener that has outlived its owner.</summary>
    public IEnumerable<object?> ListenerTargets => Listeners?.GetInvocationList().Select(listener => listener.Target) ?? [];
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Listeners?.Invoke();
}

/// <inheritdoc/>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Listeners?.Invoke(value);
}

/// <inheritdoc/>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
