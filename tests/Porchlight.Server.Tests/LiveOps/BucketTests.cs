/*
 * Tests how live-ops runs score, rank and pay: the tournament bucket and the community's team
 * chest. A test starts its own backend, asks it for the id of the active run, plays accounts up to
 * the level where events open, then wins levels and posts scores against those wins. Moving the
 * backend's clock forward ends a run, after which asking for rewards pays out the prizes. Refusals
 * are checked by status or text, and often by comparing a dump of the server's state before and
 * after, so a refused call must leave nothing behind.
 */
using System.Text.Json.Nodes;

namespace Porchlight.Server.Tests.LiveOpsTests;

public class BucketTests
{
    /// <summary>
    /// Returns the run's id as a ready form field, "eventId=" and the uiq, so callers can append
    /// further fields with "&amp;". Single makes the test fail if the type has no active run or
    /// more than one. It has to be read while the run is still active, so tests call it before they
    /// move the clock.
    /// </summary>
    static string Running(TestBackend server, string type) => "eventId="
        + server.Player.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray().Single(run => $"{run!["type"]}" == type)!["uiq"];

    /// <summary>
    /// Names ordered by level number, so level n is at index n - 1: level 23 is Levels[22]. That
    /// holds only while the shipped map numbers its levels from 1 without gaps.
    /// </summary>
    static readonly string[] Levels = [.. JsonNode.Parse(File.ReadAllText(Path.Join(TestBackend.ShippedContent, "levels", "levelMap.json")))!
        .AsArray().OrderBy(level => (int)level!["levelNumber"]!).Select(level => (string)level!["levelName"]!)];

    // The shipped settings open the events at level 24, which the next win reaches.
    const int LevelAheadOfEvents = 23;

    /// <summary>Wins the shipped levels up to the one before the events open, and hands the player back.</summary>
    static TestPlayer NearEvents(TestPlayer player, int level = LevelAheadOfEvents)
    {
        while (player.Wallet["level"] < level) Win(player);
        return player;
    }

    /// <summary>
    /// Posts the score and returns the standings from the answer. The status is not checked here,
    /// so a refusal shows up only as a failure to read the list; tests that expect a refusal post
    /// the call themselves.
    /// </summary>
    static JsonArray Score(TestPlayer player, string run, int amount) =>
        player.Post("match3/TournamentLiveOp/OnLevelFinished", $"{run}&amountCollected={amount}").Json["playerList"]!.AsArray();

    /// <summary>Wins the player's next level of the shipped map, and scores what it collected.</summary>
    static JsonArray WinAndScore(TestPlayer player, string run, int amount)
    {
        Win(player);
        return Score(player, run, amount);
    }

    /// <summary>
    /// Takes the level from the wallet, so calling it repeatedly walks up the map one level at a
    /// time. Ok fails the test at once if the win is refused, which keeps later assertions from
    /// resting on a win that never counted.
    /// </summary>
    static void Win(TestPlayer player)
    {
        var level = player.Wallet["level"];
        player.Queue(RequestRoutes.LevelWon, $"index={level}&levelName={Levels[level - 1]}&movesleft=0&score=0&isLoop=false"
            + "&isTournament=false&isMultiplier=false&isMultiplierComsumable=false").Ok();
    }

    // Ten wins from level 23 on that gather nearly all of the colour that their moves can beat every rival of a whole run.
    static readonly int[] WinningScores = [280, 230, 180, 200, 210, 230, 225, 215, 230, 205];

    /// <summary>
    /// The chest answers only players in a community, so tests that run both event types start
    /// here. The caller owns the backend and disposes it.
    /// </summary>
    static TestBackend InACommunity()
    {
        var server = new TestBackend(shippedContent: true);
        server.Player.Post("social/SetPlayer", "name=Ann&avatarId=1").Ok();
        server.Player.Post("social/CreateCommunity", "name=Nest&description=Hi&avatarId=0&lang=English").Ok();
        return server;
    }

    /// <summary>
    /// Asking for the rewards is also what credits them, so this changes the account: a second call
    /// returns nothing for the same prizes. An entry reads as source and coins, such as
    /// "liveoptournament 300".
    /// </summary>
    static string[] Collect(TestPlayer player) =>
        [.. player.Post("match3/Reward/GetRewards").Json.AsArray().Select(record => $"{record!["source"]} {record["rewards"]!["HC"]}")];

