/*
 * Plays the windows of the streak, the quest, the tournament and the team chest from introduction
 * to reward, and measures their layout at several screen shapes and languages. InHub gives most
 * tests a game that waits in the hub, and Introduce then opens one event's start window. Layout
 * tests compare screen rectangles, in which Y grows upwards and Top is the upper edge. They also
 * check that the lists they search are not empty, since a search for overlaps in an empty list
 * would pass.
 */
using Porchlight.States;

namespace Porchlight.Tests.LiveOpsTests;

public class EventWindowTests
{
    /// <summary>
    /// Leaves the game in the hub with the events unlocked and no introduction pending, so a test
    /// decides itself which event's window opens. Tests that need another screen shape build their
    /// game themselves, as the shape must be set before the start.
    /// </summary>
    static TestGame InHub(string locale = "en-US")
    {
        var game = TestGame.Start(TestGame.EventSetup with { Locale = locale }).UnlockEvents().SkipEventIntroductions();
        game.FrameSeconds = 1.0 / 30;
        return game.EnterQuietHub();
    }

    /// <summary>
    /// Returns after seven days and waits for the events, so an event must be fetched again from
    /// the returned game; an object held from before belongs to the old run.
    /// </summary>
    static TestGame AWeekLater(TestGame game) => game.LeaveFor(TimeSpan.FromDays(7)).Frames(2).UntilEvents();

    [GameFact]
    public void A_streak_runs_from_its_start_window_through_two_wins_to_its_gift_and_starts_clean_a_week_later()
    {
        var game = InHub();
        game.Event<Tournament>().SetAllRewardsAsClaimed();
        // The first visit closes the window and the second one starts the event, so closing must
        // not use up the introduction. Start leads on to the popup before a level.
        game.Introduce<WinStreak>().Click("EventStart/Close").UntilHub();
        game.Introduce<WinStreak>().Click("EventStart/Start").UntilScreen(nameof(PassiveBoostersPopup)).Click("Gift1").Seconds(0.3);
        Assert.Equal(["50", "1"], game.TextsIn("ArrayOfRewards"));

        game.Click("PassiveBoosters/Close").UntilHub().WinEasyLevel();
        Assert.True(game.IsShown("StreakTree"));
        game.LeaveWinScreen().UntilHub().WinEasyLevel().UntilScreen(nameof(LiveOpClaimRewardState));
        // Read while the claim window is open, so coins from the win itself are already in and the
        // difference is the gift's 100.
        var coins = game.Wallet.Coins;
        Assert.Equal(coins + 100, game.ClaimReward().UntilSynced().Wallet.Coins);

        var next = AWeekLater(game).Event<WinStreak>();
        Assert.Equal((0, false, false), (next.currentCount, next.WasRewardClaimed(0), next.WasLiveopsShown()));
    }

    [GameFact]
    public void A_quest_runs_from_its_start_window_through_two_wins_to_its_next_step_and_starts_clean_a_week_later()
    {
        var game = InHub();
        game.Event<WinStreak>().SetAllRewardsAsClaimed();
        game.Event<Tournament>().SetAllRewardsAsClaimed();
        game.Introduce<Quest>().Click("QuestStart/Start").UntilScreen(nameof(LiveOpsQuestState)).Seconds(0.4);
        Assert.Equal(["Win 2 levels", "0 / 2", "100", "Play"], game.TextsIn("QuestPanel/Step"));

        game.Back().UntilHub().WinEasyLevel().LeaveWinScreen();
        // Taken after the second win is synced and before the claim, which leaves the quest's 100
        // as the one change between the two readings.
        var coins = game.UntilHub().WinEasyLevel().LeaveWinScreen().UntilSynced().Wallet.Coins;
        game.ClaimReward().UntilScreen(nameof(LiveOpsQuestState)).Seconds(1.2).UntilSynced();
        Assert.Equal(coins + 100, game.Wallet.Coins);
        Assert.Contains("0 / 120", game.TextsIn("QuestPanel/Step"));
        game.Click("QuestPanel/Play").UntilScreen(nameof(PassiveBoostersPopup));

        var next = AWeekLater(game).Event<Quest>();
        Assert.Equal((0, 0, false), (next.GetCurrentStepIndex(), next.rewards[0].currentCount, next.WasLiveopsShown()));
    }

