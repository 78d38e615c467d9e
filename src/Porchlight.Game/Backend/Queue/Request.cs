using Newtonsoft.Json;

namespace Porchlight.Backend;

/// <summary>One call to the game server. Its id, address and fields are saved with the queue; its callbacks end with the run.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Request
{
    const string CounterKey = "request.counter";

    // Only a request read back from the saved queue is restored; this one was made in this run and has its callbacks.
    public Request(string url, Dictionary<string, object> param, Action<Response>? onFinish, Action? onError)
        : this(requestCounter++, url, param) => (this.onFinish, this.onError, isRestored) = (onFinish, onError, false);

    [JsonConstructor]
    Request(int id, string url, Dictionary<string, object> param) => (this.id, this.url, this.param, isRestored) = (id, url, param, true);

    /// <summary>Queued by an earlier run, whose callbacks ended with it.</summary>
    public bool isRestored { get; }

    public static int requestCounter
    {
        get => Preferences.GetInt(CounterKey);
        set => Preferences.SetInt(CounterKey, value);
    }

    /// <summary>Lets the server recognise a request that it has already applied.</summary>
    [JsonRequired]
    public int id { get; }

    /// <summary>The full address, as it was saved; <see cref="MoveTo"/> puts it on the server of this run.</summary>
    [JsonRequired]
    public string url { get; private set; }

    [JsonRequired]
    public Dictionary<string, object> param { get; }

    public Action<Response>? onFinish { get; }

    /// <summary>Runs after every failed attempt, even when another follows.</summary>
    public Action? onError { get; }

    public bool isDone { get; private set; }

    /// <summary>How the latest attempt failed, for <see cref="onError"/> to read.</summary>
    public RequestFailure? failure { get; set; }

    /// <summary>Sends the request to the server that the game talks to now, whichever one it was queued against.</summary>
    public void MoveTo(string currentBase) => url = QueuedAddress.OnServer(url, currentBase);

    public void RunOnFinish(Response response)
    {
        onFinish?.Invoke(response);
        isDone = true;
    }
}
