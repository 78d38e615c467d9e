/*
 * Checks what a reported level win pays and when it is refused, by posting wins to a TestBackend
 * and comparing the effect, the status or a dump of the database. Win builds the fields of a call
 * from defaults, and an effect lists the balances that changed, such as "sc+50 hc+40". Backends
 * made with developer: true take wins out of order, which suits the pricing tests; the others
 * serve a small campaign from WithCampaign or WithPackages and hold the player to it. There the
 * order of calls matters: the campaign has to be won level by level before a loop win is accepted.
 */
using Dapper;

namespace Porchlight.Server.Tests.LevelsTests;

public class LevelWinTests
{
    const string Won = RequestRoutes.LevelWon;

    /// <summary>
    /// A plain win pays 50 coins and 40 diamonds. Each move left adds a coin up to 25, so 7 moves
    /// give 57 and 40 moves give 75. The multipliers touch diamonds alone: 40 x 2 = 80 and, for the
    /// consumable one, 40 x 3 = 120. A loop win pays no coins and leaves the level where it is,
    /// whatever moves were left.
    /// </summary>
    [Theory]
    [InlineData("movesleft=7", "sc+57 hc+40 level+4 piggyscore+20")]
    [InlineData("movesleft=40", "sc+75 hc+40 level+4 piggyscore+20")]
    [InlineData("levelName=Cellar", "sc+110 hc+100 level+4 piggyscore+45")]
    [InlineData("isMultiplier=True", "sc+50 hc+80 level+4 piggyscore+20")]
    [InlineData("isMultiplierComsumable=true", "sc+50 hc+120 level+4 piggyscore+20")]
    [InlineData("isLoop=true&movesleft=7", "hc+40 piggyscore+20")]
    public void A_win_pays_by_difficulty_moves_and_multiplier(string fields, string effect)
    {
        // The odd spacing and capitals are deliberate: "Cellar" in a win must still match this
        // list and be paid as a hard level.
        using var server = new TestBackend(developer: true).WithSetting("level.hard", "attic, CELLAR");

        Assert.Equal(effect, server.Player.Effect(Won, Win(fields)));
    }

    /// <summary>
    /// With this setting a move left is worth 2 diamonds, added after the multiplier: 40 x 2 + 7 x
    /// 2 = 94, where multiplying the bonus as well would give 108. The bonus has a limit too: 20
    /// moves add 30, not 40, so the loop win pays 40 + 30 = 70.
    /// </summary>
    [Theory]
    [InlineData("movesleft=7&isMultiplier=true", "sc+50 hc+94 level+4 piggyscore+20")]
    [InlineData("movesleft=20&isLoop=true", "hc+70 piggyscore+20")]
    public void A_bonus_in_diamonds_is_not_multiplied_and_is_paid_on_loop_levels_too(string fields, string effect)
    {
        using var server = new TestBackend(developer: true).WithSetting("minigame.bonus.ishc", "true");

        Assert.Equal(effect, server.Player.Effect(Won, Win(fields)));
    }

    /// <summary>
    /// Points come from the level's file, whether it lies among the main levels, in a package or in
    /// a developer's package. A setting wins over the file, so Tuned needs 4000 and not 100. A
    /// level whose file says zero, or that has no file, falls back to 500.
    /// </summary>
    [Theory]
    [InlineData("Porch", 2000)]
    [InlineData("Extra", 3000)]
    [InlineData("Trial", 1100)]
    [InlineData("Tuned", 4000)]
    [InlineData("Zero", 500)]
    [InlineData("Unknown", 500)]
    public void The_superstar_takes_more_than_the_required_points(string level, int required)
    {
        // The first file is cut off in the middle of its XML, and must not keep the files after it
        // from being read.
        using var server = new TestBackend(developer: true)
            .WithFile("levels/0.xml", "<level name=")
            .WithFile("levels/1.xml", """<level name="Porch" requiredPoints="2000"/>""")
            .WithFile("levels/2.xml", """<level name="Tuned" requiredPoints="100"/>""")
            .WithFile("levels/3.xml", """<level name="Zero" requiredPoints="0"/>""")
            .WithFile("packages/autumn/1.xml", """<level name="Extra" requiredPoints="3000"/>""")
            .WithFile("devpacks/trial/1.xml", """<level name="Trial" requiredPoints="1100"/>""")
            .WithSetting("level.score.tuned", "4000");

        // The score that equals the requirement is sent first and earns nothing; one point more on
        // the same account earns the star.
        Assert.DoesNotContain("superstar", server.Player.Effect(Won, Win($"levelName={level}&score={required}")));
        Assert.Contains("superstar+1", server.Player.Effect(Won, Win($"levelName={level}&score={required + 1}")));
    }

