namespace Porchlight.Tests.BackendTests;

public class RequestQueueTests
{
    const string QueueKey = BadServer.SerializableState.prefsKey;

    static List<(LogLevel Level, string Message)> ToldAbout(string path)
    {
        List<(LogLevel Level, string Message)> lines = [];
        Log.Written += entry =>
        {
            if ((entry.Level >= LogLevel.Warning || FailingCallsTests.AnsweringIn(entry.Message) is not []) && entry.Message.Contains(path))
                lines.Add((entry.Level, entry.Message));
        };
        return lines;
    }

    [GameFact]
    public void A_refused_or_unreadable_request_is_dropped_and_the_next_goes_out()
    {
        var game = TestGame.Start().UntilSynced();
        List<string> heard = [];
        game.Network.GarbleReplies("ExtraEnergy");

        BadServer.get.OnBuyMoves(-1, _ => heard.Add("moves"), () => heard.Add("refused"));
        BadServer.get.OnExtraEnergy(_ => heard.Add("energy"), () => heard.Add("unreadable"));
        game.BuySuperstars(onFinish: _ => heard.Add("bought")).UntilSynced(seconds: 1);

        Assert.Equal(["refused", "unreadable", "bought"], heard);
    }

    // Every resend was logged as an error, so a spell without a connection filled the log with faults that were none.
    [GameFact]
    public void A_resend_is_only_a_warning_and_a_request_given_up_is_the_error()
    {
        var game = TestGame.Start().UntilSynced();
        var lines = ToldAbout(Purchases.Path);

        game.Network.GoOffline();
        game.BuySuperstars().Seconds(25);
        game.Network.Restore();
        Assert.Equal(1, game.UntilSynced().SuperstarsBought());
        game.Seconds(6);
        Assert.True(lines.Count >= 2, "a warning for each try without an answer");
        // The answer at the end is good news, told as an ordinary line.
        Assert.All(lines, line => Assert.Equal(FailingCallsTests.AnsweringIn(line.Message) is [] ? LogLevel.Warning : LogLevel.Info, line.Level));

        lines.Clear();
        game.BuySuperstars(-1).UntilSynced();
        Assert.Equal([LogLevel.Error], lines.Select(line => line.Level));
        Assert.Contains("refused", lines[0].Message);
    }

    // A server error was told twice, by the queue and by the log of failing calls, and what the request reported stayed in the
    // game though the server, which keeps a call's changes only with its reply, never applied it.
    [GameFact]
    public void A_request_the_server_fails_on_is_told_once_and_what_it_reported_is_taken_back()
    {
        var game = TestGame.Start().UntilSynced();
        var superstars = Manager.Get<CurrencyManager>().superStarCurrency;
        var before = superstars.Value;
        var lines = ToldAbout(Purchases.Path);
        game.Network.FailOnServer(Purchases.Path);
        game.BuySuperstars(3).UntilSynced();
        var request = game.Network.RequestsTo(Purchases.Path);

        Assert.Equal((LogLevel.Error, true), (lines.Single().Level, lines.Single().Message.Contains("The server failed on request")));
        Assert.Equal(500, request.Single().Status);
        Assert.Equal(before, superstars.Value);
        game.Network.Restore();
        Assert.Equal(3, game.BuySuperstars(3).SuperstarsBought());
        Assert.Equal(before + 3, superstars.Value);
    }

    // A proxy in front of the server, or a fault of the server's after its commit, says nothing of whether the request was applied:
    // it was taken for a server error that changed nothing, and what the player had bought was taken back though the server kept it.
    [GameTheory]
    [InlineData(502)]
    [InlineData(504)]
    public void A_proxy_error_after_the_server_applied_is_sent_again_and_applied_once_not_taken_back(int status)
    {
        var game = TestGame.Start().UntilSynced();
        var superstars = Manager.Get<CurrencyManager>().superStarCurrency;
        var before = superstars.Value;
        game.Network.ProxyFailsAfterServer(status, Purchases.Path);

        game.BuySuperstars(3).Seconds(25);
        Assert.Equal(before + 3, superstars.Value);
        game.Network.Restore();

        Assert.Equal(3, game.SuperstarsBought());
        Assert.Equal(before + 3, superstars.Value);
        Assert.Equal([status, status, 200], game.Network.RequestsTo(Purchases.Path).Select(request => request.Status));
    }

