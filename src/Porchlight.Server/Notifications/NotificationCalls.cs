using System.Globalization;
using Dapper;

namespace Porchlight.Server;

/// <summary>Keeps one reminder for each player and group. There is no push service to deliver them.</summary>
static class NotificationCalls
{
    [Schema]
    const string Table = """
        create table if not exists reminders (
            player text not null references players on delete cascade, name text not null,
            title text not null, message text not null, due integer not null, primary key (player, name))
        """;

    // Live events send a Unix time where all others send a delay; no delay is as long as thirty years.
    const double LongestDelay = 1e9;
    const double LatestTime = 1e11;

    [Direct("notification/ScheduleNotification")]
    static void Schedule(Call call) => call.Db.Execute("insert or replace into reminders values (@player, @name, @title, @message, @due)", new
    {
        player = call.Player.Id,
        name = call.Fields.Name("notificationGroup"),
        title = call.Fields.Name("title", mayBeEmpty: true),
        message = call.Fields.Name("message", mayBeEmpty: true),
        due = DueTime(call),
    });

    [Direct("notification/CancelNotification")]
    static void Cancel(Call call) => call.Db.Execute(
        "delete from reminders where player = @player and name = @name", new { player = call.Player.Id, name = call.Fields.Name("notificationGroup") });

    static long DueTime(Call call) =>
        double.TryParse(call.Fields.Text("time"), NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && time is >= 0 and <= LatestTime
            ? (long)time + (time > LongestDelay ? 0 : call.Now.ToUnixTimeSeconds())
            : throw Refusal.BadRequest("The field time must be a number of seconds.");
}