    [Fact]
    public void The_piggy_bank_stops_at_its_capacity_and_the_level_never_falls()
    {
        using var server = new TestBackend(developer: true);
        server.Player.Queue(Won, Win("index=9"));
        server.Player.Queue(Won, Win("index=10"));

        // The two wins before put 20 each in the bank, so 10 is all that fits below the capacity
        // of 50. No level part appears in the effect, because a win of level 2 leaves a player who
        // has reached 10 where they are.
        Assert.Equal("sc+50 hc+40 piggyscore+10", server.Player.Effect(Won, Win("index=2")));
    }

    /// <summary>
    /// The campaign here is the gate and then the yard, and the index decides: level 1 is paid even
    /// under the yard's name, while level 2 is refused. A loop win is refused because the campaign
    /// is not yet won, and either multiplier because the player has none.
    /// </summary>
    [Theory]
    [InlineData("index=2&levelName=Yard", false)]
    [InlineData("index=1&levelName=Yard", true)]
    [InlineData("index=9999&levelName=Gate", false)]
    [InlineData("index=1&levelName=Picnic&isLoop=true", false)]
    [InlineData("index=1&levelName=Gate&isMultiplierComsumable=true", false)]
    [InlineData("index=1&levelName=Gate&isMultiplier=true", false)]
    [InlineData("index=1&levelName=Gate", true)]
    [InlineData("index=1&levelName=GATE", true)]
    public void A_new_player_wins_only_the_first_level_and_without_multipliers(string fields, bool isPaid)
    {
        using var server = WithCampaign(new TestBackend());
        // Opens the account before the dump is taken. Otherwise a refused win could change the
        // dump just by being the player's first call.
        _ = server.Player.Wallet;
        var before = server.Dump();

        var answer = server.Player.Queue(Won, Win(fields));

        Assert.Equal(isPaid ? 200 : 400, answer.Status);
        Assert.Equal(isPaid, server.Dump() != before);
    }

    // "The player is at level 61, not at that one" read as if 61 were not the player's level, when the campaign had lost it.
    [Theory]
    [InlineData(0, "index=2&levelName=Yard", "The player is at level 1, not at level 2.")]
    [InlineData(0, "index=1&levelName=Picnic&isLoop=true", "The player is at level 1 of the campaign, which comes before the loop.")]
    [InlineData(2, "index=3&levelName=Yard", "Level 3 is not in the campaign that this server serves now; it ends at level 2.")]
    public void A_refused_win_says_why_in_words_that_mean_it(int won, string fields, string reason)
    {
        using var server = WithCampaign(new TestBackend());
        // The first number of a case says how many of these wins come before the one under test.
        // None leaves the player at level 1; both finish the campaign, so that level 3 lies beyond
        // its end.
        string[] wins = ["index=1&levelName=Gate", "index=2&levelName=yard"];
        foreach (var win in wins.Take(won))
            server.Player.Queue(Won, Win(win)).Ok();

        var answer = server.Player.Queue(Won, Win(fields));

        Assert.Equal((400, reason), (answer.Status, answer.Text));
    }

    [Fact]
    public void Loop_levels_follow_the_campaign_and_multipliers_come_from_what_the_player_was_given()
    {
        // These settings are what lets the win of the yard below carry isMultiplier=true; a new
        // player's win with that field is refused.
        using var server = WithCampaign(new TestBackend())
            .WithSetting("hc.multiplier.levels", "yard").WithSetting("hc.multiplier.level.unlocked", "2");
        server.Player.Queue(Won, Win("index=1&levelName=Gate")).Ok();
        server.Player.Queue(Won, Win("index=2&levelName=yard&isMultiplier=true")).Ok();
        var loop = Win("index=1&levelName=Picnic&isLoop=true&isMultiplierComsumable=true");
        // The campaign is finished by now, so what this win lacks is the multiplier. The same
        // fields are paid further down, once one has been granted.
        Assert.Equal(400, server.Player.Queue(Won, loop).Status);

        using (var db = server.OpenDatabase())
        {
            // Puts a reward in waiting straight into the table. The subselect can stand for the
            // player because this database has a single account.
            Dapper.SqlMapper.Execute(db, """
                insert into held_rewards values (null, (select id from players), '{"rewards":{"HardCurrencyMultiplier":"1"}}')
                """);
        }
        // The row alone grants nothing to a win; the player holds the multiplier after collecting
        // the reward with this call.
        server.Player.Post("match3/Reward/GetRewards").Ok();

        // 40 x 3 = 120 diamonds. The bank takes 10 rather than 20, as the two campaign wins had
        // already filled it to 40 of its 50.
        Assert.Equal("hc+120 piggyscore+10", server.Player.Effect(Won, loop));
        // The win before used up the one multiplier, so the same fields are refused again.
        Assert.Equal(400, server.Player.Queue(Won, loop).Status);
    }

