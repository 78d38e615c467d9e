/*
 * Plays small boards to check level goals: their counters and meter, the wins and losses they
 * decide, and the previews and popups that show them. Typically a test starts a board through
 * TestGame, makes the red match with MatchReds, waits for the board to settle and reads the
 * counters as text through Reading. The running level is reached through the static
 * SessionInfo.current, so a board has to be started before Goal or Follow is used. Colors and
 * StartCollecting build the levels whose goals are to be met.
 */
using System.Text.RegularExpressions;

namespace Porchlight.Tests.LevelTests;

public class GoalTests
{
    // Swapping the two lowest chips on the left matches three reds, and leaves other moves open.
    static readonly TextBoard Board = new("""
        Y P Y O P O
        R G B Y P P
        G R R B Y O
        R B Y P G G
        """);

    /// <summary>
    /// Looked up anew on each read, so it follows the session of the board started last. Index 0 is
    /// the goal the board was given first, which keeps it on the colours where a TimerGoal is added
    /// after them.
    /// </summary>
    static ILevelGoal Goal => SessionInfo.current.goals[0];

    [GameFact]
    public void Chips_fly_to_their_counter_and_fill_the_meter_on_arrival()
    {
        var game = TestGame.OnBoard(Colors(red: 2, blue: 4));
        var counters = Follow(Goal);
        var meter = ClapperBarTemplate.Build(200).Spawn().Require<ClapperBar>();
        meter.Init(game.Rule, requiredPoints: 1000);

        // Two effects are in flight, for the two reds still wanted out of the three matched, and
        // the counters must not move before they land.
        MatchReds(game).Until(() => ILiveContent.Count<CollectionEffect>() == 2);
        Assert.Equal(["2", "4"], counters.Select(Reading));

        game.UntilSettled();
        Assert.Equal(["done", "4"], counters.Select(Reading));
        // One colour of two is done, which gives 0.5; two chips out of the six wanted would give
        // about 0.33.
        Assert.Equal(0.5f, Goal.GetCompletionPercent());
        // All three matched chips pay their destroy value, but only the two that the goal needed
        // pay the goal's value as well.
        Assert.Equal(2 * Goal.value + 3 * Content.GetTemplate<SimpleChip>()!.destroyValue, meter.GetCurrentPoints());
        Assert.Null(game.HasWon);
    }

    /// <summary>
    /// With all: false the level has a single move, so no later move can make up for items still
    /// flying when the moves reach zero. Three chips are matched against a count of two, and the
    /// count has to stop at 0 rather than -1.
    /// </summary>
    [GameFact]
    public void A_last_move_wins_although_its_items_are_still_in_the_air()
    {
        var game = StartCollecting(count: 2, all: false);
        Follow(Goal);
        MatchReds(game).UntilSettled();

        Assert.True(game.HasWon);
        Assert.Equal(0, ((CollectionGoal)Goal).count);
    }

    /// <summary>
    /// The count of 0 is not the target here: the goal takes the 24 chips of the 6 by 4 board, and
    /// a match of three leaves 21.
    /// </summary>
    [GameFact]
    public void A_goal_of_destroying_all_counts_what_stands_on_the_board()
    {
        var game = StartCollecting(count: 0, all: true);
        var counter = Assert.Single(Follow(Goal));
        Assert.Equal("24", Reading(counter));

        MatchReds(game).UntilSettled();
        Assert.Equal("21", Reading(counter));
        Assert.Equal("3/24", Reading(Assert.Single(Goal.PreviewIn(LevelDesign.selected, PreviewType.WithStartingCount))));
    }

    /// <summary>
    /// The match of three reds meets a target of 3 but not one of 50, so in the second case the
    /// timer runs out first. HasWon stays null until the level is decided, which is what the wait
    /// looks for.
    /// </summary>
    [GameTheory]
    [InlineData(3, true)]
    [InlineData(50, false)]
    public void A_timer_is_met_with_the_other_goals_and_loses_the_level_otherwise(int red, bool wins)
    {
        var game = MatchReds(TestGame.OnBoard(Colors(red).Goal(nameof(TimerGoal), ("timer", 8))));

        Assert.Equal(wins, game.Until(() => game.HasWon is not null, seconds: 20).HasWon);
    }

    /// <summary>
    /// The counter shows the stars still to earn. One match scores past 1 and 3 but not past 500,
    /// so two stars are earned and 1 is left.
    /// </summary>
    [GameFact]
    public void The_stars_counter_follows_the_score()
    {
        var game = TestGame.OnBoard(Board.Goal(nameof(StarsGoal)).Set("star1", 1).Set("star2", 3).Set("star3", 500));
        var counter = Assert.Single(Follow(Goal));
        Assert.Equal("3", Reading(counter));

        MatchReds(game).UntilSettled();
        Assert.Equal("1", Reading(counter));
    }

