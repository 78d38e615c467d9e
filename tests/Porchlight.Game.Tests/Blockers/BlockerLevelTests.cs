using Porchlight.Isolation;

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

    // Dice drawn, time spent and whatever else one level leaves behind must not change the next: move for move, score for score,
    // frame for frame.
    [Fact]
    public void A_level_that_follows_others_in_one_run_plays_as_it_does_alone()
    {
        string[] run = ["Boxes", "Stones", "Plain", "IceAndWater", "Mice"];

        var inOneRun = PlayInOneGame(run);

        Assert.Equal(run.Select(level => PlayInOneGame([level]).Single()), inOneRun);
    }

    static PlayOutcome Play(TestGame game, string level) => PlayResultOf(game, level).Outcome;

    static PlayResult PlayResultOf(TestGame game, string level)
    {
        game.FrameSeconds = Clock.LongestStep;
        var board = level == "Plain" ? new TextBoard("? ? ? ? ? ?\n? ? ? ? ? ?\n? ? ? ? ? ?\n? ? ? ? ? ?").Refilled().Colors(4).Moves(8)
            : BlockerLevels.Named(level);
        // The bonus would take longer than the level.
        return game.AutoPlay(board.Set("bonus", "").Set("name", level));
    }

    static PlayResult[] PlayInOneGame(string[] levels) => FreshStatics.Run(levels, levels =>
    {
        var game = TestGame.Start();
        return levels.Select(level => PlayResultOf(game, level)).ToArray();
    });
}