    // The game keeps its multiplier on the device, so a backup put back or another copy learns of one granted from the record alone.
    [Fact]
    public void The_record_names_a_multiplier_granted_until_a_win_uses_it()
    {
        using var server = WithCampaign(new TestBackend());
        // Asks the server for a fresh record at each use, so the checks follow what is stored and
        // not an earlier reply.
        string? Held() => server.Player.Record["multipliers"];
        server.Player.Queue(Won, Win("index=1&levelName=Gate")).Ok();
        Assert.Null(Held());

        using (var db = server.OpenDatabase())
        {
            Dapper.SqlMapper.Execute(db, """
                insert into held_rewards values (null, (select id from players), '{"rewards":{"HardCurrencyMultiplier":"1"}}')
                """);
        }
        server.Player.Post("match3/Reward/GetRewards").Ok();
        Assert.Equal("1", Held());
        // A win that does not name the multiplier must leave it with the player.
        server.Player.Queue(Won, Win("index=2&levelName=yard")).Ok();
        Assert.Equal("1", Held());

        server.Player.Queue(Won, Win("index=1&levelName=Picnic&isLoop=true&isMultiplierComsumable=true")).Ok();
        Assert.Null(Held());
    }

    // The game spends its multiplier as a level starts, won or lost; the server heard of it only with a win, so after a lost level
    // its record still named the multiplier and the next run's agreement gave it back.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_multiplier_put_on_a_level_is_spent_and_only_that_level_s_win_uses_it(bool won)
    {
        using var server = WithCampaign(new TestBackend());
        string? Held() => server.Player.Record["multipliers"];
        server.Player.Queue(Won, Win("index=1&levelName=Gate")).Ok();
        // Using a multiplier that the player does not have changes no balance, and must not count
        // as credit for a later win.
        Assert.Equal("", server.Player.Effect(RequestRoutes.UseMultiplier));

        using (var db = server.OpenDatabase())
        {
            Dapper.SqlMapper.Execute(db, """
                insert into held_rewards values (null, (select id from players), '{"rewards":{"HardCurrencyMultiplier":"1"}}')
                """);
        }
        server.Player.Post("match3/Reward/GetRewards").Ok();
        // From here the record no longer names the multiplier, yet the level under way may still
        // claim it: level 2 is where it was put.
        Assert.Equal("", server.Player.Effect(RequestRoutes.UseMultiplier));
        Assert.Null(Held());

        // A lost level is won at a later try, which the game starts without the multiplier.
        var consumable = Win("index=2&levelName=yard&isMultiplierComsumable=true");
        // The win that claims it is paid 40 x 3 = 120 diamonds. The other branch wins the same
        // level without claiming it, which takes the player past the level it was put on.
        if (won)
            Assert.Equal("sc+50 hc+120 level+1 piggyscore+20", server.Player.Effect(Won, consumable));
        else
            server.Player.Queue(Won, Win("index=2&levelName=yard")).Ok();
        // Both branches must end alike: the multiplier was either used by its level or lost with
        // it, and a later level cannot claim it.
        var again = server.Player.Queue(Won, Win("index=1&levelName=Picnic&isLoop=true&isMultiplierComsumable=true"));
        Assert.Equal((400, "The player has no multiplier to use."), (again.Status, again.Text));
        Assert.Null(Held());
    }

