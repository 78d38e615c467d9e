using Porchlight.States;
using R3;

namespace Porchlight.Tests.EconomyTests;

public class WheelTests
{
    [GameFact]
    public void Free_spins_come_after_growing_gaps_once_the_player_is_past_the_icons_level()
    {
        var game = TestGame.Start().UntilSynced();
        List<int> spinLevels = [];
        while (spinLevels.Count < 6)
        {
            MetagameMatchThreeController.BookWin(isLoop: false);
            if (game.Wheels.GetLevelsForNextFreeSpin() > 0)
                continue;
            spinLevels.Add(Manager.Get<MinigameManager>().currentLevel);
            game.Wheels.ResetCounter();
        }

        Assert.Equal([10, 15, 25, 35, 55, 75], spinLevels);
    }

    // Locked, the wheel counted the wins to its level (1 after level 3), and then jumped to the 5 wins to the first spin. It names
    // its level until it opens, and then counts only down.
    [GameFact]
    public void The_wheels_count_is_what_it_needs_and_goes_down_with_every_win_played_from_the_hub()
    {
        var game = TestGame.AtTitle();
        game.FrameSeconds = 1.0 / 30;
        game.PassTitle().UntilHub();
        List<string> counts = [.. game.TextsIn("WheelButton")];
        for (var level = 1; level <= 6; level++)
        {
            // Numbered as the level it stands for, or the server would turn the win down and the game go back to its level.
            var design = SampleBoards.OneSwapFromWinning.ToDesign();
            design.number = level;
            Manager.Get<MinigameManager>().indexToDesign[level] = design;
            game.PlayNextLevel().Drag((3, 0), (2, 0)).LeaveWinScreen();
            BackToTheHub(game);
            counts.AddRange(game.TextsIn("WheelButton"));
        }

        Assert.Equal(["From level 5", "From level 5", "From level 5", "From level 5", "5 wins to go", "4 wins to go", "3 wins to go"], counts);
    }

    // The wheel counts a win as it is played, and the server only the wins that it pays: one that it turned down, here since its
    // books were set back while the game ran, left the wheel a win ahead, and the spin that it then offered was refused.
    [GameFact]
    public void A_win_that_the_server_turns_down_leaves_the_wheel_at_the_servers_count()
    {
        var game = TestGame.AtTitle();
        game.FrameSeconds = 1.0 / 30;
        game.PassTitle().UntilHub().UntilSynced().WinTurnedDown(7).UntilSynced().Seconds(2);

        Assert.Equal(5, game.Wheels.GetLevelsForNextFreeSpin());
    }

    // Whatever the wins unlock on the way (the daily rewards, the communities) is put aside.
    static void BackToTheHub(TestGame game)
    {
        for (var popup = 0; popup < 5 && !game.Seconds(2).CanClick("PlayButton/Play"); popup++)
            game.Back();
        game.UntilHub();
    }

    [GameFact]
    public void The_hub_introduces_the_wheel_at_level_ten_and_gets_its_room_back_after_the_spin()
    {
        var game = Start();
        for (var win = 0; win < 9; win++)
            MetagameMatchThreeController.BookWin(isLoop: false);
        game.EarnFreeSpin();
        RoomGameplay.EnterRoom(0);

        game.UntilScreen(nameof(WheelUnlockState)).Click("WheelUnlock/Spin").UntilWheel().Back().Seconds(0.5);
        var wheel = game.UntilScreen<WheelOfFortuneState>().connector.normalWheel;
        game.Click("Booth/Spin").UntilWheelPrize();
        Assert.Equal(wheel.GetIndex(), wheel.SlotUnderPointer);

        game.Click("Claim").UntilHub();
        Assert.True(game.Hub.activeLevel.Owner.Active);
        Assert.Equal(["5 wins to go"], game.TextsIn("WheelButton"));
    }

