namespace Porchlight.Engine;

/// <summary>An event that anyone may raise or clear. A listener added or removed during a raise counts from the next one.</summary>
public sealed class Signal
{
    Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Raise() => listeners?.Invoke();
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T>
{
    Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Raise(T value) => listeners?.Invoke(value);
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T1, T2>
{
    Action<T1, T2>? listeners;

    public void Add(Action<T1, T2> listener) => listeners += listener;

    public void Remove(Action<T1, T2> listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Raise(T1 first, T2 second) => listeners?.Invoke(first, second);
}
