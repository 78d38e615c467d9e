using Dapper;

namespace Porchlight.Server.Tests.CallsTests;

public class LedgerTests
{
    const string Task = RequestRoutes.TaskReward;
    const string BuyTask = RequestRoutes.BuyPiece;
    const string TaskPiece = "furnitureName=attic.mend";

    [Fact]
    public void A_repeat_gets_its_first_reward_with_the_current_balances_even_after_a_restart_and_under_the_auth_id()
    {
        using var server = new TestBackend();
        server.Player.Queue(BuyTask, TaskPiece, id: 6).Ok();
        var first = server.Player.Queue(Task, "taskIndex=fence", id: 7);
        var current = server.Player.Queue(RequestRoutes.BuyLife, id: 8).Balances;
        server.Restart();
        var signedIn = server.Device(server.Player.Post("match3/stat/login")["authId"]!);

        var repeat = signedIn.Queue(Task, "taskIndex=fence", id: 7);

        Assert.Equal("""{"HC":"300"}""", repeat.Json["reward"]!.ToJsonString());
        Assert.Equal(first["reward"], repeat["reward"]);
        Assert.Equal(current, repeat.Balances);
        Assert.Equal("", signedIn.Effect("currency/extraenergy", id: 8));
    }

    [Fact]
    public void Another_key_or_player_makes_a_new_call_and_another_call_or_fields_under_a_kept_key_is_refused()
    {
        using var server = new TestBackend();
        server.Player.Queue(RequestRoutes.BuyMoves, "buyCount=0", id: 1);

        Assert.Equal("hc-900", server.Player.Effect(RequestRoutes.BuyMoves, "buyCount=0", id: 2));
        Assert.Equal("hc-900", server.Device("second-device").Effect(RequestRoutes.BuyMoves, "buyCount=0", id: 1));
        var before = server.Dump();
        Assert.Equal(409, server.Player.Queue(RequestRoutes.BuyMoves, "buyCount=1", id: 1).Status);
        Assert.Equal(409, server.Player.Queue(RequestRoutes.BuyLife, "buyCount=0", id: 1).Status);
        Assert.Equal(before, server.Dump());
    }

    // A copy of a data folder, or an older one restored, sends requests of its own and resends of the folder's, in any order and
    // from a save that began again: nothing of that makes the ledger forget a request that one of them may still send.
    [Fact]
    public void A_request_is_recognised_whatever_came_after_it_a_registration_or_another_series_included()
    {
        using var server = new TestBackend();
        server.Player.Queue(BuyTask, TaskPiece, id: 100).Ok();
        var first = server.Player.Queue(Task, "taskIndex=fence", id: 0);
        for (var id = 1; id <= 20; id++)
            server.Player.Queue(RequestRoutes.BuyLife, id: id).Ok();
        server.Player.Post("match3/stat/registration").Ok();
        server.Player.Series = "1700000099999";
        server.Player.Queue(RequestRoutes.BuyLife, id: 0).Ok();
        server.Player.Series = null;

        Assert.Equal("", server.Player.Effect(RequestRoutes.BuyLife, id: 7));
        Assert.Equal(first["reward"], server.Player.Queue(Task, "taskIndex=fence", id: 0)["reward"]);
    }

    [Fact]
    public void The_ledger_keeps_a_players_latest_thousand_keys_of_the_last_thirty_days()
    {
        using var server = new TestBackend().WithSetting("hard.currency.start", "1000000");
        var neighbour = server.Device("second-device");
        neighbour.Queue(RequestRoutes.BuyLife, id: 0).Ok();
        for (var id = 0; id <= 1_000; id++)
            server.Player.Queue(RequestRoutes.BuyLife, id: id).Ok();
        using var db = server.OpenDatabase();
        Assert.Equal(1_000, db.ExecuteScalar<int>("select count(*) from applied_requests where player = @player",
            new { player = LocalBackend.AccountOf("first-device") }));
        Assert.Equal(["hc-200", ""], [server.Player.Effect(RequestRoutes.BuyLife, id: 0), server.Player.Effect(RequestRoutes.BuyLife, id: 2)]);

        server.Clock.Now += TimeSpan.FromDays(29);
        server.Player.Queue(RequestRoutes.BuyLife, id: 2_000).Ok();
        Assert.Equal("", server.Player.Effect(RequestRoutes.BuyLife, id: 500));
        server.Clock.Now += TimeSpan.FromDays(2);
        server.Player.Queue(RequestRoutes.BuyLife, id: 2_001).Ok();
        Assert.Equal(["hc-200", ""], [server.Player.Effect(RequestRoutes.BuyLife, id: 500), server.Player.Effect(RequestRoutes.BuyLife, id: 2_000)]);
        Assert.Equal("", neighbour.Effect(RequestRoutes.BuyLife, id: 0));
    }

