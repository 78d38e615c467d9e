namespace Porchlight.Server;

/// <summary>Ends a call with an error status and a reason, and undoes whatever it had changed.</summary>
sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status => status;

    public static Refusal BadRequest(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static Refusal Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);

    public static Refusal NotFound(string reason) => new(StatusCodes.Status404NotFound, reason);

    public static Refusal Conflict(string reason) => new(StatusCodes.Status409Conflict, reason);

    /// <summary>How long the caller is to wait before sending again, where the refusal is only for now.</summary>
    public TimeSpan? RetryAfter { get; init; }

    /// <summary>A caller that sends more than its share of turns, told when its next turn comes, when it may send again.</summary>
    public static Refusal TooMany(string reason, TimeSpan retryAfter) =>
        new(StatusCodes.Status429TooManyRequests, reason) { RetryAfter = retryAfter };

    /// <summary>The game keeps a queued request that gets this answer, and sends it again.</summary>
    public static Refusal TryAgain(string reason) => new(StatusCodes.Status408RequestTimeout, reason);
}
