namespace Porchlight.Backend;

/// <summary>
/// Tells the log when a call starts failing and when it answers again. Offline, a call is asked again and again and fails the same
/// way each time, and the log would fill with it.
/// </summary>
public static class FailingCalls
{
    static readonly HashSet<string> failing = [];

    public static bool IsFailing(string call) => failing.Contains(call);

    public static void Failed(string call, string error)
    {
        if (failing.Add(call))
            Log.Error($"{call} failed ({error}); the log tells again when it answers.");
    }

    public static void Answered(string call)
    {
        if (failing.Remove(call))
            Log.Warning($"{call} answers again.");
    }
}
