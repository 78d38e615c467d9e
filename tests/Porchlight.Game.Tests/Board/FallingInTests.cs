namespace Porchlight.Tests.BoardTests;

public class FallingInTests
{
    // A stepped top, as on the second level: the middle column stands a row higher than its neighbours, and the swap of the two
    // right cells of the second row makes a row of reds, so that all three columns take new chips from their generators.
    static readonly TextBoard steps = new("""
        #  Pv #  #
        Yv G  Yv Pv
        G  B  O  B
        R  R  B  R
        O  G  P  G
        """);

    [GameFact]
    public void Chips_falling_in_are_not_seen_until_they_lie_wholly_in_the_top_cell_of_their_column()
    {
        var game = TestGame.Start().StartBoard(steps).UntilSettled();
        var (hidden, seenOutside) = (0, new List<string>());

        game.Drag((2, 1), (3, 1)).Frames(120, () =>
        {
            foreach (var chip in ILiveContent.GetAll<IChip>())
            {
                if (chip.Owner.IsUnseenInScene)
                    hidden++;
                else if (!LiesInACell(chip.Owner.Position))
                    seenOutside.Add($"{chip.Owner.Name} at {chip.Owner.Position}");
            }
        });

        game.UntilSettled();
        Assert.True(hidden > 0);
        Assert.Empty(seenOutside);
        Assert.All(ILiveContent.GetAll<IChip>(), chip => Assert.False(chip.Owner.IsUnseenInScene));
    }

    // The top edge of a chip at this middle lies in a cell, and so the whole chip does.
    static bool LiesInACell(Vector3 middle)
    {
        var top = middle.XY() / Project.main.slot_offset + new Vector2(0, 0.45f);
        return Slot.HasSlot((int)MathF.Floor(top.X), (int)MathF.Floor(top.Y)) is not null;
    }
}
