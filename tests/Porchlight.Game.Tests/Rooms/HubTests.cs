/*
 * Plays the hub's main flows: starting and winning levels, running out of lives, looping past the
 * last level, and work queued while another screen covers the room. Tests prepare progress, lives
 * or settings through the managers, act by clicks or direct calls, and then read the screens, the
 * wallet or the state stack. Screens change over several frames, so clicks that open or close one
 * are followed by a wait for the screen they lead to.
 */
using Porchlight.States;

namespace Porchlight.Tests.RoomsTests;

public class HubTests
{
    static MinigameManager Progress => Manager.Get<MinigameManager>();

    static TestGame InTinyRoom() => TinyRooms.Start(TinyRooms.Plain).EnterRoom(0);

    [GameFact]
    public void A_new_player_goes_from_the_title_to_the_first_room_wins_a_level_and_comes_back_richer()
    {
        var game = TestGame.AtTitle();
        game.FrameSeconds = 1.0 / 30;
        game.PassTitle().UntilHub();
        Assert.Equal(["RoomGameplay"], game.StateStack);
        Assert.Equal(["Level 1"], game.TextsIn("PlayButton"));
        var (room, coins) = (game.Hub.activeLevel, game.Wallet.Coins);

        // Replaces the design of level 1 before it is played, so that the single drag below wins
        // it.
        Progress.indexToDesign[1] = SampleBoards.OneSwapFromWinning.ToDesign();
        game.PlayNextLevel();
        Assert.False(room.Owner.Active);
        // Starting the level takes one of five lives, and the win gives it back: 5, 4, then 5
        // again.
        Assert.Equal(4, game.Lives);

        game.Drag((3, 0), (2, 0)).LeaveWinScreen().UntilHub().UntilSynced();
        Assert.True(room.Owner.ActiveInScene);
        Assert.Equal(ClearMode.Nothing, UtilScript.get.uiCamera.ClearMode);
        Assert.Equal(["Level 2"], game.TextsIn("PlayButton"));
        Assert.Equal(5, game.Lives);
        Assert.True(game.Wallet.Coins > coins);
        // The wallet may be ahead of the counter, which is still counting up, so this waits for
        // the text to catch up.
        game.Until(() => game.TextsIn("TopPanel/Coins").Contains($"{game.Wallet.Coins}"));
    }

    // The counters showed the new totals as soon as the room came back, before the coins flew, and did not move when they landed.
    [GameFact]
    public void After_a_win_the_counters_keep_the_old_totals_until_the_rewards_land_and_then_count_up()
    {
        var game = TestGame.InRoom().UntilSynced();
        game.FrameSeconds = 1.0 / 30;
        var before = (game.Wallet.Coins, game.Wallet.Diamonds);
        Progress.indexToDesign[1] = SampleBoards.OneSwapFromWinning.ToDesign();
        game.PlayNextLevel().Drag((3, 0), (2, 0)).LeaveWinScreen();

        List<(int Coins, int Diamonds)> shown = [];
        // Samples the counters only while the room is the top screen, so the first pair is what
        // the player sees on coming back. The wait ends once both counters equal the wallet; an
        // empty list does not match the pattern and keeps it going.
        game.Until(() =>
        {
            if (game.TopScreen == nameof(RoomGameplay))
                shown.Add((Shown("Coins"), Shown("Diamonds")));
            return shown is [.., var last] && last == (game.Wallet.Coins, game.Wallet.Diamonds);
        });

        Assert.True(game.Wallet.Coins > before.Coins && game.Wallet.Diamonds > before.Diamonds);
        Assert.Equal(before, shown[0]);
        // A value strictly between the old and new totals proves that the counter counts up; one
        // that jumped straight to the end would leave no such sample.
        Assert.Contains(shown, pair => pair.Coins > before.Coins && pair.Coins < game.Wallet.Coins);
        Assert.Contains(shown, pair => pair.Diamonds > before.Diamonds && pair.Diamonds < game.Wallet.Diamonds);

        // Keeps the digits alone, so a grouped text such as "1,250" reads as 1250.
        int Shown(string counter) => int.Parse(string.Concat(game.TextsIn($"TopPanel/{counter}").Single().Where(char.IsAsciiDigit)));
    }

    [GameFact]
    public void Cancelling_before_a_level_costs_nothing_and_a_stored_multiplier_is_spent_on_the_next_start()
    {
        var game = InTinyRoom();
        Progress.AddMultipliers(1);
        PreferencesHelper.SetBool("pass.boost.mult.tut.shown", true);
        game.Click("PlayButton/Play").UntilScreen(nameof(PassiveBoostersPopup)).Seconds(1).Click("Close").UntilHub();
        // Closing the popup leaves all five lives and the stored multiplier; the start below is
        // what spends it.
        Assert.Equal((5, 1), (game.Lives, Progress.GetMultiplierCount()));

        game.PlayNextLevel();
        Assert.Equal((MultiplierType.Consumable, 0), (game.LevelScreen.startParam.multiplierType, Progress.GetMultiplierCount()));
    }

