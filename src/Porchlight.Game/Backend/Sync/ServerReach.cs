namespace Porchlight.Backend;

/// <summary>
/// Whether the game server answers its calls. Any call to it that gets no answer at all means that the game is offline until a
/// call gets through, and so does the hello or a report of the queue that goes unanswered for <see cref="CallPatience"/>; a
/// refusal or a server error is still an answer. Calls to other addresses, such as files kept elsewhere, tell their own failures.
/// </summary>
public static class ServerReach
{
    /// <summary>
    /// How long a call may go unanswered, in real seconds, before the server counts as gone to the player. The call itself waits
    /// on, and its answer, should it come, brings the server back.
    /// </summary>
    public const float CallPatience = 10;

    static readonly Dictionary<HttpRequest, float> underWay = [];
    static bool isListening;
    static bool lastCallFailed;

    public static bool IsLost => lastCallFailed || IsAnyCallOverdue();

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
        if ((underWay.Remove(request) || IsToGameServer(request)) && !request.IsAborted)
            lastCallFailed = request.GotNoAnswer;
    }

    static bool IsToGameServer(HttpRequest request) =>
        ConnectionInfoSingleton.isInstance && request.Url.StartsWith(ConnectionInfoSingleton.get.homeURL, StringComparison.Ordinal);

    static bool IsAnyCallOverdue()
    {
        foreach (var sentAt in underWay.Values)
        {
            if (Clock.RealTime - sentAt >= CallPatience)
                return true;
        }

        return false;
    }
}