    [GameFact]
    public void A_spin_without_a_timely_reply_is_used_up_and_paid_once()
    {
        var game = Start().EnterRoom(0);
        Preferences.SetInt(WheelOfFortuneManager.WHEEL_COUNTER, 0);
        game.OpenWheel().Network.DelayReplies(7, "Wheel");

        game.Click("Booth/Spin").Seconds(0.5).Click("Booth/Spin");
        var granted = game.Wallet;
        game.UntilScreen(nameof(NoInternetPopup)).UntilSynced().Seconds(7);
        Assert.Equal(nameof(NoInternetPopup), game.TopScreen);

        game.Back().UntilHub();
        Assert.Single(game.Network.RequestsTo(RequestRoutes.FreeSpin));
        Assert.Equal((granted, 5), (game.Wallet, game.Wheels.GetLevelsForNextFreeSpin()));
    }

    // The spin is due by the server's count of wins since the last one, which travels with no copy of the data folder: a copy
    // made before the other copy spun still offered the spin, and the server turned it down.
    [Fact]
    public void A_copy_of_the_folder_counts_the_wheel_as_the_server_once_the_other_copy_has_spun()
    {
        using var phone = new TestPhone().Start();
        phone.Play(game => game.UntilSynced().AtLevel(10).EnterRoom(0).EarnFreeSpin().UntilSynced()).Kill();
        using var copy = phone.CopyOfFolder();
        phone.Start().Play(game =>
        {
            game.UntilSynced().LoadBoardScene().UntilIdle();
            RoomGameplay.EnterRoom(0);
            game.UntilScreen(nameof(WheelUnlockState)).Click("WheelUnlock/Spin").UntilWheel();
            game.Click("Booth/Spin").UntilWheelPrize().Click("Claim").UntilHub().UntilSynced();
        }).Kill();

        var (winsToGo, button) = copy.Start().Ask(game =>
        {
            game.UntilSynced().EnterRoom(0).UntilSynced();
            return (game.Wheels.GetLevelsForNextFreeSpin(), string.Join(" ", game.TextsIn("WheelButton")));
        });

        Assert.Equal((5, "5 wins to go"), (winsToGo, button));
    }

    [GameFact]
    public void A_cancelled_premium_spin_grants_nothing_and_leaving_asks_first()
    {
        var game = Start().EnterRoom(0).ReachPremiumWheel();
        var before = Holdings.Text(game.UntilSynced());

        game.Back().UntilScreen(nameof(WheelConfirmLeaveState));
        Assert.Contains("6,000", game.Seconds(0.5).TextsIn("WheelConfirmLeave"));
        game.Click("WheelConfirmLeave/Spin").CancelInStore();
        game.Click("Booth/Close").Click("WheelConfirmLeave/Close").UntilHub();

        Assert.Equal(before, Holdings.Text(game.UntilSynced()));
    }

    // The wheel leaves the stack behind the curtains, and a purchase that times out meanwhile puts its popup on top.
    [GameFact]
    public void A_popup_that_opens_while_the_wheel_leaves_stays_and_leads_back_to_the_hub()
    {
        var game = Start().EnterRoom(0).ReachPremiumWheel();
        game.Click("Booth/Close").Click("WheelConfirmLeave/Close").Frames(2);
        Manager.Get<ContentManager>().ShowNoInternetConnection();
        game.Seconds(4);

        Assert.Equal([nameof(RoomGameplay), nameof(NoInternetPopup)], game.StateStack);
        game.Click("NoInternet/Accept").UntilHub();
        Assert.Equal([nameof(RoomGameplay)], game.StateStack);
    }

