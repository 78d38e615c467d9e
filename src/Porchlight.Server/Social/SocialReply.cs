using System.Text.Json;

namespace Porchlight.Server;

/// <summary>Answers with plain objects and arrays, under the names that their members have.</summary>
static class SocialReply
{
    public static Reply Of(object value) => new(Reply.JsonType, JsonSerializer.SerializeToUtf8Bytes(value));
}