    [GameFact]
    public void On_a_screen_twice_as_wide_as_high_the_popups_tree_takes_two_thirds_of_its_wide_placing_and_shrinks_by_its_steps()
    {
        var game = TestGame.Start(TestGame.EventSetup with { Aspect = 2160f / 1080 }).UnlockEvents().SkipEventIntroductions();
        game.EnterQuietHub();
        game.Click("PlayButton/Play").UntilScreen(nameof(PassiveBoostersPopup)).Frames();

        var view = game.Find("StreakTree");
        var fit = Assert.IsType<AspectRadioRect>(view.Find<AspectRadioRect>());
        // The share of the way from 4:3 to 21:9, whatever the fields' names say: (2 - 1.3333) /
        // (2.3333 - 1.3333) = 0.667. The values named 16on9 therefore apply in full at 2.3333.
        var wideness = (2 - 1.3333334f) / (2.3333333f - 1.3333334f);
        Assert.Equal(float.Lerp(fit.xPositionOffset4on3, fit.xPositionOffset16on9, wideness), view.Rect.Position.X, 0.01f);
        Assert.Equal(Vector3.Lerp(fit.scale4on3, fit.scale16on9, wideness), view.LocalScale);
        var stepSum = game.Event<WinStreak>().GetSteps().Sum();
        Assert.Equal(1 - fit.multiplier * stepSum / 100, game.Find("StreakTree/Tree").LocalScale.X, 0.0001f);
        // Rules out a multiplier of 0, with which the formula above would hold at scale 1 though
        // nothing shrinks.
        Assert.InRange(game.Find("StreakTree/Tree").LocalScale.X, 0.5f, 0.99f);
    }

    // The bubble of the tree's second gift hid the first booster tile.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3), InlineData(21f / 9)]
    public void A_gift_s_bubble_on_the_popups_tree_points_at_its_gift_on_the_screen_and_leaves_every_booster_tile_clear(float aspect)
    {
        var game = TestGame.Start(TestGame.EventSetup with { Aspect = aspect }).UnlockEvents().SkipEventIntroductions();
        game.EnterQuietHub();
        // Three wins pass the first step, and claiming it takes its gift off the tree, so four
        // gifts remain to be clicked.
        game.Events.AddLocalGoals("WinStreak", 3);
        game.Event<WinStreak>().ClaimNextReward();
        game.Click("PlayButton/Play").UntilScreen(nameof(PassiveBoostersPopup)).Seconds(1);
        var tiles = World.FindAll<PassiveBoosterCounter>().Select(tile => Canvas.ScreenRectOf(tile.Owner)).ToList();
        Assert.Equal(6, tiles.Count);

        var gifts = game.Find("StreakTree").FindAllInChildren<Button>();
        // The names are collected and checked after the loop, so a failure lists every gift at
        // fault and not just the first.
        var (inTheWay, tailsAside) = (new List<string>(), new List<string>());
        foreach (var gift in gifts)
        {
            game.Click(gift).Seconds(0.3);
            var (bubble, tail) = (Canvas.ScreenRectOf(game.Find("ArrayOfRewards/Bubble")), game.Find("ArrayOfRewards/Bubble/Tail"));
            if (tiles.Exists(bubble.Overlaps) || bubble.X < 0)
                inTheWay.Add(gift.Owner.Name);
            // The tail may stand at most one unit beside the gift's centre; its height does not
            // matter here.
            if (MathF.Abs(Canvas.ScreenCenterOf(gift.Owner).X - Canvas.ScreenCenterOf(tail).X) > 1)
                tailsAside.Add(gift.Owner.Name);
            // The bubble is looked up by the same path for each gift, so the pause keeps one
            // gift's bubble apart from the next one's.
            game.Seconds(1.5);
        }

        Assert.Equal(4, gifts.Count);
        Assert.Empty(inTheWay);
        Assert.Empty(tailsAside);
    }

