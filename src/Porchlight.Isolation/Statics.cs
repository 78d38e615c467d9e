using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Loader;

namespace Porchlight.Isolation;

/// <summary>
/// Renews the statics of one copy of the code. <see cref="StaticsWeaver"/> has every type remember the generation in which it was
/// initialised; at its first use in a later one, its fields are cleared and its initialiser runs again.
/// </summary>
public static class Statics
{
    internal const string EnsureMethod = "<Ensure>";
    internal const string Initialiser = "<Initialise>";
    internal const string GenerationField = "<generation>";

    const BindingFlags OwnStatics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static int Generation = 1;

    static readonly Stack<Action> endings = [];
    static readonly ConcurrentQueue<Type> used = [];

    /// <summary>Whether this code runs under <see cref="FreshStatics"/>.</summary>
    public static bool AreFresh => Home != AssemblyLoadContext.Default;

    internal static AssemblyLoadContext Home { get; } = AssemblyLoadContext.GetLoadContext(typeof(Statics).Assembly)!;

    /// <summary>Books a clean-up for the end of this generation. The last one booked runs first.</summary>
    public static void WhenEnding(Action cleanUp) => endings.Push(cleanUp);

    public static void Renew(ref int generation, RuntimeTypeHandle handle)
    {
        var type = Type.GetTypeFromHandle(handle)!;
        lock (type)
        {
            // While it is negative the initialiser is running, and may use its own fields.
            if (Math.Abs(generation) == Generation)
                return;

            generation = -Generation;
            Clear(type);
            used.Enqueue(type);
            Run(type.GetMethod(Initialiser, OwnStatics));
            generation = Generation;
        }
    }

    /// <summary>Takes the place of reading a field by reflection, which the weaver cannot see through.</summary>
    public static object? GetValue(FieldInfo field, object? target) => Ensured(field).GetValue(target);

    public static void SetValue(FieldInfo field, object? target, object? value) => Ensured(field).SetValue(target, value);

    internal static void Begin()
    {
        foreach (var assembly in Home.Assemblies)
            Run(assembly.ManifestModule.GetMethod(Initialiser));
    }

    internal static void End()
    {
        while (endings.TryPop(out var cleanUp))
            cleanUp();
        while (used.TryDequeue(out var type))
            Clear(type);
        Generation++;
    }

    static void Clear(Type type)
    {
        foreach (var field in type.GetFields(OwnStatics).Where(field => !field.IsLiteral && field.Name != GenerationField))
            field.SetValue(null, null);
    }

    static FieldInfo Ensured(FieldInfo field)
    {
        if (field is { IsStatic: true, IsLiteral: false })
            Run(field.DeclaringType?.GetMethod(EnsureMethod, OwnStatics));
        return field;
    }

    static void Run(MethodInfo? method) => method?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
}
