using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Porchlight.LiveOps;

/// <summary>Reads and writes the list of events, which has the same form in the server's reply and in the save.</summary>
public static class LiveOpList
{
    public const string Empty = "[]";

    static readonly Dictionary<string, Type> kinds = new(StringComparer.OrdinalIgnoreCase)
    {
        [LiveOpsManager.WINSTREAK_LIVEOP_TYPE] = typeof(WinStreak),
        [LiveOpsManager.QUEST_LIVEOP_TYPE] = typeof(Quest),
        [LiveOpsManager.TOURNAMENT_LIVEOP_TYPE] = typeof(Tournament),
        [LiveOpsManager.TEAM_CHEST_TYPE] = typeof(TeamChest),
    };

    static readonly JsonSerializerSettings settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        NullValueHandling = NullValueHandling.Ignore,
        Converters = [new DateAsWritten()],
    };

    public static string Write(IEnumerable<LiveOp> liveOps) => JsonConvert.SerializeObject(liveOps, settings);

    /// <summary>The events that can be read, or null when the text is no list at all. The errors name the text by its origin.</summary>
    public static List<LiveOp>? Read(string text, string origin, List<string> errors)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            return [.. JArray.Load(reader).Select(element => ReadEvent(element, errors)).OfType<LiveOp>()];
        }
        catch (JsonException fault)
        {
            errors.Add($"Failed to parse {origin} json to JArray - {fault.Message}");
            return null;
        }
    }

    static LiveOp? ReadEvent(JToken element, List<string> errors)
    {
        try
        {
            var type = (element as JObject)?["type"] ?? throw new JsonException("It has no type.");
            if (!kinds.TryGetValue(type.ToString(), out var kind))
                return null;

            var liveOp = (LiveOp)element.ToObject(kind, JsonSerializer.Create(settings))!;
            return liveOp.rewards.TrueForAll(CanBePaid) ? liveOp : throw new JsonException("A step has unknown or repeated rewards.");
        }
        catch (Exception fault) when (fault is JsonException or FormatException or OverflowException or ArgumentException)
        {
            errors.Add($"Failed to deserialize jElement into class - {fault.Message}");
            return null;
        }
    }

    static bool CanBePaid(LiveOpSteps? step) => step is not null
        && step.rewards.TrueForAll(reward => reward is not null && Enum.IsDefined(reward.rewardType))
        && step.rewards.DistinctBy(reward => reward.rewardType).Count() == step.rewards.Count;

    // A run is recognised by its start, so the device's time zone must never move a date.
    sealed class DateAsWritten : JsonConverter<DateTime>
    {
        public override void WriteJson(JsonWriter writer, DateTime value, JsonSerializer serializer) => writer.WriteValue(value);

        public override DateTime ReadJson(JsonReader reader, Type type, DateTime existing, bool hasExisting, JsonSerializer serializer) =>
            DateTime.SpecifyKind(
                DateTimeOffset.Parse($"{reader.Value}", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).DateTime,
                DateTimeKind.Utc);
    }
}
