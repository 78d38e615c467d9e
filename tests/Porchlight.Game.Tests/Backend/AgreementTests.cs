using Porchlight.States;

namespace Porchlight.Tests.BackendTests;

/// <summary>
/// The agreement follows the server's records without undoing what is still on its way, and agrees again after a request that
/// was given up without knowing whether the server applied it.
/// </summary>
public class AgreementTests
{
    const string WinPath = RequestRoutes.LevelWon;
    const string RecordPath = "getfullplayerdata";
    const string PiecePath = RequestRoutes.BuyPiece;
    const string StylePath = RequestRoutes.BuyStyle;
    const string BuyBundle = "OffersPage/bundle.08/Buy";

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    static Agreement Round => Manager.Get<PlayerDataManager>().agreement;

    // A win, a silence, and a round whose record is slow while the player wins again: the record, read before that win, set the
    // game back a level, and the server refused the level replayed.
    [GameTheory, InlineData(30, 50), InlineData(60, 100)]
    public void A_win_on_its_way_while_the_round_s_record_lands_keeps_the_level_and_the_next_win_is_paid(double recordDelay, double winDelay)
    {
        var game = TestGame.Start().UntilSynced();
        WinAtTheGamesLevel(game).UntilSynced();
        var records = StartARoundAfterASilence(game, recordDelay);

        // The board is already loaded, and waiting here for every request would wait out the record.
        game.Network.DelayReplies(winDelay, WinPath);
        var level = Progress.currentLevel;
        game.OpenLevel(SampleBoards.OneSwapFromWinning.ToDesign(), start => start.design!.number = level).UntilSettled()
            .Drag((3, 0), (2, 0)).LeaveWinScreen();
        var won = Progress.currentLevel;
        game.Until(() => game.Network.RequestsTo(RecordPath).Count > records && Round.state == Agreement.State.Agreed,
            seconds: recordDelay + 60, what: "the round's record");
        Assert.Equal(won, Progress.currentLevel);

        // A reply later than the request's patience has it sent again, under its key.
        game.Network.Restore();
        game.UntilSynced(seconds: winDelay + 30);
        Assert.Equal((won, won), (Progress.currentLevel, game.ServerRecord().level));
        var before = game.ServerRecord();
        var after = WinAtTheGamesLevel(game).ServerRecord();
        Assert.Equal((won + 1, won + 1), (Progress.currentLevel, after.level));
        Assert.True(after.sc > before.sc, "the next win is paid");
        Assert.DoesNotContain(400, game.Network.RequestsTo(WinPath).Select(request => request.Status));
    }

    // Every rule of one figure is held back whole while a request of its kind is on its way when the record lands; a rule that
    // leaves its kind out cannot follow the record past what such a request changed.
    [GameTheory]
    [InlineData("level", WinPath, "isLoop=false")]
    [InlineData("loop", WinPath, "isLoop=true")]
    [InlineData("level chest", RequestRoutes.LevelChest, "")]
    [InlineData("wheel", RequestRoutes.FreeSpin, "")]
    [InlineData("rooms paid", RequestRoutes.RoomReward, "levelname=Room")]
    [InlineData("unlimited lives", RequestRoutes.UnlimitedLives, "")]
    [InlineData("unlimited lives", RequestRoutes.LevelChest, "")]
    [InlineData("unlimited lives", RequestRoutes.DailyReward, "playerOffset=0")]
    [InlineData("multiplier", WinPath, "isMultiplierComsumable=true")]
    public void Every_rule_of_one_figure_is_held_back_while_a_request_of_its_kind_is_on_its_way(string name, string route, string field)
    {
        var game = TestGame.Start().UntilSynced();
        var rule = Assert.Single(AgreementRules.All, rule => rule.name == name);
        Assert.False(rule.byItem);
        var record = RecordOf(game);

        var request = SendSlowly(game, route, field.Length == 0 ? [] : [field]);
        Assert.True(new AgreementRules.Lookout(rule, record.settledMark).IsOnItsWay(sent => sent == request));
        Assert.Equal([name], AgreementRules.Follow(record, null, AgreementRules.HeldBeforeTheRecord(), "a test", [rule]));

        // Once it has been answered, a record asked for before it still does not hold it; one asked for afterwards does.
        game.Until(() => BadServer.get.HasSettled(request.key), seconds: 90, what: "the request's answer");
        Assert.True(new AgreementRules.Lookout(rule, record.settledMark).IsOnItsWay(sent => sent == request));
        Assert.False(new AgreementRules.Lookout(rule, BadServer.get.settledMark).IsOnItsWay(sent => sent == request));
    }