    [GameFact]
    public void Without_a_life_the_play_button_offers_one_and_works_again_afterwards()
    {
        var game = InTinyRoom().SpendLives(5);
        game.Click("PlayButton/Play").UntilScreen(nameof(NoEnergyPopup)).Seconds(0.5).Click("Close").UntilHub();

        Manager.Get<EnergyManager>().AddEnergy();
        game.Click("PlayButton/Play").UntilScreen(nameof(PassiveBoostersPopup));
    }

    [GameFact]
    public void A_life_that_comes_while_asking_the_community_starts_the_level()
    {
        var game = InTinyRoom().UnlockSocial().SpendLives(5);
        game.Click("PlayButton/Play").UntilScreen(nameof(NoEnergyPopup)).Click("Request").UntilScreen(nameof(SocialState)).Seconds(1);

        // The life arrives while the community screen is on top, so going back has to notice it
        // and lead on to the level's popup.
        Manager.Get<EnergyManager>().AddEnergy();
        game.Back().UntilScreen(nameof(PassiveBoostersPopup));
        // The whole stack is compared, so neither the offer of a life nor the community screen may
        // remain beneath the popup.
        Assert.Equal([nameof(RoomGameplay), nameof(PassiveBoostersPopup)], game.StateStack);
    }

    [GameFact]
    public void The_piggy_bank_jumps_when_its_diamonds_reach_it()
    {
        var game = TinyRooms.Start(TinyRooms.Plain).FillPiggyBank(wins: 1).EnterRoom(0);
        // Starts the finishing effects directly, without playing a level, and with the piggy
        // bank's diamonds as the one flag switched on.
        game.Hub.connector.roomFx.OnMinigameFinish(false, false, false, null, runPiggyDiamondsFx: true);

        game.Until(() => game.Hub.connector.piggyBankIcon.animator.IsIn(PiggyBankIcon.Jump));
    }

    [GameFact]
    public void Past_the_last_level_a_win_advances_the_loop_and_not_the_level()
    {
        var game = InTinyRoom();
        // One above the highest level number is the first value past the end; it is kept to show
        // that the win leaves it unchanged.
        var beyond = Progress.currentLevel = Progress.MaxLevelNumber + 1;
        game.Click("PlayButton/Play").UntilScreen(nameof(PassiveBoostersPopup));
        Assert.True(game.Hub.currentDesignData.isLoop);

        // The success is reported straight to the controller, with no board played. The popup has
        // been opened first, and the design it leaves in the hub is already marked as a loop.
        game.Hub.metagameMatchThreeController.OnSuccess(new(false, true, false, []));
        Assert.Equal((beyond, 2), (Progress.currentLevel, Progress.currentLoopLevel));
    }

    [GameFact]
    public void Queued_actions_run_in_order_once_the_hub_is_uncovered_and_wait_for_each_other()
    {
        // Going back from the hub opens the exit screen over it, which holds the queue until the
        // hub is uncovered.
        var game = InTinyRoom().Back().UntilScreen(nameof(ExitGameState));
        var (queue, ran) = (RoomGameplay.unfreezeQueue, new List<string>());
        Action? finish = null;
        // The first action finishes within its own call, so the queue can move on. The second only
        // stores its callback and so blocks "last" until the test invokes it. The third repeats
        // the name "slow" with duplicates disallowed, and must be dropped.
        queue.EnqueueAwaited("at once", allowDuplicate: false, finished => finished());
        queue.EnqueueAwaited("slow", allowDuplicate: false, finished => finish = finished);
        queue.EnqueueAwaited("slow", allowDuplicate: false, _ => ran.Add("duplicate"));
        queue.Enqueue("last", () => ran.Add("last"));
        game.Frames(5);
        Assert.Null(finish);

        game.Back().UntilHub();
        // By now "slow" has started and stored its callback, but "last" must still be waiting for
        // it.
        Assert.Empty(ran);
        finish!();
        game.Frames(2);
        Assert.Equal(["last"], ran);
    }

    [GameFact]
    public void The_tournaments_template_switches_parts_of_the_hub_off_and_the_rooms_brings_them_back()
    {
        var game = InTinyRoom();
        var switcher = Manager.Get<MetagameStateManager>();
        switcher.EnableElements(switcher.tournamentTemplate);
        Assert.Equal((false, true), (game.IsShown("TopPanel/Coins"), game.IsShown("PlayButton")));

        // Passing null in place of a template brings the hidden parts back.
        switcher.EnableElements(null);
        Assert.True(game.IsShown("TopPanel/Coins"));
    }
}
