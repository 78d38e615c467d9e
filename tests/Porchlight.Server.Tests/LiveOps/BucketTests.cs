using System.Text.Json.Nodes;

namespace Porchlight.Server.Tests.LiveOpsTests;

public class BucketTests
{
    static string Running(TestBackend server, string type) => "eventId="
        + server.Player.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray().Single(run => $"{run!["type"]}" == type)!["uiq"];

    static JsonArray Score(TestPlayer player, string run, int amount) =>
        player.Post("match3/TournamentLiveOp/OnLevelFinished", $"{run}&amountCollected={amount}").Json["playerList"]!.AsArray();

    static string[] Collect(TestPlayer player) =>
        [.. player.Post("match3/Reward/GetRewards").Json.AsArray().Select(record => $"{record!["source"]} {record["rewards"]!["HC"]}")];

    [Fact]
    public void Players_share_a_bucket_and_are_paid_once_for_their_places_at_its_end()
    {
        using var server = new TestBackend(shippedContent: true);
        var (run, second, idle) = (Running(server, "TOURNAMENT"), server.Device("second-device"), server.Device("idle-device"));
        Score(server.Player, run, 9_000);
        Score(idle, run, 0);
        var standings = Score(second, run, 9_000);
        Assert.Equal(10, standings.Count);
        var own = Assert.Single(standings, listed => $"{listed!["id"]}".StartsWith("auth-", StringComparison.Ordinal));
        Assert.Same(standings[1], own);
        Assert.Empty(Collect(server.Player));

        server.Clock.Now += TimeSpan.FromDays(40);
        Score(second, run, 500);
        Assert.Equal(["liveoptournament 200"], Collect(second));
        Assert.Equal(["liveoptournament 300"], Collect(server.Player));
        Assert.Empty(Collect(server.Player).Concat(Collect(idle)));
    }

    [Fact]
    public void A_player_without_a_community_has_no_chest()
    {
        using var server = new TestBackend(shippedContent: true);

        Assert.Equal("false", server.Player.Post("match3/TeamChest/HasClan").Text);
        Assert.Equal("noclan", server.Player.Post("match3/TeamChest/OnLevelWon", $"{Running(server, "TEAMCHEST")}&gathered=1").Text);
    }

    [Theory]
    [InlineData("Reward/SetRewards")]
    [InlineData("Reward/RemoveRewards")]
    [InlineData("Reward/DeleteAll")]
    [InlineData("TournamentLiveOp/SetScore")]
    [InlineData("Tournament/FinishMyBucket")]
    [InlineData("Tournament/CheckIfTournamentsAreOver")]
    [InlineData("piggy/setHC")]
    public void The_test_calls_need_developer_access(string call)
    {
        using var server = new TestBackend();

        Assert.Equal(403, (int)server.Player.Post($"match3/{call}").Status);
    }

    [Theory]
    [InlineData("""{"HC":"12","INF_E":"0.5"}""", true)]
    [InlineData("""{"HC":"1.5"}""", false)]
    [InlineData("""{"Level":"3"}""", false)]
    [InlineData("[1]", false)]
    public void Only_rewards_that_can_be_paid_are_staged(string rewards, bool isHeld)
    {
        using var server = new TestBackend(developer: true);
        server.Player.Post("match3/Reward/SetRewards", $"rewards={Uri.EscapeDataString(rewards)}&source=gift&eventId=");

        Assert.Equal(isHeld ? ["gift 12"] : [], Collect(server.Player));
    }

    [Fact]
    public void A_developer_sets_the_score_and_the_piggy_bank_instead_of_adding_to_them()
    {
        using var server = new TestBackend(developer: true, shippedContent: true);
        var run = Running(server, "TOURNAMENT");
        Score(server.Player, run, 400);
        server.Player.Effect("piggy/setHC", "hcToAdd=20");

        var standings = server.Player.Post("match3/TournamentLiveOp/SetScore", $"{run}&amountCollected=25").Json["playerList"]!.AsArray();

        Assert.Equal("25", $"{standings.Single(listed => $"{listed!["id"]}".StartsWith("auth-", StringComparison.Ordinal))!["score"]}");
        Assert.Equal("piggyscore-5", server.Player.Effect("piggy/setHC", "hcToAdd=15"));
    }
}
