/*
 * Checks the player's record, through which a game that lost its data gets it back. The game posts
 * copies of its progress, the server keeps them as text, and the record returns them along with
 * facts from the server's own books, such as the end of unlimited lives. The copies are bounded in
 * length and have no influence on the wallet.
 */
namespace Porchlight.Server.Tests.ProgressTests;

public class ProgressTests
{
    [Fact]
    public void A_wiped_installation_gets_its_progress_back_and_nobody_else_does()
    {
        // The ampersand, the plus, the blanks and the umlaut would come back changed if the form
        // field were encoded or decoded wrongly on the way.
        const string Rooms = """{"s01e01": {"bought": ["a & b + c", "Küche"]}}""";
        using var server = new TestBackend();
        var newRecord = server.Player.Record.Text;
        var wallet = server.Player.Wallet;
        server.Player.Post("match/setLevelsPost", "data=" + Uri.EscapeDataString(Rooms)).Ok();
        server.Player.Post("match/setBoostersPost", """data={"GloveBooster":99}""").Ok();
        server.Player.Post("match/setminigameprogress?value=12").Ok();
        server.Player.Post("match/settutorialfinished?value=True").Ok();
        server.Player.Post("match/setcurrentroom?value=2").Ok();
        server.Player.Post("match/setevents?value=x").Ok();
        // The restart makes sure that the copies come from storage and not from memory.
        server.Restart();

        // The id handed out at registration is used as the device's own, as a wiped installation
        // would do it.
        var record = server.Device(server.Player.Post("match3/stat/registration")["authId"]!).Record;

        Assert.Equal(
            [Rooms, """{"GloveBooster":99}""", "12", "True", "2", "x"],
            ((string[])["levels", "boosters", "minigame_progress", "tutorial", "currentRoom", "events"]).Select(member => record[member]));
        // The copy claimed 99 boosters, and the wallet must be the same as before it.
        Assert.Equal(wallet, server.Player.Wallet);
        Assert.Equal(newRecord, server.Device("second-device").Record.Text);
    }

    [Theory]
    [InlineData("match/setLevelsPost", "data", 64 * 1024)]
    [InlineData("match/setBoostersPost", "data", 16 * 1024)]
    [InlineData("match/setevents", "value", 64 * 1024)]
    public void A_copy_of_progress_is_kept_up_to_its_limit_and_one_beyond_it_is_refused(string command, string field, int limit)
    {
        using var server = new TestBackend();
        server.Player.Post(command, $"{field}={new string('x', limit)}").Ok();
        var before = server.Dump();

        // One character too many, and other letters than the copy already kept, so that even a
        // shortened write would show in the dump.
        var tooLong = server.Player.Post(command, $"{field}={new string('y', limit + 1)}");
        Assert.Equal((400, $"The field {field} has at most {limit} characters."), (tooLong.Status, tooLong.Text));
        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public void A_new_record_starts_at_level_one_and_gives_no_rooms()
    {
        using var server = new TestBackend();

        var record = server.Player.Record;

        Assert.Equal(("1", "", "", "false"), (record["minigame_progress"], record["levels"], record["boosters"], record["levels_dirty"]));
        // This member is absent, or null, while "levels" and "boosters" above are present as empty
        // strings.
        Assert.Null(record["levels_to_decorate"]);
    }

    // The game keeps unlimited lives on the device, so a backup put back or another copy learns of them from the record alone.
    [Fact]
    public void The_record_names_the_end_of_the_unlimited_lives_granted_until_it_has_passed()
    {
        using var server = new TestBackend().WithSetting("energy.infinite.cost", "0").WithSetting("energy.infinite.time", "3600");
        string? End() => server.Player.Record["unlimitedLivesUntil"];
        Assert.Null(End());
        var start = server.Clock.Now.ToUnixTimeSeconds();

        server.Player.Queue(RequestRoutes.UnlimitedLives).Ok();
        server.Clock.Now += TimeSpan.FromMinutes(30);
        server.Player.Queue(RequestRoutes.UnlimitedLives).Ok();
        // The second grant comes 1800 seconds after the first and is added to its end: 3600 + 3600
        // = 7200. Counted from the moment of the second grant, the end would be only 5400.
        Assert.Equal($"{start + 7200}", End());

        // 30 + 91 minutes are 7260 seconds after the start, one minute past the end.
        server.Clock.Now += TimeSpan.FromMinutes(91);
        Assert.Null(End());
    }
}
