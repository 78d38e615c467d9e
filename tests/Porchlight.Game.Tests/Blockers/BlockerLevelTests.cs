namespace Porchlight.Tests.BlockersTests;

public class BlockerLevelTests
{
    public static TheoryData<string> Levels => [.. BlockerLevels.Names];

    [GameTheory, MemberData(nameof(Levels))]
    public void The_automatic_player_wins(string level) => Assert.Equal(PlayOutcome.Won, Play(TestGame.Start(), level));

    // What one level leaves behind in shared state must neither hang nor break the levels after it.
    [GameFact]
    public void Every_level_is_still_won_after_all_the_others_in_one_run()
    {
        var game = TestGame.Start();

        var outcomes = BlockerLevels.Names.Select(level => (level, Play(game, level))).ToList();

        Assert.All(outcomes, played => Assert.Equal(PlayOutcome.Won, played.Item2));
    }

    static PlayOutcome Play(TestGame game, string level)
    {
        game.FrameSeconds = Clock.LongestStep;
        // The bonus would take longer than the level.
        return game.AutoPlay(BlockerLevels.Named(level).Set("bonus", "")).Outcome;
    }
}
