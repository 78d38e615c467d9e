using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Porchlight.Engine;

namespace Porchlight.Testing;

/// <summary>The test that is running in this copy of the game.</summary>
public static class TestRun
{
    public const double FrameSeconds = 1.0 / 60;

    static readonly ConcurrentQueue<Exception> logged = [];
    static readonly Stack<IDisposable> cleanUps = [];

    public static void Execute(MethodInfo test, object?[] arguments)
    {
        Log.Written += Remember;
        try
        {
            var instance = test.IsStatic ? null : Activator.CreateInstance(test.ReflectedType!);
            if (instance is IDisposable disposable)
                DisposeAfterwards(disposable);
            (test.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, arguments, null) as Task)?.GetAwaiter().GetResult();
        }
        finally
        {
            while (cleanUps.TryPop(out var cleanUp))
                cleanUp.Dispose();

            // An exception inside the game explains a failed assertion better than the assertion does.
            if (logged.TryDequeue(out var exception))
                ExceptionDispatchInfo.Throw(exception);
        }
    }

    /// <summary>Steps the bare engine.</summary>
    public static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            FrameLoop.Step(FrameSeconds);
    }

    public static void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>Hands over the exceptions logged so far, for a test that expects them.</summary>
    public static List<Exception> TakeExceptions()
    {
        List<Exception> taken = [.. logged];
        logged.Clear();
        return taken;
    }

    public static T DisposeAfterwards<T>(T resource) where T : IDisposable
    {
        cleanUps.Push(resource);
        return resource;
    }

    static void Remember(LogEntry entry)
    {
        if (entry.Exception is { } exception)
            logged.Enqueue(exception);
    }
}
