/*
 * Checks that a step's reward is paid exactly once and that progress survives losses, restarts and
 * downloads. The usual path is to raise a goal, open the claim window, claim, and wait with
 * UntilSynced before the wallet is compared. The network is made to drop, delay or lose replies at
 * the moment when a double or missing payment could arise. Coins are read just before the claim,
 * so the difference is the reward alone.
 */
using Porchlight.States;

namespace Porchlight.Tests.LiveOpsTests;

public class EventRewardTests
{
    const string ClaimWindow = nameof(LiveOpClaimRewardState);

    [GameFact]
    public void A_streak_is_claimed_on_the_win_screen_even_without_its_banner_and_a_loss_goes_back_to_that_step()
    {
        var game = TestGame.Install(TestGame.EventSetup);
        game.Network.DropRequests("liveop_graphics");
        var streak = game.Launch().UnlockEvents().SkipEventIntroductions().Event<WinStreak>();
        game.FrameSeconds = 1.0 / 30;
        // The sample board's win is one that only the game hears of.
        game.ReachGoal("WINSTREAK", 1).RecordWins(1);

        // The missing pictures also tell that a call to the server failed.
        game.EnterLevel(SampleBoards.OneSwapFromWinning).Drag((3, 0), (2, 0)).Until(() => game.StateStack.Contains(ClaimWindow), seconds: 60);
        game.PassOfflineNotice().UntilScreen(ClaimWindow).UntilSynced();
        var coins = game.Wallet.Coins;
        Assert.Equal(coins + 100, game.Click("Claim").UntilScreen(nameof(MinigameWin)).UntilSynced().Wallet.Coins);

        game.Events.AddLocalGoals("WINSTREAK", 1);
        Manager.Get<MinigameManager>().BreakWinstreak();
        // The count stood at 3 after the added goal. The break takes it back to 2, the requirement
        // of the step already claimed, and not to 0; that step cannot be claimed again.
        Assert.Equal((2, false), (streak.currentCount, streak.CanBeClaimed()));
    }

    [Fact]
    public void A_step_is_paid_once_when_the_game_dies_in_the_frame_of_the_claim_and_the_reply_is_lost()
    {
        using var phone = new TestPhone(TestGame.EventSetup).Start();
        var coins = phone.Ask(game => game.UnlockEvents().SkipEventIntroductions().UntilSynced().Wallet.Coins);
        phone.Play(game =>
        {
            game.Network.LoseReplies("ClaimReward");
            game.ReachGoal("MinigamesFinished", 2);
            game.Events.ShowRewardWindowForLocalLiveOps();
            // Waits only until the claim is marked on the phone, so the kill that follows comes
            // before any answer to it.
            game.Click("Claim").Until(() => game.Event<Quest>().WasRewardClaimed(0));
        });

        // The tuple is evaluated from left to right, so the unlock and the sync come before the
        // step and the window are asked for. False from the last call means that nothing is left
        // to claim.
        Assert.Equal((coins + 100, 1, false), phone.KillAndRestart().Ask(game => (
            game.UnlockEvents().UntilSynced().Wallet.Coins,
            game.Event<Quest>().GetCurrentStepIndex(),
            game.Events.ShowRewardWindowForLocalLiveOps())));
    }

    [GameFact]
    public void A_refresh_undoes_no_progress_and_an_open_claim_window_pays_once()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions().UntilSynced();
        var coins = game.Wallet.Coins;
        var away = TimeSpan.FromHours(3);
        // The clock runs on while the game is away, so the delay must outlast the three hours; the
        // reply then lands about two seconds after the return.
        game.Network.DelayReplies(away.TotalSeconds + 2, "GetActiveLiveopsParams");
        game.LeaveFor(away).Frames(5);
        // Without a download still under way here, the rest of the test would prove nothing about
        // a refresh.
        Assert.True(game.Events.IsDownloading);

        game.ReachGoal("MinigamesFinished", 2);
        game.Events.ShowRewardWindowForLocalLiveOps();
        // The window was opened on the old list, and the new list arrives before Claim is clicked.
        game.UntilEvents().Click("Claim").Seconds(1).UntilSynced();

        Assert.Equal((coins + 100, 1), (game.Wallet.Coins, game.Event<Quest>().GetCurrentStepIndex()));
        Assert.False(game.Events.ShowRewardWindowForLocalLiveOps());
    }

    [GameFact]
    public void Every_shipped_step_pays_the_same_on_both_sides_and_the_next_run_starts_clean()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions().UntilSynced();
        var before = Holdings();
        foreach (var liveOp in game.Events.GetLiveOps<LocalLiveOp>())
        {
            foreach (var step in liveOp.rewards)
            {
                // A quest's step counts the wins after the claim of the one before, so each claim is heard before the next wins.
                game.ReachGoal(liveOp.GetTarget(), step.required);
                ((IHaveLocalGoal)liveOp).ClaimNextReward();
                game.UntilSynced();
            }
        }

        var granted = Holdings();
        // Local events with every step claimed drop out of the playable list.
        Assert.Empty(game.Events.GetLiveOps<LocalLiveOp>());
        Assert.NotEqual(before, granted);
        game.UntilSynced();
        // A further sync must not change the holdings; a reward that the server counted
        // differently would show up here.
        Assert.Equal(granted, Holdings());

        game.LeaveFor(TimeSpan.FromDays(7)).UntilEvents();
        Assert.Equal([(0, false), (0, false)],
            game.Events.GetLiveOps<LocalLiveOp>().Select(liveOp => (liveOp.currentCount + liveOp.GetCurrentStepIndex(), liveOp.WasLiveopsShown())));

        string Holdings() => $"{game.Wallet} " + string.Join(' ',
            game.Boosters.GetBoosterNames().Concat(game.Boosters.GetPassiveBoosterNames()).Select(name => game.Boosters.GetBoosterCount(name)));
    }

    [GameFact]
    public void A_quest_counts_only_its_current_step_and_only_once_it_was_introduced()
    {
        var game = TestGame.WithEvents();
        var quest = game.Event<Quest>();
        // Five wins would be enough for the first step, but they come before the introduction and
        // are not counted.
        game.Events.AddLocalGoals("MinigamesFinished", 5);
        Assert.False(quest.CanBeClaimed());

        // "Blue" belongs to the second step, so these 500 are lost while the first step is
        // current. The lower-case goal after it still counts, as goal names are matched without
        // regard to case.
        game.SkipEventIntroductions().Events.AddLocalGoals("Blue", 500);
        game.Events.AddLocalGoals("minigamesfinished", 5);
        quest.ClaimNextReward();
        game.Events.AddLocalGoals("Blue", 9);
        game.Events.ResetToLastCheckpoint();
        Assert.Equal(("Blue", 9), (quest.GetTarget(), quest.GetCurrentStep()!.currentCount));

        // The reset left the 9 of "Blue" alone, but once the step's type is "winstreak", in
        // whatever case, the same call takes its count back to 0.
        quest.rewards[1].type = "winstreak";
        game.Events.ResetToLastCheckpoint();
        Assert.Equal(0, quest.GetCurrentStep()!.currentCount);
    }
}
