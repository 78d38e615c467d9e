using Porchlight.States;

namespace Porchlight.Tests.BackendTests;

public class OfflineNoticeTests
{
    public enum Road { Refused, NeverAnswered, GoneInPlay, GoneWhileIdle }

    // The notice follows the first call that fails within a frame or two; the game's own waits are seconds long.
    const double Soon = 0.5;

    [GameTheory]
    [InlineData(Road.Refused), InlineData(Road.NeverAnswered), InlineData(Road.GoneInPlay), InlineData(Road.GoneWhileIdle)]
    public void Every_road_to_offline_shows_the_notice_once_soon_after_the_first_call_that_fails(Road road)
    {
        var inPlay = road is Road.GoneInPlay or Road.GoneWhileIdle;
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = !inPlay });
        double? firstFailure = null;
        Http.Finished += request => firstFailure ??= request.IsNetworkError ? Clock.Time : null;
        switch (road)
        {
            case Road.Refused: game.Network.DropRequests(); break;
            case Road.NeverAnswered: game.Network.DelayReplies(3600); break;
        }

        var launchedAt = Clock.Time;
        game.Launch();
        if (inPlay)
        {
            game.EnterRoom(0).UntilSynced();
            Assert.Null(firstFailure);
            game.Network.DropRequests();
            // Left alone, the room's own calls in the background are the first to fail.
            if (road == Road.GoneInPlay)
                game.Pay(TestGame.OffersOf(game.Hub.activeLevel)[0]);
        }

        game.Until(() => game.TopScreen == nameof(NoInternetPopup), seconds: 120);
        // A server that never answers has failed the hello once it has waited its patience.
        var failedAt = road == Road.NeverAnswered ? launchedAt + ServerReach.CallPatience : firstFailure!.Value;
        Assert.InRange(Clock.Time - failedAt, 0, Soon);
        Assert.Contains(Texts.Get("error.nointernet.description.offline", ""), game.TextsIn("NoInternet"));

        game.Click("NoInternet/Accept").Seconds(90);
        Assert.DoesNotContain(nameof(NoInternetPopup), game.StateStack);
        Assert.True(game.StateStack.Contains(nameof(TitleScreen)) || !game.Hub.metagameBuildingController.isPaying);
    }

    [GameFact]
    public void A_server_that_comes_back_and_goes_again_is_told_again()
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        game.Network.DropRequests();
        game.Until(() => game.TopScreen == nameof(NoInternetPopup), seconds: 120).CloseOfflineNotice();

        game.Network.Restore();
        game.UntilSynced(seconds: 30).Until(() => !ServerReach.IsLost, seconds: 120);
        Assert.DoesNotContain(nameof(NoInternetPopup), game.StateStack);
        game.Network.DropRequests();
        game.Until(() => game.TopScreen == nameof(NoInternetPopup), seconds: 120);
    }

    // One slow call used to count the server as gone for as long as it waited, though the hub's other calls were answered meanwhile.
    [GameFact]
    public void A_slow_call_is_no_lost_connection_while_the_server_answers_the_others()
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        var offer = TestGame.OffersOf(game.Hub.activeLevel)[0];
        game.Network.DelayReplies(40, "BuyFurniture");
        game.Pay(offer);

        for (var waited = 0.0; waited < 45; waited += game.FrameSeconds)
            Assert.DoesNotContain(nameof(NoInternetPopup), game.Frames().StateStack);
        Assert.Contains(offer, game.UntilSynced().RoomRecord.boughtItems);
    }

    // It said that the server could not be reached until the player closed it, long after the server was back.
    [GameFact]
    public void A_notice_not_yet_closed_goes_by_itself_once_the_server_answers_again()
    {
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = true });
        game.Network.GoOffline();
        game.Launch().UntilScreen(nameof(NoInternetPopup)).Seconds(ServerReach.CallPatience + 5);

        game.Network.Restore();
        game.Until(() => !game.StateStack.Contains(nameof(NoInternetPopup)), seconds: 30, "the notice to go");
        Assert.Contains(nameof(TitleScreen), game.StateStack);
    }

    // The start settles for the saved numbers once its fetches have failed, and a feature that starts once the server answers
    // again fetched them through the same road, which settled again and told of it: the notice opened over a game that reached
    // its server, and stayed until it was closed.
    [GameFact]
    public void A_start_that_settled_for_the_saved_numbers_tells_nothing_more_once_the_server_answers_again()
    {
        var game = TestGame.Install(GameSetup.Default with { ShowsTitle = true });
        game.Network.GoOffline();
        game.Launch().UntilScreen(nameof(NoInternetPopup)).Until(() => BadServer.get.firstData, seconds: 120, "the start to settle");

        game.Network.Restore();
        game.Until(() => !game.StateStack.Contains(nameof(NoInternetPopup)), seconds: 30, "the notice to go");
        for (var waited = 0.0; waited < 30; waited += game.FrameSeconds)
            Assert.DoesNotContain(nameof(NoInternetPopup), game.Frames().StateStack);
        Assert.False(ServerReach.IsLost);
    }

    [GameFact]
    public void A_notice_that_a_change_of_screen_takes_away_before_it_is_closed_comes_back()
    {
        var game = TestGame.Install();
        game.Network.GoOffline();
        game.Launch().UntilScreen(nameof(NoInternetPopup));

        game.LoadBoardScene();
        RoomGameplay.EnterRoom(0);
        game.Until(() => game.StateStack is [nameof(RoomGameplay), nameof(NoInternetPopup)]).CloseOfflineNotice().Seconds(30);

        Assert.DoesNotContain(nameof(NoInternetPopup), game.StateStack);
    }

    // The board is drawn over the interface while it is played; a notice under it is not seen, and the level waits for it.
    // Gone as it starts, the notice opens in the moment between the boosters' popup and the level.
    [GameTheory]
    [InlineData(false), InlineData(true)]
    public void The_notice_in_a_level_is_drawn_over_the_board_and_the_board_comes_back_when_it_is_closed(bool goneAsItStarts)
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        Manager.Get<MinigameManager>().indexToDesign[1] = SampleBoards.OneSwapFromWinning.ToDesign();
        if (goneAsItStarts)
        {
            var start = game.Click("PlayButton/Play").UntilScreen<PassiveBoostersPopup>().connector.mainButton;
            game.Network.DropRequests();
            game.Click(start).UntilScreen(nameof(Minigame));
        }
        else
        {
            game.PlayNextLevel().Network.DropRequests();
        }

        game.Until(() => game.TopScreen == nameof(NoInternetPopup), seconds: 120);
        for (var second = 0; second < 5; second++)
            Assert.False(game.Seconds(1).TopScreen == nameof(NoInternetPopup) && BoardCameras.IsRaised);

        game.CloseOfflineNotice().UntilSettled();
        Assert.Equal([nameof(RoomGameplay), nameof(Minigame)], game.StateStack);
        game.Until(() => BoardCameras.IsRaised, seconds: 3);
        game.Drag((3, 0), (2, 0)).LeaveWinScreen().PassOfflineNotice().UntilHub();
    }

    // A level that starts by itself while the notice is up, as a level file does during the start's fetches, covers the notice
    // behind its loading screen. The notice was taken away from under it and then waited twenty seconds and more to come back,
    // the board frozen behind it. Once back, the level's goals played behind it, and the player who closed it met a board that
    // had begun without them.
    [GameFact]
    public void A_notice_that_a_starting_level_covers_comes_back_over_the_level_as_soon_as_it_has_opened()
    {
        var game = TestGame.Start().EnterRoom(0).UntilSynced();
        Manager.Get<MinigameManager>().indexToDesign[1] = SampleBoards.OneSwapFromWinning.ToDesign();
        game.Network.DropRequests();
        game.Until(() => game.TopScreen == nameof(NoInternetPopup), seconds: 120);

        game.Hub.RefreshNextLevel();
        game.Hub.metagameMatchThreeController.StartMinigame(game.Hub.currentDesignData.design!, ai: false, betterAi: false);
        game.UntilScreen(nameof(Minigame)).Until(() => game.FindAll("Transition") is [], what: "the loading screen to go");
        var opened = Clock.Time;
        game.Until(() => game.StateStack is [.., nameof(Minigame), nameof(NoInternetPopup)], seconds: 120, what: "the notice over the level");
        Assert.InRange(Clock.Time - opened, 0, Soon);
        Assert.Single(game.StateStack, nameof(NoInternetPopup));
        for (var second = 0; second < 5; second++)
        {
            game.Seconds(1);
            Assert.Null(World.Find<GoalsOverlayContent>());
        }

        game.CloseOfflineNotice().Until(() => World.Find<GoalsOverlayContent>() is not null, seconds: 5, what: "the goals");
        game.UntilSettled().Until(() => BoardCameras.IsRaised, seconds: 3);
        game.Drag((3, 0), (2, 0)).Until(() => game.LevelScreen.hasSucceeded, seconds: 30);
    }

    // A popup that closed itself at the end of its hiding took the notice pushed over it meanwhile; the later closes then took
    // one screen too many or too few, and the next attempt started over the last one's screen, which had slid its buttons away.
    [GameTheory]
    [InlineData("Retry/Play"), InlineData("PassiveBoosters/Play"), InlineData("Transition")]
    public void The_notice_arriving_as_a_retried_level_starts_leaves_that_level_playable(string moment)
    {
        var game = TestGame.InLevel(2).Resign();
        var lost = SessionInfo.current;
        game.Click("Retry/Play");
        if (moment != "Retry/Play")
            game.Click("PassiveBoosters/Play");
        if (moment == "Transition")
            game.Until(() => game.IsShown("Transition"), what: "the loading screen");
        Manager.Get<OfflineNotice>().Tell();

        var told = false;
        game.Until(() =>
        {
            told |= game.StateStack.Contains(nameof(NoInternetPopup));
            if (game.TopScreen == nameof(NoInternetPopup) && game.CanClick("NoInternet/Accept"))
                game.Click("NoInternet/Accept");
            else if (game.TopScreen == nameof(PassiveBoostersPopup) && game.CanClick("PassiveBoosters/Play"))
                game.Click("PassiveBoosters/Play");
            return told && SessionInfo.current != lost && game.FindAll("Transition") is [] && game.TopScreen == nameof(Minigame);
        }, seconds: 60, what: "the next attempt, with the notice told and closed");
        game.UntilSettled().Seconds(1);

        Assert.Equal([nameof(Minigame)], game.StateStack);
        Assert.True(game.CanClick("Minigame/Quit"), "the quit button is out of reach");
    }
}
