using R3;

namespace Porchlight.Backend;

/// <summary>
/// Whether the game server answers its calls. A call to it that gets no answer at all means that the game is offline until a
/// call gets through, unless another call was answered while it was on its way: one that a proxy holds until the game gives up
/// on it, while the server answers the rest, is that call's trouble and not a lost connection. So does the hello or a report of
/// the queue that goes unanswered for <see cref="CallPatience"/> while no other call is answered either; a refusal or a server
/// error is still an answer. Calls to other addresses, such as files kept elsewhere, tell their own failures.
/// </summary>
public static class ServerReach
{
    /// <summary>
    /// How long a call may go unanswered, in real seconds, before the server counts as gone to the player. The call itself waits
    /// on, and its answer, should it come, brings the server back.
    /// </summary>
    public const float CallPatience = 10;

    static readonly Dictionary<HttpRequest, float> underWay = [];
    static readonly Subject<Unit> answersAgain = new();
    static bool isListening;
    static bool lastCallFailed;

    // When the first of the latest calls that got no answer came back, until one gets through.
    static float? silentSince;

    // When a call to the server last got an answer: a slow call is no silence while others are answered.
    static float? answeredAt;

    /// <summary>
    /// When a call to the server last got a proper answer, in real seconds: a reply of the server's own, which a proxy's 5xx in
    /// front of it is not, though that still counts as an answer for the silence.
    /// </summary>
    public static float? AnsweredProperlyAt { get; private set; }

    public static bool IsLost => lastCallFailed || IsAnyCallOverdue();

    /// <summary>
    /// The server answers a call after a silence: after calls that got no answer for at least <see cref="CallPatience"/>, or
    /// after one that went unanswered for so long.
    /// </summary>
    public static Observable<Unit> AnswersAgain => answersAgain;

    /// <summary>Hears every call from now on.</summary>
    public static void Listen()
    {
        if (!isListening)
            Http.Finished += Heard;
        isListening = true;
    }

    /// <summary>Counts the server as gone also while this call waits for longer than the patience.</summary>
    public static HttpRequest Watch(HttpRequest call)
    {
        Listen();
        underWay[call] = Clock.RealTime;
        return call;
    }

    static void Heard(HttpRequest request)
    {
        var wasOverdue = IsAnyCallOverdue();
        if ((!underWay.Remove(request) && !IsToGameServer(request)) || request.IsAborted)
            return;

        if (request.GotNoAnswer)
        {
            if (answeredAt > (float)request.SentAt)
                return;
            lastCallFailed = true;
            silentSince ??= Clock.RealTime;
            return;
        }

        lastCallFailed = false;

        // A call that goes unanswered now and then, while the others get through, is no silence.
        var wasSilent = wasOverdue || Clock.RealTime - (silentSince ?? Clock.RealTime) >= CallPatience;
        silentSince = null;
        answeredAt = Clock.RealTime;
        if (request.Status is >= 200 and < 500)
            AnsweredProperlyAt = Clock.RealTime;
        if (wasSilent && !IsLost)
            answersAgain.OnNext(Unit.Default);
    }

    static bool IsToGameServer(HttpRequest request) =>
        ConnectionInfoSingleton.isInstance && request.Url.StartsWith(ConnectionInfoSingleton.get.homeURL, StringComparison.Ordinal);

    static bool IsAnyCallOverdue()
    {
        foreach (var sentAt in underWay.Values)
        {
            if (Clock.RealTime - Math.Max(sentAt, answeredAt ?? sentAt) >= CallPatience)
                return true;
        }

        return false;
    }
}
