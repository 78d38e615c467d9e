/*
 * Works the developer windows and panels through clicks and typing, then compares managers, log
 * lines and sent requests with what was entered. CheatWindowTests opens its windows through Open
 * and waits half a second before the first click. CheatPanelTests uses panels that belong to the
 * level and piggy bank screens and can be clicked only in developer mode. Changes that go through
 * the server are followed by UntilSynced or UntilIdle, so that the answer has arrived before the
 * result is read.
 */
using System.Globalization;
using System.Web;

namespace Porchlight.Tests.DevToolsTests;

public class CheatWindowTests
{
    /// <summary>
    /// The click puts the focus on the field, and its text is then emptied so that the typed text
    /// replaces the old value and is not added to it.
    /// </summary>
    static TestGame Retype(TestGame game, string field, string text)
    {
        game.Click(field).Find(field).Require<TextField>().Text = "";
        return game.Type(text);
    }

    /// <summary>
    /// The built window serves as a template; its clone goes under the canvas, and the component of
    /// that clone is returned.
    /// </summary>
    static T Open<T>(SceneObject window) where T : Component =>
        window.Clone(Manager.Get<CanvasManager>().canvas.Owner).Require<T>();

    /// <summary>
    /// The typed number is used twice, as a count of lives and as seconds of infinite lives. 3 sets
    /// both, while 3600 is too large for a count, so the lives stay at 5 and only the hour is
    /// added.
    /// </summary>
    [GameTheory]
    [InlineData("3", 3, 3)]
    [InlineData("3600", 5, 3600)]
    public void The_lives_button_adds_seconds_of_infinite_lives_and_sets_a_small_count(string typed, int lives, int seconds)
    {
        var game = TestGame.Start().UntilSynced();
        Open<ChangeBoostersWindow>(ChangeBoostersWindow.Build());
        game.Seconds(0.5);

        Retype(game, "Lives", typed).Click("LivesButton").Frames();

        var energy = Manager.Get<EnergyManager>();
        Assert.Equal(lives, energy.currentEnergy.Value);
        Assert.InRange(energy.GetTimeToInfinityEnd().TotalSeconds, seconds - 1, seconds);
        game.Click("ChangeBoostersWindow/Close").Frames();
        Assert.Empty(game.FindAll("ChangeBoostersWindow"));
    }

    [GameFact]
    public void The_time_window_moves_the_clock_which_runs_on_until_the_server_time_is_back()
    {
        var game = TestGame.Start().UntilSynced();
        var clock = Manager.Get<TimeManager>();
        Open<ChangeTimeWindow>(ChangeTimeWindow.Build());
        game.Seconds(0.5);
        var before = clock.GetCurrentTime();

        game.Click("Year/Up").Click("ChangeTimeWindow/Local").Seconds(2);
        // The clock was set one year ahead and two seconds were played, so a difference of 1 to 4
        // seconds shows that it kept running and did not freeze at the chosen time.
        Assert.InRange((clock.GetCurrentTime() - before.AddYears(1)).TotalSeconds, 1, 4);

        game.Click("ChangeTimeWindow/Server").Frames();
        Assert.True(clock.UseServerTime());
        Assert.InRange((clock.GetCurrentTime() - before).TotalSeconds, 0, 4);

        // The 31st of February is no date, so nothing changes.
        (game.Find("Day/Day").Require<TextField>().Text, game.Find("Month/Month").Require<TextField>().Text) = ("31", "2");
        game.Click("ChangeTimeWindow/Local").Frames();
        Assert.True(clock.UseServerTime());
    }

    [GameFact]
    public void The_rewards_window_refuses_a_repeat_and_a_count_below_one_and_sends_none_for_empty_texts()
    {
        var game = TestGame.Start(new() { DeveloperAccess = true }).UntilSynced();
        var window = Open<GiveRewardsDevWindow>(GiveRewardsDevWindow.Build());
        window.Init();
        game.Seconds(0.5);

        // The first Add takes 100 SC and the second repeats the same reward, which is refused.
        game.Click("GiveRewardsDevWindow/Row/Amount").Type("100").Click("GiveRewardsDevWindow/Add").Click("GiveRewardsDevWindow/Add");
        Assert.Contains("[RewardGiver] Can't add the same reward more than once", game.LogLines);
        // Switching to HC makes sure that the next refusals are due to the amount and not to a
        // repeated reward.
        game.Click("Reward/Current").Click("Options/HC");
        foreach (var amount in new[] { "0", "-5" })
            Retype(game, "GiveRewardsDevWindow/Row/Amount", amount).Click("GiveRewardsDevWindow/Add");

        Assert.Equal(2, game.LogLines.Count(line => line == "[RewardGiver] Can't give 0 or negative amount of reward HC"));
        Assert.Equal(new Dictionary<string, string> { ["SC"] = "100" }, window.Rewards);
        Assert.Single(window.rewardUIParent.Children);

        game.Click("GiveRewardsDevWindow/Send").UntilIdle();
        var sent = HttpUtility.ParseQueryString(game.Network.RequestsTo("Reward/SetRewards").Single().Body!);
        // The source and event fields were left empty, and the request carries the word none for
        // both.
        Assert.Equal(("none", "none", """{"SC":"100"}"""), (sent["source"], sent["eventId"], sent["rewards"]));
        Assert.Contains("[RewardGiver] Adding rewards successful", game.LogLines);
        Assert.Empty(window.Rewards);
        Assert.Empty(window.rewardUIParent.Children);

        // The successful send emptied the list, so a second click has nothing left to send.
        game.Click("GiveRewardsDevWindow/Send");
        Assert.Contains("[RewardGiver] No rewards added", game.LogLines);
    }

