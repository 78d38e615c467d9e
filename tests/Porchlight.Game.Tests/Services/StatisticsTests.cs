/*
 * Checks the statistics the game sends, from single events to the batches that carry them. Most
 * tests play or call something, then read the result back through Records, which unpacks the
 * batches sent, or Events, which pings, waits and keeps only records with a stat_id. An event
 * holds its values in one JSON text and the rows it refers to in another. Tests on batch limits
 * work on the StatsManager queue directly, and those about restarts use a TestPhone, whose
 * installation outlives the game.
 */
using System.Globalization;
using System.Web;
using Newtonsoft.Json.Linq;
using Porchlight.States;

namespace Porchlight.Tests.ServicesTests;

public class StatisticsTests
{
    [GameFact]
    public void A_won_level_reports_its_start_tracking_and_finish_under_one_attempt_id()
    {
        var game = TestGame.InLevel(SampleBoards.OneSwapFromWinning);
        var coins = game.Wallet.Coins;

        game.Drag(from: (3, 0), to: (2, 0)).UntilScreen("MinigameWin").Seconds(1);

        var events = Events(game).Where(sent => sent.Id.StartsWith("minigame_")).ToList();
        Assert.Equal(["minigame_start_event", "minigame_tracking_event", "minigame_finish_event"], events.Select(sent => sent.Id));
        // DistinctBy leaves a single event only if all three carry the same attempt id.
        Assert.Single(events.DistinctBy(sent => (long)sent.Body["minigame_finish_event_id"]!));
        var finish = events[2].Body;
        Assert.Equal(game.Wallet.Coins - coins, (int)finish["gold_delta"]!);
        // The winning swap is the one move between the two counts.
        Assert.Equal(1, (int)finish["moves_available"]! - (int)finish["moves_left"]!);
        Assert.Equal(["room_id", "level_id", "finish_state_id", "build_id"], finish.Properties().TakeLast(4).Select(field => field.Name));
    }

    /// <summary>
    /// Either kind of computer player is enough to switch the collecting off.
    /// </summary>
    [GameTheory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Only_a_level_that_a_person_plays_collects_its_moves(bool ai, bool betterAi, bool collects)
    {
        var game = TestGame.InLevel(SampleBoards.OneSwapFromWinning, start => (start.ai, start.betterAi) = (ai, betterAi));

        Assert.Equal(collects, game.LevelScreen.connector.minigameStatCollector.IsCollecting);
    }

    [GameFact]
    public void A_claimed_quest_step_reports_its_finish_from_zero_and_the_next_start_from_one()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions();
        game.Events.AddLocalGoals("MinigamesFinished", 5);
        game.Event<Quest>().ClaimNextReward();

        var events = Events(game).Where(sent => sent.Id.StartsWith("quest_")).ToList();
        // The two events count differently: the finish names the first step 0, while the start
        // names the second step 2.
        Assert.Equal([("quest_finish_event", 0), ("quest_start_event", 2)],
            events.Select(sent => (sent.Id, (int)sent.Body["batch_stage"]!)));
        Assert.Equal(2, (int)events[0].Body["goal_achieved"]!);
        Assert.StartsWith("""[{"rewardType":0,"value":100.0,""", (string?)events[0].Body["reward"]);
    }

