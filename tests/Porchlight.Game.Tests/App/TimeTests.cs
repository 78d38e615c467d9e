/*
 * Checks the game's clock and its play-time counter. The clock tests create a ServiceBench first,
 * so that the manager meets its calendar and server; the play-time test needs only frames of a
 * chosen length.
 */
using static Porchlight.Tests.AppTests.ServiceBench;

namespace Porchlight.Tests.AppTests;

public class TimeTests
{
    static void AssertNear(DateTime expected, DateTime actual) => Assert.Equal(expected, actual, TimeSpan.FromSeconds(0.5));

    [GameTheory]
    [InlineData(null)]
    [InlineData("yesterday")]
    public void The_clock_is_universal_until_a_server_sets_it_and_runs_on_through_failures(string? failure)
    {
        var server = new ServiceBench { Date = failure };
        var time = Run(new TimeManager());
        TestRun.Frames(3);
        AssertNear(Start, time.GetCurrentTime());

        server.Date = "Tue, 01 Jan 2019 10:00:00 GMT";
        Pass(TimeSpan.FromSeconds(80));
        TestRun.Frames(3);
        server.Date = failure;
        ComeBackAfter(TimeSpan.FromDays(1));
        Pass(TimeSpan.FromSeconds(90));
        TestRun.Frames(3);
        // The server's 10:00:00 arrives after the first 80 seconds, and 90 more make 10:01:30.
        // Neither the failed answer nor the calendar's extra day moves the clock.
        AssertNear(new(2019, 1, 1, 10, 1, 30), time.GetCurrentTime());
    }

    [GameFact]
    public void The_developers_clock_is_local_and_shifted()
    {
        _ = new ServiceBench();
        var time = Run(new TimeManager());
        var offset = TimeSpan.FromHours(-30);
        time.SetLocalTime(offset);

        // The offset is subtracted, so -30 hours move the clock forward: 12:00 + 3 h + 30 h is
        // 21:00 on 2 June. The timestamp leaves the zone out.
        Assert.Equal(Start + ZoneOffset - offset, time.GetCurrentTime());
        Assert.Equal(Misc.ConvertToTimestamp(Start - offset), time.GetCurrentOfferpackTimestamp());
    }

    [GameFact]
    public void Play_time_adds_real_seconds_to_those_of_earlier_runs()
    {
        Preferences.SetInt("timeSinceStartup", 100);
        Clock.TimeScale = 0;
        var playtime = Run(new TotalPlaytimeManager());
        Pass(TimeSpan.FromSeconds(10.5));
        Pass(TimeSpan.FromSeconds(10.5));
        Pass(TimeSpan.FromSeconds(9));
        // The two passes of 10.5 add 21 to the stored 100, although the time scale is zero; the
        // last 9 seconds are not in the total yet.
        Assert.Equal(121, playtime.GetTotalPlaytime());
    }
}