    [Theory]
    [InlineData("Picnic", true)]
    [InlineData("picnic-easier", true)]
    [InlineData("Gate", false)]
    [InlineData("Made-up", false)]
    public void A_loop_win_names_a_loop_level_or_one_of_its_easier_variants(string level, bool isPaid)
    {
        // The easier variant is not in the loop's map. It counts as a loop level because picnic's
        // file names it as its child, whereas the gate is known to the campaign alone and is
        // refused.
        using var server = WithCampaign(new TestBackend())
            .WithFile("levels/loopLevelMap.json", """[{ "levelName": "picnic", "levelNumber": 1, "fileName": "picnic.xml" }]""")
            .WithFile("levels/picnic.xml", """<level name="picnic" childVariant="picnic-easier.xml"/>""")
            .WithFile("levels/picnic-easier.xml", """<level name="picnic-easier"/>""");
        server.Player.Queue(Won, Win("index=1&levelName=Gate")).Ok();
        server.Player.Queue(Won, Win("index=2&levelName=yard")).Ok();
        var before = server.Dump();

        Assert.Equal(isPaid ? 200 : 400, server.Player.Queue(Won, Win($"index=1&levelName={level}&isLoop=true")).Status);
        Assert.Equal(isPaid, server.Dump() != before);
    }

    // The loop is picnic, then the hard attic, then over again: a win that names the attic out of turn is priced as the level due.
    [Fact]
    public void The_loop_is_priced_in_its_own_order_whatever_level_a_win_names()
    {
        // The map lists the attic first but numbers it 2, so the expected order shows that
        // levelNumber counts and not the place in the list.
        using var server = WithCampaign(new TestBackend()).WithSetting("level.hard", "attic")
            .WithFile("levels/loopLevelMap.json", """
                [{ "levelName": "attic", "levelNumber": 2 }, { "levelName": "picnic", "levelNumber": 1 }]
                """);
        server.Player.Queue(Won, Win("index=1&levelName=Gate")).Ok();
        server.Player.Queue(Won, Win("index=2&levelName=yard")).Ok();

        // A loop win pays no coins, so the diamonds stand first in the effect. The rest is cut off
        // because the piggy bank's share shrinks as it fills up.
        string[] diamonds = [.. Enumerable.Range(0, 4)
            .Select(_ => server.Player.Effect(Won, Win("index=1&levelName=attic&isLoop=true")).Split(' ')[0])];

        // Each win names the attic, yet the first and third are paid 40 as picnic; the attic's 100
        // comes at its own turns.
        Assert.Equal(["hc+40", "hc+100", "hc+40", "hc+100"], diamonds);
    }

    // The gate has 10 moves on 12 cells, and the extra-moves booster adds 3: at most four boards a move, 624 points, and 8 moves
    // more for each purchase.
    [Theory]
    [InlineData(624, 0, 200)]
    [InlineData(625, 0, 400)]
    [InlineData(999_999, 0, 400)]
    [InlineData(1008, 1, 200)]
    [InlineData(1009, 1, 400)]
    public void A_score_above_what_the_level_can_give_is_refused_and_changes_nothing(int score, int purchases, int status)
    {
        // The bound is moves x cells x 4: (10 + 3) x 12 x 4 = 624, and with one purchase (13 + 8)
        // x 48 = 1008. A score that reaches the bound is paid and one point above it is refused.
        using var server = WithCampaign(new TestBackend())
            .WithFile("levels/gate.xml", """<level name="gate" moves="10" size="(3, 4)" requiredPoints="100"/>""");
        _ = server.Player.Wallet;
        for (var purchase = 0; purchase < purchases; purchase++)
            server.Player.Queue(RequestRoutes.BuyMoves, "buyCount=0").Ok();
        // Taken after the purchases, which change the database themselves, so that what is
        // compared is the effect of the win alone.
        var before = server.Dump();

        var answer = server.Player.Queue(Won, Win($"index=1&levelName=gate&score={score}"));

        Assert.Equal(status, answer.Status);
        Assert.Equal(status == 400, server.Dump() == before);
    }