    [Fact]
    public void A_first_session_played_by_hand_reports_each_funnel_phase_once_in_order_and_a_second_run_none()
    {
        using var phone = new TestPhone(GameSetup.Default with { ShowsTitle = true, TellsStory = true, GuidesInHub = true, GivesLessons = true })
            .Start();

        var first = phone.Ask(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            game.UntilScreen(nameof(TitleScreen)).PassTitle().UntilHub();
            // Each wait is for a line of the story, so the dialogue is read only once it has come
            // up. Style choices and clicks then lead to the next phase, and the list below depends
            // on this order.
            game.Until(() => game.SpokenLine.Contains("guesthouse")).ReadDialogues().FollowMessage().ChooseStyle(1);
            game.Until(() => game.SpokenLine.Contains("What a difference")).ReadDialogues().FollowMessage().ChooseStyle(0);
            game.Until(() => game.SpokenLine.Contains("a garden")).ReadDialogues();
            game.Click("PlayButton/Play").Click("PassiveBoosters/Play").UntilScreen(nameof(Minigame));
            game.Until(() => game.IsLessonPrompting).FollowLesson().AutoPlay();
            game.LeaveWinScreen().UntilHub();
            return Phases(game);
        });
        Assert.Equal(
        [
            "RODO_SHOWN", "TITLE_SHOWN", "PLAY_CLICKED", "LOADING_STARTED", "LOADING_ENDED", "FIRST_VORAV_ENTERED", "START_INTRO_DIALOGUE",
            "END_INTRO_DIALOGUE", "MESSAGE_BUY_WALL", "FIRST_FURNITURE", "FIRST_FURNITURE_SELECTED", "FURNITURE_DIALOGUE",
            "FURNITURE_DIALOGUE_FINISH", "MESSAGE_BUY_GARDEN", "SECOND_FURNITURE", "SECOND_FURNITURE_SELECTED", "MINIGAME_BUTTON_CLICKED",
            "PASSIVE_BOOSTER_WINDOW_SHOW", "PLAY_CLICKED_PASSIVE_BOOSTERS", "MINIGAME_STARTED", "TUTORIAL_DIALOG_STARTED",
            "MINIGAME_TUTORIAL_ENDED", "MINIGAME_FIRST_MOVE", "MINIGAME_SEC_MOVE", "MINIGAME_THIRD_MOVE", "FIRST_MINIGAME_WIN",
        ], first);

        var second = phone.KillAndRestart().Ask(game =>
        {
            var phases = Phases(game.UntilScreen(nameof(TitleScreen)).PassTitle().UntilHub().Seconds(2));
            return (Records(game).Count, phases);
        });
        // Without this check an empty phase list could also mean that the second run sent no
        // statistics at all.
        Assert.True(second.Count > 0);
        Assert.Empty(second.phases);

