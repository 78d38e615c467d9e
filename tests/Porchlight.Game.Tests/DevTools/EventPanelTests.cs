/*
 * Checks the developer panels attached to the event screens: the live tournament's leaderboard,
 * the team chest and the hub tournament. Tests bring an event to a known score, open its window,
 * press panel buttons under DevMode and compare the requests sent and the standings shown. Two
 * separate conditions matter throughout: isDeveloper decides whether the client shows a panel, and
 * DeveloperAccess decides whether the server obeys it.
 */
using System.Web;
using Newtonsoft.Json;

namespace Porchlight.Tests.DevToolsTests;

public class EventPanelTests
{
    /// <summary>
    /// The server grants access whichever way the flag is set, so a test with on: false shows that
    /// the client alone hides the panels.
    /// </summary>
    static TestGame Developer(bool on = true)
    {
        var game = TestGame.Start(TestGame.EventSetup with { DeveloperAccess = true }).JoinTeam();
        DeveloperModeBehaviour.isDeveloper = on;
        return game;
    }

    /// <summary>
    /// Opens the window with callbacks that do nothing, then waits for the standings and half a
    /// second more before handing back its connector. Call it after ScoreInTournament, so that the
    /// player has a row to find.
    /// </summary>
    static LiveOpTournamentConnector OpenLeaderboard(TestGame game)
    {
        var tournament = game.Event<Tournament>();
        var board = game.Open<LiveOpTournamentState>(new LiveOpStartParameter(tournament, () => { }, () => { }))
            .UntilScreen<LiveOpTournamentState>().connector;
        game.UntilStandings().Seconds(0.5);
        return board;
    }

    /// <summary>
    /// Single throws if the player's row is missing or appears twice, so a broken list fails here
    /// and not with a wrong score.
    /// </summary>
    static int OwnScore(LiveOpTournamentConnector board) =>
        board.playerSlotInitializer.sortedPlayers.Single(row => row.IsThisPlayer).data.score;

    [GameFact]
    public void The_leaderboard_panel_sets_the_score_and_folds_away_from_the_pointer()
    {
        var game = Developer().ScoreInTournament(400);
        var board = OpenLeaderboard(game);
        var uiq = game.Event<Tournament>().uiq;
        Assert.Contains($"LiveOp uiq: {uiq}", game.Texts);
        // The number is int.MaxValue, which stands as the last position while none has been
        // recorded.
        Assert.Contains("Last recorded position 2147483647", game.Texts);

        game.Click("DevMode/PointsToSet").Type("25").Click("DevMode/SetPoints").UntilIdle();
        Assert.Equal(int.MaxValue - 1, Manager.Get<LiveOpTournamentManager>().currentPlace);
        var place = Preferences.GetInt(LiveOpTournamentManager.GetLastPlaceKey(uiq));
        // The label has to follow the position kept in Preferences under this tournament's own
        // key, not currentPlace, which holds int.MaxValue - 1 at this point.
        Assert.Contains($"Last recorded position {place}", game.Frames().Texts);

        game.Click("DevMode/GetStatus").UntilIdle().Frames();
        // The panel sets the score and does not add to it: 25, where adding to the earlier 400
        // would give 425.
        Assert.Equal(25, OwnScore(board));

        game.Click("DevMode/ShowHide").Seconds(0.6);
        Assert.False(board.devMode.isShown);
        Assert.False(game.IsShown("DevMode/SetPoints") || game.CanClick("DevMode/DeleteBuckets"));
        game.Click("DevMode/ShowHide").Seconds(0.6);
        Assert.True(game.CanClick("DevMode/DeleteBuckets"));
    }

    /// <summary>
    /// Both buttons end in a quit request. The second value is the server call expected from the
    /// button, and an empty one marks the button that is recognised by the removal of the stored
    /// configuration instead.
    /// </summary>
    [GameTheory]
    [InlineData("DevMode/DeleteBuckets", "Reward/DeleteAll")]
    [InlineData("DevMode/DeleteEvents", "")]
    public void The_red_buttons_end_the_game_when_they_are_done(string button, string call)
    {
        var game = Developer().ScoreInTournament(1);
        OpenLeaderboard(game);

        game.Click(button).UntilIdle();

        Assert.True(Application.QuitRequested);
        Assert.Equal(call.Length > 0, game.Network.RequestsTo(call).Count == 1);
        // Works in both directions: deleting the events must remove the saved configuration, and
        // deleting the buckets must leave it in place.
        Assert.Equal(call.Length == 0, !Preferences.HasKey(LiveOpsConfigDownloader.SaveKey));
    }

