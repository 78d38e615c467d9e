namespace Porchlight.Core;

/// <summary>A game event with one argument; one without is a plain <see cref="Signal"/>.</summary>
public sealed class Event<T1> : Signal<T1>;

/// <summary>A game event with two arguments.</summary>
public sealed class Event<T1, T2> : Signal<T1, T2>;

/// <summary>A game event with three arguments.</summary>
public sealed class Event<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Raise(T1 first, T2 second, T3 third) => Listeners?.Invoke(first, second, third);
}

/// <summary>A game event with four arguments.</summary>
public sealed class Event<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Raise(T1 first, T2 second, T3 third, T4 fourth) => Listeners?.Invoke(first, second, third, fourth);
}