    // Superstars bought by the none change nothing however often they come, so they take no room from a life bought before them.
    [Fact]
    public void Requests_that_change_nothing_take_no_place_in_the_ledger()
    {
        using var server = new TestBackend();
        server.Player.Queue(RequestRoutes.BuyLife, id: 0).Ok();
        for (var id = 1; id <= 1_000; id++)
            server.Player.Queue(RequestRoutes.BuySuperstars, "buyCount=0", id: id).Ok();

        Assert.Equal("", server.Player.Effect(RequestRoutes.BuyLife, id: 0));
        Assert.Equal("", server.Player.Effect(RequestRoutes.BuySuperstars, "buyCount=0", id: 1));
        using var db = server.OpenDatabase();
        Assert.Equal(1, db.ExecuteScalar<int>("select count(*) from applied_requests"));
        Assert.Equal("key-0", Assert.Single(server.Applied).Key);
    }

    // A use of a multiplier with none on record, and an older game's reset of an empty piggy bank, change nothing when they come,
    // but would spend the multiplier or empty the bank that the player has had since: sent again by a backup, they are repeats.
    [Theory]
    [InlineData(RequestRoutes.UseMultiplier, "replace into player_values values (@player, 'multipliers', '1')",
        "select value from player_values where player = @player and name = 'multipliers'", "1")]
    [InlineData(RequestRoutes.PiggyReset, "replace into balances values (@player, 'piggyscore', 40)",
        "select cast(amount as text) from balances where player = @player and name = 'piggyscore'", "40")]
    public void A_request_that_changed_nothing_then_keeps_what_came_since_when_it_comes_again(string call, string since, string read, string kept)
    {
        using var server = new TestBackend();
        var player = new { player = LocalBackend.AccountOf("first-device") };
        server.Player.Queue(call, id: 1).Ok();
        using var db = server.OpenDatabase();
        db.Execute(since, player);

        server.Player.Queue(call, id: 1).Ok();

        Assert.Equal(kept, db.ExecuteScalar<string>(read, player));
        Assert.Empty(server.Applied);
    }

    // A long game makes many more wins and pieces than purchases of lives or boosters, and those the player's records tell again
    // by themselves: a life bought before a thousand of them is still known when a restored backup sends it again.
    [Fact]
    public void Requests_that_the_records_tell_again_never_push_out_the_key_of_one_that_only_the_ledger_tells()
    {
        using var server = new TestBackend().WithSetting("clapper.start", "2000");
        for (var style = 1; style <= 1_001; style++)
            server.WithSetting($"attic.beam.{style}.price", "1");
        server.Player.Queue(RequestRoutes.BuyLife, id: 0).Ok();
        for (var id = 1; id <= 1_001; id++)
            server.Player.Queue(RequestRoutes.BuyStyle, $"furnitureName=attic.beam&index={id}", id: id).Ok();

        Assert.Equal("", server.Player.Effect(RequestRoutes.BuyLife, id: 0));
        Assert.Equal("", server.Player.Effect(RequestRoutes.BuyStyle, "furnitureName=attic.beam&index=1", id: 1));
        using var db = server.OpenDatabase();
        Assert.Equal(1_001, db.ExecuteScalar<int>("select count(*) from applied_requests"));
    }

