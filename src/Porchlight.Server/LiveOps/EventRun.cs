using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>One run of an event. It follows from the schedule alone, so nothing has to be stored or started.</summary>
sealed record EventRun(ScheduledEvent Event, DateTimeOffset Start)
{
    /// <summary>The run's id in every call: the name of the event's file, and the start in Unix seconds.</summary>
    public string Uiq => $"{Event.Name}_{Start.ToUnixTimeSeconds()}";

    public DateTimeOffset End => Start + Event.Length;

    public bool IsOver(DateTimeOffset now) => now >= End;

    /// <summary>The last second that counts so far, in Unix time.</summary>
    public long PlayedUntil(DateTimeOffset now) => (IsOver(now) ? End : now).ToUnixTimeSeconds();

    public JsonObject ToJson()
    {
        var json = JsonObject.Create(Event.Event)!;
        (json["uiq"], json["start"], json["endDate"]) = (Uiq, Start.UtcDateTime, End.UtcDateTime);
        return json;
    }
}