    [GameFact]
    public void Play_waits_for_the_goals_overlay()
    {
        var game = TestGame.Start().StartBoard(Colors(red: 17)).Until(() => World.Find<GoalsOverlayContent>() is not null).Seconds(1);
        Assert.Contains("17", game.Texts);
        Assert.False(ControlAssistant.main.inputEnabled);

        game.Until(() => ControlAssistant.main.inputEnabled).Frames();
        Assert.Null(World.Find<GoalsOverlayContent>());
    }

    [GameFact]
    public void Previews_work_before_a_level_and_after_its_board_is_gone()
    {
        var game = TestGame.Start().LoadBoardScene();
        var design = Colors(red: 9, blue: 4).ToDesign();
        // No board has been started yet, so these numbers have to come from the design alone.
        Assert.Equal(["9", "4"], Preview(initial: true, PreviewType.Target).Select(Reading));

        MatchReds(game.StartBoard(design).UntilSettled()).UntilSettled().QuitBoard();
        // The play must still show once the board is gone: 9 - 3 = 6 reds are left, read below as
        // 3 of 9, and blue stays at 4.
        Assert.Equal(["6", "4"], Preview(initial: false, PreviewType.Current).Select(Reading));
        Assert.Equal(["3/9", "0/4"], Preview(initial: false, PreviewType.WithStartingCount).Select(Reading));

        List<TargetCounter> Preview(bool initial, PreviewType type)
        {
            var content = GoalContentTemplate.WithOffer().Spawn().Require<GoalContent>();
            content.Init(initial, showAddMoves: false, design, timesBought: -1, 140, 140, type);
            return content.goalParent.FindAllInChildren<TargetCounter>();
        }
    }

    // Level 11's score was reached, and the popup of no more moves showed neither its count nor its tick, where a colour's "30/30"
    // had both. Each kind of goal reads what it reached of its whole there, with the tick once it is all reached.
    [GameTheory]
    [InlineData(11), InlineData(25), InlineData(33), InlineData(34), InlineData(37)]
    public void The_popup_of_no_more_moves_reads_each_goal_as_reached_of_its_whole(int level)
    {
        var game = TestGame.InLevel(level);
        SessionInfo.current.moves = 1;
        // Raised before the moves run out, so that a goal of score or stars stands as fully
        // reached when the popup opens.
        SessionInfo.current.AddScorePoint(LevelDesign.selected.thirdStarScore);
        var counters = game.RunOutOfMoves().Seconds(1).Find("OutOfMoves").FindAllInChildren<TargetCounter>();

        Assert.Equal(SessionInfo.current.goals.Count, counters.Count);
        Assert.All(counters, counter =>
        {
            var reading = Regex.Match(counter.counterOutOf.PlainText, @"^(\d+)/(\d+)$");
            Assert.True(counter.counterOutOf.Owner.Active && reading.Success, $"{counter.icon.Sprite?.Name} reads \"{Reading(counter)}\"");
            // The tick has to show exactly when both numbers agree, as in "3/3", and stay hidden
            // otherwise.
            Assert.Equal(reading.Groups[1].Value == reading.Groups[2].Value, counter.finishedOutOf.Active);
        });
        if (level == 11)
            Assert.Contains(counters, counter => counter.icon.Sprite?.Name == "icons/star" && Reading(counter) == "3/3");
    }

    /// <summary>
    /// The purchases work as a threshold: 0 shows the moves, 1 adds the rocket, 2 adds the
    /// lightning, and -1 shows nothing. With showAddMoves false even a count of 2 shows nothing.
    /// </summary>
    [GameTheory]
    [InlineData(true, 2, "moves rocket lightning")]
    [InlineData(true, 1, "moves rocket")]
    [InlineData(true, 0, "moves")]
    [InlineData(true, -1, "")]
    [InlineData(false, 2, "")]
    public void A_popup_offers_a_booster_more_with_each_earlier_purchase(bool showAddMoves, int timesBought, string extras)
    {
        TestGame.OnBoard(Colors(red: 9));
        var content = GoalContentTemplate.WithOffer().Spawn().Require<GoalContent>();
        content.Init(initial: false, showAddMoves, LevelDesign.selected, timesBought, 140, 140, PreviewType.WithStartingCount);

        var shown = new[] { ("moves", content.addMoves), ("rocket", content.addRocket), ("lightning", content.addLightning) }
            .Where(extra => extra.Item2!.Active).Select(extra => extra.Item1);
        Assert.Equal(extras, string.Join(' ', shown));
        Assert.Equal("0/9", Reading(Assert.Single(content.goalParent.FindAllInChildren<TargetCounter>())));
    }