    [GameTheory]
    [InlineData("SC:1", "1")]
    [InlineData("HC:500", "500")]
    [InlineData("GloveBooster:3", "x3")]
    [InlineData("GloveBooster:1", "x1")]
    [InlineData("SC:50 ObjectSwapBooster:1", "50 x1")]
    [InlineData("INF_E:2", "2h")]
    [InlineData("INF_E:0.5", "30m")]
    [InlineData("SC:50 INF_E:1", "50 1h")]
    [InlineData("SC:5 HC:6 GloveBooster:7 CrossBooster:8", "")]
    public void A_slot_writes_each_prize_by_its_kind_and_shows_at_most_three(string prizes, string shown)
    {
        TestGame.Start();
        var slot = WheelSlot.Build(0).Require<WheelSlot>();

        slot.Init(prizes.Split(' ').Select(prize => prize.Split(':')).ToDictionary(pair => Enum.Parse<RewardType>(pair[0]), pair => pair[1]));

        var texts = slot.Owner.FindAllInChildren<Label>().Select(label => label.Text).Where(text => text.Length > 0);
        Assert.Equal(shown, string.Join(' ', texts));
        Assert.Equal(prizes.Split(' ').Length > 3, slot.Owner.FindAllInChildren<WheelSlotReward>().Count == 0);
    }

    // Only the reply's callback grants the lives of a prize; the wallet part comes with the reply's numbers whatever happens.
    // The server draws the slot with the lives on this seed.
    [Fact]
    public void The_lives_of_a_free_spin_whose_reply_was_lost_arrive_after_a_restart()
    {
        using var phone = new TestPhone(new() { Seed = 15 }).Start();
        phone.Play(game =>
        {
            game.UntilSynced().EnterRoom(0).EarnFreeSpin().OpenWheel().Network.LoseReplies(RequestRoutes.FreeSpin);
            game.Click("Booth/Spin").Seconds(1);
        });

        var (drawn, lives) = phone.KillAndRestart().Ask(game =>
        {
            int? drawn = null;
            BadServer.get.OnDataReceivedEvent.Subscribe(reply => drawn ??= game.Wheels.DrawnFreeSlot(reply));
            game.UntilSynced();
            return (drawn, Manager.Get<EnergyManager>().GetTimeToInfinityEnd());
        });

        Assert.Equal(4, drawn);
        Assert.InRange(lives, TimeSpan.FromMinutes(29), TimeSpan.FromMinutes(30));
    }

    static TestGame Start()
    {
        var game = TestGame.Start().LoadBoardScene().UntilSynced();
        game.FrameSeconds = 1.0 / 30;
        return game;
    }

    [GameTheory]
    [InlineData("en-US", "From level 5", "The wheel opens at level 5")]
    [InlineData("de-DE", "Ab Level 5", "Das Glücksrad gibt es ab Level 5")]
    [InlineData("ru-RU", "С уровня 5", "Колесо откроется на уровне 5")]
    public void The_locked_wheel_names_its_level_on_one_line_and_says_when_it_opens(string locale, string caption, string toast)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Locale = locale });
        var label = game.Find("WheelButton/Face/Caption/Text").Require<Label>();
        Assert.Equal((caption, false, false), (label.Text, label.Wraps, label.Overflows));
        Assert.Contains(toast, game.Click("WheelButton").Seconds(0.3).Texts);
    }

    // Russian counts 21 as it counts 1, and 22 as 2, but 11 to 14 as 5; German has one form for 1 and one for the rest.
    [GameTheory]
    [InlineData("ru-RU", "Ещё 1 победа|Ещё 2 победы|Ещё 4 победы|Ещё 5 побед|Ещё 11 побед|Ещё 12 побед|Ещё 14 побед|Ещё 21 победа|Ещё 22 победы|Ещё 25 побед|Ещё 101 победа|Ещё 111 побед")]
    [InlineData("de-DE", "Noch 1 Sieg|Noch 2 Siege|Noch 5 Siege|Noch 21 Siege")]
    [InlineData("en-US", "1 win to go|2 wins to go|21 wins to go")]
    public void The_count_of_wins_takes_the_form_of_its_number(string locale, string table)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale }).UntilSynced();
        var texts = table.Split('|');
        var counts = texts.Select(text => int.Parse(text.Split(' ').First(word => char.IsDigit(word[0]))));
        Assert.Equal(texts, counts.Select(count => Manager.Get<TranslationsManager>().GetCountedText("wheel.spin.in", "?", count)));
    }
}