    // The amounts under the rewards on the track touched the steps' badges.
    [GameFact]
    public void The_progress_windows_amounts_clear_the_bar_its_badges_and_the_timer()
    {
        var game = InHub();
        // With 15 required, the last step lies at the end of the bar, so the marks spread out and
        // none is held back at the right end as with a smaller number.
        var streak = game.Event<WinStreak>();
        (streak.required, streak.currentCount) = (15, 5);
        Manager.Get<StateMachineManager>().PushState<LiveOpRewardState>(new LiveOpStartParameter(streak, () => { }, () => { }));
        game.UntilScreen(nameof(LiveOpRewardState)).Seconds(1);

        var amounts = game.Find("EventProgress/Labels").FindAllInChildren<Label>().Select(label => Canvas.ScreenRectOf(label.Owner));
        var rewards = game.Find("EventProgress/Icons").Children.Select(Canvas.ScreenRectOf);
        // The badges and the bar are checked together, as an amount must touch neither.
        var below = game.Find("EventProgress/Checkpoints").Children.Append(game.Find("EventProgress/Slider")).Select(Canvas.ScreenRectOf);
        var timer = game.Find("EventProgress/Pill").FindAllInChildren<Image>().Select(part => Canvas.ScreenRectOf(part.Owner));
        Assert.Equal(5, amounts.Count());
        Assert.DoesNotContain(amounts, amount => below.Any(amount.Overlaps));
        Assert.DoesNotContain(rewards, reward => timer.Any(reward.Overlaps));
    }

    [GameFact]
    public void The_tree_bears_only_gifts_not_yet_reached_and_its_bird_falls_before_it_flies_back()
    {
        var game = TestGame.Start();
        // The bird's last height is read from the preferences, so it must be set before Init; 8
        // lies above the new count of 4 and makes the bird fall.
        Preferences.SetInt(TreeGenerator.LastPositionKey, 8);
        var tree = TreeTemplate.Build().Owner.Spawn(Manager.Get<CanvasManager>().canvas.Owner).Require<TreeGenerator>();
        tree.Init([3, 6, 10], 4, null, false, false);

        // Steps are 3, 6 and 10 with a count of 4. Dots 1 to 4 are reached and show 2, except dot
        // 3, a step, which shows 3; beyond them plain dots show 0, and the steps at 6 and 10 show
        // 1.
        Assert.Equal([2, 2, 3, 2, 0, 1, 0, 0, 0, 1], tree.createdDots.Select(dot => dot.sprite));
        // The gift for step 3 is already reached and is not built. The names still keep the step's
        // index, so the first one is Gift1.
        Assert.Equal([("Gift1", 1.5f), ("Gift2", 2)],
            tree.Owner.FindAllInChildren<Button>().Select(gift => (gift.Owner.Name, gift.Owner.LocalScale.X)));
        // The waits add up, so the heights are those at 0, 3 and 8 seconds: the old place, the
        // fall to the count of 4, then 5, where the bird rests one unit above it.
        Assert.Equal([8, 4, 5], [HeightAfter(0), HeightAfter(3), HeightAfter(5)]);

        float HeightAfter(double seconds)
        {
            game.Seconds(seconds);
            return tree.bird.Owner.Rect.Position.Y / TreeGenerator.UnitHeight;
        }
    }

    [GameFact]
    public void The_tournaments_infinite_lives_are_granted_once()
    {
        var game = InHub();
        Manager.Get<MinigameManager>().currentLevel = 2;
        // The window is opened twice, as a grant tied to its opening would run twice.
        game.Introduce<Tournament>().Click("TournamentStart/Close").UntilHub().Introduce<Tournament>().Seconds(0.4);

        Assert.Contains("+30m", game.Texts);
        // One grant of 30 minutes leaves 29 and some seconds; a second one would show a time close
        // to an hour.
        Assert.Contains(game.Texts, text => text.StartsWith("29:", StringComparison.Ordinal));
    }

    // In Russian "Найти сообщество" filled its button from edge to edge on two lines.
    [GameTheory, InlineData("de-DE"), InlineData("ru-RU")]
    public void The_team_chests_button_keeps_its_words_on_one_line(string locale)
    {
        var game = InHub(locale).Introduce<TeamChest>().Seconds(0.5);

        var words = game.Find("TeamChestStart/Start/Text").Require<Label>();
        Assert.Equal((1, false), (words.LineCount, words.Overflows));
    }

