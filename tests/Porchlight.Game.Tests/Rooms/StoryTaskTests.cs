/*
 * Plays story tasks in a running test game through simulated pointer input, from the purchase in a
 * room, through the interactions, to the reward and the changed room. Tests that need one session
 * start a TestGame, often through InKitchen, and reach the bought task through game.StoryTask. The
 * two kill tests hold a TestPhone instead, which is restarted between sessions and lends them a
 * game inside a callback, so values to compare are returned out of it. The starting wallet is read
 * after UntilSynced and before the purchase, because expected amounts are written as differences
 * from it.
 */
using Porchlight.StoryTasks;

namespace Porchlight.Tests.RoomsTests;

public class StoryTaskTests
{
    const int Kitchen = 1;
    /// <summary>
    /// Diamonds that a finished task adds, the same for the tasks checked here whatever their price
    /// in coins.
    /// </summary>
    const int Reward = 30;

    [GameTheory]
    [InlineData("s01e02", "build-shelf", 50, "shelf-jars")]
    [InlineData("s01e02", "wash-window", 45, "window-curtains")]
    [InlineData("s01e02", "serve-pie", 50, "pie-steam")]
    [InlineData("s02e02", "hang-baskets", 70, "basket-blooms")]
    [InlineData("s02e02", "water-seedlings", 70, "seedlings-flowers")]
    [InlineData("s02e02", "plant-lemon", 95, "lemon-tree")]
    public void Each_kind_is_done_with_the_mouse_and_changes_the_room_when_it_is_over(string roomName, string task, int price, string result)
    {
        var game = TestGame.Start();
        game.FrameSeconds = 1.0 / 30;
        // The room is found by its name, so the data rows hold wherever it stands in the list.
        var index = RoomList.All.ToList().FindIndex(room => room.name == roomName);
        game.ComeToRoom(index).EnterRoom(index).UntilSynced();
        var (room, before) = (game.Hub.activeLevel.Owner, game.Wallet);
        // The room's pose at rest. It must differ while the task is on and come back exactly
        // afterwards, so a zoom left half undone fails the test.
        var rest = (room.LocalScale, room.LocalPosition);

        // The announcement comes before the task is over: at this moment the view is still moved
        // and the result still hidden. UntilTaskIsOver below brings both changes.
        game.BuyTask(task).DoTask().Until(() => game.Texts.Contains("Task completed!"));
        Assert.NotEqual(rest, (room.LocalScale, room.LocalPosition));
        Assert.False(room.Child(result).Active);

        game.UntilTaskIsOver();
        Assert.Equal(rest, (room.LocalScale, room.LocalPosition));
        Assert.True(room.Child(result).Active);
        // For build-shelf this means 50 coins less, 30 diamonds more and the same superstars.
        Assert.Equal((before.Coins - price, before.Diamonds + Reward, before.Superstars), game.UntilSynced().Wallet);
    }

    [GameFact]
    public void Taps_during_a_reveal_are_lost_and_a_quick_first_tap_still_shows_its_picture()
    {
        var game = InKitchen().BuyTask("build-shelf").UntilTaskTakesInput();
        // The two clicks have no wait between them. The first reveals a picture and the second
        // falls into that reveal and is dropped, so the alphas end as 1, 0, 0, 0 and not 1, 1, 0,
        // 0.
        game.Click(Screen.Size / 2).Click(Screen.Size / 2).Seconds(1);

        Assert.Equal([1, 0, 0, 0], game.StoryTask!.scene.furnitureElementsSorted.Select(picture => picture.canvasGroup.Alpha));
    }

