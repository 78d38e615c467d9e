/*
 * Plays the team chest and the tournament through whole rounds: a won level feeds both, the
 * standings are read, rewards are asked for and claimed, and the wallet is compared with the
 * server's count. A test drives one TestGame through chained calls, whose order is the order of
 * play. Tests about a kill use a TestPhone instead: Play and Ask run steps in a session, and
 * KillAndRestart comes between two sessions. KeysGiven and TournamentScore take scores from a
 * status request, not from the screen, so they can be used without opening the event.
 */
using Porchlight.States;

namespace Porchlight.Tests.LiveOpsTests;

public class ServerEventTests
{
    /// <summary>
    /// Diamonds by which the wallet must grow, exactly once, when the tournament ends with the
    /// player in place 1.
    /// </summary>
    const int FirstPrize = 300;
    /// <summary>
    /// Diamonds that one opened chest adds, whether the player gathered 75 keys or did a share of
    /// at least 15 and left the rest to team mates.
    /// </summary>
    const int ChestDiamonds = 150;

    static TestGame InTeam()
    {
        var game = TestGame.Start(TestGame.EventSetup).JoinTeam();
        game.FrameSeconds = 1.0 / 30;
        return game;
    }

    static TestGame WinWithRed(TestGame game) =>
        game.WinEasyLevel().LeaveWinScreen();

    // The sample board's winning swap and its cascade clear this many red chips, the tournament event's target.
    const int RedOfTheSampleWin = 3;

    /// <summary>
    /// The status comes through a callback, so frames run until the text is set; no error callback
    /// is given, so a failed request leaves the wait unmet. Scores of all members named Robin are
    /// summed: a player missing from the bucket gives 0, and one listed twice shows up as too many
    /// keys.
    /// </summary>
    static int KeysGiven(TestGame game)
    {
        string? raw = null;
        BadServer.get.LiveOpTeamChestGetStatus(game.Event<TeamChest>().uiq, text => raw = text, null, hideIds: true);
        game.Until(() => raw is not null);
        return ServerJson.Read<TeamChestBucketStatus>(raw!)!.players!.Where(member => member.nickname == "Robin").Sum(member => member.score);
    }

    /// <summary>
    /// The callback only tells that the answer has come; the score itself is read from the bucket
    /// the manager keeps. A player who is not in that bucket counts as 0.
    /// </summary>
    static int TournamentScore(TestGame game)
    {
        var tournament = game.Event<Tournament>();
        var asked = false;
        Manager.Get<LiveOpTournamentManager>().RequestStatus(tournament, _ => asked = true, null);
        game.Until(() => asked);
        return Manager.Get<LiveOpTournamentManager>().GetBucketStatusForLiveOps(tournament.uiq).GetPlayerInBucket(PlayerId.GetId())?.score ?? 0;
    }

    /// <summary>
    /// Syncs before it reads the wallet, so a claim that raised only the game's own number would
    /// show as a difference from the value read earlier.
    /// </summary>
    static int DiamondsOnServer(TestGame game)
    {
        BadServer.get.TestQueue();
        return game.UntilSynced().Wallet.Diamonds;
    }

    [GameFact]
    public void A_tournament_runs_from_a_won_level_to_its_prize_and_the_next_starts_clean()
    {
        var game = WinWithRed(InTeam().EnterRoom(0));
        var first = game.Event<Tournament>();
        var board = game.UntilScreen<LiveOpTournamentState>().connector;
        game.UntilStandings();
        Assert.Equal(10, board.playerSlotInitializer.sortedPlayers.Count);
        Assert.True(board.playerSlotInitializer.sortedPlayers.Single(row => row.IsThisPlayer).data.score >= 3);

        // The score lifts the player to the top, which the icon's place label in the hub must show
        // as "1".
        game.ScoreInTournament(90_000).Back().UntilHub();
        Assert.Equal(["1"], game.Until(() => game.IsShown("LiveOps/Place")).TextsIn("LiveOps/Place"));

        var before = game.UntilSynced().Wallet.Diamonds;
        game.Click(game.EventIcon<LiveOpTournamentIcon>()).UntilStandings();
        // Seven days end the tournament, so its prize is waiting on return and a new event has
        // taken its place.
        game.LeaveFor(TimeSpan.FromDays(7)).UntilEvents().SkipEventIntroductions().AskForRewards().Back().ClaimReward();
        // The tuple is evaluated from left to right: first the wallet after the claim, then the
        // server's after rewards were asked for once more. A prize paid twice would give before +
        // 600.
        Assert.Equal((before + FirstPrize, before + FirstPrize), (game.Wallet.Diamonds, DiamondsOnServer(game.AskForRewards())));

        var next = game.Event<Tournament>();
        Assert.NotEqual(first.uiq, next.uiq);
        Assert.False(next.finished || LiveOpTournamentManager.HasScored(next.uiq));
    }

