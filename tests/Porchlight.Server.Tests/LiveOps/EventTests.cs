/*
 * Checks how scheduled events run, count wins and pay their steps. Each test writes event files
 * into a test backend, moves the server's clock by hand, wins levels and then claims steps by
 * index and run id. A run id is the file's name, an underscore and the run's start in Unix
 * seconds, so tests can take one from the list of active runs or build it themselves. Refusals are
 * checked by status and by comparing a dump of the server's data from before the claim with one
 * from after it.
 */
using System.Text.Json.Nodes;

namespace Porchlight.Server.Tests.LiveOpsTests;

public class EventTests
{
    const string Claim = RequestRoutes.EventClaim;

    // The test clock starts on 14 March at 9:30, in a run of the 14th to the 16th.
    static string EventFile(string type = "QUEST", int lastsHours = 48) => $$"""
        {
          "schedule": { "start": "2031-03-20T00:00:00Z", "everyHours": 72, "lastsHours": {{lastsHours}} },
          "event": { "type": "{{type}}", "rewards": [{ "rewards": [{ "rewardType": "HC", "value": 7 }, { "rewardType": "INF_E", "value": 0.5 }] }] }
        }
        """;

    /// <summary>
    /// The coin reward is the step's index plus one, so the effect of a claim tells which step was
    /// paid: index 0 gives "sc+1", index 1 gives "sc+2".
    /// </summary>
    static string Steps(params (string Goal, int Required)[] steps) => string.Join(',', steps.Select((step, index) =>
        $$"""{ "type": "{{step.Goal}}", "required": {{step.Required}}, "rewards": [{ "rewardType": "SC", "value": {{index + 1}} }] }"""));

    /// <summary>
    /// Lists the runs active at the server's present clock; a run that has ended is missing here
    /// although its steps may still be claimable.
    /// </summary>
    static JsonArray Running(TestBackend server) => server.Player.Post("match3/Liveops/GetActiveLiveopsParams").Json.AsArray();

    static string FirstStepOf(JsonNode? run) => $"index=0&liveopName={run!["uiq"]}";

    [Fact]
    public void A_run_keeps_its_id_and_pays_each_player_once_also_after_its_end()
    {
        // The file's start, 20 March, lies ahead of the clock. The schedule also reaches backwards
        // in steps of 72 hours, which gives the runs of the 17th and the 14th.
        using var server = TwoLevels.Add(new TestBackend()).WithFile("events/chores.json", EventFile());
        var first = Assert.Single(Running(server))!;
        Assert.Equal(("2031-03-14T00:00:00Z", "2031-03-16T00:00:00Z"), ($"{first["start"]}", $"{first["endDate"]}"));
        var neighbour = server.Device("second-device");
        TwoLevels.Win(server.Player);
        TwoLevels.Win(neighbour);

        // 9:30 on the 14th plus 38 hours is 23:30 on the 15th, still inside the run. The whole run
        // is compared as text, so nothing in it may change while it lasts.
        server.Clock.Now += TimeSpan.FromHours(38);
        Assert.Equal($"{first}", $"{Assert.Single(Running(server))}");
        // Now it is exactly midnight of the 16th, the run's end, and the run is already gone: the
        // end does not belong to the run.
        server.Clock.Now += TimeSpan.FromMinutes(30);
        Assert.Empty(Running(server));

        // The claim comes after the end but rests on a win made during the run. Repeating it is
        // answered with an empty effect, and the neighbour's claim is counted separately.
        Assert.Equal("hc+7", server.Player.Effect(Claim, FirstStepOf(first)));
        Assert.Equal("", server.Player.Effect(Claim, FirstStepOf(first)));
        Assert.Equal("hc+7", neighbour.Effect(Claim, FirstStepOf(first)));

        // From the 16th, 3001 days lead to 3003 days after the 14th, which is 1001 periods of
        // three days, so the clock stands on the very first moment of a run. That run has its own
        // id and needs a win of its own.
        server.Clock.Now += TimeSpan.FromDays(3001);
        TwoLevels.Win(server.Player);
        Assert.Equal("hc+7", server.Player.Effect(Claim, FirstStepOf(Assert.Single(Running(server)))));
    }

    [Fact]
    public void A_step_waits_for_the_level_at_which_the_events_open()
    {
        using var server = TwoLevels.Add(new TestBackend()).WithSetting("live.ops.level.enabled", "3")
            .WithFile("events/chores.json", EventFile());
        var run = Assert.Single(Running(server));
        // One win brings the player from level 1 to 2, still short of 3. The second win, further
        // down, reaches the level and the same claim is then paid.
        TwoLevels.Win(server.Player);
        var before = server.Dump();

        // Queue is used here since the answer's status and text are wanted; the dump must also
        // show that the refused claim left nothing behind, so that it can be made again later.
        var early = server.Player.Queue(Claim, FirstStepOf(run));

        Assert.Equal((403, "The events open at level 3.", before), (early.Status, early.Text, server.Dump()));
        Assert.Equal("[]", server.Player.Record["eventSteps"]);
        TwoLevels.Win(server.Player);
        Assert.Equal("hc+7", server.Player.Effect(Claim, FirstStepOf(run)));
        // The record names the steps paid, which the game's events follow after a change of server or a lost save.
        Assert.Equal($"[\"{run!["uiq"]}.0\"]", server.Player.Record["eventSteps"]);
    }