    [GameFact]
    public void A_player_who_cannot_draw_the_shape_is_shown_it_again_and_may_skip()
    {
        var game = InKitchen().BuyTask("wash-window").UntilTaskTakesInput().Seconds(2);
        var scene = game.StoryTask!.scene;

        // Neither the swipe nor the tap matches the shape, so the first picture stays hidden. The
        // tutorial is still off after 4.5 seconds and on one second later, which pins its return
        // between the two.
        game.Draw(GesturePattern.Named("Swipe")).Click(Screen.Size / 2).Seconds(4.5);
        Assert.Equal(0, scene.furnitureElementsSorted[0].canvasGroup.Alpha);
        Assert.False(scene.taskTutorial.tutorialEnabled);
        Assert.True(game.Seconds(1).StoryTask!.scene.taskTutorial.tutorialEnabled);
        Assert.False(game.IsShown("StoryTask/Skip"));

        // Skip comes later than the repeated tutorial, and taking it must still bring the task to
        // its end.
        game.Until(() => game.IsShown("StoryTask/Skip")).Click("StoryTask/Skip").UntilTaskIsOver();
    }

    // Rubbing the pane back and forth, as one cleans a window, did nothing: only a clean circle, as the hand shows, counted. Both
    // count now, up and down as well as across, without letting go; one stroke across is still no rub.
    [GameTheory]
    [InlineData(0f), InlineData(MathF.PI / 2), InlineData(MathF.PI / 4)]
    public void The_window_is_washed_by_rubbing_it_as_well_as_by_the_circles_that_the_hand_shows(float slant)
    {
        var game = InKitchen().BuyTask("wash-window").UntilTaskTakesInput();
        var task = game.StoryTask!;
        // Two perpendicular unit vectors turned by the slant: the hand rubs along the first and
        // drifts along the second. A slant of 0 rubs across, and PI / 2 up and down.
        var (along, across) = (new Vector2(MathF.Cos(slant), MathF.Sin(slant)), new Vector2(-MathF.Sin(slant), MathF.Cos(slant)));
        // Thirteen turning points that alternate between -1 and 1 along the rub, while the drift
        // grows evenly from -0.15 to 0.15. They make twelve legs.
        Vector2[] turns = [.. Enumerable.Range(0, 13).Select(turn => along * (turn % 2 == 0 ? -1 : 1) + across * (0.3f * turn / 12 - 0.15f))];
        // Each leg gives eight points, at 0/8 to 7/8 of its length. Its end is left out because
        // the next leg starts there, so no corner is doubled; twelve legs make 96 points.
        Vector2[] rubbing = [.. turns.Zip(turns.Skip(1)).SelectMany(leg => Enumerable.Range(0, 8).Select(step => Vector2.Lerp(leg.First, leg.Second, step / 8f)))];

        // One stroke from end to end is the counterexample: the index must still be 0 a second
        // later, or the rubbing below would prove nothing.
        game.Draw(new GesturePattern("Swipe across", [[-along, along]])).Seconds(1);
        Assert.Equal(0, task.currentInteractionIndex);
        game.Draw(new GesturePattern("Rubbing", rubbing), release: false).PointerUp().Until(() => task.currentInteractionIndex == 1, seconds: 6);

        // The second interaction ends the task. A frame passes before the flag is read, since a
        // flag not yet raised would end that wait at once.
        game.Draw(GesturePattern.Named("Zigzag")).Frames().Until(() => !StoryTaskManager.waitingForAnimation).Until(() => game.IsShown("StoryTask/Congratulations"));
    }

    [GameFact]
    public void Interactions_follow_each_other_and_each_repetition_counts_once()
    {
        var game = InKitchen().BuyTask("build-shelf");
        var task = game.StoryTask!;
        InteractionLayout[] plan = [new(), new(), new() { Gestures = ["Cross"] }, new() { Gestures = ["Circle"], WhileDrawing = true }];
        // The plan replaces the task's own interactions before it takes input, so
        // currentInteractionIndex counts through these four and stands at 4 when they are done.
        task.interactions = [.. plan.Select(each => each.Build())];

        game.UntilTaskTakesInput().DoTaskStep().DoTaskStep();
        Assert.Equal(2, task.currentInteractionIndex);
        game.DoTaskStep();
        Assert.Equal(3, task.currentInteractionIndex);
        // The pointer stays down, so the step from 3 to 4 can come from the drawing alone, as
        // WhileDrawing asks, and not from a release.
        game.Draw(GesturePattern.Named("Circle"), release: false).Seconds(0.4);
        Assert.Equal(4, task.currentInteractionIndex);
    }