    // A request given up as unclear was told in the log only; the player, whose screen may be wrong until the next reply, heard
    // nothing. Two given up in one spell of errors are told once.
    [GameFact]
    public void A_server_error_that_goes_on_is_given_up_as_unclear_after_its_bound_told_on_screen_once_and_the_next_reply_has_the_last_word()
    {
        var game = TestGame.InRoom().UntilSynced();
        var lines = ToldAbout(Purchases.Path);
        game.Network.ProxyFailsAfterServer(502, Purchases.Path);
        var (shown, told) = (false, 0);
        bool Told()
        {
            var showing = game.Texts.Contains(BadServer.ServerUnclear.English);
            told += showing && !shown ? 1 : 0;
            return shown = showing;
        }

        game.BuySuperstars(2).BuySuperstars(1).Until(() => !Told() && told > 0 && BadServer.get.IsQueueEmpty(), seconds: 800);
        game.Network.Restore();

        Assert.Equal(2 * FailedAnswer.ServerErrorsBeforeUnclear, game.Network.RequestsTo(Purchases.Path).Count);
        Assert.Equal(1, told);
        Assert.Equal([LogLevel.Warning, LogLevel.Error, LogLevel.Error], lines.Select(line => line.Level));
        Assert.Contains("may or may not have applied it", lines[1].Message);
        Assert.Equal(4, game.BuySuperstars().SuperstarsBought());
        Assert.Equal(game.ServerRecord().superstar, game.Wallet.Superstars);
    }

    // The server's fair turns answer 429 with the wait: the request is neither refused nor given up, and goes again once it is over.
    [GameFact]
    public void A_request_asked_to_wait_its_turn_stays_queued_and_goes_again_after_the_wait_told_once()
    {
        var game = TestGame.Start().UntilSynced();
        var superstars = Manager.Get<CurrencyManager>().superStarCurrency;
        var before = superstars.Value;
        var told = ToldAbout(Purchases.Path);
        Http.UseHandler(new WaitYourTurn(game.Backend.CreateHandler(), Purchases.Path, turnsRefused: 2, waitSeconds: 40));

        game.BuySuperstars().Seconds(60);
        Assert.Equal((2, before + 1), (game.Network.RequestsTo(Purchases.Path).Count, superstars.Value));

        Assert.Equal(1, game.SuperstarsBought());
        Assert.Equal([429, 429, 200], game.Network.RequestsTo(Purchases.Path).Select(request => request.Status));
        Assert.Equal(["429", "answers again"], told.Select(line => line.Message.Contains("429", StringComparison.Ordinal) ? "429" : line.Message[^14..^1]));
    }

    // A call's own 429 names no wait: sent again, it would hold up every request behind it until its bound is over.
    [GameFact]
    public void A_429_that_names_no_wait_is_a_refusal_and_the_queue_moves_on()
    {
        var game = TestGame.Start().UntilSynced();
        var superstars = Manager.Get<CurrencyManager>().superStarCurrency;
        var before = superstars.Value;
        Http.UseHandler(new WaitYourTurn(game.Backend.CreateHandler(), Purchases.Path, turnsRefused: 1, waitSeconds: null));

        game.BuySuperstars().Seconds(30);
        game.BuySuperstars().UntilSynced();

        Assert.Equal([429, 200], game.Network.RequestsTo(Purchases.Path).Select(request => request.Status));
        Assert.Equal((1, before + 1), (game.SuperstarsBought(), superstars.Value));
    }

    [GameTheory]
    [InlineData("{}")]
    [InlineData("""{"reward":{"SC":5},"time":1}""")]
    [InlineData("null")]
    public void A_reply_without_the_numbers_leaves_balances_and_the_saved_reply_alone(string reply)
    {
        var game = TestGame.Start().UntilSynced();
        var (wallet, saved) = (game.Wallet, Preferences.GetString("lastresponse.key"));
        List<string> heard = [];
        Http.UseHandler(new CannedServer(System.Net.HttpStatusCode.OK, reply));

        BadServer.get.OnExtraEnergy(_ => heard.Add("queued"), () => heard.Add("queued failed"));
        BadServer.get.GetPlayerData(_ => heard.Add("fetched"), () => heard.Add("fetch failed"));
        game.UntilIdle();

        Assert.Equal(["fetch failed", "queued failed"], heard.Order());
        Assert.Equal((wallet, saved), (game.Wallet, Preferences.GetString("lastresponse.key")));
    }

