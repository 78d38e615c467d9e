using Porchlight.States;

namespace Porchlight.Tests.EconomyTests;

public class ChestTests
{
    const string Grant = RequestRoutes.LevelChest;

    [GameFact]
    public void Won_levels_fill_the_gift_until_it_can_be_opened()
    {
        var game = TestGame.InRoom();
        game.FrameSeconds = 1.0 / 30;
        for (var win = 0; win < 5; win++)
            Minigame.RiseMinigameWin(true);
        BackendBooks.SetChestWins(game.Surroundings, PlayerId.GetId(), 5);
        game.Click("GiftButton").Until(() => game.Texts.Contains("Win 1 more level to open it!"));
        Assert.Contains("5/6", game.TextsIn("GiftButton"));

        game.EnterLevel(SampleBoards.OneSwapFromWinning).Drag((3, 0), (2, 0)).LeaveWinScreen().UntilHub();
        game.OpenGift().Click("Gift/Claim").UntilHub();

        Assert.Contains("0/8", game.TextsIn("GiftButton"));
    }

    // A full chest keeps counting wins until it is opened, for the server's books; the badge stops at the goal.
    [GameFact]
    public void A_full_chest_that_waits_to_be_opened_shows_no_more_than_its_goal()
    {
        var game = TestGame.InRoom();
        for (var win = 0; win < 7; win++)
            Minigame.RiseMinigameWin(true);
        BackendBooks.SetChestWins(game.Surroundings, PlayerId.GetId(), 7);
        game.EnterRoom(0).UntilIdle();

        Assert.Equal(7, game.LevelChest.GetCurrentProgress());
        Assert.Contains("6/6", game.TextsIn("GiftButton"));
        Assert.DoesNotContain("7/6", game.TextsIn("GiftButton"));
    }

    [GameTheory, InlineData(false), InlineData(true)]
    public void A_letter_that_closes_before_the_reply_still_pays_and_asks_only_once(bool isOffline)
    {
        var game = TestGame.InRoom().UntilSynced().FillLevelChest();
        game.FrameSeconds = 1.0 / 30;
        var diamonds = game.Wallet.Diamonds;
        if (isOffline)
            game.Network.DropRequests(Grant);
        else
            game.Network.DelayReplies(5, Grant);

        for (var opening = 0; opening < 2; opening++)
        {
            game.Click("GiftButton").UntilScreen(nameof(GiftState));
            if (isOffline && opening == 0)
                game.CloseOfflineNotice();
            // A letter whose call has failed hides by itself, and the notice waits until it has gone.
            if (game.StateStack.Contains(nameof(GiftState)))
                game.Back();
            game.UntilHub();
        }
        game.Network.Restore();
        game.UntilSynced(seconds: 120);

        Assert.Equal((0, 1), (game.LevelChest.GetCurrentProgress(), game.LevelChest.currentData.timesClaimed));
        Assert.Equal(diamonds + 100, game.Wallet.Diamonds);
        Assert.True(game.Find("TopPanel/Lives/Infinity").Active);
    }

    // The letter's single booster stood as a picture alone beside "100" and "30m".
    [GameFact]
    public void The_letter_shows_every_reward_with_its_count()
    {
        TestGame.InRoom().UntilSynced().FillLevelChest().OpenGift();

        var rewards = World.FindAll<PackageContentItem>().Where(item => item.Owner.ActiveInScene).ToList();
        Assert.Equal(3, rewards.Count);
        Assert.All(rewards, reward => Assert.True(reward.count.Owner.ActiveInScene && reward.count.Text != "", $"{reward.item} shows no count"));
        Assert.Contains(rewards, reward => reward.count.Text == "1");
    }

