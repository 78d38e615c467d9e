/*
 * Checks the bound on pending reminders by scheduling them as a player and counting the rows in
 * the database. Time moves only when a test moves the server's clock.
 */
using Dapper;

namespace Porchlight.Server.Tests.NotificationsTests;

public class ReminderTests
{
    /// <summary>
    /// Must equal the server's own bound, since the test fills up to it and expects the next group
    /// to be refused.
    /// </summary>
    const int MostReminders = 32;

    [Fact]
    public void A_player_keeps_a_bounded_number_of_reminders_and_those_fallen_due_make_room()
    {
        using var server = new TestBackend();
        for (var group = 0; group < MostReminders; group++)
            Schedule(server, $"event.{group}", seconds: 60 + group).Ok();
        // Scheduling a group again replaces its reminder, so the count stays at 32 and this one
        // now falls due at 600 seconds instead of 60.
        Schedule(server, "event.0", seconds: 600).Ok();

        var refused = Schedule(server, "one.more", seconds: 60);
        Assert.Equal((429, MostReminders), (refused.Status, Reminders(server)));

        // Three have fallen due by now: those of the groups 1 to 3.
        server.Clock.Now += TimeSpan.FromSeconds(64);
        // 32 less the three fallen due, plus this one, is 30. Group 4 falls due at second 64
        // exactly and still counts.
        Schedule(server, "one.more", seconds: 60).Ok();
        Assert.Equal(MostReminders - 2, Reminders(server));
    }

    static Answer Schedule(TestBackend server, string group, int seconds) =>
        server.Player.Post("notification/ScheduleNotification", $"notificationGroup={group}&title=Porch&message=Back&time={seconds}");

    static int Reminders(TestBackend server)
    {
        using var db = server.OpenDatabase();
        return db.ExecuteScalar<int>("select count(*) from reminders");
    }
}