    [Fact]
    public void Players_share_a_bucket_and_are_paid_once_for_their_places_at_its_end()
    {
        using var server = new TestBackend(shippedContent: true);
        var (run, second, idle) = (Running(server, "TOURNAMENT"), NearEvents(server.Device("second-device")), server.Device("idle-device"));
        NearEvents(server.Player);
        // This player finishes all ten scores before the second player starts. Both total 2,205,
        // and the one who got there first keeps first place.
        foreach (var score in WinningScores)
            WinAndScore(server.Player, run, score);
        // A score of zero needs no won level behind it. It seats the idle player, who must come
        // away without a prize at the end.
        Score(idle, run, 0);
        var standings = new JsonArray();
        foreach (var score in WinningScores)
            standings = WinAndScore(second, run, score);
        Assert.Equal(10, standings.Count);
        // Three accounts have a seat by now, yet one id starts with "auth-": the prefix marks the
        // asking player's own entry, and the others are listed without it.
        var own = Assert.Single(standings, listed => $"{listed!["id"]}".StartsWith("auth-", StringComparison.Ordinal));
        // Second place proves that the bucket is shared: these scores beat all the made-up rivals,
        // so only the first player can stand above.
        Assert.Same(standings[1], own);
        Assert.Empty(Collect(server.Player));

        // Forty days is past the end of the run, which closes scoring and makes the prizes due.
        server.Clock.Now += TimeSpan.FromDays(40);
        Win(second);
        Assert.Equal(409, second.Post("match3/TournamentLiveOp/OnLevelFinished", $"{run}&amountCollected=300").Status);
        Assert.Equal(["liveoptournament 200"], Collect(second));
        Assert.Equal(["liveoptournament 300"], Collect(server.Player));
        // The first player has already collected, so a second request must bring nothing, and the
        // idle player's zero earned nothing.
        Assert.Empty(Collect(server.Player).Concat(Collect(idle)));
    }

    // The prizes of a run are credited as the game asks for what is held, outside the queue, so no applied request tells the
    // host's books of them: the backend tells of each delivery that paid, with exactly what it changed.
    [Fact]
    public void A_prize_handed_over_outside_the_queue_is_told_to_the_host_once_with_what_it_changed()
    {
        using var server = new TestBackend(shippedContent: true);
        var run = Running(server, "TOURNAMENT");
        NearEvents(server.Player);
        foreach (var score in WinningScores)
            WinAndScore(server.Player, run, score);
        Assert.Empty(Collect(server.Player));

        // The wallet is read after the jump and right before collecting, so the prize is the only
        // thing between the two readings.
        server.Clock.Now += TimeSpan.FromDays(40);
        var before = server.Player.Wallet;
        Assert.Equal(["liveoptournament 300"], Collect(server.Player));
        var after = server.Player.Wallet;
        Assert.Empty(Collect(server.Player));

        // Three requests for rewards were made, one during the run, one that paid and one after
        // it. Only the paying one may be reported.
        var paid = Assert.Single(server.PaidDirectly);
        Assert.Equal((LocalBackend.AccountOf("first-device"), "match3/Reward/GetRewards"), (paid.Player, paid.Path));
        // Keeps just the balances that moved, as differences, because the report lists changes and
        // not totals. A prize that touches more than coins must have all of its changes in the
        // report.
        var changed = after.Where(balance => balance.Value != before[balance.Key])
            .ToDictionary(balance => balance.Key, balance => (long)balance.Value - before[balance.Key]);
        Assert.Equal(300, changed["hc"]);
        Assert.Equal(changed, JsonNode.Parse(paid.Changes)!.AsObject().ToDictionary(change => change.Key, change => (long)change.Value!));
    }

    [Theory]
    [InlineData("TournamentLiveOp/OnLevelFinished", "TOURNAMENT", "amountCollected=40")]
    [InlineData("TeamChest/OnLevelWon", "TEAMCHEST", "gathered=1")]
    public void An_event_scores_only_from_its_level_and_for_won_levels_the_server_recorded(string call, string type, string fields)
    {
        using var server = InACommunity();
        var run = Running(server, type);
        NearEvents(server.Player);
        Answer Send() => server.Player.Post($"match3/{call}", $"{run}&{fields}");
        // Sends the score and requires the exact refusal, with the server's state the same before
        // and after.
        void Refused(int status, string reason)
        {
            var before = server.Dump();
            var refused = Send();
            Assert.Equal((status, reason), (refused.Status, refused.Text));
            Assert.Equal(before, server.Dump());
        }

        void NoWinLeft() => Refused(409, "No won level of this run is left to score.");

        // The player stands at level 23 here, one win short, so the level is what refuses the
        // score.
        Refused(403, "The events open at level 24.");
        Win(server.Player);

        // The win that brought the player here scores once, and the game sends each score once the server has answered its win.
        Send().Ok();
        NoWinLeft();
        Win(server.Player);
        Send().Ok();
        NoWinLeft();
        // Two wins in a row back two scores: unscored wins add up, and a score uses up one of
        // them.
        Win(server.Player);
        Win(server.Player);
        Send().Ok();
        Send().Ok();
        NoWinLeft();
    }

