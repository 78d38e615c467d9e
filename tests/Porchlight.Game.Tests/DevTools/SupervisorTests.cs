/*
 * Checks how AISupervisor runs automatic play tests over several levels, and the report it logs
 * after the last try of each level. Some tests feed it made-up tries through Try, which needs a
 * preceding InitTest; others let the game play and record the same facts independently with
 * WatchTries. Expected then rebuilds the first part of the report from that record. The
 * supervisor, the selected level, the current session and the time scale are shared state, so the
 * tests also check that time returns to normal when a run ends.
 */
using System.Globalization;
using Porchlight.States;
using R3;

namespace Porchlight.Tests.DevToolsTests;

public class SupervisorTests
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, so no test holds on to an instance from
    /// before its own game started.
    /// </summary>
    static AISupervisor Supervisor => AISupervisor.get;

    /// <summary>
    /// One report is a single log entry of several text lines, found by its score heading. The
    /// query is lazy and reads the log anew whenever it is enumerated.
    /// </summary>
    static IEnumerable<string> Reports(TestGame game) => game.LogLines.Where(static line => line.Contains("::Clapper::"));

    [GameFact]
    public void Each_level_gets_a_report_of_its_own_tries_and_the_last_ends_the_test()
    {
        var game = TestGame.OnBoard("R R B R\nY P O Y\nG G B G");
        var (first, second) = (Design(1).movesCount, Design(2).movesCount);
        Supervisor.InitTest(startingLevel: 1, levelsToRun: 2, numberOfTriesPerLevel: 2);
        Assert.Equal(AISupervisor.TIME_SCALE, TimeScaleHelper.value);

        // Won before the last move, with a goal reported twice; then won on the very last move.
        Assert.False(Try(won: true, points: 100, ("Box", 3), ("Color", 5), ("Box", 4)));
        Assert.False(Try(won: true, points: 50, ("Box", 2), ("Color", first)));
        // Two tries complete level 1, so the supervisor has already moved both its own design and
        // the globally selected one to level 2.
        Assert.Equal((Design(2).name, Design(2).name), (Supervisor.currentDesign!.name, LevelDesign.selected.name));

        // Lost; then won without any goal speaking up, which counts the moves that the session used.
        Assert.False(Try(won: false, points: 30));
        SessionInfo.current.burnedMoves = 7;
        Assert.True(Try(won: true, points: 80));

        // The later Box:4 replaces Box:3 but keeps its place. The tries used 5 and all of the
        // moves, hence (5 + first) / (first * 2). The win on the very last move does not count in
        // "wins", which gives 0.5, yet its 50 points stand among the winning scores. On the second
        // level the lost try enters neither wins nor movesUsage, so they are 1 / 1 and 7 / second,
        // but it does lower the overall score average to (80 + 30) / 2 = 55.
        Assert.Equal(
        [
            $"Box:4\nColor:5\nBox:2\nColor:{first}\n\n"
                + $"min Box:2\nmin Color:5\nmax Box:4\nmax Color:{first}\nwins:0.5\nmovesUsage:{Invariant((float)(5 + first) / (first * 2))}\n"
                + "::Clapper::\nWins: 100 50 \nLoses: Clapper win avg: 75\nClapper lose avg: NaN\nClapper avg: 75\n:::::::::::",
            $"\nwins:1\nmovesUsage:{Invariant(7f / second)}\n"
                + "::Clapper::\nWins: 80 \nLoses: 30 \nClapper win avg: 80\nClapper lose avg: 30\nClapper avg: 55\n:::::::::::",
        ], Reports(game));
        Assert.Equal(1, TimeScaleHelper.value);
    }

    [GameFact]
    public void The_test_mode_plays_each_level_of_the_test_in_turn_and_reports_what_its_goals_did()
    {
        const int first = 4;
        var game = TestGame.InRoom();
        Manager.Get<MinigameManager>().currentLevel = first;
        game.Hub.RefreshNextLevel();
        game.Hub.metagameDevModeController.RunAIAction(levelsToRun: 2, triesPerLevel: 2);

        var tries = WatchTries(game, until: () => game.TopScreen == nameof(RoomGameplay) && Supervisor.currentLevel == 2);
        game.UntilHub();

        Assert.Equal([first, first, first + 1, first + 1], tries.Select(static entry => entry.level));
        Assert.Equal([Expected(tries[..2]), Expected(tries[2..])], Reports(game).Select(static report => report[..report.IndexOf("::Clapper::")]));
        // Two numbers after Wins and none after Loses mean that both tries of each level were won.
        Assert.All(Reports(game), static report => Assert.Matches(@"\nWins: \d+ \d+ \nLoses: Clapper", report));
        Assert.Equal(1, TimeScaleHelper.value);
    }

    [GameFact]
    public void A_test_beyond_the_last_level_ends_at_once_and_gives_back_the_hub()
    {
        var game = TestGame.InRoom();
        var progress = Manager.Get<MinigameManager>();
        progress.currentLevel = progress.MaxLevelNumber + 1;
        game.Hub.RefreshNextLevel();
        game.Hub.metagameDevModeController.RunAIAction(levelsToRun: 1, triesPerLevel: 1);

        game.UntilScreen(nameof(Minigame)).UntilHub();

        // The level screen is entered and left again without a counted try, and the time scale is
        // back at 1.
        Assert.Equal((0, 1f), (Supervisor.currentTest, TimeScaleHelper.value));
    }

    [GameFact]
    public void A_level_of_only_lost_tries_is_reported_as_not_a_number_and_the_test_goes_on()
    {
        var game = TestGame.OnBoard("R R B R\nY P O Y\nG G B G");
        Supervisor.InitTest(startingLevel: 1, levelsToRun: 2, numberOfTriesPerLevel: 1);

        Assert.False(Try(won: false, points: 0));

        // With no won try, both ratios divide zero by zero, which gives NaN for floating-point
        // numbers instead of an exception. The lost score of 0 is a real entry, so its average is
        // 0.
        Assert.Contains("wins:NaN\nmovesUsage:NaN\n", Reports(game).Single());
        Assert.Contains("Clapper win avg: NaN\nClapper lose avg: 0\n", Reports(game).Single());
        // currentLevel counts from zero within the run: 1 means that the second level is next, not
        // that level 1 is being played again.
        Assert.Equal(1, Supervisor.currentLevel);
    }

    [GameFact]
    public void Before_any_test_a_completed_goal_is_recorded_nowhere()
    {
        TestGame.Start();

        // Goals also complete in ordinary play, so a call without a preceding InitTest must pass
        // quietly.
        Supervisor.OnGoalCompleted("Box", 3);

        Assert.Null(Supervisor.tries);
        Assert.Equal(int.MinValue, Supervisor.GetCurrentMax());
    }

    /// <summary>Every try of the test mode that the level screen began until the condition held, with its goals' completions.</summary>
    static List<(int level, OrderedDictionary<string, int> goals)> WatchTries(TestGame game, Func<bool> until)
    {
        var tries = new List<(int level, OrderedDictionary<string, int> goals)>();
        SessionInfo? watched = null;
        game.FrameSeconds = 1.0 / 30;
        // The polled condition doubles as an observer. A session is taken up once, when its goals
        // exist, because there would be nothing to subscribe to before that. A goal that completes
        // again overwrites its move count but keeps its position, as in the report.
        game.Until(() =>
        {
            if (game.TopScreen == nameof(Minigame) && SessionInfo.current is { goals.Count: > 0 } session && session != watched)
            {
                var goals = new OrderedDictionary<string, int>();
                tries.Add((game.LevelScreen.design.number, goals));
                foreach (var goal in (watched = session).goals)
                    goal.OnGoalCompletedEvent.Subscribe(_ => goals[goal.GetGoalName()] = session.burnedMoves);
            }

            return until();
        }, seconds: 1200);
        return tries;
    }

    /// <summary>The part of a level's report before the score meter, worked out from what the goals did.</summary>
    static string Expected(List<(int level, OrderedDictionary<string, int> goals)> tries)
    {
        // The tries must belong to one level and number exactly two, since the divisors are fixed.
        // Each needs at least one completed goal, or Max throws. With 20 moves and last
        // completions at 12 and 20, wins is 1 / 2 = 0.5 and movesUsage is 32 / 40 = 0.8.
        var moves = Design(tries[0].level).movesCount;
        var completions = tries.SelectMany(static entry => entry.goals).ToList();
        var lasts = tries.Select(static entry => entry.goals.Values.Max()).ToList();
        var names = completions.Select(static entry => entry.Key).Distinct().ToList();
        return string.Concat(completions.Select(static entry => $"{entry.Key}:{entry.Value}\n")) + "\n"
            + string.Concat(names.Select(name => $"min {name}:{completions.Where(entry => entry.Key == name).Min(static entry => entry.Value)}\n"))
            + string.Concat(names.Select(name => $"max {name}:{completions.Where(entry => entry.Key == name).Max(static entry => entry.Value)}\n"))
            + $"wins:{Invariant(lasts.Count(last => last < moves) / 2f)}\nmovesUsage:{Invariant(lasts.Sum() / (moves * 2f))}\n";
    }

    static LevelDesign Design(int number) => Manager.Get<MinigameManager>().GetDesignAt(number)!;

    /// <summary>
    /// Plays one whole try in the order the supervisor expects: start, goals, end. The result is
    /// true when that try was the last of the run.
    /// </summary>
    static bool Try(bool won, int points, params (string goal, int moves)[] completions)
    {
        Supervisor.StartTest();
        foreach (var (goal, moves) in completions)
            Supervisor.OnGoalCompleted(goal, moves);
        return Supervisor.EndTest(won, points);
    }

    /// <summary>
    /// Keeps the decimal point whatever the culture of the machine, as the reports are compared as
    /// text.
    /// </summary>
    static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);
}
