/*
 * Opens the streak's progress window with set numbers and compares its marks, labels, slider and
 * timer with values worked out by hand. The two callbacks passed to the window only count their
 * calls, so it stays open until the event's end takes it away.
 */
namespace Porchlight.Tests.LiveOpsTests;

public class EventProgressWindowTests
{
    [GameFact]
    public void The_progress_window_marks_each_step_at_its_share_of_the_bar_and_leaves_when_the_event_ends()
    {
        var game = TestGame.WithEvents().SkipEventIntroductions().EnterQuietHub();
        var streak = game.Event<WinStreak>();
        (streak.required, streak.currentCount) = (10, 3);
        streak.endDate = Manager.Get<TimeManager>().GetCurrentTime().AddHours(3);
        // An INF_E value counts hours, so 0.5 has to be shown as "30m".
        streak.rewards[0].rewards[0] = new() { rewardType = RewardType.INF_E, value = 0.5f };
        streak.rewards[1].rewards[0].value = 1;
        var (starts, backs) = (0, 0);

        Manager.Get<StateMachineManager>().PushState<LiveOpRewardState>(new LiveOpStartParameter(streak, () => starts++, () => backs++));
        game.UntilScreen(nameof(LiveOpRewardState)).Seconds(0.5);

        // Steps at 2, 4, 7, 10 and 15 of 10 on a bar 1040 wide: the last one stays at the right end.
        Assert.Equal([-312f, -104, 208, 520, 520], game.FindAll("EventProgress/Checkpoints/Checkpoint").Select(mark => mark.Rect.Position.X));
        // The marks above lie at step / 10 * 1040 - 520: step 2 gives -312 and step 7 gives 208,
        // while 15 would give 1040 and is held at 520.
        Assert.Equal(["2", "4", "7", "10", "15"], game.TextsIn("EventProgress/Checkpoints"));
        Assert.Equal(["30m", "250", "100", "250"], game.TextsIn("EventProgress/Labels"));
        Assert.Equal((3f, 10f), (game.Find("EventProgress/Slider").Require<Slider>().Value, game.Find("EventProgress/Slider").Require<Slider>().Max));
        Assert.Contains("Play", game.Texts);
        Assert.Contains("2h 59m", game.TextsIn("EventProgress/Pill"));

        // Close and Back both run the second callback, hence two backs for one start.
        game.Click("EventProgress/Play").Click("EventProgress/Close").Back();
        Assert.Equal((1, 2), (starts, backs));

        game.Skip(TimeSpan.FromHours(3)).Frames(2);
        Assert.NotEqual(nameof(LiveOpRewardState), game.TopScreen);
    }
}
