/*
 * Plays the hub's tournament through joining, scoring, the end of a round and the prize, and
 * checks the standings window and the bots that fill its places. InTournament brings a game to an
 * open standings window, from which most tests go on. The standings are refreshed by repeated
 * status requests, so the tests wait 11 seconds for the next reply to take effect. The last test
 * calls TournamentBots directly and needs no tournament to be joined.
 */
using Porchlight.States;

namespace Porchlight.Tests.LiveOpsTests;

public class HubTournamentTests
{
    /// <summary>
    /// Skipping this long takes the clock past the end of a round that has just been joined.
    /// </summary>
    static readonly TimeSpan Round = TimeSpan.FromDays(3);

    static TestGame InTournament()
    {
        var game = TestGame.Start(TestGame.TournamentSetup);
        game.FrameSeconds = 1.0 / 30;
        return game.ReachTournament().JoinTournament();
    }

    /// <summary>
    /// Single throws unless exactly one row is the player's, so this also catches a player listed
    /// twice or not at all.
    /// </summary>
    static int OwnScore(TestGame game) => game.HubStandings.sortedPlayers.Single(player => player.IsThisPlayer).playerScore;

    /// <summary>
    /// Has the game's data loaded again before the wallet is read, so a prize that was added on the
    /// phone alone would not be in the result.
    /// </summary>
    static int DiamondsOnServer(TestGame game)
    {
        BadServer.get.InitializeData(waitTime: 10);
        return game.Frames().UntilIdle().UntilSynced().Wallet.Diamonds;
    }

    [GameFact]
    public void A_round_runs_from_the_invitation_through_a_win_to_its_prize_and_the_next_starts_clean()
    {
        var game = InTournament();
        var bucket = TournamentManager.CurrentBucketId;
        // Counting distinct names shows that the bucket is full and that no two players in it
        // share a name.
        Assert.Equal(25, game.HubStandings.sortedPlayers.DistinctBy(player => player.playerNick).Count());

        game.WinEasyLevel(isLoop: true).LeaveWinScreen().UntilHubStandings().Seconds(3).UntilSynced();
        Assert.Equal(1, OwnScore(game));
        Assert.Equal(game.HubStandings.sortedPlayers, game.HubStandings.listOfSlots.Select(slot => slot.Player));

        var diamonds = game.Wallet.Diamonds;
        game.Skip(Round).Seconds(11).ClaimReward().Click("TournamentNews/Join").UntilHubStandings();
        // The left wallet is read before the reload on the right, so the prize is checked first on
        // the phone and then on the server.
        Assert.Equal((diamonds + 200, diamonds + 200), (game.Wallet.Diamonds, DiamondsOnServer(game)));
        Assert.Equal(0, OwnScore(game));
        Assert.NotEqual(bucket, TournamentManager.CurrentBucketId);
    }

    [GameFact]
    public void A_lost_reply_to_collecting_and_a_failed_join_neither_pay_twice_nor_end_the_tournaments()
    {
        // A place pays only for points.
        var game = InTournament().WinEasyLevel(isLoop: true).LeaveWinScreen().UntilHubStandings().UntilSynced();
        var diamonds = game.Wallet.Diamonds;
        // Two failures in a row: the reply to collecting is lost, so the game must ask again for a
        // prize that may already be paid, and then the request to join is dropped. The network is
        // restored after each one, and the last wait lets the next attempt through.
        game.Network.LoseReplies("Tournament/TournamentCollectReward");
        game.Skip(Round).Seconds(11).Network.Restore();
        game.PassOfflineNotice().Network.DropRequests("Tournament/JoinTournament");
        game.Seconds(11).Network.Restore();

        game.Seconds(11).PassOfflineNotice().Click("TournamentNews/Join").UntilHubStandings();
        Assert.Equal(diamonds + 200, DiamondsOnServer(game));
    }

