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

    /// <summary>
    /// More than the game's groups come to: lives, a few days of missing the player, and one for each live event. Reminders that
    /// have fallen due make room, as nothing will deliver them any more.
    /// </summary>
    public const int MostReminders = 32;

    // Live events send a Unix time where all others send a delay; no delay is as long as thirty years.
    const double LongestDelay = 1e9;
    const double LatestTime = 1e11;

    [Direct("notification/ScheduleNotification")]
    static void Schedule(Call call)
    {
        var reminder = new
        {
            player = call.Player.Id,
            name = call.Fields.Name("notificationGroup"),
            title = call.Fields.Name("title", mayBeEmpty: true),
            message = call.Fields.Name("message", mayBeEmpty: true),
            due = DueTime(call),
            now = call.Now.ToUnixTimeSeconds(),
        };
        var others = call.Db.ExecuteScalar<int>("""
            delete from reminders where player = @player and due < @now;
            select count(*) from reminders where player = @player and name != @name
            """, reminder);
        if (others >= MostReminders)
            throw new Refusal(StatusCodes.Status429TooManyRequests, $"A player keeps at most {MostReminders} reminders.");

        call.Db.Execute("insert or replace into reminders values (@player, @name, @title, @message, @due)", reminder);
    }

    [Direct("notification/CancelNotification")]
    static void Cancel(Call call) => call.Db.Execute(
        "delete from reminders where player = @player and name = @name", new { player = call.Player.Id, name = call.Fields.Name("notificationGroup") });

    static long DueTime(Call call) =>
        double.TryParse(call.Fields.Name("time"), NumberStyles.Float, CultureInfo.InvariantCulture, out var time) && time is >= 0 and <= LatestTime
            ? (long)time + (time > LongestDelay ? 0 : call.Now.ToUnixTimeSeconds())
            : throw Refusal.BadRequest("The field time must be a number of seconds.");
}