    // The resent request brings the reply that the kill cut off. Left unclaimed, the chest asked again after the next win, which
    // had begun to fill the next chest at the server, and was refused at every opening from then on.
    [Fact]
    public void A_gift_whose_reply_died_with_the_game_is_claimed_by_the_resent_request_and_paid_once()
    {
        using var phone = new TestPhone().Start();
        var before = phone.Ask(game =>
        {
            game.EnterRoom(0).UntilSynced().FillLevelChest().Network.LoseReplies(Grant);
            return game.Click("GiftButton").Seconds(0.2).Wallet.Diamonds;
        });

        var (progress, claimed, diamonds, hasInfiniteLives) = phone.KillAndRestart().Ask(game =>
        {
            game.UntilSynced().EnterRoom(0);
            return (game.TextsIn("GiftButton"), game.LevelChest.currentData.timesClaimed, game.Wallet.Diamonds,
                game.Find("TopPanel/Lives/Infinity").Active);
        });

        Assert.Equal((before + 100, 1, true), (diamonds, claimed, hasInfiniteLives));
        Assert.Contains("0/8", progress);
    }

    [GameTheory, InlineData(1, "a"), InlineData(5, "a"), InlineData(30, "b"), InlineData(50, "d")]
    public void The_content_is_that_of_the_highest_level_reached(int level, string expected)
    {
        TestGame.Start();
        Manager.Get<MinigameManager>().currentLevel = level;
        var chest = new LevelChest();
        chest.SetContent(new() { modelContent = [From(5, "a"), From(20, "b"), From(20, "c"), From(50, "d")] });

        Assert.Equal(expected, chest.GetContent()!.realContent.Single().Key);

        static ChestModel.ChestContent From(int level, string key) => new() { reqMinigameLev = level, content = new() { [key] = 1 } };
    }

    [GameFact]
    public void A_booster_chest_counts_its_own_booster_and_rests_after_its_popup_has_claimed_it()
    {
        var game = TestGame.InRoom();
        game.FrameSeconds = 1.0 / 30;
        var chest = new BoosterChest();
        chest.SetContent(new BoosterChestModel { stepsNeeded = 1, timeActive = 6000, cooldowntime = 600 });
        chest.Init();
        Assert.Equal("1h 40m", chest.GetTimer());
        BoosterAssistant.main.RiseBoosterFinish("another");
        Assert.False(chest.IsReadyToClaim());
        BoosterAssistant.main.RiseBoosterFinish(chest.timerData.boosterToUse);

        game.ShowChestTile(chest).Click("ChestTile").Click("ChestPopup/Main").Seconds(4.7).Click("ChestPopup/Close").Seconds(2);
        BoosterAssistant.main.RiseBoosterFinish(chest.timerData.boosterToUse);

        Assert.Equal(nameof(RoomGameplay), game.StateStack[0]);
        Assert.DoesNotContain(nameof(ChestPopup), game.StateStack);
        Assert.Equal((0, 1, false), (chest.GetCurrentProgress(), chest.currentData.timesClaimed, chest.IsActive()));
    }

    // The opened chest closes itself on a timer, which runs on under a popup; the pop at its end took the popup and left the
    // chest over the room with its close button already spent.
    [GameFact]
    public void A_popup_that_opens_over_an_opened_chest_stays_and_the_chest_still_closes_under_it()
    {
        var game = TestGame.InRoom();
        var chest = new BoosterChest();
        chest.SetContent(new BoosterChestModel { stepsNeeded = 1, timeActive = 6000, cooldowntime = 600 });
        chest.Init();
        BoosterAssistant.main.RiseBoosterFinish(chest.timerData.boosterToUse);

        game.ShowChestTile(chest).Click("ChestTile").Click("ChestPopup/Main").Seconds(1);
        Manager.Get<ContentManager>().ShowNoInternetConnection();
        game.Seconds(6);

        // The first claimed chest asks for a rating as it goes, over whatever is up.
        Assert.Equal([nameof(RoomGameplay), nameof(NoInternetPopup), nameof(RateUsState)], game.StateStack);
        game.Back().Seconds(1).Click("NoInternet/Accept").UntilHub();
        Assert.Equal([nameof(RoomGameplay)], game.StateStack);
    }
}