    [Fact]
    public void The_host_hears_of_each_request_once_when_it_is_applied_with_what_it_changed_and_never_of_a_resend_or_a_refusal()
    {
        using var server = new TestBackend();
        server.Player.Queue(BuyTask, TaskPiece, id: 0);
        server.Player.Queue(Task, "taskIndex=fence&junk=1", id: 1);
        server.Player.Queue(Task, "taskIndex=fence", id: 1);
        Assert.Equal(409, server.Player.Queue(RequestRoutes.BuySuperstars, "buyCount=1000000", id: 2).Status);
        Assert.Equal(400, server.Player.Queue(RequestRoutes.BuyBooster, "booster=NoSuchBooster", id: 2).Status);
        server.Player.Queue(RequestRoutes.BuyLife, id: 2);

        var player = LocalBackend.AccountOf("first-device");
        Assert.Equal(
            [
                new(player, "key-0", 0, "match3/Currency/BuyFurniture", TaskPiece, "{}", """{"sc":-199}""", true),
                new(player, "key-1", 1, "match3/TaskReward/GrantTaskReward", "taskIndex=fence", """{"HC":"300"}""", """{"hc":300}""", true),
                new(player, "key-2", 2, "match3/Currency/ExtraEnergy", "", "{}", """{"hc":-200}""", false),
            ],
            server.Applied.ToArray<AppliedRequest>());
    }

    // A win names its level and what it gathered for each event in long texts of the sender's choosing. The ledger keeps such a
    // text by its fingerprint, so that a player's thousand rows cost the disk little more than their keys, and still tells a
    // repeat from a request with other fields; the host hears of the fields as they came.
    [Fact]
    public void A_long_field_is_kept_by_its_fingerprint_and_still_tells_a_repeat_from_other_fields()
    {
        using var server = new TestBackend().WithFile("levels/levelMap.json", """[{"levelName":"l1","levelNumber":1}]""");
        static string Win(string gathered) => "index=1&movesleft=0&score=0&isLoop=false&isMultiplier=false&isMultiplierComsumable=false"
            + $"&levelName={Uri.EscapeDataString(new string('中', 256))}&events={Uri.EscapeDataString($"{{\"{gathered}\":0}}")}";
        var gathered = new string('中', 4_000);

        var effect = server.Player.Effect(RequestRoutes.LevelWon, Win(gathered), id: 1);

        Assert.NotEqual("", effect);
        Assert.Equal("", server.Player.Effect(RequestRoutes.LevelWon, Win(gathered), id: 1));
        Assert.Equal(409, server.Player.Queue(RequestRoutes.LevelWon, Win(gathered[1..] + "x"), id: 1).Status);
        using var db = server.OpenDatabase();
        Assert.InRange(db.ExecuteScalar<string>("select fields from applied_requests")!.Length, 1, 300);
        Assert.Contains(Uri.EscapeDataString(gathered), Assert.Single(server.Applied).Fields, StringComparison.Ordinal);
    }

