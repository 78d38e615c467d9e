using System.Collections.Concurrent;
using System.Reflection;

namespace Porchlight.Isolation;

/// <summary>The sole use of a copy of the engine, the game and whatever drives them, with every static as in a new process.</summary>
/// <remarks>Compiling a copy costs far more than a test does, so copies are used again, and <see cref="Statics"/> renews them.</remarks>
public sealed class FreshStatics : IDisposable
{
    static readonly ConcurrentStack<CodeCopy> idle = [];

    CodeCopy? copy = idle.TryPop(out var used) ? used : new();

    public FreshStatics() => Call(Statics.Begin);

    /// <summary>Runs a function with statics that end with it. See <see cref="Crossing"/> for what can go in and come back.</summary>
    public static TResult Run<TArgument, TResult>(TArgument argument, Func<TArgument, TResult> function)
    {
        using var statics = new FreshStatics();
        return (TResult)statics.Call(function, argument)!;
    }

    /// <summary>Calls the copy's counterpart of a delegate. Captured values, arguments and the result cross over as copies.</summary>
    public object? Call(Delegate function, params object?[] arguments)
    {
        ObjectDisposedException.ThrowIf(copy is null, this);
        using var reflection = copy.EnterContextualReflection();
        var inwards = new Crossing(copy);
        var counterpart = inwards.Carry(function);
        var invoke = counterpart.GetType().GetMethod(nameof(Action.Invoke))!;
        var result = invoke.Invoke(counterpart, BindingFlags.DoNotWrapExceptions, null, inwards.Carry(arguments), null);
        return new Crossing(Statics.Home).Carry(result);
    }

    public void Dispose()
    {
        if (copy is null)
            return;

        Call(Statics.End);
        idle.Push(copy);
        copy = null;
    }
}