    // New accounts that only ask for the standings sit in the bucket, but the made-up rivals keep their seats until they score.
    [Fact]
    public void Seats_that_never_scored_leave_the_made_up_rivals_in_place()
    {
        using var server = new TestBackend(shippedContent: true);
        var run = Running(server, "TOURNAMENT");
        NearEvents(server.Player);
        Score(server.Player, run, 0);
        // With the player that makes thirteen seated accounts for a list of ten, so seats without
        // a score would push out the rivals if they counted.
        foreach (var extra in Enumerable.Range(0, 12))
            server.Device($"extra-{extra}").Post("match3/TournamentLiveOp/GetStatus", run).Ok();

        var standings = WinAndScore(server.Player, run, 1);

        Assert.Equal(10, standings.Count);
        // One point leaves the player last, with the nine others still above.
        Assert.Same(standings[^1], Assert.Single(standings, listed => $"{listed!["id"]}".StartsWith("auth-", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("TournamentLiveOp/OnLevelFinished", "TOURNAMENT", "amountCollected", 289, "The last won level collects at most 288 of the event's target.")]
    [InlineData("TeamChest/OnLevelWon", "TEAMCHEST", "gathered", 2, "A won level gathers one key.")]
    public void A_won_level_scores_no_more_than_it_can_collect(string call, string type, string field, int amount, string reason)
    {
        using var server = InACommunity();
        // Exactly one win is recorded, and both calls below lean on it.
        Win(NearEvents(server.Player));
        var before = server.Dump();

        // Level 23, all of its moves played, collects at most 288 chips of the tournament's colour: a quarter, as it deals four
        // colours, of sixteen boards of 72 cells, the most that any win may clear.
        var scored = server.Player.Post($"match3/{call}", $"{Running(server, type)}&{field}={amount}");
        Assert.Equal((400, reason), (scored.Status, scored.Text));
        Assert.Equal(before, server.Dump());
        // One less than the refused amount is accepted on the same win, so the limit is inclusive
        // and a refusal does not use the win up.
        server.Player.Post($"match3/{call}", $"{Running(server, type)}&{field}={amount - 1}").Ok();
    }

    // Level 23 deals four colours on 72 cells, and has 30 moves and the extra-moves booster's 3. A win may clear a board and a half
    // a move, nine boards however few moves, and sixteen at most: of the red, a quarter of each.
    [Theory]
    [InlineData(0, 1_000_000, 288)]
    [InlineData(0, 120, 120)]
    [InlineData(24, 1_000_000, 243)]
    [InlineData(33, 1_000_000, 162)]
    public void A_win_counts_in_the_tournament_what_its_moves_played_can_gather_and_is_paid_in_full(int movesLeft, int claimed, int counted)
    {
        using var server = new TestBackend(shippedContent: true);
        // The win's events field is keyed by the bare id, so the "eventId=" in front is cut off.
        var uiq = Running(server, "TOURNAMENT")["eventId=".Length..];
        NearEvents(server.Player);
        var coins = server.Player.Wallet["sc"];

        // Here the win itself carries the score, as a JSON object from run id to amount, and no
        // separate score call follows.
        var won = server.Player.Queue(RequestRoutes.LevelWon, $"index=23&levelName={Levels[22]}&movesleft={movesLeft}&score=0&isLoop=false"
            + "&isTournament=false&isMultiplier=false&isMultiplierComsumable=false"
            + $"&events={Uri.EscapeDataString($$"""{"{{uiq}}":{{claimed}}}""")}").Ok();

        // Worked through for 24 moves left: 33 - 24 = 9 moves played, 9 × 1.5 = 13.5 boards, 13.5
        // × 72 / 4 = 243. With 33 left no move was played and the floor of nine boards gives 9 ×
        // 72 / 4 = 162. A claim below the limit, such as 120, counts as it is.
        Assert.Equal(counted, (int)won.Json["additionalData"]!["events"]![uiq]!);
        // A claim that is cut down must not cost the player the win's coins.
        Assert.True(server.Player.Wallet["sc"] > coins);
        var standings = server.Player.Post("match3/TournamentLiveOp/GetStatus", $"eventId={uiq}").Json["playerList"]!.AsArray();
        Assert.Equal($"{counted}", $"{standings.Single(listed => $"{listed!["id"]}".StartsWith("auth-", StringComparison.Ordinal))!["score"]}");
    }

    [Fact]
    public void A_score_ahead_of_its_win_stands_on_nothing_and_a_win_after_the_end_backs_no_score()
    {
        using var server = new TestBackend(shippedContent: true);
        var run = Running(server, "TOURNAMENT");
        WinAndScore(NearEvents(server.Player), run, 40);
        var rival = NearEvents(server.Device("rival-device"));
        // The rival's win and score sit in the same server, but back nothing for the first player.
        WinAndScore(rival, run, 280);
        var before = server.Dump();
        Assert.Equal(409, server.Player.Post("match3/TournamentLiveOp/OnLevelFinished", $"{run}&amountCollected=288").Status);
        // Sent twice to show that a refused score leaves no trace that would let its repeat
        // through.
        Assert.Equal(409, server.Player.Post("match3/TournamentLiveOp/OnLevelFinished", $"{run}&amountCollected=288").Status);
        Assert.Equal(before, server.Dump());

        server.Clock.Now += TimeSpan.FromDays(40);
        // These wins are accepted as wins, but they come after the run's end, so the score below
        // still has nothing to stand on and the standings keep the 40.
        Win(server.Player);
        Win(server.Player);
        Assert.Equal(409, server.Player.Post("match3/TournamentLiveOp/OnLevelFinished", $"{run}&amountCollected=288").Status);
        var standings = server.Player.Post("match3/TournamentLiveOp/GetStatus", run).Json["playerList"]!.AsArray();
        Assert.Equal("40", $"{standings.Single(listed => $"{listed!["id"]}".StartsWith("auth-", StringComparison.Ordinal))!["score"]}");
    }

    [Fact]
    public void A_player_without_a_community_has_no_chest()
    {
        using var server = new TestBackend(shippedContent: true);

        Assert.Equal("false", server.Player.Post("match3/TeamChest/HasClan").Text);
        // The account is new and has won nothing, yet the answer is about the community and not
        // about the level or a missing win.
        Assert.Equal("noclan", server.Player.Post("match3/TeamChest/OnLevelWon", $"{Running(server, "TEAMCHEST")}&gathered=1").Text);
    }

    [Theory]
    [InlineData("Reward/SetRewards")]
    [InlineData("Reward/RemoveRewards")]
    [InlineData("Reward/DeleteAll")]
    [InlineData("TournamentLiveOp/SetScore")]
    [InlineData("Tournament/FinishMyBucket")]
    [InlineData("Tournament/CheckIfTournamentsAreOver")]
    [InlineData(RequestRoutes.PiggySetContent)]
    public void The_test_calls_need_developer_access(string call)
    {
        // This backend is started without developer access, and the calls carry no fields, so
        // access alone decides the answer.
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
        // The answer is not checked, since what counts is whether a prize is held afterwards.
        // Whole coins and half an INF_E pass; a fraction of a coin, a Level reward and a list in
        // place of an object do not.
        server.Player.Post("match3/Reward/SetRewards", $"rewards={Uri.EscapeDataString(rewards)}&source=gift&eventId=");

        Assert.Equal(isHeld ? ["gift 12"] : [], Collect(server.Player));
    }

    [Fact]
    public void A_developer_sets_the_score_and_the_piggy_bank_instead_of_adding_to_them()
    {
        using var server = new TestBackend(developer: true, shippedContent: true);
        var run = Running(server, "TOURNAMENT");
        // Developer access lets this through with no win behind it, at a level below the events
        // and above what one level can collect.
        Score(server.Player, run, 400);
        server.Player.Effect(RequestRoutes.PiggySetContent, "hcToAdd=20");

        var standings = server.Player.Post("match3/TournamentLiveOp/SetScore", $"{run}&amountCollected=25").Json["playerList"]!.AsArray();

        Assert.Equal("25", $"{standings.Single(listed => $"{listed!["id"]}".StartsWith("auth-", StringComparison.Ordinal))!["score"]}");
        // The bank held 20 and is set to 15, so the effect is the difference, -5. Adding would
        // have given 15 more.
        Assert.Equal("piggyscore-5", server.Player.Effect(RequestRoutes.PiggySetContent, "hcToAdd=15"));
    }
}
