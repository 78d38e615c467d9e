using Porchlight.States;

namespace Porchlight.Tests.EconomyTests;

public class PiggyBankTests
{
    [GameTheory, InlineData(13, false), InlineData(14, true)]
    public void The_win_of_its_level_unlocks_the_bank_with_its_start_value(int level, bool unlocks)
    {
        // The server takes a win of another level than the player's from a developer only.
        var game = TestGame.Start(GameSetup.Default with { GuidesInHub = true, DeveloperAccess = true })
            .EnterLevel(SampleBoards.OneSwapFromWinning);
        game.FrameSeconds = 1.0 / 30;
        LevelDesign.selected.number = level;

        game.Drag((3, 0), (2, 0)).LeaveWinScreen().UntilSynced();
        Assert.Equal((unlocks, unlocks ? 300 : 75), (game.PiggyBank.PiggyBankUnlocked, game.PiggyBank.StoredHC));
        if (!unlocks)
            return;

        RoomGameplay.EnterRoom(0);
        game.UntilScreen(nameof(PiggyBankUnlockedState)).Click("CheckItOut").UntilPiggyBank().Click("NotEnough").Seconds(0.5);
        Assert.Contains("Not enough diamonds collected", game.Texts);
        game.Click("Help").Seconds(1).Click("Tutorial/Continue").Seconds(1).Back().UntilHub();
    }

    // Each queued request takes a room in the server's ledger, which remembers a player's latest ones only: a lock of a bank that
    // was never unlocked changes nothing there, and sent after every win it halved the wins that the ledger reaches back over.
    [GameFact]
    public void Wins_below_the_banks_level_queue_their_reports_and_nothing_for_the_bank()
    {
        var game = TestGame.Start();
        for (var win = 0; win < 3; win++)
            game.WinEasyLevel().LeaveWinScreen().UntilSynced();

        var queued = game.Network.Requests.Where(request => request.RequestHeaders.ContainsKey(RequestHeaders.Key));
        Assert.Equal(Enumerable.Repeat(RequestRoutes.LevelWon, 3), queued.Select(request => new Uri(request.Url).AbsolutePath.Split("/match3/")[^1]));
    }

    [GameFact]
    public void The_hubs_icon_opens_the_bank_and_the_hub_takes_input_again_afterwards()
    {
        var game = TestGame.Start().FillPiggyBank(wins: 1).EnterRoom(0).Click("PiggyBank").UntilPiggyBank();

        game.Click("PiggyBankScreen/Close").UntilHub().Click("ShopButton").UntilScreen(nameof(BookmarkShop));
    }

