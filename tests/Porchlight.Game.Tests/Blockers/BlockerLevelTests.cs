namespace Porchlight.Tests.BlockersTests;

public class BlockerLevelTests
{
    public static TheoryData<string> Levels => [.. BlockerLevels.Names];

    [GameTheory, MemberData(nameof(Levels))]
    public void The_automatic_player_wins(string level)
    {
        var game = TestGame.Start();
        game.FrameSeconds = Clock.LongestStep;

        // The bonus would take longer than the level.
        Assert.Equal(PlayOutcome.Won, game.AutoPlay(BlockerLevels.Named(level).Set("bonus", "")).Outcome);
    }
}