    /// <summary>
    /// Both ids are true starts on the 72-hour grid: 172800 is 3 January 1970 and 1931212800 is 14
    /// March 2031, 7450 periods later. They are therefore refused for the account's age and not for
    /// a malformed start.
    /// </summary>
    [Theory]
    [InlineData("chores_172800")]
    [InlineData("chores_1931212800")]
    public void A_run_that_ended_before_the_account_existed_pays_nothing(string uiq)
    {
        using var server = new TestBackend().WithFile("events/chores.json", EventFile());
        // The clock moves to the 17th before the wallet is first read, so the account begins after
        // the run of the 14th has ended. Swapping these two steps would let the account live
        // through that run.
        server.Clock.Now += TimeSpan.FromDays(3);
        _ = server.Player.Wallet;
        var before = server.Dump();

        var answer = server.Player.Queue(Claim, $"index=0&liveopName={uiq}");

        Assert.Equal((400, before), (answer.Status, server.Dump()));
        Assert.Contains("did not run for this player", answer.Text);
    }

    /// <summary>
    /// In order: a step index beyond the only step, a run that starts three days from now, a start
    /// one hour off the grid, an event of a type that is not counted, and a name without a file.
    /// </summary>
    [Theory]
    [InlineData("chores", 0, 1)]
    [InlineData("chores", 72, 0)]
    [InlineData("chores", -1, 0)]
    [InlineData("cup", 0, 0)]
    [InlineData("unknown", 0, 0)]
    public void Only_a_real_step_of_a_started_run_that_the_game_counts_can_be_claimed(string name, int hoursOff, int index)
    {
        using var server = new TestBackend().WithFile("events/chores.json", EventFile()).WithFile("events/cup.json", EventFile("TOURNAMENT"));
        var start = new DateTimeOffset(2031, 3, 14, 0, 0, 0, TimeSpan.Zero).AddHours(hoursOff).ToUnixTimeSeconds();

        Assert.Equal(400, server.Player.Queue(Claim, $"index={index}&liveopName={name}_{start}").Status);
    }

    [Fact]
    public void A_damaged_file_is_reported_and_takes_only_its_own_event_away()
    {
        // The first 90 characters end about where the schedule does and leave the JSON object
        // open. The second file is valid JSON, but a run of 73 hours would still last when the
        // next begins after 72. Each gives one fault, and the whole file still runs.
        using var server = new TestBackend()
            .WithFile("events/cut.json", EventFile()[..90])
            .WithFile("events/overlapping.json", EventFile(lastsHours: 73))
            .WithFile("events/whole.json", EventFile());

        Assert.StartsWith("whole", $"{Assert.Single(Running(server))!["uiq"]}");
        Assert.Equal(2, server.Faults.Count);
        server.Faults.Clear();
    }

    [Fact]
    public void The_shipped_schedule_always_has_an_event_for_a_lone_player()
    {
        using var server = new TestBackend(shippedContent: true);
        // Twenty-eight steps of twelve hours walk through fourteen days, and at each one a
        // winstreak or a quest must be active, whatever else is.
        for (var halfDay = 0; halfDay < 28; halfDay++, server.Clock.Now += TimeSpan.FromHours(12))
            Assert.Contains(Running(server), run => $"{run!["type"]}" is "WINSTREAK" or "QUEST");
    }

    // The account lives through three runs, of the 14th, the 17th and the 20th, and wins only in the last: its wins count for one
    // run of each event, and an earlier run takes none once a later one has taken some.
    [Theory]
    [InlineData("WINSTREAK")]
    [InlineData("QUEST")]
    public void A_win_counts_for_one_run_of_each_event(string type)
    {
        // Two events share one schedule, so that the test can show that a win counted for a run of
        // one event still counts for a run of the other.
        using var server = TwoLevels.Add(new TestBackend()).WithFile("events/chores.json", StepsFile(type))
            .WithFile("events/errands.json", StepsFile(type));
        _ = server.Player.Wallet;
        string RunOf(string name) => $"{Running(server).First(run => $"{run!["uiq"]}".StartsWith(name, StringComparison.Ordinal))!["uiq"]}";
        var first = RunOf("chores");
        server.Clock.Now += TimeSpan.FromDays(3);
        var second = RunOf("chores");
        server.Clock.Now += TimeSpan.FromDays(3);
        var (third, errand) = (RunOf("chores"), RunOf("errands"));
        TwoLevels.Win(server.Player);
        TwoLevels.Win(server.Player);

        // The two wins made on the 20th are claimed for the run of the 17th first. The same two
        // wins then pay the run of the other event.
        Assert.Equal("sc+1", server.Player.Effect(Claim, $"index=0&liveopName={second}"));
        Assert.Equal("sc+1", server.Player.Effect(Claim, $"index=0&liveopName={errand}"));
        var before = server.Dump();
        // The first run is refused because a later run has already taken wins, the third because
        // both wins so far went to the second. Neither refusal may change the data.
        foreach (var run in new[] { first, third })
            Assert.Equal((409, before), (server.Player.Queue(Claim, $"index=0&liveopName={run}").Status, server.Dump()));

        // Two fresh wins pay the third run's first step. After that the second run is an earlier
        // one and can take no more, so its next step is refused.
        TwoLevels.Win(server.Player);
        TwoLevels.Win(server.Player);
        Assert.Equal("sc+1", server.Player.Effect(Claim, $"index=0&liveopName={third}"));
        Assert.Equal(409, server.Player.Queue(Claim, $"index=1&liveopName={second}").Status);
    }