    [GameFact]
    public void New_levels_bring_the_room_back_and_the_running_round_is_the_last()
    {
        var game = InTournament().WinEasyLevel(isLoop: true).LeaveWinScreen().UntilHubStandings();
        Manager.Get<MinigameManager>().currentLevel = 2;
        game.Open<ExitGameState>().Back().Click("TournamentHint/Ok").Click("LiveOps/TournamentIcon").UntilHubStandings();
        // The hub keeps the loop's design while the standings are open, and turns back to the room
        // after the player leaves them.
        Assert.True(game.Hub.currentDesignData.isLoop);
        Assert.False(game.Back().Frames(2).Hub.currentDesignData.isLoop);

        game.Skip(Round).Seconds(11).ClaimReward().UntilHub();
        Assert.False(TournamentManager.IsTournamentEnabled() || game.IsShown("TournamentIcon"));
        Assert.True(game.Hub.activeLevel.Owner.Active);
    }

    [GameTheory]
    [InlineData(new[] { 60 }, true)]
    [InlineData(new[] { 20, 40 }, true)] // a look at the standings in between does not start the count again
    [InlineData(new[] { 40 }, false)]
    [InlineData(new[] { 30, 30 }, false)]
    public void Rivals_gain_points_for_each_whole_day_but_the_first_that_the_player_was_away(int[] absences, bool gain)
    {
        var game = InTournament();
        var before = BotScores(game);
        var daily = Manager.Get<ModelManager>().misc.GetTournamentBotDailyIncreaseRange();

        // The first reply after a return gives the points, and the next one shows them.
        foreach (var hours in absences)
            game.LeaveFor(TimeSpan.FromHours(hours)).Seconds(11).Seconds(11);

        // Real players who joined meanwhile take the places of the last bots.
        var gains = BotScores(game).Select(bot => bot.Value - before[bot.Key]).ToList();
        Assert.NotEmpty(gains);
        // With a gain, one day's points are due, from x up to y - 1 as y itself is excluded;
        // otherwise the range is exactly 0.
        Assert.All(gains, points => Assert.InRange(points, gain ? daily.x : 0, gain ? daily.y - 1 : 0));
        // Looks for one positive gain among the bots, since a single bot may draw 0 where the
        // range begins there.
        Assert.Equal(gain, gains.Any(points => points > 0));
    }

    static Dictionary<string, int> BotScores(TestGame game) =>
        game.HubStandings.sortedPlayers.Where(player => player.isBot).ToDictionary(bot => bot.playerNick, bot => bot.playerScore);

    // Rivals are kept with the names that they got, in the language of that day; read in another, "Biscuit" stayed English.
    [GameTheory, InlineData("de-DE", "Keks"), InlineData("ru-RU", "Печенька")]
    public void A_rival_named_under_another_language_is_named_as_the_readers_language_does(string locale, string shown)
    {
        var game = TestGame.Start(TestGame.TournamentSetup with { Locale = locale });
        game.FrameSeconds = 1.0 / 30;
        var slot = game.ReachTournament().JoinTournament().HubStandings.listOfSlots[0];

        // Seats a bot under its English name directly, as if it had been saved while the game ran
        // in English.
        slot.Seat(new TournamentPlayerData { playerNick = "Biscuit", isBot = true });

        Assert.Equal(shown, slot.nameText.Text);
    }

    [GameFact]
    public void The_standings_keep_a_row_for_each_place_and_draw_only_the_rows_in_sight()
    {
        var game = InTournament();
        var window = game.HubStandings;
        // A row out of sight stays in the list; just its face is switched off.
        bool Drawn(int row) => window.listOfSlots[row].face.Owner.Active;
        Assert.Equal(25, window.listOfSlots.Count);

        // The list opens on the player's own row, the last with no cups yet.
        Assert.Equal((false, true), (Drawn(1), Drawn(24)));
        // A position of 1 is the top of the list, and the rows need a frame or two to follow the
        // scroll.
        window.scroll.VerticalPosition = 1;
        game.Frames(2);
        Assert.Equal((true, false), (Drawn(1), Drawn(24)));

        // A smaller bucket trims the rows when the window opens again.
        Manager.Get<ModelManager>().misc.settings.SetInt("endgame.bucket", 10);
        game.WinEasyLevel(isLoop: true).LeaveWinScreen().UntilHubStandings();
        Assert.Equal(10, window.listOfSlots.Count);
        // One fewer than the slots, because the first place is kept outside the scrolled content.
        Assert.Equal(9, window.scroll.Content.Children.Count(child => child.Exists()));
    }

