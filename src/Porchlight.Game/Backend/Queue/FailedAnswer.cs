using System.Globalization;

namespace Porchlight.Backend;

/// <summary>
/// The one reading of a failed answer to a queued request, for the queue and for whatever waits on the request, such as the store.
/// Only the server's own word that it rolled back makes a server error a refusal: a proxy's 502 or 504, or a fault of the server's
/// after its commit, may stand in front of an applied request, and taking back what that request reported would lose it. Such a
/// request is sent again, which its key makes safe, until a bound, and then told as unclear.
/// </summary>
public static class FailedAnswer
{
    /// <summary>How many server errors in a row that do not say they rolled back a request gets before it is given up as unclear.</summary>
    public const int ServerErrorsBeforeUnclear = 5;

    const int TooManyRequests = 429;
    /// <summary>The server's own storage fault, such as a full disk: it kept nothing of the call, and may have room again later.</summary>
    public const int InsufficientStorage = 507;
    const int FirstServerError = 500;

    /// <summary>How long the queue waits before it sends again a request that got no answer.</summary>
    public static readonly TimeSpan NoAnswerDelay = TimeSpan.FromSeconds(10);

    // The server's fair turns name their own wait, but an answer from elsewhere could name one that never ends.
    static readonly TimeSpan LongestTurnWait = TimeSpan.FromMinutes(10);

    /// <summary>What the answer means for the request, counting the server errors that it has had in a row before this one.</summary>
    public static RequestFailure Read(HttpRequest answer, int serverErrorsBefore) => answer switch
    {
        { GotNoAnswer: true } => RequestFailure.WillBeResent,
        _ when IsTurnLater(answer) => RequestFailure.WillBeResent,
        // The server's storage fault kept nothing and passes once it has room; taking it back would lose a win or a purchase.
        { Status: InsufficientStorage } => RequestFailure.WillBeResent,
        { Status: >= FirstServerError } when SaysRolledBack(answer) => RequestFailure.ServerFailed,
        { Status: >= FirstServerError } => serverErrorsBefore + 1 < ServerErrorsBeforeUnclear ? RequestFailure.WillBeResent : RequestFailure.Unclear,
        { Status: >= 400 } => RequestFailure.Refused,
        _ => RequestFailure.Unclear,
    };

    /// <summary>Whether the answer is a server error that may have been applied, after which the request is sent again.</summary>
    public static bool IsUnmarkedServerError(HttpRequest answer) =>
        answer is { GotNoAnswer: false, Status: >= FirstServerError } && !SaysRolledBack(answer);

    /// <summary>
    /// Whether the answer asks for a later turn: the request is kept and sent again once the turn comes. Only a 429 that names
    /// its wait is one; a call's own 429 (asking for lives too soon, a day's lives given, reminders full) names none, and is a
    /// refusal, since sending it again would hold up every request behind it until the day is over.
    /// </summary>
    public static bool IsTurnLater(HttpRequest answer) =>
        answer is { GotNoAnswer: false, Status: TooManyRequests } && TurnWait(answer) is not null;

    /// <summary>
    /// How long to wait before sending again a request that the answer leaves in the queue: the turn that the server names, or,
    /// after server errors, twice as long for each one in a row.
    /// </summary>
    public static TimeSpan ResendDelay(HttpRequest answer, int serverErrorsBefore)
    {
        if (IsTurnLater(answer))
            return TurnWait(answer)!.Value;
        return IsUnmarkedServerError(answer) ? NoAnswerDelay * (1 << Math.Min(serverErrorsBefore, ServerErrorsBeforeUnclear)) : NoAnswerDelay;
    }

    static bool SaysRolledBack(HttpRequest answer) =>
        answer.ResponseHeaders.TryGetValue(RequestHeaders.RolledBack, out var value) && value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase);

    static TimeSpan? TurnWait(HttpRequest answer) =>
        answer.ResponseHeaders.TryGetValue("Retry-After", out var value)
        && int.TryParse(value.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)
            ? TimeSpan.FromSeconds(Math.Clamp(seconds, 1, LongestTurnWait.TotalSeconds))
            : null;
}
