/*
 * Checks the two journals, feedback and statistics, that the server writes as files of one JSON
 * object to a line in its data folder. Reports are posted by one or many devices, and then the
 * files themselves are read back. The tests cover what is written, what is refused, whose entries
 * give way once a file reaches its bound of 4 MiB, and what happens when the disk is full.
 */
using System.Text.Json.Nodes;

namespace Porchlight.Server.Tests.ReportsTests;

public class ReportTests
{
    /// <summary>
    /// The longest statistics the server accepts, 131072 characters; the refusal test sends one
    /// more.
    /// </summary>
    const int LongestStatistics = 128 * 1024;

    [Fact]
    public void Feedback_is_kept_one_entry_to_a_line()
    {
        using var server = new TestBackend();

        server.Player.Post("feedback/sendFeedback", "mail_content=Lovely%0Aporch").Ok();
        server.Player.Post("feedback/sendFeedbackWithMail", "mail=me%40example.org&mail_content=More+cats").Ok();

        // The line feed sent as %0A must stay inside its entry, escaped by the JSON, or the reader
        // would find a broken line. Feedback sent without an address has no mail.
        Assert.Equal(
            [(null, "Lovely\nporch"), ("me@example.org", "More cats")],
            Entries(server, "feedback").Select(entry => ((string?)entry["mail"], (string?)entry["mail_content"])));
    }

    /// <summary>
    /// With the id "a" the sent text is "bananaa", and each "a" turns into a single star. Putting a
    /// longer account name in place of each one would make the text grow with every hit.
    /// </summary>
    [Theory]
    [InlineData("a", "b*n*n*")]
    [InlineData("first-device", "banana")]
    public void Statistics_hold_no_credential_and_are_never_written_longer_than_they_came(string playerId, string kept)
    {
        using var server = new TestBackend();

        server.Device(playerId).Post("match3/stat/trackMultipleStats", $"stats=banana{playerId}").Ok();

        var stats = (string)Entries(server, "statistics").Single()["stats"]!;
        Assert.StartsWith(kept, stats);
        Assert.DoesNotContain(playerId, stats);
        // Six characters for "banana", plus the longer of the id and the account name that may
        // stand in its place.
        Assert.True(stats.Length <= 6 + Math.Max(playerId.Length, LocalBackend.AccountOf(playerId).Length), stats);
    }

    [Fact]
    public void One_player_flooding_a_journal_pushes_out_only_their_own_reports()
    {
        using var server = new TestBackend();
        server.Device("quiet-device").Post("feedback/sendFeedback", "mail_content=The+porch+light+flickers").Ok();
        server.Device("quiet-device").Post("match3/stat/trackMultipleStats", "stats=quiet").Ok();

        // Forty reports of almost 128 KiB come to about 5 MiB, more than the statistics file may
        // hold. The 4 taken off leave room for the batch number and its dash, at most three
        // characters.
        for (var batch = 0; batch < 40; batch++)
        {
            server.Player.Post("match3/stat/trackMultipleStats", $"stats={batch}-" + new string('x', LongestStatistics - 4)).Ok();
            server.Player.Post("feedback/sendFeedback", $"mail_content={batch}-" + new string('y', 4_990)).Ok();
        }

        foreach (var journal in (string[])["statistics", "feedback"])
        {
            Assert.InRange(new FileInfo(Path.Combine(server.DataFolder, $"{journal}.jsonl")).Length, 1, 4 * 1024 * 1024);
            Assert.Contains(Entries(server, journal), entry => (string?)entry["player"] == LocalBackend.AccountOf("quiet-device"));
            // The newest report of the flooding player must be there too, so the room is made from
            // that player's older ones.
            Assert.StartsWith("39-", (string)Entries(server, journal).Last()[journal == "feedback" ? "mail_content" : "stats"]!);
        }
        // The name pattern would also match a rotated or temporary copy, and none may be left
        // beside the journal.
        Assert.Single(Directory.GetFiles(server.DataFolder, "statistics*"));
    }

    // New ids cost nothing to make, nor does a win of the first level, so a stream of them, each with a little, is one sender,
    // whose room a player who was there before never gives up to them.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void New_ids_filling_a_journal_push_out_only_each_other_and_never_a_player_who_has_played(bool eachWinsFirst)
    {
        using var server = TwoLevels.Add(new TestBackend());
        var bystander = server.Device("bystander");
        TwoLevels.Win(bystander);
        for (var report = 0; report < 3; report++)
            bystander.Post("feedback/sendFeedback", $"mail_content={report}-" + new string('x', 4_990)).Ok();
        // Puts the bystander's reports and first win an hour before the first newcomer appears.
        server.Clock.Now += TimeSpan.FromHours(1);

        // 5,000 reports of over 1,000 characters exceed the 4 MiB, so entries must be dropped. The
        // bystander's three are the oldest in the file and would go first if age alone decided.
        for (var sender = 0; sender < 5_000; sender++)
        {
            var newcomer = server.Device($"new-{sender}");
            if (eachWinsFirst) TwoLevels.Win(newcomer);
            newcomer.Post("feedback/sendFeedback", $"mail_content={sender}-" + new string('y', 1_000)).Ok();
        }

        var kept = Entries(server, "feedback");
        Assert.InRange(new FileInfo(Path.Combine(server.DataFolder, "feedback.jsonl")).Length, 1, 4 * 1024 * 1024);
        Assert.Equal(3, kept.Count(entry => (string?)entry["player"] == LocalBackend.AccountOf("bystander")));
        Assert.StartsWith("4999-", (string)kept[^1]["mail_content"]!);
    }

