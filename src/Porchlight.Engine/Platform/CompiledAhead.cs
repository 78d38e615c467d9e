using System.Reflection;
using System.Runtime.CompilerServices;

namespace Porchlight.Engine;

/// <summary>
/// Has a worker compile the methods of whole namespaces before they are first called, so that the frame that first calls them, such
/// as the first blast of a level, does not wait for the compiler. It only compiles: nothing of the code runs on the worker, not even
/// a static constructor. The work starts with the next drawn frame, so it does nothing in a game that is not drawn.
/// </summary>
public static class CompiledAhead
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    static readonly HashSet<(Assembly, string)> ordered = [];
    static readonly List<(Assembly Assembly, string Namespace)> waiting = [];

    /// <summary>Ends when all that was ordered so far has been compiled.</summary>
    public static Task Worker { get; private set; } = Task.CompletedTask;

    /// <summary>Orders the types of an assembly in these namespaces, with the types nested in them; each namespace once.</summary>
    public static void Order(Assembly assembly, params string[] namespaces)
    {
        foreach (var name in namespaces)
        {
            if (ordered.Add((assembly, name)))
                waiting.Add((assembly, name));
        }
    }

    internal static void BeginFrame()
    {
        if (waiting.Count == 0)
            return;
        var work = waiting.ToArray();
        waiting.Clear();
        Worker = Worker.ContinueWith(static (_, work) => Compile(((Assembly, string)[])work!), work, CancellationToken.None,
            TaskContinuationOptions.LongRunning, TaskScheduler.Default);
    }

    static void Compile((Assembly Assembly, string Namespace)[] work)
    {
        foreach (var (assembly, name) in work)
        {
            foreach (var type in assembly.GetTypes())
            {
                if (type.Namespace != name || type.ContainsGenericParameters)
                    continue;
                foreach (var method in type.GetMethods(Declared | BindingFlags.Static))
                    Compile(method);
                foreach (var constructor in type.GetConstructors(Declared))
                    Compile(constructor);
            }
        }
    }

    static void Compile(MethodBase method)
    {
        // Only methods with a body of their own: no abstract ones, and none that the runtime or a native library supplies.
        if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (method.MethodImplementationFlags & (MethodImplAttributes.CodeTypeMask | MethodImplAttributes.InternalCall)) != MethodImplAttributes.IL)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception fault) when (fault is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // What cannot be compiled ahead is compiled at its first call, as it would have been anyway.
        }
    }
}
