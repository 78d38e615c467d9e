namespace Porchlight.Backend;

/// <summary>How a queued request has failed.</summary>
public enum RequestFailure
{
    /// <summary>There was no answer, or the server had no room to store it; it stays in the queue.</summary>
    WillBeResent,

    /// <summary>The server has turned it down and changed nothing.</summary>
    Refused,

    /// <summary>The server failed on it, and kept none of its changes, which it commits only with a reply.</summary>
    ServerFailed,

    /// <summary>It has left the queue, and the server may or may not have applied it.</summary>
    Unclear,
}
