namespace Porchlight.Wire;

/// <summary>The headers by which the game's queue and its backend tell each other how a request stands.</summary>
public static class RequestHeaders
{
    /// <summary>A queued request's own key, drawn at random when it is made; the backend applies each key once.</summary>
    public const string Key = "X-Request-Key";

    /// <summary>The save's count of its requests, which some calls read and a host's books name a request by.</summary>
    public const string Id = "X-Request-Id";

    /// <summary>The save's run of ids, by which a game from before the keys named its requests with the id.</summary>
    public const string Series = "X-Request-Series";

    /// <summary>Says, with "true", that a failed call changed nothing, so the game may take back what it reported.</summary>
    public const string RolledBack = "X-Rolled-Back";
}
