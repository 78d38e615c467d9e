namespace Porchlight.DevTools;

/// <summary>
/// Counts the tries of the level screen's test mode: which were won, at which move each goal was done and how far the
/// score meter got. After the set number of tries of a level it writes a report to the error log and moves on to the next.
/// </summary>
public sealed partial class AISupervisor : SceneSingleton<AISupervisor>
{
    public const float TIME_SCALE = 2;

    /// <summary>For each try of the current level, the move at which each goal was done. None before the first test.</summary>
    public List<OrderedDictionary<string, int>>? tries;

    public List<(bool won, int points)> clapperValues = [];
    public int numberOfTriesPerLevel;
    public int levelsToRun;
    public int startingLevel;

    /// <summary>The place of the current level within the test, from 0.</summary>
    public int currentLevel;

    /// <summary>Tries of this level won before their last move.</summary>
    public int numberOfWins;

    /// <summary>Tries of this level begun.</summary>
    public int currentTest;

    public int numberOfFailedTests;

    /// <summary>Over the won tries of this level, the move at which the last goal was done.</summary>
    public int sumOfMoves;

    /// <summary>What the next try plays; none once the test has run past the last level there is.</summary>
    public LevelDesign? currentDesign;

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    public void InitTest(int startingLevel, int levelsToRun, int numberOfTriesPerLevel)
    {
        TimeScaleHelper.value = TIME_SCALE;
        (this.startingLevel, this.levelsToRun, this.numberOfTriesPerLevel) = (startingLevel, levelsToRun, numberOfTriesPerLevel);
        (tries, clapperValues) = ([], []);
        currentLevel = 0;
        ResetCounters();
        currentDesign = Progress.GetDesignAt(startingLevel);
    }

    /// <summary>Opens a try, and answers the place of its level within the test.</summary>
    public int StartTest()
    {
        currentTest++;
        (tries ??= []).Add([]);
        return currentLevel;
    }

    /// <summary>A goal of the current try is done. A later report of the same goal replaces the earlier one.</summary>
    public void OnGoalCompleted(string goalName, int moves)
    {
        if (tries is [.., var last])
            last[goalName] = moves;
    }

    /// <summary>The move at which the last goal of the current try was done; the smallest integer when none was.</summary>
    public int GetCurrentMax() => tries is [.., { Count: > 0 } last] ? last.Values.Max() : int.MinValue;

    /// <summary>Closes a try, and answers true once the whole test is done.</summary>
    public bool EndTest(bool wasTryASuccess, int clapperPoints)
    {
        clapperValues.Add((wasTryASuccess, clapperPoints));
        Count(wasTryASuccess);
        if (currentTest < numberOfTriesPerLevel)
            return false;

        Log.Info(GetReport());
        currentLevel++;
        if (currentLevel >= levelsToRun)
        {
            TimeScaleHelper.value = 1;
            return true;
        }

        MoveToNextLevel();
        return false;
    }

    void Count(bool won)
    {
        if (!won)
        {
            numberOfFailedTests++;
            return;
        }

        // A win in which no goal spoke up, such as one on points alone, is measured by the moves it took.
        var moves = tries is [.., { Count: > 0 }] ? GetCurrentMax() : SessionInfo.current?.burnedMoves ?? 0;
        if (moves < currentDesign?.movesCount)
            numberOfWins++;
        sumOfMoves += moves;
    }

    void MoveToNextLevel()
    {
        ResetCounters();
        (tries, clapperValues) = ([], []);
        currentDesign = Progress.GetDesignAt(startingLevel + currentLevel);
        if (currentDesign is not null)
            LevelDesign.selected = currentDesign;
    }

    void ResetCounters() => (numberOfWins, currentTest, numberOfFailedTests, sumOfMoves) = (0, 0, 0, 0);
}