    /// <summary>
    /// The start date, 4 March 2026, is a Wednesday: the same day gives 0 days, Thursday 1, and
    /// Tuesday has just passed, so it is 6 days ahead. The time of day is kept.
    /// </summary>
    [Theory]
    [InlineData(DayOfWeek.Wednesday, 0)]
    [InlineData(DayOfWeek.Thursday, 1)]
    [InlineData(DayOfWeek.Tuesday, 6)]
    public void The_offers_week_day_is_the_next_such_day_or_today(DayOfWeek day, int days)
    {
        var wednesday = new DateTime(2026, 3, 4, 15, 30, 0);
        Assert.Equal(wednesday.AddDays(days), DevOfferpackWeekday.NextDate(wednesday, day));
    }

    /// <summary>
    /// Days are numbered from Sunday as 0 to Saturday as 6, so 9 is cut to Saturday, and a text
    /// that is no number counts as Sunday.
    /// </summary>
    [GameTheory]
    [InlineData("9", DayOfWeek.Saturday)]
    [InlineData("tuesday", DayOfWeek.Sunday)]
    public void A_typed_week_day_is_clamped_and_stored_for_the_offers(string typed, DayOfWeek stored)
    {
        TestGame.Start();
        DevOfferpackWeekday.SetWeekday(typed);

        // The day is stored as seconds since 1970, written with a point whatever the language of
        // the machine, hence the invariant culture.
        var seconds = double.Parse(Preferences.GetString(QuilletParams.TimestampOverrideKey)!, CultureInfo.InvariantCulture);
        Assert.Equal(stored, DateTime.UnixEpoch.AddSeconds(seconds).DayOfWeek);

        DevOfferpackButton.ClearWeekday();
        Assert.Equal("", Preferences.GetString(QuilletParams.TimestampOverrideKey));
    }
}

public class CheatPanelTests
{
    [GameFact]
    public void The_level_screens_cheats_appear_only_in_developer_mode_and_set_a_boosters_count()
    {
        var game = TestGame.InLevel(SampleBoards.OneSwapFromWinning);
        Assert.False(game.CanClick("Developer/Win"));

        DeveloperModeBehaviour.isDeveloper = true;
        game.Frames();
        Assert.True(game.CanClick("Developer/Win"));
        // Developer mode alone is not enough for this button; it stays out of reach in this level.
        Assert.False(game.CanClick("Developer/Sublevel"));

        var panel = game.FindAll("SetBooster")[0].Require<SetBoosterPanel>();
        // The field must open with the present count, so that pressing the button without typing
        // would change nothing.
        Assert.Equal($"{Manager.Get<BoosterManager>().GetBoosterCount(panel.booster.Name)}", panel.input.Text);
        panel.input.Text = "7";
        game.Click(panel.changeButton).UntilSynced();
        Assert.Equal(7, Manager.Get<BoosterManager>().GetBoosterCount(panel.booster.Name));
    }

    [GameFact]
    public void The_piggy_banks_panel_shows_in_developer_mode_has_the_server_set_its_diamonds_and_breaks_it_once()
    {
        var game = TestGame.Start(new() { DeveloperAccess = true }).FillPiggyBank(1).OpenPiggyBank();
        Assert.False(game.CanClick("PiggyDeveloper/SetDiamonds"));

        DeveloperModeBehaviour.isDeveloper = true;
        game.Frames().Click("PiggyDeveloper/Diamonds").Type("40").Click("PiggyDeveloper/SetDiamonds").UntilSynced();

        Assert.Contains("Settings hc successful", game.LogLines);
        Assert.Equal(40, game.PiggyBank.StoredHC);

        // Read after the bank was set to 40 and before it is broken, so that the difference below
        // is the content of the bank alone.
        var diamonds = game.Wallet.Diamonds;
        game.Click("PiggyDeveloper/CollectFree").UntilSynced();
        Assert.Equal((diamonds + 40, 0), (game.Wallet.Diamonds, game.PiggyBank.StoredHC));
        // One click may send one grant request only; a second would pay out the bank twice.
        Assert.Single(game.Network.RequestsTo(RequestRoutes.PiggyGrant));
    }
}
