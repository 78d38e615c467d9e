/*
 * Plays a small board with a mascot that follows the game's rule, and waits for the animator state
 * that each event or move count must bring.
 */
namespace Porchlight.Tests.RenderTests;

public class MascotTests
{
    [GameFact]
    public void The_mascot_cheers_a_match_and_a_bomb_and_worries_below_a_fifth_of_the_moves()
    {
        var game = TestGame.OnBoard(new TextBoard("G G Y G # =\nR B P O # #\nY Y B Y # #\nO O R O # #").Moves(20));
        var mascot = MascotTemplate.Build().Spawn().Require<ZuduRired>();
        game.Frames(2);
        mascot.InitMascot(game.Rule);
        bool IsIn(params string[] states) => states.Any(state => mascot.animator!.IsIn(state));

        game.Drag(from: (3, 3), to: (2, 3)).Until(() => IsIn("action1", "action2"), seconds: 1).UntilSettled();
        game.Tap((5, 3)).Until(() => IsIn("combo1", "combo2"), seconds: 1).Until(() => IsIn("Idle"));

        // A fifth of the 20 moves is 4, which still leaves the mascot calm; 3 worries it, and 8
        // shows that it recovers when moves are added.
        foreach (var (moves, mood) in new[] { (4, "Idle"), (3, "Worried"), (8, "Idle") })
        {
            SessionInfo.current.moves = moves;
            game.Frames(3);
            Assert.True(IsIn(mood), $"{mood} at {moves} moves");
        }
    }
}
