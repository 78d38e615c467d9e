using Porchlight.States;

namespace Porchlight.Workbench;

// The levels: starting them, playing them by drags and taps, and what comes after a win or a loss.
sealed partial class Journey
{
    /// <summary>Losses in a row after which a level counts as one that the automatic player cannot win.</summary>
    const int MostLossesInARow = 30;

    static readonly TimeSpan LivesWait = TimeSpan.FromMinutes(10);

    readonly Dictionary<string, int> lossesInARow = [];
    readonly HashSet<int> levelsWon = [];
    (int Number, bool IsLoop) attempt;
    Queue<RecordedMove>? replay;
    int? armedSeed;
    bool isArming;
    bool hasWonLoop;
    bool isReplaying;

    /// <summary>The moves made in the level under way, as a recording would hold them.</summary>
    public List<RecordedMove> MovesMade { get; } = [];

    static int LastLevel => MinigameManager.biggestIndexInLevelMap;

    /// <summary>Clicks the hub's play button, after waiting for lives if there are none.</summary>
    void PlayNext()
    {
        if (game.Lives == 0)
        {
            WaitForLives();
            return;
        }

        attempt = (LevelOnButton(), game.IsShown("PlayButton/Play/Loop") || game.IsShown("PlayButton/Play/Tournament"));
        var recorded = attempt.IsLoop ? null : recordings.Find(attempt.Number);
        replay = recorded is not null && !lossesInARow.ContainsKey(recorded.File) ? new(recorded.Moves) : null;
        isReplaying = replay is not null;
        armedSeed = replay is null ? null : recorded!.Seed;
        StartLevel("PlayButton/Play");
    }

    int LevelOnButton() => !game.IsShown("PlayButton/Play/Level") ? 0 : game.TextsIn("PlayButton/Play/Level").Select(text => new string([.. text.Where(char.IsAsciiDigit)]))
        .Select(digits => int.TryParse(digits, out var number) ? number : 0).FirstOrDefault();

    /// <summary>Clicks what starts the level. A replay starts every generator from its recorded seed at each change of screen until the board is ready, as the recording did.</summary>
    void StartLevel(string button)
    {
        if (armedSeed is { } seed && !isArming)
        {
            isArming = true;
            Manager.Get<StateMachineManager>().onStateChanged += () =>
            {
                if (armedSeed is { } armed)
                    Chance.Seed(armed);
            };
        }

        MovesMade.Clear();
        if (armedSeed is { } now)
            Chance.Seed(now);
        game.Click(button).Seconds(0.5);
    }

    /// <summary>Follows the lesson where it prompts, and otherwise makes the next move: the recorded one, or else the automatic player's.</summary>
    void PlayOn()
    {
        if (game.IsLessonPrompting)
        {
            game.FollowPrompt();
            return;
        }

        if (!game.AwaitsMove)
        {
            game.Frames();
            return;
        }

        armedSeed = null;
        if (replay is { Count: > 0 } && LevelDesign.selected is { } design && recordings.Find(design.number)?.File != design.fileName)
            (replay, isReplaying) = (null, false);
        if (replay is { Count: 0 })
            isReplaying = false;
        var move = replay is { Count: > 0 } ? replay.Dequeue() : game.BestMove is { } best ? RecordedMove.Of(best) : (RecordedMove?)null;
        if (move is not { } chosen)
        {
            game.Frames();
            return;
        }

        MovesMade.Add(chosen);
        _ = chosen.IsTap ? game.Tap(chosen.From) : game.Drag(chosen.From, chosen.To);
    }

    void LeaveWin()
    {
        var design = LevelDesign.selected;
        game.LeaveWinScreen();
        if (design is not null)
            lossesInARow.Remove(design.fileName);
        if (attempt.IsLoop)
            hasWonLoop = true;
        else
            levelsWon.Add(attempt.Number);
        current.Wins++;
        Console.WriteLine($"  won {(attempt.IsLoop ? "a loop level," : $"level {attempt.Number}")} {design?.name}"
            + (replay is null ? "" : isReplaying ? ", by the recorded moves" : ", by the recorded moves and more"));
        MarkProgress();
    }

    /// <summary>Counts the loss, and tries again while there are lives, or else goes back to wait for them.</summary>
    void Retry()
    {
        var design = LevelDesign.selected?.fileName ?? "";
        var losses = lossesInARow[design] = lossesInARow.GetValueOrDefault(design) + 1;
        current.Losses++;
        if (replay is not null)
            Console.WriteLine($"  the recorded game of level {attempt.Number} lost: record it again with journey --record {attempt.Number}");
        (replay, isReplaying) = (null, false);
        armedSeed = null;
        if (losses >= MostLossesInARow)
        {
            throw Fault($"Stuck: level {attempt.Number} ({design}) was lost {losses} times in a row. "
                + $"Record a winning game of it with: journey --record {attempt.Number}");
        }

        if (game.Lives == 0)
            Dismiss();
        else
            StartLevel("Retry/Play");
    }

    /// <summary>Closes the popup that says the lives are gone, and lets the clock run until they are all back.</summary>
    void WaitForLives()
    {
        while (game.TopScreen is nameof(NoEnergyPopup) or "GetMoreLives")
            Dismiss();

        var lives = Manager.Get<EnergyManager>();
        for (var waited = TimeSpan.Zero; !lives.isEnergyMax; waited += LivesWait)
        {
            if (waited > TimeSpan.FromDays(1))
                throw Fault("Stuck: the lives did not come back within a day.");
            game.Skip(LivesWait).Frames(2);
        }

        current.Waits++;
        MarkProgress();
    }
}
