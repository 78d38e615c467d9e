/*
 * Runs one test in a collectible load context, so that statics set by one test don't reach the
 * next. Run finds the copy's own TestRun and test class, translates the arguments into the copy's
 * types and unloads the context afterwards.
 */
using System.Reflection;
using System.Runtime.Loader;

namespace Porchlight.Testing;

/// <summary>A private copy of the engine, the game and the tests, and so of every static that they keep.</summary>
sealed class FreshStatics() : AssemblyLoadContext(isCollectible: true)
{
    public static void Run(MethodInfo test, object?[] arguments)
    {
        var copy = new FreshStatics();
        try
        {
            // Makes lookups by name during the test, such as Type.GetType, resolve inside the
            // copy.
            using var reflection = copy.EnterContextualReflection();
            var run = copy.Counterpart(typeof(TestRun)).GetMethod(nameof(TestRun.Execute))!.CreateDelegate<Action<Type, int, object?[]>>();
            // The method goes as its class and metadata token, since the MethodInfo at hand
            // belongs to the code outside the copy.
            run(copy.Counterpart(test.ReflectedType!), test.MetadataToken, [.. arguments.Select(copy.Translate)]);
        }
        finally
        {
            copy.Unload();
        }
    }

    /// <summary>
    /// Null leaves the assembly to the default context, which shares it and its statics between
    /// tests.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        KeepsGameState(name.Name!) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll")) : null;

    // R3 holds the default clock, and the JSON mapper remembers types by name.
    static bool KeepsGameState(string assembly) =>
        assembly is "R3" or "Newtonsoft.Json" || (assembly.StartsWith("Porchlight.") && assembly != "Porchlight.Server");

    Type Counterpart(Type type) => Type.GetType(type.AssemblyQualifiedName!, LoadFromAssemblyName, null, throwOnError: true)!;

    object? Translate(object? argument) => argument switch
    {
        Enum value => Enum.ToObject(Counterpart(value.GetType()), value),
        Type type => Counterpart(type),
        Array items => Translate(items),
        _ => argument,
    };

    Array Translate(Array items)
    {
        // The element type must be the copy's too, or SetValue would reject a translated
        // enumeration value.
        var copy = Array.CreateInstance(Counterpart(items.GetType().GetElementType()!), items.Length);
        for (var i = 0; i < items.Length; i++)
            copy.SetValue(Translate(items.GetValue(i)), i);
        return copy;
    }
}
