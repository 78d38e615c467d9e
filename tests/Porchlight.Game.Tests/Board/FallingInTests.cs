namespace Porchlight.Tests.BoardTests;

public class FallingInTests
{
    // Rows of five keep the generators' chips starting above the board, and the swap of the two right cells makes a row of reds.
    static readonly TextBoard shaft = new("""
        Yv Pv Yv
        G  B  O
        R  R  B
        B  Y  R
        O  G  P
        """);

    [GameFact]
    public void Chips_falling_in_after_a_match_are_not_seen_until_they_are_over_the_board()
    {
        var game = TestGame.Start().StartBoard(shaft).UntilSettled();
        var topEdge = game.SlotAt(0, 4).Owner.Position.Y + Project.main.slot_offset / 2;
        var (hiddenAbove, seenAbove) = (0, 0);

        game.Drag((2, 2), (2, 1)).Frames(120, () =>
        {
            foreach (var chip in ILiveContent.GetAll<IChip>().Where(chip => chip.Owner.Position.Y > topEdge))
            {
                if (chip.Owner.IsUnseenInScene)
                    hiddenAbove++;
                else
                    seenAbove++;
            }
        });

        game.UntilSettled();
        Assert.Equal((true, 0), (hiddenAbove > 0, seenAbove));
        Assert.All(ILiveContent.GetAll<IChip>(), chip => Assert.False(chip.Owner.IsUnseenInScene));
    }
}
