using System.Text.Json.Nodes;

namespace Porchlight.Server.Tests.ReportsTests;

public class ReportTests
{
    [Fact]
    public void Feedback_is_kept_one_entry_to_a_line()
    {
        using var server = new TestBackend();

        server.Player.Post("feedback/sendFeedback", "mail_content=Lovely%0Aporch").Ok();
        server.Player.Post("feedback/sendFeedbackWithMail", "mail=me%40example.org&mail_content=More+cats").Ok();

        Assert.Equal(
            [(null, "Lovely\nporch"), ("me@example.org", "More cats")],
            File.ReadLines(Path.Combine(server.DataFolder, "feedback.jsonl"))
                .Select(line => JsonNode.Parse(line)!)
                .Select(entry => ((string?)entry["mail"], (string?)entry["mail_content"])));
    }

    [Fact]
    public void Statistics_stay_bounded_and_hold_no_credential()
    {
        using var server = new TestBackend();

        for (var batch = 0; batch < 6; batch++)
            server.Player.Post("match3/stat/trackMultipleStats", "stats=first-device" + new string('x', 2_500_000)).Ok();

        var kept = Directory.GetFiles(server.DataFolder, "statistics*").SelectMany(File.ReadLines).ToList();
        Assert.Equal(4, kept.Count);
        Assert.DoesNotContain(kept, line => line.Contains("first-device"));
    }
}
