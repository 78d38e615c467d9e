namespace Porchlight.Backend;

/// <summary>How a queued request has failed.</summary>
public enum RequestFailure
{
    /// <summary>It stays in the queue and is sent again: there was no answer, the server asked for a later turn or had no room to store it, or it failed without saying that it kept nothing.</summary>
    WillBeResent,

    /// <summary>The server has turned it down and changed nothing.</summary>
    Refused,

    /// <summary>The server failed on it and says that it rolled back, so it kept none of its changes.</summary>
    ServerFailed,

    /// <summary>It has left the queue, and the server may or may not have applied it.</summary>
    Unclear,
}
