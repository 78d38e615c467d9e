namespace Porchlight.Workbench;

// The levels: starting them, playing them by drags and taps, and what comes after a win or a loss.
sealed partial class Journey
{
    /// <summary>Losses in a row after which a level counts as one that the automatic player cannot win.</summary>
    const int MostLossesInARow = 30;

    /// <summary>Loop levels after the map's last that may be needed to pay for the rooms.</summary>
    const int MostLoopWins = 60;

    static readonly TimeSpan LivesWait = TimeSpan.FromMinutes(10);

    readonly Dictionary<string, int> lossesInARow = [];
    readonly HashSet<int> levelsWon = [];
    (int Number, bool IsLoop) attempt;
    RecordedGame? recorded;
    Queue<RecordedMove>? replay;
    long attemptStart;
    DateTimeOffset attemptBegan;
    WinPace? fastestWin;
    int loopWins;
    int lossesBeforeWin;
    bool isReplaying;
    bool isRecording;

    /// <summary>The moves made in the level under way, as a recording would hold them.</summary>
    public List<RecordedMove> MovesMade { get; } = [];

    /// <summary>The won game of the level that the journey was asked to record.</summary>
    public RecordedGame? Recorded { get; private set; }

    static int LastLevel => MinigameManager.biggestIndexInLevelMap;

    string RecordCommand => $"journey --seed {options.Seed} --record {attempt.Number}";

    /// <summary>Clicks the hub's play button, after waiting for lives if there are none.</summary>
    void PlayNext()
    {
        if (game.Lives == 0)
        {
            WaitForLives();
            return;
        }

        attempt = (LevelOnButton(), game.IsShown("PlayButton/Play/Loop") || game.IsShown("PlayButton/Play/Tournament"));
        var isFirstTry = !attempt.IsLoop && !levelsWon.Contains(attempt.Number) && !lossesInARow.ContainsKey(LevelDesign.selected?.fileName ?? "");
        isRecording = isFirstTry && options.RecordLevel == attempt.Number;

        // A recording holds for the journey of its seed, which is the same game up to the level's first try.
        recorded = isFirstTry && !isRecording ? recordings.Find(attempt.Number) : null;
        if (recorded?.Seed != options.Seed)
            recorded = null;
        replay = recorded is null ? null : new(recorded.Moves);
        isReplaying = replay is not null;
        StartLevel("PlayButton/Play");
    }

    int LevelOnButton() => !game.IsShown("PlayButton/Play/Level") ? 0 : game.TextsIn("PlayButton/Play/Level").Select(text => new string([.. text.Where(char.IsAsciiDigit)]))
        .Select(digits => int.TryParse(digits, out var number) ? number : 0).FirstOrDefault();

    /// <summary>Clicks what starts the level. The moves of the try count their frames from here.</summary>
    void StartLevel(string button)
    {
        MovesMade.Clear();
        attemptStart = Clock.Frame;
        attemptBegan = game.Surroundings.Calendar.GetUtcNow();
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
            AwaitCascade();
            return;
        }

        // The player's losses may have brought an easier variant, which the recording did not play.
        if (replay is { Count: > 0 } && LevelDesign.selected?.fileName != recorded?.File)
            (replay, isReplaying) = (null, false);
        if (replay is { Count: 0 })
            isReplaying = false;

        // A recorded move waits for its frame, since whatever the game does by itself meanwhile draws from the same generator.
        var frame = (int)(Clock.Frame - attemptStart);
        if (replay is { Count: > 0 } && replay.Peek().Frame > frame)
        {
            game.Frames();
            return;
        }

        var move = replay is { Count: > 0 } ? Replay() : ChooseMove() is { } chosenByBot ? RecordedMove.Of(chosenByBot, frame) : (RecordedMove?)null;
        if (move is not { } chosen)
        {
            game.Frames();
            return;
        }