    // A full bank's window wrote "1.800" over its bar and "1800" on the bar and at its end.
    [GameTheory, InlineData("en-US", "1,800"), InlineData("de-DE", "1.800"), InlineData("ru-RU", "1\u00a0800")]
    public void A_full_bank_writes_each_of_its_amounts_as_the_language_does(string locale, string full)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale }).FillPiggyBank(wins: 20).OpenPiggyBank().Seconds(2);
        var shown = game.TextsIn("PiggyBankScreen");
        Assert.Equal(3, shown.Count(text => text.StartsWith(full, StringComparison.Ordinal)));
        Assert.DoesNotContain(shown, text => text.Contains("1800", StringComparison.Ordinal));
    }

    [GameFact]
    public void The_shown_timer_starts_over_and_the_hidden_one_empties_the_bank_and_ends_its_offer()
    {
        var game = TestGame.Start().FillPiggyBank(wins: 8).OpenPiggyBank();

        game.Skip(TimeSpan.FromDays(3)).Seconds(1.1);
        Assert.Equal(900, game.PiggyBank.StoredHC);
        Assert.InRange(game.PiggyBank.GetTimeLeft(), 172_790, 172_800);

        game.Skip(TimeSpan.FromDays(1)).Seconds(1.1).UntilSynced();
        Assert.Equal((0, true, false), (game.PiggyBank.StoredHC, game.PiggyBank.PiggyBankUnlocked, game.CanClick("Offer/Buy")));
    }

    // The hidden timer's reset waited in a backup's queue; sent again once the server's ledger had forgotten its key, it emptied
    // the bank that a win had filled since. It names the bank that it empties, and leaves that one be.
    [Fact]
    public void A_reset_sent_again_from_a_backup_leaves_the_bank_that_filled_since()
    {
        using var phone = new TestPhone().Start();
        var player = phone.Ask(game =>
        {
            game.FillPiggyBank(wins: 8).OpenPiggyBank().Network.DropRequests(RequestRoutes.PiggyReset);
            game.Skip(TimeSpan.FromDays(3)).Seconds(1.1).Skip(TimeSpan.FromDays(1)).Seconds(1.1);
            Assert.Equal(0, game.PiggyBank.StoredHC);
            return PlayerId.GetId();
        });
        phone.Kill();
        using var backup = phone.CopyOfFolder();
        var filled = phone.Start().Ask(game => game.UntilSynced().WinEasyLevel().LeaveWinScreen().ServerRecord().piggyscore);
        phone.Kill();
        Assert.True(filled > 0);
        BackendBooks.ForgetAppliedRequests(phone.Surroundings, player);

        backup.Start().Play(game =>
        {
            game.UntilSynced();
            Assert.Single(game.Network.RequestsTo(RequestRoutes.PiggyReset), request => request.Status == 200);
            Assert.Equal((filled, filled), (game.ServerRecord().piggyscore, game.PiggyBank.StoredHC));
        });
    }

    [GameFact]
    public void A_cancelled_purchase_keeps_the_bank_and_one_that_outlives_the_screen_still_pays()
    {
        var game = TestGame.InRoom().FillPiggyBank(wins: 8).OpenPiggyBank();
        var before = game.Wallet.Diamonds;

        game.Click("Offer/Buy").CancelInStore().UntilSynced();
        Assert.Equal((before, 900), (game.Wallet.Diamonds, game.PiggyBank.StoredHC));

        game.Click("Offer/Buy").Until(() => game.CanClick("TestStore/Buy")).Back().UntilHub().PayInStore().UntilSynced();
        Assert.Equal((before + 900, 0), (game.Wallet.Diamonds, game.PiggyBank.StoredHC));
    }

    // The unlock goes through the queue and the registration does not, so a player back online while the unlock waited for its next
    // try was refused the bank; and so was one whose unlock was answered later than the registration waited for it.
    [GameTheory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_purchase_waits_for_the_unlock_that_the_queue_still_carries(double answerSeconds)
    {
        var game = TestGame.InRoom().FillPiggyBank(wins: 8).AtLevel(15);
        BackendBooks.ForgetPiggyBank(game.Surroundings, PlayerId.GetId());
        game.Network.DropRequests(RequestRoutes.PiggyUnlock);
        BadServer.get.OnPiggyUnlocked();
        game.Seconds(1).Network.Restore();
        game.Network.DelayReplies(answerSeconds, RequestRoutes.PiggyUnlock);

        game.OpenPiggyBank().Click("Offer/Buy");
        game.Until(() => game.CanClick("TestStore/Buy"), answerSeconds + 10, "the store to sell the bank").CancelInStore();
    }

    [Theory, InlineData(0), InlineData(2), InlineData(4), InlineData(20)]
    public void A_kill_after_the_payment_leaves_the_diamonds_in_the_wallet_or_in_the_bank(int frames)
    {
        using var phone = new TestPhone().Start();
        var total = phone.Ask(game => game.FillPiggyBank(wins: 8).Wallet.Diamonds + game.PiggyBank.StoredHC);
        phone.Play(game => game.OpenPiggyBank().Click("Offer/Buy").Click("TestStore/Buy").Frames(frames));

        Assert.Equal(total, phone.KillAndRestart().Ask(game => game.UntilSynced().Wallet.Diamonds + game.PiggyBank.StoredHC));
    }
}
