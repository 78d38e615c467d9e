/*
 * Follows the daily rewards from the locked button through the calendar to the payment by the
 * server, and checks how days in a row are counted. Most tests drive the hub by clicks and read
 * the calendar as a string of seven marks through Calendar. Days pass by skipping the game's
 * clock, and the tests wait for the sync with the server before they compare wallets.
 */
using Porchlight.States;
using static Porchlight.Economy.DailyRewardsManager;

namespace Porchlight.Tests.EconomyTests;

public class DailyRewardTests
{
    /// <summary>
    /// The request by which the game asks the server for the next reward. Counting it shows whether
    /// a click reached the server at all.
    /// </summary>
    const string Question = "GetIsNextRewardAvailable";

    [GameFact]
    public void Before_their_level_the_button_only_says_so()
    {
        var game = TestGame.Start().UnlockDailyRewards();
        // One level below the unlocking one, the nearest case that must still be refused.
        Manager.Get<MinigameManager>().currentLevel--;

        game.EnterRoom(0).Click("Gear").Seconds(0.4).Click("Menu/Daily")
            .Until(() => game.Texts.Contains("Daily rewards open at level 9"));

        Assert.Empty(game.Network.RequestsTo(Question));
    }

    [GameFact]
    public void At_their_level_the_hub_announces_them_and_leads_to_the_first_present()
    {
        var game = TestGame.Start(new() { GuidesInHub = true }).UntilSynced();
        game.FrameSeconds = 1.0 / 30;
        // The level has to be set before the room is entered, since entering is what brings up the
        // announcement.
        Manager.Get<MinigameManager>().currentLevel = 9;
        game.LoadBoardScene().UntilIdle();

        RoomGameplay.EnterRoom(0);
        game.UntilScreen(nameof(DailyUnlockState)).Click("DailyUnlock/Check");

        Assert.Equal("!......", Calendar(game));
    }

    [GameFact]
    public void The_calendar_opens_by_itself_once_a_day_and_starts_over_after_a_week()
    {
        var game = TestGame.InRoom().UnlockDailyRewards();
        game.FrameSeconds = 1.0 / 30;
        var before = game.Wallet;
        // Seven days and the first of the next week. The marks are explained at Calendar.
        string[] week = ["!......", "x!.....", "xx!....", "xxx!...", "xxxx!..", "xxxxx!.", "xxxxxx!", "!......"];

        foreach (var expected in week)
        {
            ReturnToHub(game).UntilScreen(nameof(DailyState));
            Assert.Equal(expected, Calendar(game));
            // Leaving the calendar with Back also claims the present, as nothing else in this loop
            // does. The second return, two minutes later on the same day, must stay in the room.
            game.Back().UntilHub().UntilSynced().Skip(TimeSpan.FromMinutes(2));
            Assert.Equal(nameof(RoomGameplay), ReturnToHub(game).Frames(3).UntilIdle().Frames(3).TopScreen);
            game.Skip(TimeSpan.FromDays(1));
        }

        // Eight claims in all, so the first day's present is included twice.
        Assert.Equal((before.Coins + 350, before.Diamonds + 525, before.Superstars + 1), game.Wallet);
    }

    // The third day's glove, the fourth's superstar and the sixth's cross stood as pictures alone beside their neighbours' counts.
    [GameFact]
    public void Every_reward_of_the_week_shows_its_count()
    {
        TestGame.InRoom().UnlockDailyRewards().OpenDailyRewards();

        // Slots also hold content cells that are switched off, which must not be counted.
        var rewards = World.FindAll<DailySlot>().SelectMany(slot => slot.dailyRewardContents).Where(reward => reward.Owner.Active).ToList();
        Assert.Equal(12, rewards.Count);
        Assert.All(rewards, reward => Assert.True(reward.countText.Owner.Active && reward.countText.Text != "", $"{reward.type} shows no count"));
        Assert.Contains(rewards, reward => reward.countText.Text == "x1");
    }

    [GameFact]
    public void Reopened_after_a_claim_it_shows_that_day_as_claimed_and_pays_nothing()
    {
        var game = TestGame.InRoom().UnlockDailyRewards().OpenDailyRewards().Click("DailyRewards/Close").UntilHub();
        // Taken after the first closing, which has already claimed the present. From here on
        // neither the balance nor the number of questions may change.
        var (wallet, questions) = (game.Wallet, game.Network.RequestsTo(Question).Count);

        Assert.Equal("x......", Calendar(game.OpenDailyRewards()));
        game.Click("DailyRewards/Confirm").UntilHub();

        Assert.Equal((wallet, questions), (game.Wallet, game.Network.RequestsTo(Question).Count));
    }

    [GameFact]
    public void The_server_pays_once_on_each_local_day()
    {
        var game = TestGame.Start().UntilSynced();
        game.AtLevel(Manager.Get<ModelManager>().daily.GetDailyUnlockedLevel());

        // It is noon in UTC, and ten in the evening for the player.
        Assert.Equal([true, false, false, true, false], [Pays(10), Pays(10), Pays(14), Pays(10, afterHours: 3), Pays(-12)]);

        // The calls build on one another, so their order matters. Noon at offset 10 is 22:00 and
        // pays once. Offset 14 would make it 02:00 on the next day, yet it pays nothing. Three
        // hours later offset 10 gives 01:00 on the next day, which pays. Offset -12 then gives
        // 03:00 on the first day, which does not.
        bool Pays(int offset, int afterHours = 0)
        {
            var before = game.Skip(TimeSpan.FromHours(afterHours)).Wallet;
            BadServer.get.OnClaimDailyReward(offset);
            return game.UntilSynced().Wallet != before;
        }
    }

    /// <summary>
    /// The listed days end at 7, and that is the length of the cycle, not the five entries. Day 12
    /// therefore becomes 12 - 7 = 5 when looped, 7 when clamped and 12 when left alone.
    /// </summary>
    [GameTheory, InlineData(WrappingMode.Loop, 5), InlineData(WrappingMode.Clamped, 7), InlineData(WrappingMode.None, 12)]
    public void Days_in_a_row_are_wrapped_and_a_missed_day_starts_them_over(WrappingMode mode, int twelfthDay)
    {
        var game = TestGame.Start().UntilSynced();
        var (streak, module) = (new DailyRewardsManager(), new DailyRewardsModule("1,2,3,5,7", mode));
        module.AssignSettings(Manager.Get<ModelManager>().daily.settings);

        for (var day = 0; day < 12; day++)
            StartAfter(days: 1);
        // Another start on the same day leaves the streak at 12, while a jump of two days misses
        // one and begins again at 1.
        Assert.Equal([twelfthDay, 1], [StartAfter(days: 0), StartAfter(days: 2)]);

        int StartAfter(int days)
        {
            game.Skip(TimeSpan.FromDays(days));
            streak.Init(module);
            return streak.daysInRowWrapped;
        }
    }

    /// <summary>
    /// Covers the hub with another screen and goes back, because the calendar opens by itself on a
    /// return to the hub.
    /// </summary>
    static TestGame ReturnToHub(TestGame game) => game.Open<DailyUnlockState>().Back();

    /// <summary>
    /// The state's number picks the mark: 0 is a dot for a day not yet reached, 1 an x for a
    /// claimed one, 2 an exclamation mark for the present to take now. Reordering that enum would
    /// change the strings.
    /// </summary>
    static string Calendar(TestGame game) =>
        string.Concat(game.UntilScreen<DailyState>().connector.slots.Select(slot => ".x!"[(int)slot.state!]));
}
