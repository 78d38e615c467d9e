using System.Diagnostics;

namespace Porchlight.DevTools;

/// <summary>Logs how long a stretch of code took. Begin and End pair like brackets.</summary>
public static class TimeSpanLogger
{
    static readonly Stack<long> starts = [];

    public static void Begin() => starts.Push(Stopwatch.GetTimestamp());

    public static void End(string what) =>
        Log.Info(Describe(starts.Pop()) is { } span ? $"TimeSpanLogger: {what} took {span}" : "TimeSpanLogger: 0 ms ");

    /// <summary>Null for less than a millisecond.</summary>
    internal static string? Describe(long start) =>
        Stopwatch.GetElapsedTime(start) is { TotalMilliseconds: >= 1 } span ? $"{span.Minutes}m {span.Seconds}s {span.Milliseconds}ms" : null;
}