    // The list opened on the player's place under the first, so the places jumped from 1 to 22 without a mark; and the window's
    // own Play stood beside the hub's, which starts the same level.
    [GameFact]
    public void The_standings_mark_the_places_that_they_scrolled_past_and_leave_one_play_button()
    {
        var game = InTournament();
        var window = game.HubStandings;
        game.Frames(2);
        Assert.True(game.IsShown("List/Gap"));
        // Compete is the window's own button and must stay hidden while the hub's PlayButton is
        // shown.
        Assert.Equal((false, true), (game.IsShown("Tournament/Compete"), game.IsShown("PlayButton")));

        window.scroll.VerticalPosition = 1;
        game.Frames(2);
        Assert.False(game.IsShown("List/Gap"));
    }

    [GameFact]
    public void A_failed_status_says_so_and_switches_the_rows_effects_off()
    {
        var game = InTournament();
        var window = game.HubStandings;
        game.Network.DropRequests("Tournament/GetPlayerBucketStatus");
        game.Seconds(11);

        Assert.StartsWith("\nData download failed", window.loadingText.Text);
        // The first slot is skipped here and checked on its own below, since its effect stays on
        // after a failure.
        Assert.All(window.listOfSlots.Skip(1), slot => Assert.False(slot.scoreFlare.Owner.Active));
        Assert.True(window.listOfSlots[0].scoreFlare.Owner.Active);
    }

    [GameFact]
    public void Closing_the_big_tutorial_gives_the_hub_the_tournaments_elements()
    {
        var game = InTournament();
        var elements = Manager.Get<MetagameStateManager>();
        // Puts the room's elements in place first, so the tournament's elements found at the end
        // can come only from closing the tutorial.
        elements.EnableElements(elements.roomGameplayTemplate);

        game.Click("Tournament/Help").Frames(2).Click("TournamentTutorial/Tap").Frames(2);

        Assert.Equal(elements.tournamentTemplate.listOfElements, elements.metagameElementSettings);
        Assert.False(TournamentBigTutorial.isOpen);
    }

    [GameFact]
    public void Bots_stay_the_same_make_way_for_real_players_and_score_only_after_two_days()
    {
        var game = TestGame.Start().UntilSynced();
        var first = Bots(realPlayers: 20);
        Assert.Equal(5, first.Count);
        // The tuples hold names and scores, so after a day and a half neither may have changed.
        Assert.Equal(first, BotsAfter(TimeSpan.FromHours(36)));
        // With 22 real players three places are left, and their bots must come from the five seen
        // before.
        Assert.Equal(3, Bots(realPlayers: 22).Intersect(first).Count());
        var before = Bots(realPlayers: 20).Sum(bot => bot.Score);
        // Ten days less the first leave nine, so five bots with at most 2 points a day can gain no
        // more than 90 together.
        Assert.InRange(BotsAfter(TimeSpan.FromDays(10)).Sum(bot => bot.Score) - before, 1, 5 * 9 * 2);
        Assert.Empty(Bots(realPlayers: 25));

        List<(string Nick, int Score)> BotsAfter(TimeSpan time)
        {
            game.Skip(time).Frames(2);
            TournamentBots.GiveBotsPointsPeriodically();
            return Bots(realPlayers: 20);
        }

        // Fills a bucket that already has the given number of real players, all the same blank
        // object, and returns the bots alone. The places come to 25, so 20 real players leave 5
        // bots.
        static List<(string Nick, int Score)> Bots(int realPlayers) =>
        [
            .. TournamentBots.FillTournamentSlots([.. Enumerable.Repeat(new TournamentPlayerData(), realPlayers)])
                .Where(player => player.isBot).Select(bot => (bot.playerNick, bot.playerScore)),
        ];
    }
}