    // Every rule of many items follows the record for each item but the one that a request on its way names: two items part the
    // game from the record, a request of the rule's kind names one, and only the other follows the record.
    [GameTheory]
    [InlineData("pieces")]
    [InlineData("styles")]
    [InlineData("story")]
    [InlineData("event steps")]
    public void Every_rule_of_many_items_leaves_alone_the_item_that_a_request_on_its_way_names(string name)
    {
        var game = TestGame.Start(name == "event steps" ? TestGame.EventSetup : GameSetup.Default).UntilSynced();
        var rule = Assert.Single(AgreementRules.All, rule => rule.name == name);
        Assert.True(rule.byItem);
        var (record, route, fields, heldBack, followed) = name switch
        {
            "pieces" => TwoPiecesTheServerNeverSold(game),
            "styles" => TwoStylesTheRoomsLack(game),
            "story" => TwoPaidStylesTheServerNeverHeardOf(game),
            _ => TwoStepsTheServerNeverPaid(game),
        };
        var held = AgreementRules.HeldBeforeTheRecord();

        var request = SendSlowly(game, route, fields);
        Assert.Empty(AgreementRules.Follow(record, null, held, "a test", [rule]));
        Assert.True(heldBack(), "the item that the request names is left as it was");
        Assert.True(followed(), "the other item follows the record");
        Assert.False(BadServer.get.HasSettled(request.key));
    }

    [Fact]
    public void Every_rule_of_the_table_is_in_the_table_tests()
    {
        var cases = new[]
        {
            nameof(Every_rule_of_one_figure_is_held_back_while_a_request_of_its_kind_is_on_its_way),
            nameof(Every_rule_of_many_items_leaves_alone_the_item_that_a_request_on_its_way_names),
        }.SelectMany(test => typeof(AgreementTests).GetMethod(test)!.GetCustomAttributes(typeof(InlineDataAttribute), false)
            .Cast<InlineDataAttribute>().Select(data => (string)data.Data[0]!));
        Assert.Equal(AgreementRules.All.Select(rule => rule.name).Order(), cases.Distinct().Order());
    }

    // A request of the route whose reply is a minute away, with its fields as "name=value".
    static Request SendSlowly(TestGame game, string route, string[] fields)
    {
        game.Network.DelayReplies(60, route);
        return BadServer.get.AddRequestToQueue(route, null, null,
            fields.ToDictionary(field => field[..field.IndexOf('=')], field => (object)field[(field.IndexOf('=') + 1)..]));
    }

    // A record that parts from the game in two items, the request that names the first, and whether each is as it should be.
    readonly record struct TwoItems(PlayerDataManager.PlayerRecord record, string route, string[] fields, Func<bool> heldBack, Func<bool> followed);

    static TwoItems TwoPiecesTheServerNeverSold(TestGame game)
    {
        game.EnterRoom(0);
        var (room, first) = (game.Hub.activeLevel.levelData.name, TestGame.OffersOf(game.Hub.activeLevel)[0]);
        var second = TestGame.OffersOf(game.Buy(first).UntilHub().Hub.activeLevel)[0];
        game.Buy(second).UntilHub().UntilSynced();
        return new(RecordOf(game) with { pieces = "[]" }, PiecePath, [$"{RequestFields.Piece}={room}.{first}"],
            () => game.RoomRecord.WasCategoryBought(first), () => !game.RoomRecord.WasCategoryBought(second));
    }

