namespace Porchlight.Backend;

/// <summary>
/// Whether the game server answers its calls: the hello and the reports of the queue. One that gets no answer at all, or none
/// within <see cref="CallPatience"/>, means that the game is offline until a call gets through; a refusal or a server error is
/// still an answer. Downloads tell their own failures.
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

    /// <summary>Hears from a call whether the server answers.</summary>
    public static HttpRequest Watch(HttpRequest call)
    {
        if (!isListening)
            Http.Finished += Heard;
        isListening = true;
        underWay[call] = Clock.RealTime;
        return call;
    }

    static void Heard(HttpRequest request)
    {
        if (underWay.Remove(request) && !request.IsAborted)
            lastCallFailed = request.IsNetworkError;
    }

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
