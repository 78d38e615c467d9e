namespace Porchlight.Engine;

/// <summary>What a test has the network do to one request; combine faults with <c>with</c>.</summary>
public readonly record struct NetworkFault
{
    public static NetworkFault None => default;

    public static NetworkFault Drop => new() { DropsRequest = true };

    public static NetworkFault LoseReply => new() { LosesReply = true };

    public static NetworkFault Garble => new() { GarblesReply = true };

    /// <summary>The server fails on the request and answers 500, with these headers besides its status line.</summary>
    public static NetworkFault ServerError(params (string Name, string Value)[] headers) =>
        new() { FailsOnServer = true, ServerHeaders = headers };

    /// <summary>A proxy in front of the server answers with this status after the server has acted on the request.</summary>
    public static NetworkFault ProxyError(int status) => new() { ProxyStatus = status };

    /// <summary>A proxy in front of the server answers with this status without passing the request on.</summary>
    public static NetworkFault ProxyErrorBeforeServer(int status) => new() { DropsRequest = true, ProxyStatus = status };

    /// <summary>The server never sees the request, which ends as a network error.</summary>
    public bool DropsRequest { get; init; }

    /// <summary>The server acts on the request, yet it ends as a network error.</summary>
    public bool LosesReply { get; init; }

    /// <summary>The server fails on the request without passing it to its calls, and answers 500 with <see cref="ServerHeaders"/>.</summary>
    public bool FailsOnServer { get; init; }

    /// <summary>The headers of the server's own answer to a request it failed on, by which a protocol may say what it kept.</summary>
    public (string Name, string Value)[]? ServerHeaders { get; init; }

    /// <summary>When not 0, the status of a proxy's own answer, which takes the place of the server's after it has acted.</summary>
    public int ProxyStatus { get; init; }

    /// <summary>The answer keeps its status, but its body is cut in half and ends in noise.</summary>
    public bool GarblesReply { get; init; }

    /// <summary>The outcome is held back for this long on the engine's real-time clock.</summary>
    public double DelaySeconds { get; init; }

    public static NetworkFault Delay(double seconds) => new() { DelaySeconds = seconds };

    internal HttpReply FailedOnServer()
    {
        const string StatusLine = "HTTP/1.1 500 Internal Server Error";
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["STATUS"] = StatusLine };
        foreach (var (name, value) in ServerHeaders ?? [])
            headers[name] = value;
        return new(500, StatusLine, headers, "The call failed on the server."u8.ToArray());
    }

    static HttpReply ProxyAnswer(int status)
    {
        var reason = status switch { 502 => "Bad Gateway", 503 => "Service Unavailable", 504 => "Gateway Timeout", _ => "Proxy Error" };
        var statusLine = $"HTTP/1.1 {status} {reason}";
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["STATUS"] = statusLine };
        return new(status, statusLine, headers, "<html><body>The server behind this proxy gave no usable answer.</body></html>"u8.ToArray());
    }

    internal HttpReply Spoil(HttpReply reply) => this switch
    {
        { LosesReply: true } => HttpReply.None("The connection was lost."),
        { GarblesReply: true } => reply with { Body = [.. reply.Body.AsSpan(0, reply.Body.Length / 2), 0xFF, 0x00, 0xFE] },
        { ProxyStatus: > 0 and var status } => ProxyAnswer(status),
        _ => reply,
    };
}