    [GameFact]
    public void The_rise_shows_once_and_leaves_the_rows_as_they_were()
    {
        var game = InTeam().ScoreInTournament(90_000);
        var tournament = game.Event<Tournament>();
        // A current place of 1 against a last seen place of 4 gives the board a rise to animate.
        Manager.Get<LiveOpTournamentManager>().currentPlace = 1;
        Preferences.SetInt(LiveOpTournamentManager.GetLastPlaceKey(tournament.uiq), 4);

        var board = game.Open<LiveOpTournamentState>(new LiveOpStartParameter(tournament, () => { }, () => { }))
            .UntilScreen<LiveOpTournamentState>().connector;
        // Waits for the start before the end, since the animation is not yet running when the
        // board opens and the second wait alone could be met at once.
        game.Until(() => board.progressAnimator.isAnimating).Until(() => !board.progressAnimator.isAnimating).Frames(2);
        // The rise has been shown, so checking the same tournament again must not start it anew.
        board.progressAnimator.Check(tournament);

        Assert.False(board.progressAnimator.isAnimating);
        Assert.Equal(Enumerable.Repeat(1f, 10),
            board.Owner.FindAllInChildren<LiveOpTournamentPlayer>().Select(row => row.canvasGroup.Alpha));
    }

    // What a win sets off goes with the win, so a kill before its answer neither loses a key or a score nor counts one twice.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_scores_once_in_each_event_whether_or_not_a_kill_cut_off_its_answer(bool isKilled)
    {
        using var phone = new TestPhone(TestGame.EventSetup).Start();
        phone.Play(game =>
        {
            game.JoinTeam().FrameSeconds = 1.0 / 30;
            // Must be set before the level is won, so that the reply to that very request is the
            // one lost.
            if (isKilled)
                game.Network.LoseReplies(RequestRoutes.LevelWon);
            game.WinEasyLevel();
        });
        if (isKilled)
            phone.KillAndRestart();

        var (keys, score, sent) = phone.Ask(game =>
        {
            game.UntilEvents().UntilSynced().Seconds(11).UntilIdle();
            // The third number counts requests to the events' own routes. It must be 0, because
            // key and score travel with the win; a separate request could be lost or repeated on
            // its own.
            return (KeysGiven(game), TournamentScore(game),
                game.Network.RequestsTo("TeamChest/OnLevelWon").Count + game.Network.RequestsTo("OnLevelFinished").Count);
        });
        Assert.Equal((1, RedOfTheSampleWin, 0), (keys, score, sent));
    }

    // The chest's standings named the community "Spare Keys" where the community list read "Ersatzschlüssel".
    [GameTheory, InlineData("de-DE", "Ersatzschlüssel"), InlineData("ru-RU", "Запасные ключи")]
    public void The_team_chest_names_a_shipped_community_as_the_readers_language_does(string locale, string name)
    {
        var game = TestGame.Start(TestGame.EventSetup with { Locale = locale }).JoinTeam();
        game.FrameSeconds = 1.0 / 30;
        // The win is played inside the argument, so the flag is cleared after it and before the
        // room is entered. Otherwise the tournament board could come up by itself, as it does in
        // the tournament's test, and cover the chest's icon.
        Preferences.SetInt(LiveOpTournamentManager.GetShowLeaderboardKey(WinWithRed(game).Event<Tournament>().uiq), 0);
        game.EnterRoom(0).Click(game.EventIcon<TeamChestIcon>());
        var window = game.UntilScreen<TeamChestState>().connector;

        game.UntilStandings();
        Assert.Equal(name, window.clanName.Text);
    }

    [GameFact]
    public void A_team_chest_runs_from_a_won_level_to_its_reward_and_its_results_expire()
    {
        var game = WinWithRed(InTeam());
        Preferences.SetInt(LiveOpTournamentManager.GetShowLeaderboardKey(game.Event<Tournament>().uiq), 0);
        game.EnterRoom(0).Click(game.EventIcon<TeamChestIcon>());
        var window = game.UntilScreen<TeamChestState>().connector;
        game.UntilStandings();
        Assert.Equal(("Spare Keys", 1),
            (window.clanName.Text, window.playerInitializer.players.Single(row => row.IsThisPlayer).info!.score));

        var before = game.UntilSynced().Wallet.Diamonds;
        // The first 75 keys open the chest and its reward is claimed; the second 75 must earn
        // nothing more, so the gain stays at 150 and not 300.
        game.GatherKeys(75).AskForRewards().Back().ClaimReward().UntilHub().GatherKeys(75);
        Assert.Equal((before + ChestDiamonds, before + ChestDiamonds), (game.Wallet.Diamonds, DiamondsOnServer(game.AskForRewards())));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(PlayerId.GetId()));

