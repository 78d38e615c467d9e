namespace Porchlight.Engine;

/// <summary>One call to a server, which a routine can yield. It leaves at the end of its frame, and can be adjusted until then.</summary>
public sealed class HttpRequest : Wait
{
    const float DefaultTimeout = 60;
    const int RequestTimeout = 408;

    static readonly HttpReply Unanswered = HttpReply.None("") with { Error = null };

    HttpReply reply = Unanswered;
    Dictionary<string, string>? headers;

    internal HttpRequest(HttpMethod method, string url, string? contentType = null, string? body = null)
    {
        Method = method;
        Url = url;
        ContentType = contentType;
        Body = body;
    }

    public HttpMethod Method { get; }

    public string Url { get; }

    /// <summary>The text that is posted; null for a GET.</summary>
    public string? Body { get; }

    /// <summary>The headers to send besides those of the body; made when first asked for, as most requests have none.</summary>
    public Dictionary<string, string> RequestHeaders => headers ??= new(StringComparer.OrdinalIgnoreCase);

    internal bool HasHeaders => headers is { Count: > 0 };

    /// <summary>The real seconds after which the request ends as a network error; 0 waits for ever.</summary>
    public float Timeout { get; set; } = DefaultTimeout;

    public override bool IsDone => !ReferenceEquals(reply, Unanswered);

    /// <summary>When it left, in real seconds (<see cref="Clock.ExactRealTime"/>); 0 until then.</summary>
    public double SentAt { get; internal set; }

    /// <summary>How much of the answer has arrived, from 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status => reply.Status;

    /// <summary>Why the request failed, or null. It never holds the address, which may carry a credential.</summary>
    public string? Error => reply.Error;

    public bool Succeeded => IsDone && Error is null;

    public bool IsNetworkError => IsDone && Status == 0;

    /// <summary>
    /// Whether no server answered it: it never got through, or no answer came in time, as the server's own 408 also says. A
    /// refusal or a server error is an answer. What such a request asked may or may not have been done, and it may be asked again.
    /// </summary>
    public bool GotNoAnswer => IsNetworkError || Status == RequestTimeout;

    public bool IsHttpError => Status >= 400;

    /// <summary>The answer's headers by name in any case, with the status line ("HTTP/1.1 200 OK") under "STATUS".</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders => reply.Headers;

    public byte[] Bytes => reply.Body;

    public string Text => IsDone ? field ??= Utf8Text.Decode(Bytes) : "";

    internal string? ContentType { get; }

    /// <summary>Whether the game gave it up itself, so that no answer says nothing about the server.</summary>
    public bool IsAborted { get; private set; }

    internal Action? Finished { get; set; }

    /// <summary>Ends the request as a network error in the next frame. If it has left, the server may still act on it.</summary>
    public void Abort() => IsAborted = true;

    internal void Finish(HttpReply outcome)
    {
        reply = outcome;
        if (outcome.Status != 0)
            Progress = 1;

        Finished?.Invoke();
    }
}