    // The main map has the gate and the yard. Autumn replaces the yard with the orchard and adds the lantern; winter adds the snow.
    [Theory]
    [InlineData("", "", "gate yard")]
    [InlineData("autumn", "", "gate orchard lantern")]
    [InlineData("winter autumn", "", "gate orchard lantern snow")]
    [InlineData("autumn", "2", "gate orchard")]
    public void The_campaign_is_the_main_map_with_the_enabled_packages_laid_over_it_and_the_loop_comes_after(
        string enabled, string maxLevel, string campaign)
    {
        using var server = WithPackages(enabled);
        // The setting cuts the campaign short: with a limit of 2, autumn's lantern at number 3
        // drops out and the loop follows the orchard.
        if (maxLevel != "") server.WithSetting("minigame.max.level", maxLevel);
        var loopWin = Win("index=1&levelName=picnic&isLoop=true");
        string[] levels = campaign.Split(' ');

        // Before each win the loop is still closed. The tournament opens one step sooner than the
        // loop: with "gate yard" joining answers 403 at the gate and 200 at the yard, before the
        // yard is won.
        foreach (var (index, name) in levels.Index())
        {
            Assert.Equal(400, server.Player.Queue(Won, loopWin).Status);
            Assert.Equal(index + 1 < levels.Length ? 403 : 200, server.Player.Post("match3/Tournament/JoinTournament").Status);
            Assert.Contains("level+1", server.Player.Effect(Won, Win($"index={index + 1}&levelName={name}")));
        }

        Assert.Equal(400, server.Player.Queue(Won, Win($"index={levels.Length + 1}&levelName=snow")).Status);
        Assert.StartsWith("hc+40", server.Player.Effect(Won, loopWin));
    }

    [Theory]
    [InlineData("", "sc+50 hc+40 level+1")]
    [InlineData("autumn", "sc+110 hc+100 level+1")]
    public void A_number_that_a_package_gives_another_level_is_priced_as_that_level_whatever_the_win_names(string enabled, string effect)
    {
        // Autumn puts the orchard at number 2, and the orchard is hard here. The win names the
        // yard in both cases, so the higher pay can come only from the level that the campaign has
        // at that number.
        using var server = WithPackages(enabled).WithSetting("level.hard", "orchard");
        server.Player.Queue(Won, Win("index=1&levelName=gate")).Ok();

        Assert.StartsWith(effect, server.Player.Effect(Won, Win("index=2&levelName=yard")));
    }

    // An operator drops the package of the level under way, changes it, or puts it back where the player plays the loop, and
    // the server restarts: the win of what began is paid as what began, which the campaign noted when the game asked for it
    // on its way into the level. A game that never asked is held to the campaign of now.
    [Theory]
    [InlineData("autumn", "dropped", true, "index=3&levelName=lantern", "sc+110 hc+100 level+1")]
    [InlineData("autumn", "dropped", false, "index=3&levelName=lantern", "400")]
    [InlineData("autumn", "changed", true, "index=3&levelName=lantern", "sc+110 hc+100 level+1")]
    [InlineData("autumn", "changed", false, "index=3&levelName=lantern", "sc+50 hc+40 level+1")]
    [InlineData("", "taken back", true, "index=3&levelName=picnic&isLoop=true", "hc+40")]
    [InlineData("", "taken back", false, "index=3&levelName=picnic&isLoop=true", "400")]
    public void A_level_is_paid_as_the_campaign_served_it_when_it_began(string enabled, string change, bool asked, string win, string effect)
    {
        // The lantern is the hard level, which makes the price tell which level the server had in
        // mind: 110 coins for the lantern, 50 for the lamp that replaces it.
        using var server = WithPackages(enabled).WithSetting("level.hard", "lantern");
        server.Player.Queue(Won, Win("index=1&levelName=gate")).Ok();
        server.Player.Queue(Won, Win("index=2&levelName=orchard")).Ok();
        // Asking for the campaign is the step that leaves the note, so it has to happen before the
        // content changes.
        if (asked) server.Player.Post("match3/Minigame/GetCampaign", "index=3").Ok();

        // The test server keeps its content beside its data folder, and the change is made there
        // on disk as an operator would make it.
        var packages = Path.Join(Path.GetDirectoryName(server.DataFolder), "content", "packages");
        if (change == "dropped") Directory.Delete(Path.Join(packages, "autumn"), recursive: true);
        if (change == "changed") server.WithFile("packages/autumn/levelMap.json", """[{ "levelName": "lamp", "levelNumber": 3 }]""");
        if (change == "taken back") server.WithSetting("ab.level.packages.0", "autumn");
        // The changed packages and settings are to be judged by a newly started server, while the
        // player and the note come from the database.
        server.Restart();

        // In the table "400" stands for a refusal; other values are how the effect must begin.
        if (effect == "400")
            Assert.Equal(400, server.Player.Queue(Won, Win(win)).Status);
        else
            Assert.StartsWith(effect, server.Player.Effect(Won, Win(win)));
        // What was served is kept until the player has gone past it.
        Assert.Equal(asked && !effect.Contains("level+1"), server.Dump().Contains("campaign.served"));
    }

