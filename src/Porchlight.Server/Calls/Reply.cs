using System.Text;
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>What a call answers.</summary>
sealed record Reply(string ContentType, byte[] Body, int Status = StatusCodes.Status200OK)
{
    public const string JsonType = "application/json; charset=utf-8";

    /// <summary>
    /// Whether the call failed and kept nothing, which the answer says in <see cref="RequestHeaders.RolledBack"/>. Only this makes
    /// a failure a refusal to the game: any other one, such as a proxy's or a fault after the commit, may have been applied, and
    /// the game sends it again.
    /// </summary>
    public bool RolledBack { get; init; }

    /// <summary>When the caller may send again, for a refusal that holds only for now.</summary>
    public TimeSpan? RetryAfter { get; init; }

    public static Reply Empty { get; } = Text("");

    public static Reply Text(string text) => new("text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static Reply Html(string page) => new("text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));

    public static Reply Json(JsonNode value) => new(JsonType, Encoding.UTF8.GetBytes(value.ToJsonString()));

    public static Reply Error(int status, string reason) => Text(reason) with { Status = status };

    /// <summary>A server error of a call that changed nothing: the transaction was never committed.</summary>
    public static Reply RolledBackError(int status, string reason) => Error(status, reason) with { RolledBack = true };
}
