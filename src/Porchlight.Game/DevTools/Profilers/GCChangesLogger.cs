using System.Diagnostics;

namespace Porchlight.DevTools;

/// <summary>Logs how long a stretch of code took and how much memory it left in use. Begin and End pair like brackets.</summary>
public static class GCChangesLogger
{
    static readonly Stack<(long Bytes, long Time)> starts = [];

    public static void Begin() => starts.Push((GC.GetTotalMemory(forceFullCollection: true), Stopwatch.GetTimestamp()));

    public static void End(string what)
    {
        var (bytes, time) = starts.Pop();
        if (TimeSpanLogger.Describe(time) is not { } span)
            return;
        var change = GC.GetTotalMemory(forceFullCollection: true) - bytes;
        Log.Info($"GCLogger: {what} took {span}");
        Log.Info($"GCLogger: {what} memory diff: {change}B");
    }
}