    [GameFact]
    public void The_outro_waits_for_the_task_that_finishes_the_room()
    {
        // This task completes the kitchen. The level reward must not be requested while the task
        // still runs, and exactly once by the time the claim screen is up.
        var game = InKitchen().BuyTask("serve-pie").DoTask().UntilTaskIsOver();
        Assert.Empty(game.Network.RequestsTo("GrantLevelReward"));

        game.UntilScreen("LiveOpClaimRewardState");
        Assert.Single(game.Network.RequestsTo("GrantLevelReward"));
    }

    [GameFact]
    public void A_missing_task_is_reported_to_the_caller_and_pays_nothing()
    {
        var game = InKitchen();
        // The callbacks append to one string, so a start callback or a second report would change
        // the text and fail the comparison.
        var (before, heard) = (game.Wallet, "");
        StoryTaskManager.RunTask("absent", 0, "", "", () => heard += "start", null, "", "", onMissing: () => heard += "missing");

        Assert.Equal(("missing", before), (heard, game.UntilSynced().Wallet));
    }

    /// <summary>
    /// One row kills the game as soon as the task is open, with the server's replies lost; the
    /// other after two interactions made offline. Both must end with the price taken once and the
    /// reward given once.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void A_kill_during_a_task_loses_nothing_and_pays_nothing_twice(int steps, bool losesReplies)
    {
        using var phone = new TestPhone().Start();
        var before = phone.Ask(game => game.ComeToRoom(Kitchen).EnterRoom(Kitchen).UntilSynced().Wallet);
        phone.Play(game =>
        {
            if (losesReplies)
                game.Network.LoseReplies();
            else
                game.Network.GoOffline();
            game.ReachTask("wash-window").Pay("wash-window").CloseOfflineNotice().Until(() => game.StoryTask is not null);
            for (var step = 0; step < steps; step++)
                game.UntilTaskTakesInput().DoTaskStep();
        });

        // The network comes back only after the restart, so the purchase has to survive the kill
        // on the phone or on the server before the two can be reconciled.
        phone.KillAndRestart().Play(game => game.Network.Restore());

        Assert.Equal(
            (before.Coins - 45, before.Diamonds + Reward, before.Superstars),
            phone.Ask(game => game.EnterRoom(Kitchen).UntilSynced().Wallet));
        Assert.True(phone.Ask(game => game.Hub.activeLevel.Owner.Child("window-curtains").Active));
        // A task that counts as done is no longer offered, so it can't be bought a second time.
        Assert.DoesNotContain("wash-window", phone.Ask(game => TestGame.OffersOf(game.Hub.activeLevel)));
    }

    [Theory]
    [InlineData("wash-window", 45, false)]
    [InlineData("serve-pie", 50, true)]
    public void A_task_whose_coin_was_in_the_air_at_a_kill_is_played_and_paid_on_return(string task, int price, bool isLast)
    {
        using var phone = new TestPhone().Start();
        var before = phone.Ask(game =>
        {
            var wallet = game.ComeToRoom(Kitchen).EnterRoom(Kitchen).UntilSynced().Wallet;
            game.ReachTask(task);
            if (isLast)
                game.Network.GoOffline();
            if (isLast)
                game.CloseOfflineNotice();
            // Five frames after paying, the coin is still on its way and the task has not opened.
            // The kill comes here, when the price is spent but nothing has been played.
            game.Pay(task).Frames(5);
            return wallet;
        });

        var resumed = phone.KillAndRestart().Ask(game =>
        {
            game.FrameSeconds = 1.0 / 30;
            // The task must open by itself on entering the room, with no second payment. The
            // wallet is read right after the last interaction and already holds the reward.
            return game.EnterRoom(Kitchen).Until(() => game.StoryTask is not null).DoTask().Wallet;
        });
        Assert.Equal((before.Coins - price, before.Diamonds + Reward, before.Superstars), resumed);

        // After a second kill the room is entered from the board scene. That must neither reopen
        // the task nor pay it again, but it does let a finished room pay its outro.
        phone.KillAndRestart().Play(game =>
        {
            game.Network.Restore();
            game.LoadBoardScene().UntilIdle();
            States.RoomGameplay.EnterRoom(Kitchen);
            game.UntilScreen(nameof(States.RoomGameplay)).Until(() => !game.IsShown("Transition")).Seconds(0.5);
        });
        // Finishing the room adds 100 coins and 100 diamonds. Over the whole test serve-pie gives
        // 50 coins (-50 + 100) and 130 diamonds (30 + 100), while wash-window costs 45 coins and
        // gives 30 diamonds.
        var outro = isLast ? 100 : 0;
        Assert.Equal(
            (false, (resumed.Coins + outro, resumed.Diamonds + outro, resumed.Superstars)),
            phone.Ask(game => (game.StoryTask is not null, game.UntilSynced().Wallet)));
    }