    [GameFact]
    public void The_team_chests_window_leads_to_the_community_or_closes_with_the_no_internet_popup_and_nothing_else()
    {
        var game = InHub().Introduce<TeamChest>().Click("TeamChestStart/Start").UntilScreen(nameof(SocialState));
        Manager.Get<StateMachineManager>().PopState();
        game.UntilHub().Network.GoOffline();
        // The general notice of the lost connection is closed first, so the popup awaited next is
        // the one that the team chest's window leads to.
        game.CloseOfflineNotice();

        // The 16 seconds in the hub give any further popup time to come up before the top screen
        // is checked.
        game.Introduce<TeamChest>().UntilScreen(nameof(NoInternetPopup)).Seconds(0.5).Back().UntilHub().Seconds(16);
        Assert.Equal(nameof(RoomGameplay), game.TopScreen);
    }
    // The prize of a row at the list's right end opened past the panel; above its gift, it covered the scores of the places above.
    [GameTheory, InlineData("en-US", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9)]
    public void A_prize_s_bubble_opens_beside_its_gift_on_the_screen_and_covers_no_score(string locale, float aspect)
    {
        var game = TestGame.Start(TestGame.EventSetup with { Locale = locale, Aspect = aspect }).JoinTeam()
            .ScoreInTournament(1).Skip(TimeSpan.FromHours(30)).ScoreInTournament(260);
        Preferences.SetInt(LiveOpTournamentManager.GetShowLeaderboardKey(game.Event<Tournament>().uiq), 0);
        game.EnterRoom(0).Seconds(2).Click(game.EventIcon<LiveOpTournamentIcon>()).UntilStandings().Seconds(0.5);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        // Rows whose button cannot be pressed open no bubble, so they are left out before three
        // are taken.
        var prizes = game.FindAll("Player/Reward").Where(prize => prize.Require<Button>().Interactable).Take(3).ToList();
        Assert.NotEmpty(prizes);
        foreach (var prize in prizes)
        {
            game.Click(prize).Seconds(0.3);
            var (bubble, tail, gift) = (Canvas.ScreenRectOf(game.Find("ArrayOfRewards/Bubble")), game.Find("ArrayOfRewards/Bubble/Tail"), Canvas.ScreenRectOf(prize));
            // The bubble must start at the gift's right edge, with one unit of tolerance, and end
            // inside the screen on the other three sides.
            Assert.True(bubble.X >= gift.Right - 1 && bubble.Right <= screen.Right && bubble.Y >= 0 && bubble.Top <= screen.Top,
                $"the bubble {bubble} beside the gift {gift} on the screen {screen}");
            // The bubble may be moved up or down to fit, but its tail must still point at some
            // height within the gift.
            Assert.InRange(Canvas.ScreenCenterOf(tail).Y, gift.Y, gift.Top);
            var scores = game.FindAll("Player/Score").Select(score => Canvas.ScreenRectOf(score)).ToList();
            Assert.DoesNotContain(scores, score => score.Overlaps(bubble));
            game.Seconds(1.5);
        }
    }

    // The team chest's bubble of rewards covered the chest that it tells of.
    [GameFact]
    public void The_team_chest_s_bubble_leaves_the_chest_in_sight()
    {
        var game = TestGame.Start(TestGame.EventSetup).JoinTeam().Skip(TimeSpan.FromHours(48)).GatherKeys(6).EnterRoom(0);
        game.Click(game.EventIcon<TeamChestIcon>()).UntilStandings().Seconds(2.2).Click("TeamChest/Chest").Seconds(0.4);

        var (bubble, chest) = (Canvas.ScreenRectOf(game.Find("TeamChest/ArrayOfRewards/Bubble")), Canvas.ScreenRectOf(game.Find("TeamChest/Chest")));
        // The height shared by both, negative when they are apart. With a chest from 0 to 100 and
        // a bubble from 80 to 200 it is 20, under the quarter of 25 that is allowed.
        var covered = MathF.Min(bubble.Top, chest.Top) - MathF.Max(bubble.Y, chest.Y);
        Assert.True(covered < chest.Height / 4, $"the bubble {bubble} over the chest {chest}");
    }
}
