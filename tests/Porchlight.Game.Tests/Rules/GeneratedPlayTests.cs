/*
 * Plays random boards with random legal moves to check rules that hold for any board, and replays
 * fixed seeds to check that a game can be repeated exactly. Generate draws a board from a stream
 * of random numbers, and AssertAtRest states what a settled board must satisfy. The seed decides
 * both the boards and the picked moves, so a failing case can be run again.
 */
namespace Porchlight.Tests.RulesTests;

public class GeneratedPlayTests
{
    /// <summary>
    /// Serves as the move limit of the boards and as the length of a round, so the eighth move ends
    /// the level. Record stops at seven to have a board to read after each move.
    /// </summary>
    const int Moves = 8;

    [GameTheory]
    [InlineData(1, 30)]
    [InlineData(2, 60)]
    [InlineData(3, 144)]
    public void Every_move_leaves_a_board_that_waits_with_no_match_and_no_hole_to_fill(int seed, int framesPerSecond)
    {
        var game = TestGame.Start(new() { Seed = seed });
        game.FrameSeconds = 1.0 / framesPerSecond;
        var dice = new RandomStream(seed);
        for (var round = 0; round < 5; round++)
        {
            game.StartBoard(Generate(dice)).UntilSettled();
            for (var move = 1; move <= Moves; move++)
            {
                // Checked before a move, since the board of an ended level is no longer waiting.
                AssertAtRest(game);
                game.Play(dice.Pick(game.Rule.FieldAnalysis.FindMoves())).UntilSettled();
                Assert.Equal(move, SessionInfo.current.burnedMoves);
            }

            Assert.False(game.HasWon);
        }
    }

    [Fact]
    public void The_same_seed_and_moves_give_the_same_game_drawn_or_not_and_with_sound_or_without()
    {
        var plain = Record(seed: 7, isShown: false);

        Assert.Equal(plain, Record(seed: 7, isShown: true));
        // Guards the comparison above: a record that did not depend on the seed would pass it too.
        Assert.NotEqual(plain, Record(seed: 8, isShown: false));
    }

    static string Record(int seed, bool isShown)
    {
        using var phone = new TestPhone(new() { Seed = seed }).Start();
        return phone.Ask(game =>
        {
            Manager.Get<AudioManager>().ChangeVolume(AudioType.Effects, isShown ? 1 : 0);
            // The board's layout has its own fixed seed, so records differ through the phone's
            // seed and not through the layout.
            game.StartBoard(Generate(new(5))).UntilSettled();
            var record = "";
            for (var move = 1; move < Moves; move++)
            {
                game.Play(game.Rule.FieldAnalysis.FindMoves()[^1]).Seconds(0.2);
                if (isShown)
                    game.Screenshot(Path.Combine(DataFolder.Root, "frame.png"), height: 180);
                else
                    game.Frames();
                record += $"{game.UntilSettled().Grid}\n{SessionInfo.current.GetScore()} points\n";
            }

            return record;
        });
    }

    /// <summary>Holes and walls are strewn below a full row of generators.</summary>
    static TextBoard Generate(RandomStream dice)
    {
        var (width, height) = (dice.Range(5, 10), dice.Range(5, 10));
        string Cell(int row) => row == 0 ? "?v" : dice.Value switch { < 0.08f => "#", < 0.12f => "?|", < 0.16f => "?_", _ => "?" };
        // The rows draw from the dice as Join runs through them, before the number of colours is
        // drawn. Changing the order of draws gives other boards for the same seed.
        var rows = Enumerable.Range(0, height).Select(row => string.Join(' ', Enumerable.Range(0, width).Select(_ => Cell(row))));
        return new TextBoard(string.Join('\n', rows)).Colors(dice.Range(4, 7)).Moves(Moves);
    }

    static void AssertAtRest(TestGame game)
    {
        Assert.Equal(PlayingMode.Wait, game.Rule.StateMachine.mode);
        Assert.False(game.Rule.FieldAnalysis.AreThereAnySolutions(), game.Grid);
        Assert.DoesNotContain(ILiveContent.GetAll<SlotGenerator>(), generator => generator.slot.IsEmpty());
        Assert.All(ILiveContent.GetAll<IChip>(), chip =>
        {
            // Chip and slot must point at each other and share the exact position, so a chip still
            // on its way fails.
            Assert.Equal((chip, chip.slot.Owner.Position), (chip.slot.chip, chip.Owner.Position));
            Assert.Null(SessionInfo.current.chipPhysic.GetFallingSlot(chip.slot));
        });
    }
}
