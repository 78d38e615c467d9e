namespace Porchlight.Engine;

/// <summary>Starts requests. They leave once their frame's preferences are saved, and finish on the main thread in a later frame.</summary>
public static class Http
{
    static readonly Queue<HttpRequest> outbox = [];
    static readonly List<HttpExchange> underWay = [];
    static HttpMessageInvoker? client;

    [ThreadStatic]
    static HttpRequest? answering;

    /// <summary>Sends requests singly and in order while the frame waits, so that a run on a virtual clock repeats exactly.</summary>
    public static bool Lockstep { get; set; }

    /// <summary>Asked about each request as it leaves; through it tests watch and disturb the traffic.</summary>
    public static Func<HttpRequest, NetworkFault>? Interference { get; set; }

    /// <summary>Hears every request as it finishes, after its own callbacks, so that one watcher can tell whether a server answers.</summary>
    public static event Action<HttpRequest>? Finished;

    /// <summary>
    /// The request whose outcome the code on this thread is handling: in its callbacks, in what hears it finish, and in a routine
    /// that goes on after waiting for it. Null elsewhere.
    /// </summary>
    public static HttpRequest? Answering => answering;

    public static bool IsIdle => outbox.Count == 0 && underWay.Count == 0;

    /// <summary>Sends all later requests through the host's handler, which stays the host's to dispose.</summary>
    public static void UseHandler(HttpMessageHandler handler) => client = new HttpMessageInvoker(handler, disposeHandler: false);

    public static HttpRequest Get(string url) => Queue(new(HttpMethod.Get, url));

    public static HttpRequest Post(string url, Form form) =>
        Queue(new(HttpMethod.Post, url, "application/x-www-form-urlencoded", form.Encode()));

    public static HttpRequest PostJson(string url, string json) => Queue(new(HttpMethod.Post, url, "application/json", json));

    /// <summary>Sends what is waiting; one queued meanwhile waits for the next frame.</summary>
    internal static void SendQueued()
    {
        for (var waiting = outbox.Count; waiting > 0; waiting--)
        {
            var request = outbox.Dequeue();
            client ??= new HttpMessageInvoker(new SocketsHttpHandler());
            var exchange = new HttpExchange(request, client, Interference?.Invoke(request) ?? NetworkFault.None);
            underWay.Add(exchange);
            if (Lockstep)
                exchange.Join();
        }
    }

    /// <summary>Finishes the requests that have an outcome, in the order in which they left.</summary>
    internal static void Deliver()
    {
        for (var i = 0; i < underWay.Count; i++)
        {
            var exchange = underWay[i];
            if (exchange.Poll() is not { } reply)
                continue;

            underWay.RemoveAt(i--);
            var before = Answer(exchange.Request);
            try
            {
                exchange.Request.Finish(reply);
                Finished?.Invoke(exchange.Request);
            }
            finally
            {
                Answer(before);
            }
        }
    }

    /// <summary>Makes <paramref name="request"/> the one being answered, and gives back the one that was.</summary>
    internal static HttpRequest? Answer(HttpRequest? request)
    {
        var before = answering;
        answering = request;
        return before;
    }

    static HttpRequest Queue(HttpRequest request)
    {
        outbox.Enqueue(request);
        return request;
    }
}
