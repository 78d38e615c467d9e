using System.Text;
using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>What a call answers.</summary>
sealed record Reply(string ContentType, byte[] Body, int Status = StatusCodes.Status200OK)
{
    public const string JsonType = "application/json; charset=utf-8";

    /// <summary>When the caller may send again, for a refusal that holds only for now.</summary>
    public TimeSpan? RetryAfter { get; init; }

    public static Reply Empty { get; } = Text("");

    public static Reply Text(string text) => new("text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static Reply Html(string page) => new("text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));

    public static Reply Json(JsonNode value) => new(JsonType, Encoding.UTF8.GetBytes(value.ToJsonString()));

    public static Reply Error(int status, string reason) => Text(reason) with { Status = status };
}
