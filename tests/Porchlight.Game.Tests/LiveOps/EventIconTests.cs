/*
 * Plays scripted games to check what the hub, a level and the last offer of moves tell the player
 * about running events. A game is started with events, their introductions are skipped, and the
 * test then clicks or skips time and reads the texts, icons and rectangles on the screen. Progress
 * that a test adds by hand goes in through game.Events, as a goal or as a queued icon animation.
 * Objects are built and removed over frames, so an assertion comes after a wait such as Until,
 * Seconds or Frames.
 */
using Porchlight.States;

namespace Porchlight.Tests.LiveOpsTests;

public class EventIconTests
{
    static List<LiveOpIcon> Icons(TestGame game) => game.Hub.GetConnector().liveOpsIconParent.FindAllInChildren<LiveOpIcon>();

    [GameFact]
    public void The_timer_shows_days_then_hours_then_nothing()
    {
        TestGame.Start().UntilSynced();
        var now = Manager.Get<TimeManager>().GetCurrentTime();
        // The values sit on the edges: 1440 minutes is still a day, 1439 falls to hours and
        // minutes, and -1 is a time already past, which gives null and not an empty text.
        int[] minutesLeft = [24 * 60, 24 * 60 - 1, 5, -1];

        Assert.Equal(["1d", "23h 59m", "5m", null], minutesLeft.Select(minutes => LiveOpIcon.LiveopTimer(now.AddMinutes(minutes))));
    }

    [GameFact]
    public void Closing_the_first_event_window_points_once_at_the_events_icon()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions().EnterQuietHub();
        // By the time the events open, the first room's messages are long done.
        TutorialManager.GuidesInHub = true;
        Preferences.SetInt($"messages{TutorialType.ShowBuyWall}", 1);
        game.Introduce<WinStreak>().Click("EventStart/Close");

        // A popup that comes next is answered first.
        game.UntilScreen(nameof(DailyUnlockState)).Click("DailyUnlock/Check").UntilScreen(nameof(DailyState)).Click("Confirm").UntilHub();
        Assert.True(game.Until(() => game.IsMaskShown).Seconds(1).IsMaskShown);
        Assert.Contains(game.Texts, text => text.StartsWith("The event waits here"));

        game.FollowMask().UntilScreen<LiveOpsStartState>();
        Assert.False(game.IsMaskShown);

        // The same close as before, now followed by a full second in the hub, so a second pointer
        // would have had time to appear.
        game.Click("EventStart/Close").UntilHub().Seconds(1);
        Assert.False(game.IsMaskShown);
    }

    [GameFact]
    public void The_hub_has_one_icon_for_each_event_until_that_event_ends()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions().EnterRoom(0);
        game.Hub.metagameSocialLiveOpsController.CreateLiveOpsButtons();
        Assert.Equal(game.Events.GetLiveOps(), Icons(game.Frames()).Select(icon => icon.liveOp));

        // Ends the streak by the clock: the skip is the time left plus two seconds, and two frames
        // let the hub drop the icon. OfType then leaves events that are not a LocalLiveOp out of
        // the comparison.
        game.Skip(game.Event<WinStreak>().endDate.AddSeconds(2) - Clock.UtcNow).Frames(2);
        Assert.Equal([nameof(Quest)], Icons(game).Select(icon => icon.liveOp).OfType<LocalLiveOp>().Select(liveOp => liveOp.GetType().Name));
    }

    [GameFact]
    public void A_level_shows_what_the_quest_would_lose_and_a_win_queues_its_progress()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions().EnterLevel(SampleBoards.OneSwapFromWinning);
        game.FrameSeconds = 1.0 / 30;
        Assert.Contains("1", game.Click("Minigame/Quit").Seconds(0.5).TextsIn("LostLiveOps"));

        game.Back().UntilScreen(nameof(Minigame)).Seconds(1).UntilSettled().Drag((3, 0), (2, 0)).UntilScreen(nameof(MinigameWin), seconds: 60);
        var quest = game.Event<Quest>();
        // One win gives two results: the step's own count, and an amount of 1 waiting under the
        // quest's uiq for the hub's icon to show.
        Assert.Equal((1, 1), (quest.rewards[0].currentCount, game.Events.GetIconAnimationInfo(quest.uiq).Value));
    }

    // The streak's wilting tree stood outside the last offer of moves, over the level's Moves panel.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3), InlineData(21f / 9)]
    public void The_last_offer_of_moves_shows_the_streak_at_stake_in_its_own_panel(float aspect)
    {
        var game = TestGame.Start(TestGame.EventSetup with { Aspect = aspect }).UnlockEvents().SkipEventIntroductions();
        game.EnterLevel(SampleBoards.Hopeless).RunOutOfMoves().Click("OutOfMoves/Close").UntilScreen(nameof(DontGiveUpState)).Seconds(1);

        var tree = Canvas.ScreenRectOf(game.Find("DontGiveUp/StreakAtStake"));
        var panel = Canvas.ScreenRectOf(game.Find("DontGiveUp/Panel"));
        Assert.True(tree.X >= panel.X && tree.Y >= panel.Y && tree.Right <= panel.Right && tree.Top <= panel.Top, $"{tree} outside {panel}");
        Assert.False(tree.Overlaps(Canvas.ScreenRectOf(game.Find("StatusPanel"))), $"{tree} over the Moves panel");
    }

    [GameFact]
    public void The_quests_progress_is_announced_once_and_goes_away_by_itself()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions();
        game.Events.AddLocalGoals("MinigamesFinished", 1);
        // Both calls come before the room is entered, so the hub finds the queued amount as it
        // opens.
        game.Events.AddIconAnimation(game.Event<Quest>().uiq, 1);

        game.EnterRoom(0).Until(() => game.IsShown("TaskProgress")).Seconds(0.5);
        Assert.Equal(["Win 2 levels", "1/2"], game.TextsIn("TaskProgress"));

        // Building the icons again would bring the panel back if the queued amount had not been
        // used up.
        game.Until(() => game.FindAll("TaskProgress") is [], seconds: 4).Hub.metagameSocialLiveOpsController.CreateLiveOpsButtons();
        Assert.Empty(game.Seconds(1).FindAll("TaskProgress"));
    }
}