    [GameFact]
    public void The_queue_goes_on_when_a_callback_throws()
    {
        var game = TestGame.Start().UntilSynced();

        game.BuySuperstars(-1, onError: () => throw new InvalidOperationException());
        game.BuySuperstars(onFinish: _ => throw new InvalidOperationException()).BuySuperstars();

        Assert.Equal(2, game.SuperstarsBought());
        Assert.Equal(2, TestRun.TakeExceptions().Count);
    }

    [GameFact]
    public void A_request_in_flight_stays_saved_and_is_not_resent_for_the_failure_of_another_call()
    {
        var game = TestGame.Start().UntilSynced();
        game.Network.DelayReplies(20, Purchases.Path);
        game.Network.DropRequests("GetPlayerData");
        game.BuySuperstars();

        Assert.False(BadServer.get.CheckQueue());
        BadServer.get.GetPlayerData(null, null);
        game.Seconds(15);

        Assert.Contains(Purchases.Path, Preferences.GetString(QueueKey));
        Assert.Single(game.Network.RequestsTo(Purchases.Path));
    }

    [GameFact]
    public void A_restored_request_sends_the_texts_that_it_was_made_with()
    {
        var fields = new Dictionary<string, object> { ["flag"] = true, ["count"] = 3, ["share"] = 0.5, ["name"] = "2026-03-04T12:00:00Z" };
        var requests = Enumerable.Range(0, 3).Select(_ => new Request("address", fields, null, null)).ToArray();
        BadServer.SerializableState.Save(requests[0], new([requests[2], requests[1]]));

        var restored = BadServer.SerializableState.Load()!.GetQueue();

        Assert.Equal([0, 1, 2], restored.Select(request => request.id));
        Assert.Equal(FormFactory.CreateForm(fields).Encode(), FormFactory.CreateForm(restored.Peek().param).Encode());
        Assert.Equal(3, Request.requestCounter);
    }

    [GameFact]
    public void An_unreadable_saved_queue_is_set_aside()
    {
        const string Damaged = """{"currentRequest":{"id":4,"ur""";
        var game = TestGame.Install();
        Preferences.SetString(QueueKey, Damaged);

        Assert.Equal(1, game.Launch().BuySuperstars().SuperstarsBought());
        Assert.Contains(Preferences.Keys, key => Preferences.GetString(key) == Damaged);
    }

    [GameFact]
    public void A_win_is_sent_as_the_server_reads_it()
    {
        // Any loop level is the player's from a developer only, since a new player has not finished the campaign.
        var game = TestGame.Start(GameSetup.Default with { DeveloperAccess = true }).UntilSynced();
        var before = game.Wallet;

        BadServer.get.OnMinigameWon(12, 3, 4500, "L12", isLoop: true, false, false, false);
        game.UntilSynced();

        Assert.EndsWith(
            "&index=12&movesleft=3&score=4500&levelName=L12&isLoop=true&isTournament=false&isMultiplier=false&isMultiplierComsumable=false",
            game.Network.RequestsTo("MinigameWon").Single().Body);
        Assert.Equal(before.Superstars + 1, game.Wallet.Superstars);
    }

    // A win is sent and then adds its coins; a purchase is paid and then sent. Either way the reply to that report holds the change,
    // and a request queued in the same moment and still unanswered must not have it counted a second time.
    [GameTheory, InlineData(true), InlineData(false)]
    public void A_change_is_in_the_reply_to_its_report_though_a_request_of_the_same_frame_waits(bool reportedFirst)
    {
        var game = TestGame.Start().UntilSynced();
        var superstars = Manager.Get<CurrencyManager>().superStarCurrency;
        var before = superstars.Value;
        game.Network.DropRequests("ExtraEnergy");

        if (reportedFirst)
        {
            BackendBooks.Add(game.Surroundings, PlayerId.GetId(), "hc", 3 * Manager.Get<ModelManager>().currency.clapperCost);
            var bought = BadServer.get.OnBuySuperstars(3);
            superstars.MakeLocalChange(3, Report.By(bought));
        }
        else
        {
            game.BuySuperstars(3);
        }

        BadServer.get.OnExtraEnergy();
        game.Until(() => BadServer.get.lastResponse?.data?.superstar == before + 3, what: "the reply to the purchase");

        Assert.False(BadServer.get.IsQueueEmpty());
        Assert.Equal((before + 3, before + 3), (superstars.Value, superstars.approvedValue));
    }