    [GameFact]
    public void The_story_speaks_before_and_after_a_task()
    {
        var game = TestGame.Start(new() { TellsStory = true });
        game.FrameSeconds = 1.0 / 30;
        // Dialogues that play on entry are skipped first, so the ones awaited below belong to the
        // task.
        game.EnterRoom(Kitchen).SkipDialogues().BuyTask("build-shelf");

        game.Until(() => game.Story.IsDialogueRunning).ReadDialogues().DoTask();
        game.Until(() => game.Story.IsDialogueRunning).ReadDialogues().UntilTaskIsOver();
        // Clicking the next offer's price shows that the room takes input again once the closing
        // dialogue has been read.
        game.Click($"Buy {TestGame.OffersOf(game.Hub.activeLevel)[0]}/Price");
    }

    // The blueprint ran over the bottom bar and the play button, its Skip and reward sat on the bar's labels, and the next
    // price stood beside it while the task played.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3), InlineData(21f / 9)]
    public void A_task_stands_between_the_hub_s_bars_with_no_price_beside_it(float aspect)
    {
        const int Study = 3;
        var game = TestGame.InRoom(Study, GameSetup.Default with { Aspect = aspect }).BuyTask("hang-map").UntilTaskTakesInput();
        // Measured while the task is open; the same area then serves for the blueprint, its Skip
        // and the reward.
        var between = game.Hub.buyButtons.SafeArea;

        game.DoTaskStep().Until(() => game.IsShown("StoryTask/Skip")).Seconds(0.5);
        AssertBetweenBars("StoryTask/Blueprint/Left", "StoryTask/Blueprint/Right", "StoryTask/Workbench/Skip");
        Assert.DoesNotContain(game.Hub.buyButtons.buyButtons, price => price.Owner.ActiveInScene);

        Assert.True(game.IsShown("StoryTask/Blueprint/Sheet/Heading"));
        game.DoTask().Until(() => game.IsShown("Congratulations/Reward/Pill")).Seconds(1);
        AssertBetweenBars("Congratulations/Reward/Pill");
        // The task's heading stood out around the banner that takes its place.
        Assert.False(game.IsShown("StoryTask/Blueprint/Sheet/Heading"));
        game.UntilTaskIsOver().Seconds(1);
        // Prices must come back after the task, so hiding them for good would fail here.
        Assert.Contains(game.Hub.buyButtons.buyButtons, price => price.IsShowing);

        // Compares bottom and top edges only, and a piece that just touches a bar passes. The
        // sides are not checked.
        void AssertBetweenBars(params string[] pieces)
        {
            foreach (var piece in pieces)
            {
                var area = game.Find(piece).Rect.World;
                Assert.True(area.Y >= between.Y && area.Top <= between.Top, $"{piece} {area} is not between the bars, {between}");
            }
        }
    }

    /// <summary>
    /// Frames are set to a thirtieth of a second before the room is entered, and the sync at the
    /// end gives callers a settled wallet to compare with.
    /// </summary>
    static TestGame InKitchen()
    {
        var game = TestGame.Start();
        game.FrameSeconds = 1.0 / 30;
        return game.EnterRoom(Kitchen).UntilSynced();
    }
}