    // A queue that was kept offline through two runs arrives after both: each run's claims stand on the wins before them.
    [Theory]
    [InlineData("WINSTREAK")]
    [InlineData("QUEST")]
    public void A_queue_that_arrives_after_its_runs_ended_pays_each_of_them(string type)
    {
        using var server = TwoLevels.Add(new TestBackend()).WithFile("events/chores.json", StepsFile(type));
        _ = server.Player.Wallet;
        var first = $"{Assert.Single(Running(server))!["uiq"]}";
        server.Clock.Now += TimeSpan.FromDays(3);
        var second = $"{Assert.Single(Running(server))!["uiq"]}";
        // The clock now stands on the 21st, after the ends of both runs, on the 16th and the 19th.
        // The account was made on the 14th, so it lived through both.
        server.Clock.Now += TimeSpan.FromDays(4);

        // The order matters: two wins, the first run's claim, two more wins, the second run's
        // claim. Each claim takes the wins that precede it and were not taken by the run before.
        TwoLevels.Win(server.Player);
        TwoLevels.Win(server.Player);
        Assert.Equal("sc+1", server.Player.Effect(Claim, $"index=0&liveopName={first}"));
        TwoLevels.Win(server.Player);
        TwoLevels.Win(server.Player);
        Assert.Equal("sc+1", server.Player.Effect(Claim, $"index=0&liveopName={second}"));
    }

    static string StepsFile(string type) => $$"""
        { "schedule": { "start": "2031-03-20T00:00:00Z", "everyHours": 72, "lastsHours": 48 },
          "event": { "type": "{{type}}", "rewards": [{{Steps(("MinigamesFinished", 2), ("MinigamesFinished", 4))}}] } }
        """;

    // Each case: the wins before the claims, as "w", and the steps claimed in order, as their index; "!" marks a refused claim.
    [Theory]
    [InlineData("WINSTREAK", "w 0! w 0 1! w w 1 w 2!")]
    [InlineData("WINSTREAK", "1! w w w w 1! 0 1")]
    [InlineData("QUEST", "w 0! w 0 1! w 1 2 3!")]
    public void A_step_is_paid_only_once_the_wins_of_its_run_reach_it(string type, string script)
    {
        // A quest's step counts its own goal from the claim of the one before; placed furniture is no won level.
        var steps = type == "WINSTREAK"
            ? Steps(("", 2), ("", 4), ("", 6))
            : Steps(("MinigamesFinished", 2), ("Blue", 120), ("FurniturePlaced", 3), ("Superstar", 1));
        // In the first script the streak's steps stand at 2, 4 and 6 wins in total: four wins pay
        // index 1, and a fifth leaves index 2 refused. In the second, four wins do not pay index 1
        // until index 0 has been claimed. In the quest, a single win after the first claim is
        // enough for the 120 of the second step.
        using var server = TwoLevels.Add(new TestBackend()).WithFile("events/chores.json", $$"""
            { "schedule": { "start": "2031-03-20T00:00:00Z", "everyHours": 72, "lastsHours": 48 },
              "event": { "type": "{{type}}", "rewards": [{{steps}}] } }
            """);
        // This win falls in the run of the 14th and the claims in that of the 17th. It must not
        // count, or the scripts' "w 0!" would find two wins and be paid.
        TwoLevels.Win(server.Player);
        server.Clock.Now += TimeSpan.FromDays(3);
        var uiq = Assert.Single(Running(server))!["uiq"];

        foreach (var move in script.Split(' '))
        {
            if (move == "w")
            {
                TwoLevels.Win(server.Player);
                continue;
            }

            // The "!" is cut off before the index is sent; it only selects which outcome is
            // expected.
            var fields = $"index={move.TrimEnd('!')}&liveopName={uiq}";
            if (move.EndsWith('!'))
            {
                var before = server.Dump();
                Assert.Equal((409, before), (server.Player.Queue(Claim, fields).Status, server.Dump()));
            }
            else
            {
                Assert.Equal($"sc+{int.Parse(move) + 1}", server.Player.Effect(Claim, fields));
            }
        }
    }
}