    // The firecrackers aim by these numbers: a wanted colour draws them, a colour that is done or never asked for does not.
    [GameFact]
    public void A_goal_values_only_the_cells_that_still_help_it()
    {
        var game = TestGame.OnBoard(Colors(red: 3).Goal(nameof(TimerGoal), ("timer", 60)));
        var (colors, timer) = (SessionInfo.current.GetLevelGoal<ColorCollectionGoal>()!, SessionInfo.current.GetLevelGoal<TimerGoal>()!);
        // Cells are given as column and row from the bottom left, so these are the R and the B
        // that begin the board's last line. Colors leaves blue at 0, which makes it the colour
        // never asked for.
        var (red, blue) = (game.SlotAt(0, 0), game.SlotAt(1, 0));
        Assert.True(colors.GetAssess(red) > 0);
        Assert.Equal((0, 0, 0), (colors.GetAssess(blue), timer.GetAssess(red), timer.GetAssess(blue)));

        colors.colorTarget[ItemColor.Red] = 0;
        Assert.Equal(0, colors.GetAssess(red));
    }

    /// <summary>
    /// Four moves less the one for the match leave three, and the bonus must not touch them. The
    /// score is first read once the Bonus mode has begun, so the points of the match before it do
    /// not pass for the rise.
    /// </summary>
    [GameTheory]
    [InlineData(nameof(BombsBonus))]
    [InlineData(nameof(AirstrikeBonus))]
    public void A_bonus_blasts_the_board_and_ends_without_spending_moves(string bonus)
    {
        var game = MatchReds(TestGame.OnBoard(Colors(red: 3).Moves(4).Set("bonus", bonus)));
        game.Until(() => game.Rule.StateMachine.GetMode() == PlayingMode.Bonus);
        var scoreBefore = SessionInfo.current.GetScore();

        Assert.True(game.Until(() => game.HasWon is not null, seconds: 20).HasWon);
        Assert.True(SessionInfo.current.GetScore() > scoreBefore);
        Assert.Equal(3, SessionInfo.current.moves);
    }

    [GameFact]
    public void The_meter_shows_points_that_arrive_while_it_overshoots_and_ignores_them_while_frozen()
    {
        var game = TestGame.OnBoard(Board);
        var meter = ClapperBarTemplate.Build(200).Spawn().Require<ClapperBar>();
        meter.Init(game.Rule, requiredPoints: 100);
        // 50 of 100 points rest at 0.5, so a fill above 0.56 is the overshoot. The 5 points that
        // arrive then must still bring the bar to rest at 0.55, while the 100 after FreezePoints
        // would have filled it.
        game.Rule.RiseOnClapperValueRaised(50);
        game.Until(() => meter.bar.FillAmount > 0.56f).Rule.RiseOnClapperValueRaised(5);
        meter.FreezePoints();
        game.Rule.RiseOnClapperValueRaised(100);
        game.Seconds(2);

        Assert.Equal((0.55f, false), (meter.bar.FillAmount, meter.IsFull()));
    }

    /// <summary>
    /// The suffix picks the colour: count_0 is red and count_2 is blue. A colour left at 0 gets no
    /// counter, as the tests that ask for red alone find a single one.
    /// </summary>
    static TextBoard Colors(int red, int blue = 0) =>
        Board.Goal(nameof(ColorCollectionGoal), ("count", 3), ("count_0", red), ("count_2", blue));

    /// <summary>Starts a level whose goal is to collect plain chips.</summary>
    static TestGame StartCollecting(int count, bool all)
    {
        var game = TestGame.Start();
        var templates = BoardContent.All();
        var chip = templates.First(template => template.Name == nameof(SimpleChip));
        // The goal's template joins the list before the scene is defined from it, and the scene is
        // defined before StartBoard, whose board names "ChipGoal".
        templates.Add(GoalTemplates.Collect("ChipGoal", chip, "chips/red", all));
        World.DefineScene(Match3Scene.Name, () => Match3Scene.Build(templates));
        return game.StartBoard(Board.Moves(all ? 5 : 1).Goal("ChipGoal", ("count", count))).UntilSettled();
    }

    /// <summary>
    /// Swaps the bottom-left R with the G above it, which makes the row above begin with R R R. It
    /// only makes the drag; the caller decides how long to wait.
    /// </summary>
    static TestGame MatchReds(TestGame game) => game.Drag((0, 0), (0, 1));

    /// <summary>
    /// Completion is asked first, so a complete counter reads "done" whatever its labels hold.
    /// Otherwise the label of reached and whole is read if it is active, and the plain count if
    /// not.
    /// </summary>
    static string Reading(TargetCounter counter) =>
        counter.complete ? "done" : (counter.counterOutOf.Owner.Active ? counter.counterOutOf : counter.counter).PlainText;

    static List<TargetCounter> Follow(ILevelGoal goal)
    {
        var counters = goal.GetCurrentCounters(SessionInfo.current);
        foreach (var counter in counters)
        {
            counter.PlaceIn(Manager.Get<CanvasManager>().canvas.Owner, CounterTemplates.RowSize);
            goal.SubscribeToUpdate(counter);
        }

        // Comes after the subscriptions, so that the counters have a reading before anything on
        // the board changes.
        goal.ForceUpdateCounters();
        return counters;
    }
}