    [Fact]
    public void A_new_sender_larger_than_any_other_still_keeps_the_journal_in_its_bound()
    {
        using var server = new TestBackend();
        var file = Path.Combine(server.DataFolder, "statistics.jsonl");
        // Fills the file to within 100,000 bytes of its bound with one report of 70,000 characters
        // from each device. The last one cannot overshoot the bound, as it starts with more than
        // 100,000 bytes free.
        for (var sender = 0; !File.Exists(file) || new FileInfo(file).Length < 4 * 1024 * 1024 - 100_000; sender++)
            server.Device($"device-{sender}").Post("match3/stat/trackMultipleStats", "stats=" + new string('x', 70_000)).Ok();

        // At 131072 characters this report is larger than the room left and than any single
        // sender's share, so several of the others must give way.
        server.Device("newcomer").Post("match3/stat/trackMultipleStats", "stats=" + new string('z', LongestStatistics)).Ok();

        Assert.InRange(new FileInfo(file).Length, 1, 4 * 1024 * 1024);
        Assert.Equal(LocalBackend.AccountOf("newcomer"), (string?)Entries(server, "statistics").Last()["player"]);
        Assert.True(Entries(server, "statistics").Count > 30, "the room is made from the oldest senders, not the whole file");
    }

    [Theory]
    [InlineData("feedback/sendFeedback", "mail_content={5001}", 400)]
    [InlineData("feedback/sendFeedbackWithMail", "mail={255}&mail_content=Hi", 400)]
    [InlineData("match3/stat/trackMultipleStats", "stats={131073}", 400)]
    [InlineData("match3/stat/trackMultipleStats", "device_model={257}&stats=ok", 400)]
    [InlineData("match3/stat/trackMultipleStats", "stats={600000}", 413)]
    [InlineData("match3/stat/trackMultipleStats", "stats=ok{fields}", 400)]
    public void A_report_longer_than_its_bound_is_refused_and_nothing_is_written(string path, string fields, int status)
    {
        using var server = new TestBackend();
        // The marks in braces stand for long values, since an attribute takes only constants.
        // "{fields}" becomes 64 empty fields, which with "stats" makes 65. The 600,000 characters
        // are refused with 413, for the size of the request, and the others with 400.
        var sent = fields
            .Replace("{fields}", string.Concat(Enumerable.Range(0, 64).Select(number => $"&f{number}=")))
            .Replace("{5001}", new string('x', 5_001)).Replace("{255}", new string('x', 255)).Replace("{257}", new string('x', 257))
            .Replace("{131073}", new string('x', LongestStatistics + 1)).Replace("{600000}", new string('x', 600_000));

        var answer = server.Player.Post(path, sent);

        Assert.Equal(status, answer.Status);
        Assert.EndsWith(".", answer.Text);
        // The data folder may not exist at all if nothing was ever written, and both states pass.
        Assert.False(Directory.Exists(server.DataFolder) && Directory.GetFiles(server.DataFolder, "*.jsonl").Length > 0);
    }

    // A line on a full disk is the developers' loss, never the player's: the call is answered, and the journal told once.
    [Fact]
    public void A_journal_on_a_full_disk_drops_its_lines_tells_once_and_starts_on_a_fresh_line_once_there_is_room()
    {
        using var server = new TestBackend();
        server.Player.Post("match3/stat/trackMultipleStats", "stats=before").Ok();
        var file = Path.Combine(server.DataFolder, "statistics.jsonl");
        File.Move(file, file + ".kept");
        // Every write to /dev/full fails for lack of space, so the link imitates a full disk
        // without filling one. It needs a system that has this device, such as Linux.
        File.CreateSymbolicLink(file, "/dev/full");

        server.Player.Post("match3/stat/trackMultipleStats", "stats=lost").Ok();
        server.Player.Post("match3/stat/trackMultipleStats", "stats=also+lost").Ok();
        // Two reports were lost and one message was given; both calls were still answered
        // normally.
        var told = Assert.Single(server.StorageTrouble);
        Assert.Contains("No space left on device", told);

        File.Delete(file);
        File.Move(file + ".kept", file);
        server.Player.Post("match3/stat/trackMultipleStats", "stats=after").Ok();

        // Entries parses each line by itself, so a remnant of a lost line stuck to "after" would
        // fail here.
        Assert.Equal(["before", "after"], Entries(server, "statistics").Select(entry => (string)entry["stats"]!));
        Assert.Equal($"The backend's journals in \"{server.DataFolder}\" are written again.", server.StorageTrouble.Last());
    }

    /// <summary>
    /// Throws on a line that is not JSON, which makes each use a check of the file's form as well.
    /// </summary>
    static List<JsonNode> Entries(TestBackend server, string journal) =>
        [.. File.ReadLines(Path.Combine(server.DataFolder, $"{journal}.jsonl")).Select(line => JsonNode.Parse(line)!)];
}
