/*
 * Tests the cup that opens after the numbered levels: who gets a seat, which wins score a point
 * and how the prize is paid. A player wins levels, joins a bucket, wins again and posts a point
 * for that win; moving the clock on by the cup's length ends it, and the prize can then be
 * collected once. Time matters throughout, because a win counts only if it falls between the
 * player's own joining and the cup's end.
 */
namespace Porchlight.Server.Tests.LiveOpsTests;

public class CupTests
{
    const string Join = "match3/Tournament/JoinTournament";
    const string Point = "match3/Tournament/TournamentLevelWon";
    const string Collect = "match3/Tournament/TournamentCollectReward";
    /// <summary>
    /// Shared by the setting and the clock jumps, so a jump of this length after joining always
    /// lands past the cup's end.
    /// </summary>
    const int CupSeconds = 3_600;

    /// <summary>
    /// Prizes are keyed by place, and "-1" stands for a place without a key of its own. First place
    /// therefore pays 200 HC here.
    /// </summary>
    static TestBackend Server(bool developer = false) => TwoLevels.Add(new TestBackend(developer))
        .WithSetting("endgame.bucket", "25")
        .WithSetting("endgame.cup.time", $"{CupSeconds}")
        .WithSetting("tournament.rewards", """{"1":{"HC":200},"-1":{"rocket":1}}""");

    [Fact]
    public void The_cup_seats_only_a_player_who_has_finished_the_numbered_levels()
    {
        using var server = Server();
        // Reading the wallet first lets the account be opened before the dump, so opening it
        // cannot pass for a change made by the refused calls.
        _ = server.Player.Wallet;
        var before = server.Dump();

        foreach (var call in (string[])[Join, "match3/Tournament/GetPlayerBucketStatus"])
        {
            var answer = server.Player.Post(call);
            Assert.Equal((403, "The cup is for players who have finished the numbered levels."), (answer.Status, answer.Text));
        }
        Assert.Equal(before, server.Dump());

        // A point is scored in a seat, and a win without one takes none.
        TwoLevels.Win(server.Player);
        TwoLevels.Win(server.Player);
        TwoLevels.Win(server.Player);
        before = server.Dump();
        var seatless = server.Player.Post(Point);
        // The tuple is built from left to right after the post, so its dump shows the state that
        // the refusal left. No seat gives 403, while a seat without a win gives 409.
        Assert.Equal((403, "The player has no seat in the cup.", before), (seatless.Status, seatless.Text, server.Dump()));

        server.Player.Post(Join).Ok();
    }

    // The seat is a due like any other, which developer access lets through: a developer's point seats them.
    [Fact]
    public void A_developer_without_a_seat_is_seated_by_a_point()
    {
        using var server = Server(developer: true);

        // Neither a win nor a join comes first: developer access waives both, and the lone point
        // takes first place.
        var point = server.Player.Post(Point).Ok().Json;

        Assert.Equal((1, false), ((int)point["place"]!, (bool)point["isFinished"]!));
    }

    [Fact]
    public void A_point_stands_on_a_win_in_the_seat_and_a_prize_on_the_points()
    {
        using var server = Server();
        var (player, idle) = (server.Player, server.Device("idle-device"));
        TwoLevels.Win(player);
        TwoLevels.Win(player);
        TwoLevels.Win(idle);
        // Puts the earlier wins clearly before the moment of joining, so the point below is
        // refused for having no win in the seat.
        server.Clock.Now += TimeSpan.FromMinutes(1);
        player.Post(Join).Ok();
        idle.Post(Join).Ok();
        var before = server.Dump();
        Assert.Equal((409, before), (player.Post(Point).Status, server.Dump()));
        TwoLevels.Win(player);
        player.Post(Point).Ok();
        server.Clock.Now += TimeSpan.FromSeconds(CupSeconds);

        // A win after the cup's end scores nothing in it.
        TwoLevels.Win(idle);
        before = server.Dump();
        // After the end a point is answered rather than refused, but with an empty reward and no
        // change. Collecting is just as empty, because a player without points gets not even the
        // "-1" prize.
        Assert.Equal("{}", idle.Post(Point)["reward"]);
        Assert.Equal("{}", idle.Post(Collect)["reward"]);
        Assert.Equal(before, server.Dump());

        var hc = player.Wallet["hc"];
        // Asking for the status shows the prize without paying it. Of the two collections that
        // follow, only one adds the 200.
        Assert.Equal("""{"HC":200}""", player.Post("match3/Tournament/GetPlayerBucketStatus").Json["reward"]!.ToJsonString());
        player.Post(Collect).Ok();
        player.Post(Collect).Ok();
        Assert.Equal(hc + 200, player.Wallet["hc"]);
        // No queued request tells the host's books of the prize, so the backend does, once.
        Assert.Equal(new DirectPayment(LocalBackend.AccountOf("first-device"), Collect, """{"hc":200}"""), Assert.Single(server.PaidDirectly));
    }

    // A prize that the game keeps on the device was credited without the record hearing of it.
    [Theory]
    [InlineData("""{"-1":{"INF_E":2}}""", "unlimitedLivesUntil", 2 * 3_600)]
    [InlineData("""{"-1":{"HardCurrencyMultiplier":1}}""", "multipliers", 1)]
    public void A_prize_that_the_game_keeps_is_named_in_the_record(string prizes, string field, long named)
    {
        // With only a "-1" prize set, the player's first place falls back to it.
        using var server = TwoLevels.Add(new TestBackend()).WithSetting("endgame.bucket", "25")
            .WithSetting("endgame.cup.time", $"{CupSeconds}").WithSetting("tournament.rewards", prizes);
        var player = server.Player;
        TwoLevels.Win(player);
        TwoLevels.Win(player);
        server.Clock.Now += TimeSpan.FromMinutes(1);
        player.Post(Join).Ok();
        TwoLevels.Win(player);
        player.Post(Point).Ok();
        server.Clock.Now += TimeSpan.FromSeconds(CupSeconds);
        Assert.Null(player.Record[field]);

        player.Post(Collect).Ok();
        // Unlimited lives are recorded as the time they end, so two hours are now + 7,200 s, while
        // a multiplier is recorded as a plain count from zero. The clock must stand still between
        // collecting and this reading.
        var from = field == "multipliers" ? 0 : server.Clock.Now.ToUnixTimeSeconds();
        Assert.Equal($"{from + named}", player.Record[field]);
    }

    // The last numbered level's win, recorded after someone else started the bucket, is no win in it.
    [Fact]
    public void Wins_before_the_player_sits_down_in_a_bucket_that_others_started_score_nothing()
    {
        using var server = Server();
        var (player, first) = (server.Player, server.Device("early-device"));
        TwoLevels.Win(first);
        TwoLevels.Win(first);
        first.Post(Join).Ok();
        server.Clock.Now += TimeSpan.FromMinutes(1);
        TwoLevels.Win(player);
        TwoLevels.Win(player);
        server.Clock.Now += TimeSpan.FromMinutes(1);
        // The same bucket id shows that the player joined the running bucket. The two wins came
        // after its start but before this seat, so only the player's own joining time can rule
        // them out.
        Assert.Equal(first.Post(Join)["bucketId"], player.Post(Join)["bucketId"]);

        var before = server.Dump();
        Assert.Equal((409, before), (player.Post(Point).Status, server.Dump()));
        TwoLevels.Win(player);
        player.Post(Point).Ok();
    }
}
