/*
 * Checks the automatic players: AutoPlay, which plays a board to a won, lost or stuck outcome, and
 * the AiPlayer component, which acts inside a running level. Small text boards limit the possible
 * moves, so that the outcome shows which move was chosen. The last test runs a whole try twice
 * from one seed and compares the results.
 */
using Porchlight.Isolation;

namespace Porchlight.Tests.DevToolsTests;

public class AutoPlayTests
{
    // The top row offers three reds, the bottom row three greens.
    static readonly TextBoard TwoMoves = new("R R B R\nY P O Y\nG G B G");

    /// <summary>
    /// The goal refers to a colour by its enum number, so the key is built from the int value and
    /// not from the name.
    /// </summary>
    static TextBoard Collecting(ItemColor color, int count) =>
        TwoMoves.Goal("ColorCollectionGoal", ("count", 2), ($"count_{(int)color}", count));

    /// <summary>
    /// With one move, three reds or three greens can be won only by choosing the matching row; 90
    /// greens are out of reach and lose.
    /// </summary>
    [GameTheory]
    [InlineData(ItemColor.Red, 3, PlayOutcome.Won)]
    [InlineData(ItemColor.Green, 3, PlayOutcome.Won)]
    [InlineData(ItemColor.Green, 90, PlayOutcome.Lost)]
    public void The_only_move_goes_to_the_goal(ItemColor color, int count, PlayOutcome outcome) =>
        Assert.Equal(outcome, TestGame.Start().AutoPlay(Collecting(color, count).Refilled().Moves(1)).Outcome);

    [GameFact]
    public void A_board_that_refuses_the_move_is_stuck_not_lost()
    {
        var game = TestGame.OnBoard(TwoMoves);
        game.Rule.Input.DisableControl();
        game.FrameSeconds = Clock.LongestStep;

        Assert.Equal(PlayOutcome.Stuck, game.AutoPlay().Outcome);
    }

    [GameFact]
    public void The_priority_bot_taps_a_bomb_before_a_plain_match_and_gives_the_time_scale_back()
    {
        var game = TestGame.OnBoard("R R B R\nY P O Y\nG B * G");
        var bot = SceneObject.Create("Bot").Add<AI.AiPlayer>();
        game.Frames(2);
        // The bot keeps the time scale at 2 while it exists, and its removal must bring back 1.
        Assert.Equal(2, TimeScaleHelper.value);

        bot.MakeBestMove();
        game.Seconds(0.5);
        Assert.DoesNotContain('*', game.Grid);

        bot.Owner.Destroy();
        game.Frames(2);
        Assert.Equal(1, TimeScaleHelper.value);
    }

    [GameFact]
    public void In_test_mode_the_player_is_given_moves_until_it_wins()
    {
        var game = TestGame.Start().LoadBoardScene().UntilIdle();
        var board = SampleBoards.OneSwapFromWinning.Colors(4).Moves(1).Goal("ColorCollectionGoal", ("count", 2), ("count_1", 15));
        AISupervisor.get.InitTest(startingLevel: 1, levelsToRun: 1, numberOfTriesPerLevel: 1);
        AISupervisor.get.currentDesign = board.ToDesign();
        game.OpenLevel(board.ToDesign(), start => start.ai = true);

        game.Until(() => game.LevelScreen.hasSucceeded, seconds: 300);

        // The board grants a single move, so more than one burned move means that extra ones were
        // given.
        Assert.True(SessionInfo.current.burnedMoves > 1);
    }

    [Fact]
    public void A_seed_repeats_its_try()
    {
        // Running each try through FreshStatics keeps static state left by the first from reaching
        // the second.
        static PlayResult Try(int seed) => FreshStatics.Run(seed, seed =>
            TestGame.Start(new() { Seed = seed }).LoadBoardScene().AutoPlay(Manager.Get<MinigameManager>().GetDesignAt(1)!));

        Assert.Equal(Try(5), Try(5));
    }
}
