using System.Globalization;
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>All events of the content, and when each of them runs.</summary>
sealed class EventCalendar(IReadOnlyList<ScheduledEvent> events)
{
    public static EventCalendar Of(Call call) => call.Content.Load("events", folder => Read(folder, call.Report));

    /// <summary>
    /// The run that a field of the call names: one of these kinds that has started, though it may be over, and that ran while the
    /// caller had an account. A backend that announces no events has run none.
    /// </summary>
    public static EventRun RunNamed(Call call, string field, params string[] types) =>
        Of(call).Find(call.Fields.Name(field), call.Now) is { } run && types.Contains(run.Event.Type)
            ? call.RunsEvents && run.End > call.Player.CreatedAt
                ? run
                : throw Refusal.BadRequest("That event did not run for this player.")
            : throw Refusal.BadRequest("There is no such event.");

    public IEnumerable<EventRun> Running(DateTimeOffset now) => events.Select(each => each.LatestRun(now)).Where(run => !run.IsOver(now));

    /// <summary>The run with this id, if it has started.</summary>
    public EventRun? Find(string uiq, DateTimeOffset now) =>
        long.TryParse(uiq.Split('_')[^1], NumberStyles.None, CultureInfo.InvariantCulture, out var start) && start <= now.ToUnixTimeSeconds()
            ? events.Select(each => each.LatestRun(DateTimeOffset.FromUnixTimeSeconds(start))).FirstOrDefault(run => run.Uiq == uiq)
            : null;

    // A damaged file takes only its own event off the calendar.
    static EventCalendar Read(string folder, Action<Exception> report)
    {
        var events = new List<ScheduledEvent>();
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            try
            {
                events.Add(ScheduledEvent.Read(file));
            }
            catch (Exception fault) when (
                fault is JsonException or FormatException or KeyNotFoundException or InvalidOperationException or ArgumentException)
            {
                report(new InvalidDataException($"{Path.GetFileName(file)}: {fault.Message}", fault));
            }
        }
        return new(events);
    }
}
