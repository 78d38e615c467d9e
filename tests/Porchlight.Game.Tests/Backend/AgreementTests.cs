using Porchlight.States;

namespace Porchlight.Tests.BackendTests;

/// <summary>
/// The agreement follows the server's records without undoing what is still on its way, and agrees again after a request that
/// was given up without knowing whether the server applied it.
/// </summary>
public class AgreementTests
{
    const string WinPath = BadServer.MinigameWonRoute;
    const string RecordPath = "getfullplayerdata";
    const string PiecePath = "Currency/BuyFurniture";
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

    // Every rule of the table is held back whole, or hears of the item, while a request of its kind is on its way when the record
    // lands; a rule that leaves its kind out cannot follow the record past what such a request changed.
    [GameTheory]
    [InlineData("level", WinPath, "isLoop=false")]
    [InlineData("loop", WinPath, "isLoop=true")]
    [InlineData("level chest", "Chest/GrantLevelChest", "")]
    [InlineData("wheel", "Wheel/GetFreeReward", "")]
    [InlineData("rooms paid", "LevelComplete/GrantLevelReward", "levelname=Room")]
    [InlineData("unlimited lives", "Currency/BuyEnergyInfinity", "")]
    [InlineData("multiplier", WinPath, "isMultiplierComsumable=true")]
    [InlineData("pieces", PiecePath, "furnitureName=Room.Sofa")]
    [InlineData("styles", "Currency/BuyPremiumFurniture", "furnitureName=Room.Sofa")]
    [InlineData("story", "Dialogues/GrantReward", "dialogueName=Intro")]
    [InlineData("event steps", "Liveops/ClaimReward", "liveopName=Quest")]
    public void Every_rule_leaves_alone_what_a_request_of_its_kind_on_its_way_changed(string name, string route, string field)
    {
        var game = TestGame.Start().UntilSynced();
        var rule = Assert.Single(AgreementRules.All, rule => rule.name == name);
        var fields = field.Length == 0 ? [] : new Dictionary<string, object> { [field[..field.IndexOf('=')]] = field[(field.IndexOf('=') + 1)..] };
        var record = RecordOf(game);

        game.Network.DelayReplies(60, route);
        var request = BadServer.get.AddRequestToQueue(route, null, null, fields);
        Assert.True(new AgreementRules.Guard(rule, record.settledMark).IsOnItsWay(sent => sent == request));
        if (!rule.byItem)
            Assert.Equal([name], AgreementRules.Follow(record, null, AgreementRules.HeldBeforeTheRecord(), "a test", [rule]));

        // Once it has been answered, a record asked for before it still does not hold it; one asked for afterwards does.
        game.Until(() => BadServer.get.HasSettled(request.key), seconds: 90, what: "the request's answer");
        Assert.True(new AgreementRules.Guard(rule, record.settledMark).IsOnItsWay(sent => sent == request));
        Assert.False(new AgreementRules.Guard(rule, BadServer.get.settledMark).IsOnItsWay(sent => sent == request));
    }

    [Fact]
    public void Every_rule_of_the_table_is_in_the_table_test()
    {
        var cases = typeof(AgreementTests).GetMethod(nameof(Every_rule_leaves_alone_what_a_request_of_its_kind_on_its_way_changed))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>().Select(data => (string)data.Data[0]!);
        Assert.Equal(AgreementRules.All.Select(rule => rule.name).Order(), cases.Order());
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

    // The multiplier is the device's as well: a backup from before one was granted lacked it. One spent on a lost level stays
    // spent for the run, though the server, which hears of it only with a win, still holds it.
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
            Assert.Equal(("1", 0), (RecordOf(game).multipliers, Progress.GetMultiplierCount()));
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

    // Lives bought with diamonds, given up as unclear, left the diamonds shown below the server's until some later reply came.
    [GameTheory, InlineData("Refill", "Currency/BuyRefillEnergy", 900), InlineData("Infinity", "Currency/BuyEnergyInfinity", 350)]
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

    const int FailedAnswerTries = FailedAnswer.ServerErrorsBeforeUnclear;

    static EnergyManager Lives => Manager.Get<EnergyManager>();

    static PlayerDataManager.PlayerData RecordOf(TestGame game)
    {
        PlayerDataManager.PlayerData? record = null;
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