    static TwoItems TwoStylesTheRoomsLack(TestGame game)
    {
        game.EnterRoom(0);
        var (room, piece) = (game.Hub.activeLevel.levelData.name, TestGame.OffersOf(game.Hub.activeLevel)[0]);
        game.Buy(piece).UntilHub().UntilSynced();
        var (first, second) = (LevelManager.GetPremiumItemString(room, piece, 1), LevelManager.GetPremiumItemString(room, piece, 2));
        return new(RecordOf(game) with { styles = $"[\"{first}\",\"{second}\"]" }, StylePath, [$"{RequestFields.Piece}={room}.{piece}", $"{RequestFields.Index}=1"],
            () => !game.RoomRecord.IsPremiumBought(first), () => game.RoomRecord.IsPremiumBought(second));
    }

    static TwoItems TwoPaidStylesTheServerNeverHeardOf(TestGame game)
    {
        game.FrameSeconds = 1.0 / 30;
        var room = game.UntilOffered(0, "sofa").Hub.activeLevel.levelData.name;
        game.Buy("sofa", style: 2).UntilHub().UntilOffered(0, "curtains").Buy("curtains", style: 2).UntilHub().UntilSynced();
        var (sofa, curtains) = (LevelManager.GetPremiumItemString(room, "sofa", 2), LevelManager.GetPremiumItemString(room, "curtains", 2));
        Assert.True(game.RoomRecord.IsPremiumBought(sofa) && game.RoomRecord.IsPremiumBought(curtains));
        return new(RecordOf(game) with { styles = "[]", choices = "[]" }, StylePath, [$"{RequestFields.Piece}={room}.sofa", $"{RequestFields.Index}=2"],
            () => game.RoomRecord.IsPremiumBought(sofa), () => !game.RoomRecord.IsPremiumBought(curtains));
    }

    // The steps are marked claimed, as a claim does before its request leaves.
    static TwoItems TwoStepsTheServerNeverPaid(TestGame game)
    {
        var quest = game.UnlockEvents().SkipEventIntroductions().Event<Quest>();
        (quest.rewards[0].claimed, quest.rewards[1].claimed) = (true, true);
        return new(RecordOf(game) with { eventSteps = "[]" }, RequestRoutes.EventClaim, [$"{RequestFields.EventRun}={quest.uiq}", $"{RequestFields.Index}=0"],
            () => quest.rewards[0].claimed, () => !quest.rewards[1].claimed);
    }

