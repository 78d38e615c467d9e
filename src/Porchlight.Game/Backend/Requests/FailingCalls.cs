namespace Porchlight.Backend;

/// <summary>
/// Tells the log when a kind of call starts failing and when it answers again. Offline, every call is asked again and again and
/// fails the same way each time, and the log would fill with it: so every request that gets no answer, or a timeout or a server
/// error, is heard here, a kind being its method and address without the query, and what its own code logs about a failure
/// after the first of a run is kept as chatter. A call whose answer comes but cannot be used is told by its code, by a name.
/// </summary>
public static class FailingCalls
{
    const int RequestTimeout = 408;
    const int FirstServerError = 500;

    // The request that began each run of failures, by kind; null where the code named the call itself.
    static readonly Dictionary<string, HttpRequest?> failing = [];
    static bool isListening;

    public static bool IsFailing(string call) => failing.ContainsKey(call);

    /// <summary>Hears every request from now on.</summary>
    public static void Listen()
    {
        if (!isListening)
            Http.Finished += Heard;
        isListening = true;
        Log.IsRepeat = IsRepeat;
    }

    /// <summary>Tells of a call that got an answer it cannot use. One that got no answer is told under its kind as it finishes.</summary>
    public static void Failed(string call, string error)
    {
        if (Http.Answering is { } request && GotNoAnswer(request))
            return;
        if (failing.TryAdd(call, null))
            Log.Error($"{call} failed ({error}); the log tells again when it answers.");
    }

    public static void Answered(string call)
    {
        if (failing.Remove(call))
            Log.Warning($"{call} answers again.");
    }

    /// <summary>Whether the request got no answer that a server gave it: none at all, a timeout, or a server error.</summary>
    public static bool GotNoAnswer(HttpRequest request) =>
        request.IsNetworkError || request.Status == RequestTimeout || request.Status >= FirstServerError;

    /// <summary>The kind of call: its method and where it goes, without the query, which may carry what identifies the player.</summary>
    public static string KindOf(HttpRequest request) =>
        AddressOpener.ReachableForm(request.Url) is { } address
            ? $"{request.Method} {address.GetLeftPart(UriPartial.Path)}"
            : $"{request.Method} a malformed address";

    static void Heard(HttpRequest request)
    {
        if (request.IsAborted)
            return;

        var call = KindOf(request);
        if (!GotNoAnswer(request))
            Answered(call);
        // Going without an answer is ordinary offline, and no fault of the game's.
        else if (failing.TryAdd(call, request))
            Log.Warning($"{call} failed ({request.Error ?? $"status {request.Status}"}); the log tells again when it answers.");
    }

    // The first failure of a run is told in full, with whatever its code adds; the ones after it only in the chatter.
    static bool IsRepeat() =>
        Http.Answering is { } request && GotNoAnswer(request) && failing.TryGetValue(KindOf(request), out var first) && first != request;
}
