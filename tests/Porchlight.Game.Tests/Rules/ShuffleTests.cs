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
            Assert.Equal(Stuck.Order(), game.Grid.Order());
            Assert.Equal(0, game.Rule.Matching.matchDate);
        }
    }

    [GameFact]
    public void A_board_with_no_room_for_a_line_gets_a_rocket() => Assert.Single(TestGame.OnBoard("R G\nB Y").Grid, 'r');

    [GameFact]
    public void A_board_with_no_room_for_a_rocket_fails_once_and_waits()
    {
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
        var field = new ShuffleField(3, 2, cells, ItemColorUtils.physiscalColors.Select(color => KeyValuePair.Create(color, 1)));

        Assert.True(field.Shuffle());
        Assert.Equal(3, cells.CountBy(cell => field.GetColorAtPosition(cell.x, cell.y)).Max(count => count.Value));
    }
}
