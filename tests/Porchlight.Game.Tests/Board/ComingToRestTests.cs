/*
 * Plays generated seven by seven boards at five frame rates and checks that each comes fully to
 * rest. Every board is settled once as built and once after about half its simple chips are
 * destroyed, with AssertAtRest after both. Generate draws cells, walls, generators and teleports
 * from a seeded stream, so a layout that fails can be built again from its frame rate and index.
 */
namespace Porchlight.Tests.BoardTests;

public class ComingToRestTests
{
    const int Size = 7;
    const int BoardsPerStep = 16;

    [GameTheory]
    [InlineData(30), InlineData(45), InlineData(60), InlineData(144), InlineData(240)]
    public void Chips_come_to_rest_one_to_a_cell_on_generated_boards(int framesPerSecond)
    {
        var game = TestGame.Start();
        game.FrameSeconds = 1.0 / framesPerSecond;
        for (var index = 0; index < BoardsPerStep; index++)
        {
            // The index stays below 1000, so no two cases share a seed: 30 frames gives 30000 to
            // 30015. The remainder by four takes the flow through the four straight sides in turn.
            var chance = new RandomStream(framesPerSecond * 1000 + index);
            game.StartBoard(Generate(chance, Utils.straightSides[index % 4])).UntilSettled();
            AssertAtRest(game);

            foreach (var chip in Slot.GetAllActive<SimpleChip>().Where(_ => chance.Value < 0.5f))
                chip.DestroyHard();
            // Destroying chips from the test is no move, so the rule has to be told to fill the
            // gaps.
            game.Rule.StateMachine.FallIfWaiting();
            AssertAtRest(game.UntilSettled());
        }
    }

    static void AssertAtRest(TestGame game)
    {
        Assert.Equal(PlayingMode.Wait, game.Rule.StateMachine.mode);
        Assert.All(ILiveContent.GetAll<IChip>(), chip =>
        {
            // A slot holds one chip, so if two chips claimed the same slot, one of them would fail
            // here.
            Assert.Same(chip, chip.slot.chip);
            // Exact on purpose: a chip at rest must sit on its slot, not merely close to it.
            Assert.Equal(Vector3.Zero, chip.Owner.LocalPosition);
            Assert.Null(SessionInfo.current.chipPhysic.GetFallingSlot(chip.slot));
        });
        Assert.DoesNotContain(ILiveContent.GetAll<Teleport>(), teleport => teleport.IsAboutToSend);
        Assert.DoesNotContain(ILiveContent.GetAll<SlotGenerator>(), generator => generator.slot.IsEmpty());
    }

    /// <summary>Generators stand where the flow begins, and teleports only lead down it, so that no chip can go round for ever.</summary>
    static TextBoard Generate(RandomStream chance, Side flow)
    {
        var cells = new Area(Int2.zero, new(Size, Size)).GetPoints().FindAll(_ => chance.Value > 0.12f);
        // Grows along the flow. With flow to the bottom it is -y, so the top row y = 6 gives -6,
        // the smallest, and y = 0 gives the largest.
        int Downstream(Int2 cell) => cell.x * flow.X() + cell.y * flow.Y();
        // Taken from the cells that were kept, so source and mouth still exist if a whole edge row
        // was left out.
        var (source, mouth, bends) = (cells.Min(Downstream), cells.Max(Downstream), chance.Value < 0.5f);

        // Uses up one draw whatever the outcome. Adding, removing or moving a draw changes
        // everything drawn after it, and so the boards of all seeds.
        string Sometimes(string symbol, float share) => chance.Value < share ? symbol : "";
        string Cell(Int2 cell) => cells.Contains(cell)
            ? $"?{Sometimes("|", 0.1f)}{Sometimes("_", 0.1f)}{Sometimes("i", 0.03f)}{Sometimes("c", 0.05f)}"
                + (bends && Downstream(cell) == mouth ? "b" : "f")
                + (Downstream(cell) == source ? "v" : "")
            : "#";
        string Row(int y) => string.Join(' ', Enumerable.Range(0, Size).Select(x => Cell(new(x, y))));

        // Rows are written from the top, hence the Reverse. Flow to the bottom needs no extension,
        // being the way chips fall anyway.
        var board = new TextBoard(string.Join('\n', Enumerable.Range(0, Size).Reverse().Select(Row)))
            .With('f', flow == Side.Bottom ? Symbol.Nothing : Symbol.Extension("AntiGravitation", (flow.ToString(), true)))
            .With('b', Symbol.Extension("AntiGravitation", (flow.RotateSide(2).ToString(), true)))
            .With('i', Symbol.Extension("InvisibleWall", ("h", true)))
            .With('c', Symbol.Extension("CornerBlocker", ("isCorner", true)));
        foreach (var from in cells.Where(_ => chance.Value < 0.08f))
        {
            // Exits lie strictly further down the flow, which rules out loops. A cell with none is
            // skipped before Pick is called on an empty list, and the "is var to" part merely
            // names the pick.
            if (cells.FindAll(cell => Downstream(cell) > Downstream(from)) is [_, ..] exits && chance.Pick(exits) is var to)
                board = board.Teleport((from.x, from.y), (to.x, to.y));
        }

        return board;
    }
}
