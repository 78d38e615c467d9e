namespace Porchlight.Backend;

/// <summary>
/// The one place that tells the log of failing calls: once when a kind of call starts failing, and once when it answers again.
/// Offline, every call is asked again and again and fails the same way each time, and the log would fill with it. Every request
/// that gets no answer, or a server error, is heard here under its kind, its method and address without the query. A call whose
/// answer comes but cannot be used is told by its code through <see cref="Failed(string)"/>, under the same kind, or under a name.
/// A caller that says more of its request than the kind, as the queue does, hands it over with <see cref="ToldByCaller"/> as it
/// sends it, and tells of it through <see cref="GaveUp"/> in its own words when it gives it up.
/// Calls to a server that gives no answer are told together, in one line with their count, and those that it answers in the
/// moment after its silence in one line more: offline, a start's twenty calls would each have had two lines. A call that is
/// still not answered, as one that a proxy keeps failing while the server answers the rest, is not told as answering.
/// </summary>
public static partial class FailingCalls
{
    const int FirstServerError = 500;
    const int MostKeptAddresses = 64;

    static readonly HashSet<string> failing = [];
    static readonly Dictionary<(HttpMethod Method, string Url), (string Kind, string Server)> parts = [];
    static Func<Uri, Uri>? partsReachable;
    static readonly HashSet<HttpRequest> toldByCaller = [];
    static bool isListening;

    public static bool IsFailing(string call) => failing.Contains(call);

    /// <summary>Hears every request from now on.</summary>
    public static void Listen()
    {
        if (!isListening)
        {
            Http.Finished += Heard;
            Application.Quitting += TellEverySilence;
        }
        isListening = true;
    }

    /// <summary>
    /// Tells of the call being answered, whose answer its code cannot use, under the call's kind. One that got no answer, or a
    /// server error, has been told as it finished.
    /// </summary>
    public static void Failed(string error)
    {
        if (Http.Answering is { } request)
            Failed(KindOf(request), error);
        else
            Log.Error($"A call failed ({error}).");
    }

    /// <summary>Tells of a call, by a name, that got an answer it cannot use. One that got no answer is told under its kind.</summary>
    public static void Failed(string call, string error) => Failed(call, error, Http.Answering);

    /// <inheritdoc cref="Failed(string, string)"/>
    /// <param name="request">The request that failed, when the caller hears of it outside its callbacks.</param>
    public static void Failed(string call, string error, HttpRequest? request)
    {
        if (request is not null && IsToldUnderItsKind(request))
            return;
        if (failing.Add(call))
            Log.Error($"{call} failed ({error}); the log tells again when it answers.");
    }

    /// <summary>
    /// Leaves the telling of this request's failure to its caller, should an answer come that it cannot use. Going without an answer,
    /// and the answer that comes after, are still told here under the kind.
    /// </summary>
    public static HttpRequest ToldByCaller(HttpRequest request)
    {
        Listen();
        toldByCaller.Add(request);
        return request;
    }

    /// <summary>
    /// Tells, in the caller's own words, of a request handed over by <see cref="ToldByCaller"/> and given up after an answer that it
    /// could not use. Each is told, since each loses what it carried.
    /// </summary>
    public static void GaveUp(HttpRequest request, string description)
    {
        if (!request.GotNoAnswer)
            Log.Error(description);
    }

    /// <summary>
    /// Tells, once until the call's kind answers again, of a request handed over by <see cref="ToldByCaller"/> that got an answer
    /// after which its caller sends it again: a later turn, or a server error that may have applied it.
    /// </summary>
    public static void WillResend(HttpRequest request, string description)
    {
        if (failing.Add(KindOf(request)))
            Log.Warning($"{KindOf(request)} failed: {description}; the log tells again when it answers.");
    }

    /// <summary>Tells, once, that a call that was failing has been answered. Only its own answer says so.</summary>
    public static void Answered(string call)
    {
        if (failing.Remove(call) && !JoinsAnswering(call))
            Log.Always($"{call} answers again.");
    }

    /// <summary>The kind of call: its method and where it goes, without the query, which may carry what identifies the player.</summary>
    public static string KindOf(HttpRequest request) => PartsOf(request).Kind;

    // Every answer is heard under its kind and its server, and the same few addresses come again and again: their parts are kept
    // rather than read out of the address anew for each answer.
    static (string Kind, string Server) PartsOf(HttpRequest request)
    {
        if (!ReferenceEquals(partsReachable, AddressOpener.Reachable) || parts.Count >= MostKeptAddresses)
        {
            parts.Clear();
            partsReachable = AddressOpener.Reachable;
        }

        if (parts.TryGetValue((request.Method, request.Url), out var known))
            return known;

        var address = AddressOpener.ReachableForm(request.Url);
        var kind = address is null ? $"{request.Method} a malformed address" : $"{request.Method} {address.GetLeftPart(UriPartial.Path)}";
        return parts[(request.Method, request.Url)] = (kind, address?.GetLeftPart(UriPartial.Authority) ?? "");
    }

    /// <summary>Whether the request failed in a way that says nothing of the call itself: it got no answer, or a server error.</summary>
    static bool IsToldUnderItsKind(HttpRequest request) => request.GotNoAnswer || request.Status >= FirstServerError;

    // A refusal is left to the call's code, which knows whether it is one: a call may answer 404 for "none yet".
    static void Heard(HttpRequest request)
    {
        var isToldByCaller = toldByCaller.Remove(request);
        if (request.IsAborted)
            return;

        var call = KindOf(request);
        if (request.Succeeded)
        {
            EndSilence(request);
            Answered(call);
        }
        // Going without an answer is ordinary offline, and no fault of the game's.
        else if (request.GotNoAnswer)
            HeardNothing(request, call);
        else if (!isToldByCaller && IsToldUnderItsKind(request) && failing.Add(call))
            Log.Warning($"{call} failed ({request.Error}); the log tells again when it answers.");
    }
}
