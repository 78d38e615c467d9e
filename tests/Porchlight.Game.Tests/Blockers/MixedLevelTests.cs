using System.Xml.Linq;

namespace Porchlight.Tests.BlockersTests;

public class MixedLevelTests
{
    const int SeedsPerGame = 8;

    // Each row plays its seeds one after the other in one game. A level that ends by neither a win nor a loss has either never come
    // to rest or gone too long without a move; the automatic player throws what the game logs. The row repeats a failure, and
    // "playtest --mixed --first-seed N --seeds 1" plays the level alone.
    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Random_levels_that_mix_the_blockers_end_in_a_win_or_a_loss(int row)
    {
        var game = TestGame.Start().LoadBoardScene();
        game.FrameSeconds = Clock.LongestStep;

        foreach (var seed in Enumerable.Range(row * SeedsPerGame, SeedsPerGame))
        {
            var board = MixedLevels.Generate(seed);
            var outcome = PlayOutcome.Stuck;
            var fault = Record.Exception(() => outcome = game.AutoPlay(board).Outcome);

            Assert.True(fault is null, $"Seed {seed} threw: {fault}\n{board.ToXml()}");
            Assert.True(outcome != PlayOutcome.Stuck, $"Seed {seed} neither ended nor moved for too long.\n{board.ToXml()}");
        }
    }

    [GameFact]
    public void Between_them_the_random_levels_hold_every_blocker_and_keep_the_rules_of_levels()
    {
        TestGame.Start().LoadBoardScene();
        var levels = Enumerable.Range(0, 300).Select(seed => XElement.Parse(MixedLevels.Generate(seed).ToXml())).ToList();

        var everyBlocker = BlockerLevels.Names.SelectMany(name => Templates(XElement.Parse(BlockerLevels.Named(name).ToXml()))).ToHashSet();
        Assert.Empty(everyBlocker.Except(levels.SelectMany(Templates)));
        Assert.All(levels, level =>
        {
            var goals = level.Descendants("goal").Select(goal => (string)goal.Attribute("type")!).ToList();
            var templates = Templates(level).ToList();
            Assert.False(goals is ["TimerGoal"], "A timer stands alone.");
            Assert.True(!templates.Contains("Dust") || templates.Contains("Broom"), "Dust without brooms.");
            Assert.True(!templates.Contains("LifeBuoyChip") || level.Element("slots")!.Elements("slot").Any(slot => Position(slot).y == 0 && IsGenerator(slot)),
                "A flood without generators below.");
            Assert.True(!goals.Contains("WindowBlindGoal") || templates.Contains("Ingredient"), "Blinds without ingredients.");
            AssertPathsDoNotTouchThemselves(level);
        });
    }

    // Each walker's carpet is a line: two ends with one neighbour on the carpet, and every other cell with two.
    static void AssertPathsDoNotTouchThemselves(XElement level)
    {
        var carpet = level.Element("slots")!.Elements("slot").Where(slot => Names(slot).Contains("WalkingObjectPath")).Select(Position).ToHashSet();
        int Neighbours(Int2 cell) => carpet.Count(other => cell.FourSideDistanceTo(other) == 1);
        while (carpet.Count > 0)
        {
            var path = new List<Int2> { carpet.First() };
            for (var i = 0; i < path.Count; i++)
                path.AddRange(carpet.Where(cell => cell.FourSideDistanceTo(path[i]) == 1 && !path.Contains(cell)).ToList());

            Assert.True(path.Count(cell => Neighbours(cell) == 1) == 2 && path.All(cell => Neighbours(cell) <= 2),
                $"A path that touches itself: {string.Join(' ', path)}");
            carpet.ExceptWith(path);
        }
    }

    static IEnumerable<string> Templates(XElement level) =>
        level.Descendants("c").Select(content => (string)content.Attribute("name")!).Where(name => name is not ("SimpleChip" or "Generator" or "GeneratorExtended"));

    static bool IsGenerator(XElement slot) => Names(slot).Any(name => name.StartsWith("Generator", StringComparison.Ordinal));

    static IEnumerable<string> Names(XElement slot) => slot.Elements("c").Select(content => (string)content.Attribute("name")!);

    static Int2 Position(XElement slot) => Int2.Parse((string)slot.Attribute("position")!);
}
