/*
 * Starts boards that offer no move and checks how the shuffle rescues them, or fails to. Text
 * boards run through the whole game until it settles, while the last test drives ShuffleField
 * alone. One test loads the board scene as well, because it measures the notice against the cells
 * on the screen.
 */
using R3;

namespace Porchlight.Tests.RulesTests;

public class ShuffleTests
{
    const string Stuck = """
        R G B Y R
        B Y R G B
        R G B Y R
        B Y R G B
        """;

    [GameFact]
    public void A_board_without_a_move_gets_one_from_the_same_chips_and_no_match()
    {
        var game = TestGame.Start();
        var board = new TextBoard(Stuck);
        for (var round = 0; round < 10; round++)
        {
            game.StartBoard(board).UntilSettled();

            Assert.NotEmpty(game.Rule.FieldAnalysis.FindMoves());
            // Sorting the characters of both texts compares which chips there are and ignores
            // where they lie.
            Assert.Equal(Stuck.Order(), game.Grid.Order());
            Assert.Equal(0, game.Rule.Matching.matchDate);
        }
    }

    // The notice stood in the middle of the screen, over a narrow board's frame and its top row.
    [GameTheory, InlineData("en-US", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9)]
    public void The_shuffle_is_told_over_the_middle_of_the_board_clear_of_its_frame(string locale, float aspect)
    {
        var game = TestGame.Start(new() { Locale = locale, Aspect = aspect }).LoadBoardScene().UntilIdle().OpenLevel(new TextBoard(Stuck).ToDesign());
        game.Until(() => World.Find<Toast>() is not null).Seconds(0.5);

        var toast = Assert.Single(World.FindAll<Toast>());
        var (notice, cells) = (Canvas.ScreenRectOf(toast.backing), GameCamera.CellsOnScreen());
        Assert.True(notice.X >= cells.X && notice.Right <= cells.Right && notice.Y >= cells.Y && notice.Top <= cells.Top,
            $"the notice {notice} leaves the cells {cells}");
        Assert.True(Vector2.Distance(notice.Center, cells.Center) < 2, $"the notice {notice} is off the middle of {cells}");
        Assert.False(toast.header.Overflows);
    }

    /// <summary>
    /// Two by two cells cannot hold a line of three, so the shuffle has to supply a move of another
    /// kind.
    /// </summary>
    [GameFact]
    public void A_board_with_no_room_for_a_line_gets_a_rocket() => Assert.Single(TestGame.OnBoard("R G\nB Y").Grid, 'r');

    [GameFact]
    public void A_board_with_no_room_for_a_rocket_fails_once_and_waits()
    {
        // One blocked cell and one special chip leave nothing to shuffle. The three extra seconds
        // would show a second failure event if the shuffle tried again.
        var game = TestGame.Start().StartBoard(new TextBoard("# s").With('s', Symbol.Chip(ChipNames.Special)));
        var failures = 0;
        game.Rule.Shuffling.onShuffleFailedEvent.Subscribe(_ => failures++);

        game.UntilSettled().Seconds(3);

        Assert.Equal((1, PlayingMode.Shuffle), (failures, game.Rule.StateMachine.mode));
    }

    [GameFact]
    public void A_layout_tops_a_colour_up_when_none_has_three_chips()
    {
        var cells = new Area(Int2.zero, new(3, 2)).GetPoints();
        // Each colour comes with a count of one, so no line of three is possible until the shuffle
        // raises one colour to exactly three among the six cells.
        var field = new ShuffleField(3, 2, cells, ItemColorUtils.physiscalColors.Select(color => KeyValuePair.Create(color, 1)));

        Assert.True(field.Shuffle());
        Assert.Equal(3, cells.CountBy(cell => field.GetColorAtPosition(cell.x, cell.y)).Max(count => count.Value));
    }
}
