/*
 * Tests the phone that runs games apart from the test's own statics: what outlasts a kill, and
 * what passes between the game and the test through Ask and Play.
 */
namespace Porchlight.Tests.HostsTests;

public class TestPhoneTests
{
    static int launches;

    record Finding(Key Key, List<Int2> Cells, Dictionary<Key, string> Names);

    [Fact]
    public void A_kill_keeps_whole_frames_the_device_and_the_date_but_no_statics()
    {
        using var phone = new TestPhone().Start(_ => launches++);
        var (id, date) = phone.Ask(game =>
        {
            // The first value is followed by a whole frame and survives the kill. The second is
            // set after that frame, so it is lost and reads as 0.
            Preferences.SetInt("saved", 1);
            game.Frames();
            Preferences.SetInt("unsaved", 1);
            return (Device.Id, Clock.UtcNow);
        });

        phone.KillAndRestart(after: TimeSpan.FromDays(1));

        Assert.Equal((1, 0, 0, id), phone.Ask(_ => (Preferences.GetInt("saved"), Preferences.GetInt("unsaved"), launches, Device.Id)));
        // The extra 0.1 hour, six minutes, leaves room for the time that passes in the game
        // itself.
        Assert.InRange(phone.Ask(_ => Clock.UtcNow) - date, TimeSpan.FromHours(24), TimeSpan.FromHours(24.1));
    }

    [Fact]
    public void Plain_data_crosses_both_ways_and_logged_exceptions_come_out()
    {
        using var phone = new TestPhone().Start();
        var cell = new Int2(3, 4);

        var finding = phone.Ask(_ => new Finding(Key.B, [cell], new() { [Key.C] = "c" }));

        Assert.Equal((Key.B, cell, "c"), (finding.Key, finding.Cells.Single(), finding.Names[Key.C]));
        // The exception is logged and not thrown inside the game, yet Play must throw it to the
        // test with its type kept.
        Assert.Throws<FormatException>(() => phone.Play(_ => Log.Exception(new FormatException())));
    }
}