    // The bound on a player's rows is only worth what a row costs: a win with its longest fields, under the longest key that a
    // sender may choose and under a key of the game's, measured on the disk with the table's indexes, as the README tells it.
    [Theory]
    [InlineData(100, 950)]
    [InlineData(32, 700)]
    public void A_row_of_the_ledger_costs_the_disk_no_more_than_the_readme_says(int keyLength, int mostBytes)
    {
        using var server = new TestBackend().WithFile("levels/levelMap.json", """[{"levelName":"l1","levelNumber":1}]""");
        var longest = new string('中', 256);
        server.Player.Queue(RequestRoutes.LevelWon, "index=1&movesleft=25&score=10692&isLoop=false&isMultiplier=false&isMultiplierComsumable=false"
            + $"&isTournament={longest}&levelName={longest}&events={Uri.EscapeDataString($"{{\"{longest}\":0}}")}", id: 1).Ok();
        using var db = server.OpenDatabase();
        long Bytes() => db.ExecuteScalar<long>("select page_count * page_size from pragma_page_count(), pragma_page_size()");

        const int Rows = 2_000;
        var before = Bytes();
        for (var row = 0; row < Rows; row++)
            db.Execute("""
                insert into applied_requests select player, @key, path, fields, reward, additional_data, applied_at, turn + @row + 1,
                    told_by_records from applied_requests where key = 'key-1'
                """, new { key = Guid.NewGuid().ToString("N").PadRight(keyLength, 'k'), row });

        Assert.InRange((Bytes() - before) / Rows, 1, mostBytes);
    }

    // A game from before the keys named a request by its save's run of ids and its id, and an older queue's requests still go by
    // the two; the rows that the ledger of then kept are known under them, moved over once, at the first start that finds them.
    [Fact]
    public void A_request_from_before_the_keys_goes_by_its_series_and_id_and_the_earlier_ledgers_rows_are_kept()
    {
        using var server = new TestBackend();
        server.Player.Queue(RequestRoutes.BuyLife, id: 0).Ok();
        void RestartWithEarlierLedger(int id, bool fromBeforeTheMigrations)
        {
            server.Backend.Stop();
            using (var db = server.OpenDatabase())
            {
                // A database of a backend from before its migrations were counted is at version 0, with the ledger as it was then.
                if (fromBeforeTheMigrations)
                    db.Execute("""
                        drop index applied_requests_by_kind;
                        alter table applied_requests drop column told_by_records;
                        pragma user_version = 0
                        """);
                db.Execute("""
                    create table ledger (player text, id integer, path text, fields text, reward text, additional_data text);
                    create table if not exists ledger_series (player text, series text);
                    insert into ledger values (@player, @id, 'match3/Currency/ExtraEnergy', '', '{}', '{}');
                    insert into ledger_series values (@player, '1700000000000');
                    """, new { player = LocalBackend.AccountOf("first-device"), id });
            }
            server.Backend.Start();
        }

        RestartWithEarlierLedger(7, fromBeforeTheMigrations: true);

        server.Player.Series = "1700000000000";
        Assert.Equal("", server.Player.Effect(RequestRoutes.BuyLife, id: 7));
        Assert.Equal("hc-200", server.Player.Effect(RequestRoutes.BuyLife, id: 8));
        Assert.Equal("", server.Player.Effect(RequestRoutes.BuyLife, id: 8));
        server.Player.Series = null;
        Assert.Equal("", server.Player.Effect(RequestRoutes.BuyLife, id: 0));

        // Once moved, the earlier tables are never looked for again: one made afterwards is left as it is.
        server.Player.Series = "1700000000000";
        RestartWithEarlierLedger(9, fromBeforeTheMigrations: false);
        Assert.Equal("hc-200", server.Player.Effect(RequestRoutes.BuyLife, id: 9));
        using var after = server.OpenDatabase();
        Assert.Equal(1, after.ExecuteScalar<int>("select count(*) from ledger"));
    }

    [Theory]
    [InlineData(RequestHeaders.Series, "99999999999999999999999999999999999999999999999999999999999999999")]
    [InlineData(RequestHeaders.Key, "a key with spaces")]
    [InlineData(RequestHeaders.Key, "0123456789012345678901234567890123456789012345678901234567890123456789012345678901234567890123456789x")]
    [InlineData(RequestHeaders.Id, "3")]
    public void A_queued_call_without_a_key_that_it_can_go_by_is_refused(string header, string value)
    {
        using var server = new TestBackend();
        var request = new HttpRequestMessage(HttpMethod.Post, LocalBackend.StableBase + "match3/Currency/ExtraEnergy")
        {
            Content = new StringContent("playerId=first-device&platform=android&gamename=porchlight&version=1.0.0", System.Text.Encoding.UTF8,
                "application/x-www-form-urlencoded"),
        };
        request.Headers.Add(header, value);

        Assert.Equal(400, server.Send(request).Status);
    }

    [Fact]
    public void Copies_that_arrive_together_are_applied_once()
    {
        using var server = new TestBackend();

        Parallel.For(0, 6, _ => server.Player.Queue(RequestRoutes.BuyLife, id: 3).Ok());

        Assert.Equal(4800, server.Player.Wallet["hc"]);
    }
}
