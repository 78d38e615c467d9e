namespace Porchlight.Engine;

/// <summary>What a test has the network do to one request; combine faults with <c>with</c>.</summary>
public readonly record struct NetworkFault
{
    public static NetworkFault None => default;

    public static NetworkFault Drop => new() { DropsRequest = true };

    public static NetworkFault LoseReply => new() { LosesReply = true };

    public static NetworkFault Garble => new() { GarblesReply = true };

    public static NetworkFault ServerError => new() { FailsOnServer = true };

    /// <summary>The server never sees the request, which ends as a network error.</summary>
    public bool DropsRequest { get; init; }

    /// <summary>The server acts on the request, yet it ends as a network error.</summary>
    public bool LosesReply { get; init; }

    /// <summary>The server fails on the request, keeps nothing of it, and answers 500.</summary>
    public bool FailsOnServer { get; init; }

    /// <summary>The answer keeps its status, but its body is cut in half and ends in noise.</summary>
    public bool GarblesReply { get; init; }

    /// <summary>The outcome is held back for this long on the engine's real-time clock.</summary>
    public double DelaySeconds { get; init; }

    public static NetworkFault Delay(double seconds) => new() { DelaySeconds = seconds };

    internal static HttpReply FailedOnServer()
    {
        const string StatusLine = "HTTP/1.1 500 Internal Server Error";
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["STATUS"] = StatusLine };
        return new(500, StatusLine, headers, "The call failed on the server."u8.ToArray());
    }

    internal HttpReply Spoil(HttpReply reply) => this switch
    {
        { LosesReply: true } => HttpReply.None("The connection was lost."),
        { GarblesReply: true } => reply with { Body = [.. reply.Body.AsSpan(0, reply.Body.Length / 2), 0xFF, 0x00, 0xFE] },
        _ => reply,
    };
}
