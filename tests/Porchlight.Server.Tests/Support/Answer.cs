/*
 * Holds a reply's status, body and headers for tests to read. Json, Balances and the indexer go
 * through Ok, so they fail the test unless the status is 200; Text reads any body.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Porchlight.Server.Tests;

/// <summary>What the backend replied.</summary>
sealed record Answer(int Status, byte[] Body, DateTimeOffset? Date, TimeSpan? RetryAfter = null)
{
    /// <summary>Whether the answer says that the call kept nothing.</summary>
    public bool RolledBack { get; init; }

    public string Text => Encoding.UTF8.GetString(Body);

    public JsonNode Json => JsonNode.Parse(Ok().Body)!;

    public Dictionary<string, int> Balances => Json["data"]!.AsObject().ToDictionary(entry => entry.Key, entry => (int)entry.Value!);

    /// <summary>
    /// Null when the member is absent.
    /// </summary>
    public string? this[string member] => Json[member]?.ToString();

    public Answer Ok()
    {
        Assert.True(Status == 200, $"{Status}: {Text}");
        return this;
    }
}
