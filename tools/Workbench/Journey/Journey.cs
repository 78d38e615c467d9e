using Porchlight.States;

namespace Porchlight.Workbench;

/// <summary>How a journey is to go.</summary>
/// <param name="Recordings">The folder of the recorded won games.</param>
/// <param name="RecordLevel">A level to record a won game of: the journey ends after that level's first try.</param>
/// <param name="Variation">Sets apart the tries of the same level while recording.</param>
record JourneyOptions(int Seed, string? Folder, string Recordings, int? RecordLevel = null, int Variation = 0);

/// <summary>What a journey came to, as plain data: null for a fault when it reached the end.</summary>
record JourneyResult(string? Fault, List<RoomRow> Rooms, int Screenshots, double GameHours, RecordedGame? Recorded)
{
    /// <summary>The win that came nearest to the least time that the server asks of it, in words.</summary>
    public string? FastestWin { get; init; }
}

/// <summary>What ends a journey before its end: an exception, a key on the screen, balances that disagree, a standstill.</summary>
sealed class JourneyFault(string message) : Exception(message);

/// <summary>
/// Plays a new profile to the end of the campaign as a player would, by the pointer alone: it looks at the screen that is showing
/// and clicks, drags or presses what a player would there. It never pays the store and uses no developer tool.
/// </summary>
sealed partial class Journey
{
    // A journey is stuck when this much game time passes without a win, a purchase or a new screen.
    const double LongestStandstill = 900;
    const double FrameSeconds = 1.0 / 30;

    readonly JourneyOptions options;
    readonly TestGame game;
    readonly ScreenWatch watch;
    readonly Recordings recordings;
    readonly Random whims;
    SoakBooks books = null!;
    double lastProgress;
    bool hasRecordingEnded;
    string lastScreen = "";

    Journey(JourneyOptions options, TestGame game)
    {
        this.options = options;
        this.game = game;
        watch = new(game, options.Folder);
        recordings = new(options.Recordings);
        whims = new(options.Variation);
    }

    /// <summary>Plays the whole journey. It needs fresh statics.</summary>
    public static JourneyResult Run(JourneyOptions options)
    {
        var game = TestGame.AtTitle(new() { Seed = options.Seed, TellsStory = true, GuidesInHub = true, GivesLessons = true });
        game.FrameSeconds = FrameSeconds;
        return new Journey(options, game).Play();
    }

    double Now => Clock.Frame * FrameSeconds;

    JourneyResult Play()
    {
        string? fault = null;
        try
        {
            watch.Look(nameof(TitleScreen));
            game.PassTitle().UntilSynced();
            OpenBooks();
            BeginRoom();
            while (!IsOver && Recorded is null && !hasRecordingEnded)
            {
                ActUnlessInterrupted();
                Look();
            }

            if (options.RecordLevel is null)
                CloseRoom();
        }
        catch (JourneyFault failure)
        {
            fault = failure.Message;
        }
        catch (InvalidOperationException failure)
        {
            // A step of the game's driver that could not be done: the journey is stuck there.
            fault = $"Stuck: {failure.Message}";
        }

        return new(fault, rows, watch.Shots, Now / 3600, Recorded) { FastestWin = fastestWin?.Describe() };
    }

    /// <summary>Acts, and lets an action be cut short by a screen or dialogue that opened in its midst, as they do.</summary>
    void ActUnlessInterrupted()
    {
        var before = (string.Join(">", game.StateStack), ScreenName());
        try
        {
            Act();
        }
        catch (InvalidOperationException) when ((string.Join(">", game.StateStack), ScreenName()) != before)
        {
        }
    }

    /// <summary>Does the one thing that the screen asks for.</summary>
    void Act()
    {
        if (game.Story.IsDialogueRunning)
            ReadDialogue();
        else if (game.TopScreen != nameof(Minigame) && game.IsLessonPrompting)
            game.FollowPrompt();
        else if (new[] { "Spotlight", "Tooltip/Dismiss" }.FirstOrDefault(game.CanClick) is { } pointer)
            game.Click(pointer).Seconds(0.5);
        else if (game.StoryTask is not null)
            DoTask();
        else if (game.TopScreen == nameof(RoomGameplay) && game.IsShown("Message/TalkingHead"))
            game.FollowMessage();
        else if (game.IsMaskShown)
            game.FollowMask();
        else
            AnswerScreen();
    }

    void AnswerScreen()
    {
        switch (game.TopScreen)
        {
            case nameof(Minigame): PlayOn(); break;
            case nameof(MinigameWin): LeaveWin(); break;
            case nameof(RoomGameplay): InHub(); break;
            case nameof(RoomChooser): ChooseRoom(); break;
            case nameof(PassiveBoostersPopup): StartLevel("PassiveBoosters/Play"); break;
            case nameof(RetryState): Retry(); break;
            case nameof(NoEnergyPopup): WaitForLives(); break;
            case nameof(LiveOpClaimRewardState): Leave(nameof(LiveOpClaimRewardState), "Claim"); break;
            // It ignores the back key and goes by itself; a key pressed as it goes would reach the chooser under it.
            case nameof(RoomDownloadingState): game.Frames(); break;
            default: Answer(); break;
        }
    }

    /// <summary>Takes a picture of a screen not seen before, checks its texts, and notices a journey that goes nowhere.</summary>
    void Look()
    {
        ThrowIfFaulted();
        NoticeRoomChange();
        var screen = ScreenName();
        if (screen != lastScreen)
            MarkProgress();
        lastScreen = screen;
        watch.Look(screen);
        if (watch.ShownKey is { } key)
            throw Fault(key);
        if (Now - lastProgress > LongestStandstill)
            throw Fault($"Stuck: the journey has stood still for {LongestStandstill} s of game time.");
    }

    void ThrowIfFaulted()
    {
        try
        {
            game.ThrowIfFaulted();
        }
        catch (Exception exception)
        {
            throw Fault($"The game logged an exception: {exception}");
        }
    }

    /// <summary>The end of the journey, with where the game stands.</summary>
    JourneyFault Fault(string message) => new(game.Failure(message).Message);

    string ScreenName() => game.TopScreen switch
    {
        var top when top != nameof(RoomGameplay) && game.Story.IsDialogueRunning => $"{top}-dialogue",
        nameof(RoomGameplay) when game.Story.IsDialogueRunning => $"{RoomName}-dialogue",
        nameof(RoomGameplay) when game.StoryTask is not null => $"{RoomName}-task",
        nameof(RoomGameplay) when game.IsShown("RoomOutro") => $"{RoomName}-outro",
        nameof(RoomGameplay) when game.IsShown("StylePanel/Ok") => $"{RoomName}-styles",
        nameof(RoomGameplay) => $"{RoomName}",
        nameof(Minigame) => $"level-{LevelDesign.selected?.name}",
        var top => top ?? "nothing",
    };

    void MarkProgress() => lastProgress = Now;

    /// <summary>Tells how the journey goes, unless it only records, when several run side by side.</summary>
    void Say(string line)
    {
        if (options.RecordLevel is null)
            Console.WriteLine(line);
    }

    /// <summary>Starts the books from the server's balances, with every change that the game has made since.</summary>
    void OpenBooks()
    {
        SoakLedgerHook.Listen();
        SoakLedgerHook.Collect();
        books?.Dispose();
        books = new(SoakServer.Embedded(game.Surroundings), SoakBooks.ReadSettings(ContentFolder.Root));
    }
}