        // The phase name is not in the event's body but in the values of the first row it refers
        // to.
        static List<string> Phases(TestGame game) =>
        [
            .. from sent in Events(game)
               where sent.Id == "funnel_event"
               select (string)JArray.Parse(sent.Rows)[0]["values"]!["funnel_phase_name"]!,
        ];
    }

    [Fact]
    public void A_funnel_phase_is_reported_once_even_across_a_restart()
    {
        using var phone = new TestPhone().Start();

        Assert.Equal(1, phone.Ask(RaiseTwice));
        // The new game starts with its own list of requests, so 0 means that the phase was
        // remembered on the phone and not raised again.
        Assert.Equal(0, phone.KillAndRestart().Ask(RaiseTwice));

        static int RaiseTwice(TestGame game)
        {
            VandrelFunnel.Instance.RaiseFunnelEvent(VandrelFunnelType.MESSAGE_BUY_WALL);
            VandrelFunnel.Instance.RaiseFunnelEvent(VandrelFunnelType.MESSAGE_BUY_WALL);
            return Events(game).Count(sent => sent.Rows.Contains("MESSAGE_BUY_WALL"));
        }
    }

    [GameFact]
    public void A_batch_carries_whatever_a_player_typed_and_ends_with_a_ping()
    {
        // Quotes, a backslash, a line break, an ampersand, a control character, Cyrillic and an
        // emoji have to survive JSON inside JSON inside a form field.
        const string typed = "\"quoted\" \\ back\nline & <b>\u0001 привет 🌙";
        var game = TestGame.Start();
        SocialStatSender.Get.OnMessegeSend("clan", 1, typed);
        Log.Error("counted");

        game.Seconds(10.5).UntilIdle();

        // Read before Events is called, because Events sends a ping of its own and the ping at the
        // end must be the game's.
        var records = Records(game);
        Assert.Equal(typed, (string)Events(game).Single(sent => sent.Id == "message_send_event").Body["message"]!);
        Assert.Equal("ping", (string)records[^1]["serversideId"]!);
        Assert.Contains(records, record => (string?)record["fps"] == "60.00");
        Assert.Contains(records, record => (string?)record["serversideId"] == "errorsOccured" && (int)record["count"]! > 0);
        Assert.All(game.Network.RequestsTo("trackMultipleStats"), request => Assert.True(request.Succeeded));
    }

    [GameFact]
    public void Attempt_ids_come_from_the_store_until_it_is_empty_and_never_repeat()
    {
        var game = TestGame.Start().UntilIdle();
        var ids = new List<long>();
        Preferences.SetString("stat.minigame.ids", "[900]");

        for (var i = 0; i < 3; i++)
            Manager.Get<StatsManager>().GetMinigameId(ids.Add);
        // The store holds one id, so only the first request is answered at once. The other two get
        // theirs after the game has run on.
        Assert.Equal([900], ids);
        game.Frames().UntilIdle().Frames();

        Assert.Equal(3, ids.Distinct().Count());
    }

    [Fact]
    public void Every_way_of_asking_for_a_row_stands_its_key_in_the_body_in_the_order_asked()
    {
        var body = new OrderedDictionary<string, object?> { ["gold"] = 5 };
        // SingleEnsure only makes the row, so level_id does not appear in the body expected below.
        // AddEnsureToStructures makes the row and also sets the key to "ensure", taking the
        // columns either as names and values or as a dictionary.
        List<MatchStatSender.Ensure> rows = [MatchStatSender.Ensure.SingleEnsure("level_id", "level", "level_name", null)];
        MatchStatSender.Ensure.AddEnsureToStructures(body, rows, "task_id", "task", "name", "porch", "steps", 3);
        MatchStatSender.Ensure.AddEnsureToStructures(body, rows, "room_id", "room", new OrderedDictionary<string, object?> { ["room_name"] = "hall" });

        // The constructor adds the build row and its build_id key after the ones given.
        var stat = new GenericStat("task_start_event", body, rows, null);

        Assert.Equal("""{"gold":5,"task_id":"ensure","room_id":"ensure","build_id":"ensure"}""", stat.main_json);
        Assert.Equal(
            ["level level_name=", "task name=porch steps=3", "room room_name=hall", "build name=" + Application.Version],
            JArray.Parse(stat.ensures).Select(row =>
                $"{row["table"]} {string.Join(' ', ((JObject)row["values"]!).Properties().Select(column => $"{column.Name}={column.Value}"))}"));
    }

    [GameFact]
    public void An_endless_level_names_its_league_only_once_the_player_has_one()
    {
        var game = TestGame.Start().UntilIdle();
        PreferencesHelper.SetBool("tournamentEnabledPref", true);

        foreach (var bucket in new[] { "", "bucket", "42" })
        {
            TournamentManager.CurrentBucketId = bucket;
            MatchStatSender.Instance.LoopMinigameStart("hall", "loop_1", 1, false, 0, "", false, 7, false, "");
        }

        // An empty bucket and one that is not a number are both sent as null; only "42" becomes a
        // number.
        Assert.Equal([null, null, 42], Events(game).Where(sent => sent.Id == "loop_minigame_start_event")
            .Select(sent => (int?)sent.Body["league_bucket"]));
    }

    [GameFact]
    public void A_long_queue_leaves_in_batches_that_the_server_takes_and_loses_no_record()
    {
        var game = TestGame.Start().UntilIdle();
        var stats = Manager.Get<StatsManager>();
        for (var item = 0; item < 4_000; item++)
            stats.ItemPlaced("chair", $"chair-{item}");

        for (var batch = 0; batch < 4; batch++)
            stats.SendAll();
        game.Frames().UntilIdle();

        var batches = game.Network.RequestsTo("trackMultipleStats");
        Assert.All(batches, batch => Assert.True(batch.Succeeded, batch.Body?[..80]));
        // More than one batch with items shows that the queue was split, and the sum over all
        // batches shows that nothing was lost at the seams.
        Assert.True(batches.Count(batch => batch.Body!.Contains("itemPlaced")) > 1);
        Assert.Equal(4_000, Records(game).Count(record => (string?)record["serversideId"] == "itemPlaced"));
    }

    // Written straight into one reused builder: what a batch drops or leaves for the next must not show in the text sent.
    [GameFact]
    public void A_batch_drops_a_record_too_long_to_send_keeps_the_rest_whole_and_leaves_nothing_for_the_next()
    {
        TestGame.Start().UntilIdle();
        var stats = Manager.Get<StatsManager>();
        // Records queued during the start would otherwise turn up in the first batch and spoil the
        // comparison of the whole text.
        while (!stats.IsQueueEmpty())
            stats.DequeueToJSON();
        Note[] first = [new("before \"quoted\" é"), new(new string('x', 200_000)), new("after\n")];
        // One note of 70,000 characters fits beside "next", but the second would bring the batch
        // to about 140,000, so it waits for the next one. The note of 200,000 above is too long
        // even alone and is dropped.
        Note[] second = [new("next"), new(new string('y', 70_000)), new(new string('z', 70_000))];

        // Select is lazy, so ToList is what runs both rounds, in order, before the third batch is
        // taken. That one gets no new notes and holds only what the second left behind.
        var batches = new[] { first, second }.Select(notes =>
        {
            foreach (var note in notes)
                stats.EnqueueStat(note);
            return stats.DequeueToJSON();
        }).ToList();
        batches.Add(stats.DequeueToJSON());

        Assert.Equal([Batch(first[0], first[2]), Batch(second[0], second[1]), Batch(second[2])], batches);
        Assert.True(stats.IsQueueEmpty());

        // Builds the expected text from each note's own JSON, so a leftover from a dropped note or
        // a missing separator shows up as a difference.
        static string Batch(params Note[] notes) => $"{{ \"body\" : [{string.Join(",\n", notes.Select(note => JSONHelper.ToJSON(note)))}] }}";
    }

    sealed class Note(string text) : StatsManager.Stat("note")
    {
        public readonly string text = text;
    }

    /// <summary>
    /// Half a second before 1970 gives 0 and not -1, because the fraction is cut off and not
    /// rounded down; the 0.9 in the last case is lost the same way. AdjustToUniversal keeps the
    /// result independent of the machine's time zone.
    /// </summary>
    [Theory]
    [InlineData("1970-01-01T00:00:00Z", 0)]
    [InlineData("1969-12-31T23:59:59.5Z", 0)]
    [InlineData("1969-12-31T23:59:59Z", -1)]
    [InlineData("2020-01-01T00:00:00.9Z", 1577836800)]
    public void Dates_are_whole_seconds_since_1970_cut_toward_zero(string date, long seconds) => Assert.Equal(
        seconds, EventStatSender.ToTimeStamp(DateTime.Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)));

    /// <summary>
    /// Each request body is a form whose stats field holds a JSON object, and that object's body
    /// array holds the records. They come out in one list, batch after batch.
    /// </summary>
    static List<JToken> Records(TestGame game) =>
        [.. game.Network.RequestsTo("trackMultipleStats").SelectMany(batch => JObject.Parse(HttpUtility.ParseQueryString(batch.Body!)["stats"]!)["body"]!)];

    /// <summary>
    /// Pings and lets the game run until idle first, so that events still waiting are among the
    /// requests when they are read. The body is JSON kept as text inside the record and is parsed
    /// here; Rows stays text, and callers parse or search it themselves.
    /// </summary>
    static List<(string Id, JObject Body, string Rows)> Events(TestGame game)
    {
        Manager.Get<StatsManager>().Ping();
        return
        [
            .. from record in Records(game.Frames().UntilIdle())
               where record["stat_id"] is not null
               select ((string)record["stat_id"]!, JObject.Parse((string)record["main_json"]!), (string)record["ensures"]!),
        ];
    }
}