    // A backup from before the purchase, put back, showed the lives with their refill timer and none of the pack's hour.
    [Fact]
    public void A_backup_put_back_after_a_pack_s_unlimited_lives_keeps_them_until_they_end()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game => game.UntilSynced().SpendLives(1)).Kill();
        using var backup = phone.CopyOfFolder();
        var end = phone.Start().Ask(game =>
        {
            game.UntilSynced().OpenShop().Click(BuyBundle).PayInStore().UntilSynced();
            Assert.True(Lives.IsEnergyInfinite());
            return Lives.GetTimeToInfinityEnd();
        });
        phone.Kill();

        backup.Start().Play(game =>
        {
            game.UntilSynced().Until(() => Lives.IsEnergyInfinite(), what: "the pack's unlimited lives");
            Assert.InRange(Lives.GetTimeToInfinityEnd(), end - TimeSpan.FromMinutes(1), end);
            Assert.Equal(4, game.Lives);
            game.Skip(end + TimeSpan.FromMinutes(1)).Frames();
            Assert.False(Lives.IsEnergyInfinite());
        });
    }

    // The multiplier is the device's as well: a backup from before one was granted lacked it. One spent on a lost level came
    // back at the next run's first agreement, since the server heard of a multiplier only through the win that used it; it stays
    // spent now on both sides.
    [Fact]
    public void A_backup_put_back_after_a_multiplier_was_granted_holds_it_and_its_win_is_paid()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game => game.UntilSynced()).Kill();
        using var backup = phone.CopyOfFolder();
        phone.Start().Play(game => GrantAMultiplier(game.UntilSynced())).Kill();

        backup.Start().Play(game =>
        {
            game.UntilSynced().Until(() => Progress.HasMultiplier(), what: "the multiplier granted after the backup");
            WinAtTheGamesLevel(game, withTheMultiplier: true).UntilSynced();
            Assert.Equal([200], game.Network.RequestsTo(WinPath).Select(request => request.Status));
            Assert.Null(RecordOf(game).multipliers);

            GrantAMultiplier(game);
            var level = Progress.currentLevel;
            game.EnterLevel(SampleBoards.OneSwapFromWinning, start => TakeTheMultiplier(start, level)).Resign();
            StartARoundAfterASilence(game, recordDelay: 0);
            game.Until(() => Round.state == Agreement.State.Agreed, seconds: 90, what: "the round after the silence");
            Assert.Equal((null, 0), (RecordOf(game).multipliers, Progress.GetMultiplierCount()));
        }).Kill();

        backup.Start().Play(game =>
        {
            game.UntilSynced().Until(() => Round.state == Agreement.State.Agreed, seconds: 90, what: "the next run's first agreement");
            Assert.Equal((null, 0), (RecordOf(game).multipliers, Progress.GetMultiplierCount()));
        });
    }

    // A proxy that failed five times in front of the server had the piece given up as unclear, and the server never sold it: the
    // room kept it, and every later piece of the room was refused until a restart.
    [GameFact]
    public void A_piece_given_up_as_unclear_is_agreed_once_the_server_answers_and_the_next_piece_is_paid()
    {
        var game = TestGame.Start().UntilSynced().EnterRoom(0);
        var coins = game.Wallet.Coins;
        game.Network.ProxyFailsBeforeServer(502, PiecePath);
        var piece = TestGame.OffersOf(game.Hub.activeLevel)[0];
        game.Buy(piece).UntilHub();
        game.Until(() => BadServer.get.IsQueueEmpty(), seconds: 400, what: "the piece to be given up");
        Assert.True(game.RoomRecord.WasCategoryBought(piece));

        game.Network.Restore();
        game.Until(() => !game.RoomRecord.WasCategoryBought(piece), seconds: 90, what: "the round to take back the unsold piece");
        game.UntilSynced();
        Assert.Equal(coins, game.Wallet.Coins);

        var before = game.ServerRecord();
        var next = TestGame.OffersOf(game.Hub.activeLevel)[0];
        var after = game.Buy(next).UntilHub().ServerRecord();
        Assert.True(after.sc < before.sc, $"{next} is paid");
        Assert.Equal(after.sc, game.Wallet.Coins);
        Assert.Equal([200], game.Network.RequestsTo(PiecePath).Skip(FailedAnswerTries).Select(request => request.Status));
    }

    // The same for a win: the game went on a level ahead of the server, whose next win it refused.
    [GameFact]
    public void A_win_given_up_as_unclear_is_agreed_once_the_server_answers_and_the_next_win_is_paid()
    {
        var game = TestGame.Start().UntilSynced();
        var level = Progress.currentLevel;
        game.Network.ProxyFailsBeforeServer(502, WinPath);
        WinAtTheGamesLevel(game);
        game.Until(() => BadServer.get.IsQueueEmpty(), seconds: 400, what: "the win to be given up");

        game.Network.Restore();
        game.Until(() => Progress.currentLevel == level && Round.state == Agreement.State.Agreed, seconds: 90,
            what: "the round to bring the level back to the server's");
        var before = game.ServerRecord();
        var after = WinAtTheGamesLevel(game).ServerRecord();
        Assert.Equal((level + 1, level + 1), (Progress.currentLevel, after.level));
        Assert.True(after.sc > before.sc, "the win replayed is paid");
    }

    // Lives given up as unclear started a round; a piece's reply landed in it, and then a win that the server applied behind a
    // proxy's 502 was given up as well: the level rule ran on the piece's numbers, from before the win, took the level back with
    // the notice that the win was lost, and the next round put it on again.
    [GameFact]
    public void A_win_given_up_as_unclear_after_the_round_s_latest_numbers_is_never_taken_back()
    {
        var game = TestGame.Start().UntilSynced().SpendLives(3).EarnDiamonds(tasks: 3).UntilSynced();
        game.Network.ProxyFailsBeforeServer(502, RequestRoutes.RefillLives);
        game.Network.ProxyFailsAfterServer(502, WinPath);
        game.ShowLivesPage().Click("Refill/Buy").Click("PaymentSuccess/Accept").Until(() => game.FindAll("PaymentSuccess") is []);
        game.EnterRoom(0).Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).UntilHub();
        var won = Progress.currentLevel + 1;
        WinAtTheGamesLevel(game);

        var lowest = Progress.currentLevel;
        bool Watch(Func<bool> until)
        {
            lowest = Math.Min(lowest, Progress.currentLevel);
            return until();
        }

        game.Until(() => Watch(() => BadServer.get.IsQueueEmpty() && game.Network.RequestsTo(WinPath).Count == FailedAnswerTries),
            seconds: 600, what: "the win to be given up");
        var records = game.Network.RequestsTo(RecordPath).Count;
        game.Until(() => Watch(() => game.Network.RequestsTo(RecordPath).Count > records && Round.state == Agreement.State.Agreed),
            seconds: 120, what: "the round after the win");
        game.Network.Restore();
        for (var frame = 0; frame < 60 / game.FrameSeconds; frame++)
            Watch(() => game.Frames() is not null);
        Assert.Equal((won, won, won), (lowest, Progress.currentLevel, game.ServerRecord().level));
        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("The game was at level", StringComparison.Ordinal));
        Assert.DoesNotContain(AgreementRules.WinTakenBack.English, game.Texts);
    }

    // Lives bought with diamonds, given up as unclear, left the diamonds shown below the server's until some later reply came.
    [GameTheory, InlineData("Refill", RequestRoutes.RefillLives, 900), InlineData("Infinity", RequestRoutes.UnlimitedLives, 350)]
    public void Lives_bought_with_diamonds_and_given_up_as_unclear_are_agreed_and_the_next_are_paid(string offer, string path, int price)
    {
        var game = TestGame.Start().UntilSynced().SpendLives(3).EarnDiamonds(tasks: 3).UntilSynced();
        var diamonds = game.Wallet.Diamonds;
        game.Network.ProxyFailsBeforeServer(502, path);
        game.ShowLivesPage().Click($"{offer}/Buy");
        Assert.Equal(diamonds - price, game.Wallet.Diamonds);
        game.Until(() => BadServer.get.IsQueueEmpty(), seconds: 400, what: "the purchase to be given up");

        game.Network.Restore();
        game.Until(() => game.Wallet.Diamonds == diamonds && Round.state == Agreement.State.Agreed, seconds: 90,
            what: "the round to bring the diamonds back to the server's");
        Assert.Equal(diamonds, game.ServerRecord().hc);

        Lives.Clear();
        game.Click("PaymentSuccess/Accept").Until(() => game.FindAll("PaymentSuccess") is []).ShowLivesPage()
            .Click($"{offer}/Buy").UntilSynced();
        Assert.Equal((diamonds - price, diamonds - price), (game.Wallet.Diamonds, game.ServerRecord().hc));
        Assert.Equal([200], game.Network.RequestsTo(path).Skip(FailedAnswerTries).Select(request => request.Status));
    }

    // The round that a request given up as unclear starts asks for the record against a proxy that fails everything: it must
    // neither hurry its pauses on failures nor start itself over, and it must end once the proxy recovers.
    [GameFact]
    public void A_round_after_an_unclear_request_waits_out_a_proxy_that_keeps_failing()
    {
        var game = TestGame.Start().UntilSynced().EnterRoom(0);
        game.Network.ProxyFailsBeforeServer(502);
        game.Buy(TestGame.OffersOf(game.Hub.activeLevel)[0]).UntilHub();
        game.Until(() => BadServer.get.IsQueueEmpty(), seconds: 400, what: "the piece to be given up");
        int Fetches() => game.Network.RequestsTo(RecordPath).Count + game.Network.RequestsTo("Tobb/GetPlayerData").Count;
        var fetches = Fetches();

        game.Seconds(600);
        Assert.Equal(Agreement.State.Fetching, Round.state);
        Assert.InRange(Fetches() - fetches, 1, 600 / 60 + 6);

        game.Network.Restore();
        game.Until(() => Round.state == Agreement.State.Agreed, seconds: 90, what: "the round once the proxy recovers");
        game.Seconds(120);
        Assert.Equal(Agreement.State.Agreed, Round.state);
    }

    // The server turns down a win ahead of its books, here set back while the game ran: the level goes back to the server's,
    // which took the win away without a word before; the player hears of it back in the room.
    [GameFact]
    public void A_win_that_the_server_turns_down_goes_back_with_a_notice_in_the_room()
    {
        var game = TestGame.AtTitle();
        game.FrameSeconds = 1.0 / 30;
        game.PassTitle().UntilHub().UntilSynced().WinTurnedDown(7).Until(() => game.Texts.Contains(AgreementRules.WinTakenBack.English), seconds: 10, what: "the notice of the win");

        Assert.Equal((7, 7), (Progress.currentLevel, game.ServerRecord().level));
        Assert.InRange(Assert.Single(game.Network.RequestsTo(WinPath)).Status, 400, 499);
    }

    // The refusal's follow-up asked for the record once, and a proxy that failed that one ask left the game a level ahead of the
    // server, whose next win was turned down again for the same cause; a 502 is no silence, so no round came to mend it.
    [GameFact]
    public void A_win_turned_down_follows_the_record_past_a_proxy_that_fails_it_and_the_next_win_is_paid()
    {
        var game = TestGame.AtTitle();
        game.FrameSeconds = 1.0 / 30;
        game.PassTitle().UntilHub().UntilSynced();
        var records = game.Network.RequestsTo(RecordPath).Count;
        game.Network.ProxyFailsBeforeServer(502, RecordPath);
        game.WinTurnedDown(7).Until(() => game.Network.RequestsTo(RecordPath).Count > records, seconds: 10, what: "the record to be asked for");
        game.Network.Restore();
        game.Until(() => Progress.currentLevel == 7, seconds: 30, what: "the server's level");

        WinAtTheGamesLevel(game).UntilSynced();
        Assert.Equal((8, 8), (Progress.currentLevel, game.ServerRecord().level));
        Assert.Equal([false, true], game.Network.RequestsTo(WinPath).Select(request => request.Status == 200));
    }

    const int FailedAnswerTries = FailedAnswer.ServerErrorsBeforeUnclear;

    static EnergyManager Lives => Manager.Get<EnergyManager>();

    static PlayerDataManager.PlayerRecord RecordOf(TestGame game)
    {
        PlayerDataManager.PlayerRecord? record = null;
        Manager.Get<PlayerDataManager>().AsyncGetFullData(got => record = got);
        game.Until(() => record is not null, what: "the server's record");
        return record!;
    }

    // Answers how many records had been asked for before the round's, which is on its way once this returns.
    static int StartARoundAfterASilence(TestGame game, double recordDelay)
    {
        game.Network.GoOffline();
        game.Seconds(ServerReach.CallPatience + 5);
        var records = game.Network.RequestsTo(RecordPath).Count;
        game.Network.Restore();
        game.Network.DelayReplies(recordDelay, RecordPath);
        game.Until(() => game.Network.RequestsTo(RecordPath).Count > records, seconds: 60, what: "the round's record to be asked for");
        return records;
    }

    static TestGame WinAtTheGamesLevel(TestGame game, bool withTheMultiplier = false)
    {
        var level = Progress.currentLevel;
        return game.EnterLevel(SampleBoards.OneSwapFromWinning, start =>
        {
            if (withTheMultiplier)
                TakeTheMultiplier(start, level);
            else
                start.design!.number = level;
        }).TakeLevelTime().Drag((3, 0), (2, 0)).LeaveWinScreen();
    }

    // As the hub's play button does with a stored multiplier.
    static void TakeTheMultiplier(MinigameStartParam start, int level)
    {
        start.design!.number = level;
        Assert.True(Progress.HasMultiplier());
        Progress.ConsumeMultiplier();
        start.multiplierType = MultiplierType.Consumable;
    }

    // A held reward, which the hub fetches and grants as it comes.
    static void GrantAMultiplier(TestGame game)
    {
        BackendBooks.HoldRewards(game.Surroundings, PlayerId.GetId(), """{"HardCurrencyMultiplier":"1"}""");
        MetagameRewardController.RequestRewardInformation();
        game.Until(() => Progress.HasMultiplier(), what: "the multiplier held for the player");
    }
}