    [GameFact]
    public void A_simulated_win_scores_like_a_won_level_and_letters_send_nothing()
    {
        var game = Developer().ScoreInTournament(1);
        var board = OpenLeaderboard(game);
        // Counted beforehand, because earlier steps may already have sent such requests. The text
        // "1x" must not add one.
        var sent = game.Network.RequestsTo("OnLevelFinished").Count;

        game.Click("DevMode/PointsOfWin").Type("1x").Click("DevMode/SimulateWin").UntilIdle();
        Assert.Equal(sent, game.Network.RequestsTo("OnLevelFinished").Count);

        // Typing adds to what the field holds, so without this the next text would be "1x40".
        game.Find("DevMode/PointsOfWin").Require<TextField>().Text = "";
        game.Click("DevMode/PointsOfWin").Type("40").Click("DevMode/SimulateWin").UntilIdle().Frames();
        // The 1 scored at the start plus 40 from the simulated win.
        Assert.Equal(41, OwnScore(board));
    }

    [GameFact]
    public void The_chest_panel_adds_points_and_prints_with_hidden_ids_whatever_its_switch_says()
    {
        var game = Developer().GatherKeys(3).EnterRoom(0);
        game.Click(game.EventIcon<TeamChestIcon>());
        var window = game.UntilScreen<TeamChestState>().connector;
        game.UntilStandings().Frames(2);
        var members = window.playerInitializer.players.Count;
        Assert.Contains($"AmountOfPeople: {members}\nAmountOfSlots: {members}\nMaxAMountOfPeople: {Manager.Get<ModelManager>().social.communityMaxMembers}",
            game.Texts);

        game.Click("DevMode/Points").Type("5").Click("DevMode/AddPoints").UntilIdle();
        game.Click("DevMode/HideIds").Click("DevMode/PrintStatus").UntilIdle();
        // One click turns the switch off, yet the printed request below still asks for hidden ids.
        Assert.False(TeamChestDevMode.hideIds);

        var asked = game.Network.RequestsTo("TeamChest/GetStatus").ConvertAll(request => HttpUtility.ParseQueryString(request.Body!)["hideIds"]);
        Assert.Equal("True", asked[^1]);
        // Long enough for the window to ask for the status again by itself. That request does
        // follow the switch, so its value is False.
        game.Seconds(12);
        Assert.Equal("False", HttpUtility.ParseQueryString(game.Network.RequestsTo("TeamChest/GetStatus")[^1].Body!)["hideIds"]);
        // 3 gathered keys and 5 added points.
        Assert.Equal(8, window.playerInitializer.players.Single(row => row.IsThisPlayer).info!.score);
    }

    [GameFact]
    public void Without_developer_mode_no_panel_can_be_reached()
    {
        var game = Developer(on: false).ScoreInTournament(1);
        OpenLeaderboard(game);
        Assert.False(game.CanClick("DevMode/ShowHide") || game.IsShown("DevMode/SetPoints"));

        // Switching the mode on and off again catches a panel that appears once and then stays.
        DeveloperModeBehaviour.isDeveloper = true;
        game.Frames(2);
        DeveloperModeBehaviour.isDeveloper = false;
        game.Frames(2);
        Assert.False(game.CanClick("DevMode/ShowHide") || game.IsShown("DevMode/SetPoints"));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_hub_tournaments_buttons_show_in_developer_mode_and_the_server_needs_developer_access(bool access)
    {
        var game = TestGame.Start(TestGame.TournamentSetup with { DeveloperAccess = access }).ReachTournament()
            .Click("TournamentNews/Join").Click("TournamentTutorial/Tap").Seconds(1);
        Assert.False(game.CanClick("Tournament/DevMode/FinishBucket"));

        DeveloperModeBehaviour.isDeveloper = true;
        game.Click("Tournament/DevMode/FinishBucket").UntilIdle();

        // The button works on the client in both cases. The refusal with 403 comes from the
        // server.
        Assert.Equal(access ? 200 : 403, game.Network.RequestsTo("Tournament/FinishMyBucket").Single().Status);
    }

    // A developer's request for the reply is no error: it is chatter, which the log keeps in developer mode.
    [GameFact]
    public void The_hub_tournaments_status_button_writes_the_reply_as_a_line_of_chatter()
    {
        var game = TestGame.Start(TestGame.TournamentSetup with { DeveloperAccess = true }).ReachTournament()
            .Click("TournamentNews/Join").Click("TournamentTutorial/Tap").Seconds(1);
        List<LogEntry> written = [];
        // Subscribed before the click so that the reply is not missed. The opening brace picks out
        // the JSON among the other log lines.
        Log.Written += entry => { if (entry.Message.StartsWith('{')) written.Add(entry); };

        DeveloperModeBehaviour.isDeveloper = true;
        game.Click("Tournament/DevMode/GetStatus").UntilIdle();

        var reply = Assert.Single(written);
        Assert.Equal(LogLevel.Info, reply.Level);
        var status = JsonConvert.DeserializeObject<TournamentResponse>(reply.Message)!;
        Assert.Contains(status.data!, player => player.IsThisPlayer);
    }
}
