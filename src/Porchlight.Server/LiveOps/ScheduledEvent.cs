using System.Globalization;
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>One file of content/events: an event as the game reads it, and the rhythm in which it recurs for ever.</summary>
sealed record ScheduledEvent(string Name, DateTimeOffset AnyStart, TimeSpan Period, TimeSpan Length, JsonElement Event)
{
    /// <summary>The kind, in capitals.</summary>
    public string Type { get; } = Event.GetProperty("type").ToString().ToUpperInvariant();

    public IReadOnlyList<EventStep> Steps { get; } = [.. Event.GetProperty("rewards").EnumerateArray().Select(EventStep.Read)];

    /// <summary>The goal key that the event counts, if it has one for all its steps.</summary>
    public string Target => Event.TryGetProperty("target", out var target) ? target.ToString() : "";

    public static ScheduledEvent Read(string file)
    {
        var json = JsonElement.Parse(File.ReadAllText(file));
        var schedule = json.GetProperty("schedule");
        var start = DateTimeOffset.Parse($"{schedule.GetProperty("start")}", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
        var period = TimeSpan.FromHours(schedule.GetProperty("everyHours").GetInt32());
        var length = TimeSpan.FromHours(schedule.GetProperty("lastsHours").GetInt32());
        return length > TimeSpan.Zero && length <= period
            ? new(Path.GetFileNameWithoutExtension(file), start.ToUniversalTime(), period, length, json.GetProperty("event"))
            : throw new FormatException("A run must last some time, and end before the next one starts.");
    }

    /// <summary>The last run that has started by then. It may be over.</summary>
    public EventRun LatestRun(DateTimeOffset time)
    {
        var sinceStart = ((time - AnyStart).Ticks % Period.Ticks + Period.Ticks) % Period.Ticks;
        return new(this, time.ToUniversalTime().AddTicks(-sinceStart));
    }
}
