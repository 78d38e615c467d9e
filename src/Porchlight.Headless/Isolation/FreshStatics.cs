using System.Reflection;
using System.Runtime.Loader;

namespace Porchlight.Headless;

/// <summary>A private copy of the engine, the game and whatever drives them, and so of every static that they keep.</summary>
public sealed class FreshStatics() : AssemblyLoadContext(isCollectible: true), IDisposable
{
    static readonly AssemblyLoadContext home = GetLoadContext(typeof(FreshStatics).Assembly)!;

    /// <summary>Runs a function in a new copy, which ends with it. See <see cref="Crossing"/> for what can go in and come back.</summary>
    public static TResult Run<TArgument, TResult>(TArgument argument, Func<TArgument, TResult> function)
    {
        using var copy = new FreshStatics();
        return (TResult)copy.Call(function, argument)!;
    }

    /// <summary>Calls this copy's counterpart of a delegate. Captured values, arguments and the result cross over as copies.</summary>
    public object? Call(Delegate function, params object?[] arguments)
    {
        using var reflection = EnterContextualReflection();
        var inwards = new Crossing(this);
        var counterpart = inwards.Carry(function);
        var invoke = counterpart.GetType().GetMethod(nameof(Action.Invoke))!;
        var result = invoke.Invoke(counterpart, BindingFlags.DoNotWrapExceptions, null, inwards.Carry(arguments), null);
        return new Crossing(home).Carry(result);
    }

    public void Dispose() => Unload();

    protected override Assembly? Load(AssemblyName name) =>
        KeepsGameState(name.Name!) ? LoadFromAssemblyPath(Path.Join(AppContext.BaseDirectory, $"{name.Name}.dll")) : null;

    // R3 holds the default clock, and the JSON mapper remembers types by name.
    internal static bool KeepsGameState(string assembly) =>
        assembly is "R3" or "Newtonsoft.Json" or "Workbench" || (assembly.StartsWith("Porchlight.") && assembly != "Porchlight.Server");
}