    // A fetch beside the queue is read by the server as it arrives. A purchase answered while its reply is on the way is the later
    // word, and the fetch's older figures must not undo it, or the game would spend what the server no longer holds.
    [GameFact]
    public void A_fetch_that_a_queued_reply_overtook_leaves_the_balances_to_that_reply()
    {
        var game = TestGame.Start().UntilSynced();
        var superstars = Manager.Get<CurrencyManager>().superStarCurrency;
        var before = superstars.Value;
        game.Network.DelayReplies(30, "GetPlayerData");
        int? heard = null;
        BadServer.get.GetPlayerData(reply => heard = reply.data!.superstar, null);
        game.Seconds(0.5);

        game.BuySuperstars(3).Until(() => BadServer.get.IsQueueEmpty(), what: "the purchase's reply");
        Assert.Null(heard);
        game.Until(() => heard is not null, what: "the fetch's late reply");

        // Its caller hears the later word as well, as a refused win's fetch does before it moves the player to the server's level.
        Assert.Equal((before + 3, before + 3, before + 3), (superstars.Value, superstars.approvedValue, heard));
    }

    // A price paid before its purchase is made names the key that the next queued request will take; a fetch made in between
    // took that key, so the price was tied to a call that is never queued and never settles.
    [GameFact]
    public void A_fetch_between_a_price_and_its_purchase_leaves_the_purchase_the_key_that_the_price_names()
    {
        TestGame.Start().UntilSynced();
        var named = Request.nextKey;

        BadServer.get.GetPlayerData(null, null);
        var purchase = BadServer.get.OnBuyBooster("GloveBooster");

        Assert.Equal(named, purchase.key);
    }

    [GameFact]
    public void A_refused_report_takes_its_change_back_at_once()
    {
        var game = TestGame.Start().UntilSynced();
        var superstars = Manager.Get<CurrencyManager>().superStarCurrency;
        var before = superstars.Value;
        int? shownWhenRefused = null;
        List<LocalChange> heard = [];
        void Hear(LocalChange change) => heard.Add(change);
        ServerValue.ChangedLocally += Hear;
        try
        {
            game.BuySuperstars(-2, onError: () => shownWhenRefused = superstars.Value);
            Assert.Equal(before - 2, superstars.Value);
            BadServer.get.GetPlayerData(null, null);
            game.UntilSynced();
        }
        finally
        {
            ServerValue.ChangedLocally -= Hear;
        }

        Assert.Equal((before, before), (shownWhenRefused, superstars.Value));
        Assert.False(superstars.dirty);
        // Whoever adds up the game's changes hears that what the report had changed is taken back.
        Assert.Contains(heard, change => change is { Amount: 2, Cause: LocalChangeCause.Refused });
        Assert.All(heard.GroupBy(change => change.Preference), changes => Assert.Equal(0, changes.Sum(change => change.Amount)));
    }

    [GameFact]
    public void A_value_refuses_an_overdraft_and_yields_to_the_next_reply()
    {
        var game = TestGame.Start().UntilSynced();
        var coins = Manager.Get<CurrencyManager>().currency;
        var (approved, refusals) = (coins.Value, 0);

        coins.MakeLocalChange(-approved, Report.Never, () => refusals++);
        coins.MakeLocalChange(-1, Report.Never, () => refusals++);
        Assert.Equal((0, 0, 1), (coins.Value, Preferences.GetInt("sc.server.fake"), refusals));

        game.BuySuperstars().UntilSynced();
        Assert.Equal((approved, approved), (coins.Value, Preferences.GetInt("sc.server.fake")));
    }
}