        MovesMade.Add(chosen);
        _ = chosen.IsTap ? game.Tap(chosen.From) : game.Drag(chosen.From, chosen.To);
    }

    /// <summary>
    /// The next recorded move. The automatic player that made it had looked over the board's moves first, and that look is not
    /// without consequence: it can use up the board's dice and forget which cells were swapped last. So the replay looks too.
    /// </summary>
    RecordedMove Replay()
    {
        _ = game.Rule.FieldAnalysis.FindMoves();
        return replay!.Dequeue();
    }

    /// <summary>
    /// Lets the chips fall until the board rests, in one go: nothing but the board moves meanwhile, and looking around the screen after
    /// every frame of it would cost more than the frames themselves. Outside a cascade, one frame.
    /// </summary>
    void AwaitCascade()
    {
        const double LongestCascade = 10;
        var frames = 0;
        do
        {
            game.Frames();
        }
        while (++frames < LongestCascade / FrameSeconds && SessionInfo.current is { isPlaying: true } && !game.IsBoardCalm);
    }

    /// <summary>The automatic player's move; while recording, now and then another one, so that each variation plays its own game.</summary>
    Move? ChooseMove()
    {
        const double Whim = 0.25;
        if (!isRecording || whims.NextDouble() >= Whim || game.Rule.FieldAnalysis.FindMoves() is not [_, ..] moves)
            return game.BestMove;
        return moves[whims.Next(moves.Count)];
    }

    void LeaveWin()
    {
        var design = LevelDesign.selected;
        if (isRecording)
        {
            Recorded = new(attempt.Number, design!.fileName, options.Seed, [.. MovesMade]);
            return;
        }

        var pace = new WinPace(design?.name ?? "", game.Surroundings.Calendar.GetUtcNow() - attemptBegan, MovesMade.Count);
        if (fastestWin is null || pace.Share < fastestWin.Share)
            fastestWin = pace;
        game.LeaveWinScreen();
        if (design is not null)
            lossesInARow.Remove(design.fileName);
        if (attempt.IsLoop)
        {
            loopWins++;
            if (hasSeenEnding)
                loopWinsAfterEnding++;
        }
        else
            levelsWon.Add(attempt.Number);
        current.Wins++;
        Say($"  won {(attempt.IsLoop ? "a loop level," : $"level {attempt.Number}")} {design?.name}"
            + (replay is null ? "" : isReplaying ? ", by the recorded moves" : ", by the recorded moves and more")
            + (lossesBeforeWin == 0 ? "" : $", after {lossesBeforeWin} {(lossesBeforeWin == 1 ? "loss" : "losses")}"));
        lossesBeforeWin = 0;
        MarkProgress();
    }

    /// <summary>Counts the loss, and tries again while there are lives, or else goes back to wait for them.</summary>
    void Retry()
    {
        var design = LevelDesign.selected?.fileName ?? "";
        if (isRecording)
        {
            hasRecordingEnded = true;
            return;
        }

        var losses = lossesInARow[design] = lossesInARow.GetValueOrDefault(design) + 1;
        current.Losses++;
        lossesBeforeWin++;
        if (replay is not null)
            Say($"  the recorded game of level {attempt.Number} lost: record it again with {RecordCommand}");
        (replay, isReplaying) = (null, false);
        if (losses >= MostLossesInARow)
        {
            throw Fault($"Stuck: level {attempt.Number} ({design}) was lost {losses} times in a row. "
                + $"Record a won game of it with: {RecordCommand}");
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

/// <summary>
/// How long a win took from the click that started its level to its win screen, against the least time that the server asks of a
/// win of that many moves.
/// </summary>
sealed record WinPace(string Level, TimeSpan Took, int Moves)
{
    public TimeSpan Least => Server.WinTime.LeastTime(Moves, 0);

    public double Share => Took / Least;

    public string Describe() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"The fastest win against the server's bound: {Level} in {Took.TotalSeconds:0.0} s and {Moves} moves, where the bound asks {Least.TotalSeconds:0.0} s ({Share:0.0} times).");
}