        game.Click(game.EventIcon<TeamChestIcon>()).UntilStandings();
        Assert.Contains("Check out how you did last time.", game.Texts);

        var first = game.Event<TeamChest>().uiq;
        game.LeaveFor(TimeSpan.FromDays(7)).UntilEvents().SkipEventIntroductions().Back().UntilScreen(nameof(RoomGameplay)).Frames(2);
        // Once the next event runs, the old chest's snapshot is deleted and the icon no longer
        // offers its results.
        Assert.Null(Manager.Get<TeamChestManager>().GetSnapshot(first));
        Assert.False(game.EventIcon<TeamChestIcon>().resultsText.Active);
    }

    /// <summary>
    /// The two rows stand on either side of the limit: 14 keys are too few for a share in the
    /// chest, 15 are enough.
    /// </summary>
    [GameTheory]
    [InlineData(14, 0)]
    [InlineData(15, ChestDiamonds)]
    public void Team_mates_open_the_chest_in_the_absence_of_a_player_who_has_done_their_share(int keys, int diamonds)
    {
        var game = InTeam().GatherKeys(keys);
        // Rewards are asked for before the wallet is read, so that nothing already due is mistaken
        // for the chest's diamonds.
        var before = game.AskForRewards().Wallet.Diamonds;

        Assert.Equal(before + diamonds, game.Skip(TimeSpan.FromDays(30)).AskForRewards().Wallet.Diamonds);
    }

    [GameFact]
    public void A_clan_check_that_comes_too_late_ends_in_one_notice()
    {
        var game = InTeam().EnterRoom(0);
        game.FrameSeconds = 1.0 / 30;
        game.Network.DelayReplies(16, "HasClan");
        game.Click(game.EventIcon<TeamChestIcon>()).Until(() => game.TopScreen != nameof(RoomGameplay));

        Assert.Contains("Internet", game.TopScreen, StringComparison.OrdinalIgnoreCase);
        // After the notice is closed, two more seconds must pass in the room without a second one,
        // though the delayed check is still under way.
        Assert.Equal(nameof(RoomGameplay), game.Seconds(0.5).Back().Seconds(2).TopScreen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_is_paid_once_across_a_kill_whether_or_not_its_reply_arrived(bool isReplyLost)
    {
        using var phone = new TestPhone(TestGame.EventSetup).Start();
        var before = phone.Ask(game => game.JoinTeam().GatherKeys(75).UntilSynced().Wallet.Diamonds);
        phone.Play(game =>
        {
            if (isReplyLost)
                game.Network.LoseReplies("GetRewards");
            // The reward is asked for but not claimed, so the kill finds it either saved on the
            // phone or, with the reply lost, known to the server alone.
            game.AskForRewards();
        });

        var (shown, windows, onServer) = phone.KillAndRestart().Ask(game =>
        {
            game.UntilEvents().UntilSynced();
            // Called twice on purpose: a saved reward must still put only one window in the queue.
            // A lost reply leaves nothing saved and so no window, yet the diamonds arrive through
            // the sync.
            MetagameRewardController.CheckSavedRewards();
            MetagameRewardController.CheckSavedRewards();
            return (game.AskForRewards().Wallet.Diamonds, RoomGameplay.unfreezeQueue.Count, DiamondsOnServer(game));
        });
        Assert.Equal((before + ChestDiamonds, isReplyLost ? 0 : 1, before + ChestDiamonds), (shown, windows, onServer));
    }

    [GameFact]
    public void Rewards_of_no_known_event_are_granted_and_shown_one_after_the_other()
    {
        var game = TestGame.InRoom().UntilSynced().OpenShop();
        var before = game.Wallet.Diamonds;
        MetagameRewardController.OnSuccess("""
            [{ "rewards": { "HC": "5" }, "source": "TeamChest", "eventId": "gone" },
             { "rewards": { "HC": "20" }, "source": "liveoptournament", "eventId": "old" },
             { "rewards": { "HC": "7" }, "source": "support" }]
            """);

        // One claim for each of the three windows, 5 + 20 + 7 = 32 diamonds in all. The saved list
        // must then be empty, or the rewards would be shown again.
        game.Back().ClaimReward().ClaimReward().ClaimReward().UntilHub();
        Assert.Equal((before + 32, "[]"), (game.Wallet.Diamonds, Preferences.GetString("rewardcontroller.saved.rewards")));
    }
}