    // The note costs the game nothing of its campaign: a caller without an account gets none, and a disk that takes no writes
    // still gets the list.
    [Fact]
    public void The_campaign_is_answered_without_opening_an_account_or_writing_to_a_full_disk()
    {
        using var server = WithPackages("autumn");
        server.Device("stranger").Post("match3/Minigame/GetCampaign", "index=1").Ok();
        Assert.DoesNotContain("campaign.served", server.Dump());
        // Answering a stranger must not open an account, so the table of players is still empty at
        // this point.
        Assert.Empty(server.OpenDatabase().Query("select * from players"));

        // This win opens the account, so in the next request the refused write is what stands in
        // the way of the note.
        server.Player.Queue(Won, Win("index=1&levelName=gate")).Ok();
        server.Backend.RefuseWrites(true);
        Assert.Contains("autumn", server.Player.Post("match3/Minigame/GetCampaign", "index=2").Ok().Text);
        server.Backend.RefuseWrites(false);
        // Looked at after writes are allowed again: the note was dropped, not put off until the
        // disk could take it.
        Assert.DoesNotContain("campaign.served", server.Dump());
    }

    /// <summary>
    /// Both packages are written to disk in every case, and the numbered settings decide which are
    /// enabled: "winter autumn" makes winter 0 and autumn 1, and an empty string makes none.
    /// Autumn's map lists level 3 before level 2, so the order must come from the numbers.
    /// </summary>
    static TestBackend WithPackages(string enabled) => enabled.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index()
        .Aggregate(WithCampaign(new TestBackend()), (server, package) => server.WithSetting($"ab.level.packages.{package.Index}", package.Item))
        .WithFile("packages/autumn/levelMap.json", """
            [{ "levelName": "lantern", "levelNumber": 3 }, { "levelName": "orchard", "levelNumber": 2 }]
            """)
        .WithFile("packages/winter/levelMap.json", """[{ "levelName": "snow", "levelNumber": 4 }]""")
        .WithSetting("endgame.bucket", "25").WithSetting("endgame.cup.time", "3600").WithSetting("tournament.rewards", """{"1":{"HC":200}}""");

    // Loop wins come without end, and each one used to keep a row for good.
    [Fact]
    public void A_player_keeps_the_latest_ten_thousand_wins_and_the_latest_still_scores()
    {
        using var server = new TestBackend(developer: true);
        server.Player.Queue(Won, Win("")).Ok();
        using var db = server.OpenDatabase();
        var (player, first) = db.QuerySingle<(string, long)>("select player, rowid from won_levels");
        // Copies the one real win 10,000 times, which makes 10,001 rows without playing them. The
        // new rows get the row ids that follow the first.
        db.Execute("""
            with recursive n(i) as (select 1 union all select i + 1 from n where i < 10000)
            insert into won_levels select @player, won_at from n, won_levels where player = @player
            """, new { player });

        server.Player.Queue(Won, Win("")).Ok();

        var (kept, earliest) = db.QuerySingle<(int, long)>("select count(*), min(rowid) from won_levels where player = @player", new { player });
        // The last win makes 10,002 rows, so the two oldest have to go: ids first and first + 1,
        // which leaves first + 2 as the earliest.
        Assert.Equal((10_000, first + 2), (kept, earliest));
    }

    /// <summary>
    /// The smallest campaign that has a start, an end and a loop after it. A test may write the
    /// same files again afterwards to put its own loop in place.
    /// </summary>
    static TestBackend WithCampaign(TestBackend server) => server
        .WithFile("levels/levelMap.json", """
            [{ "levelName": "gate", "levelNumber": 1 }, { "levelName": "yard", "levelNumber": 2 }]
            """)
        .WithFile("levels/loopLevelMap.json", """[{ "levelName": "picnic", "levelNumber": 1 }]""");

    // The first of a repeated field counts, so a case only names what is special about it.
    static string Win(string special) => $"{special}&index=4&movesleft=0&score=0&levelName=Porch"
        + "&isLoop=false&isTournament=false&isMultiplier=false&isMultiplierComsumable=false";
}
