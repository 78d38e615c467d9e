using Porchlight.States;

namespace Porchlight.DevTools;

/// <summary>
/// Runs the bot that plays as a player would, from screen to screen: a second after the screens last changed, the one on top
/// answers for itself if it knows how. Keeps the run's counters and decides after each attempt which level comes next.
/// </summary>
public sealed class AiPlayerManager : Manager
{
    const float SecondsBeforeAnswer = 1;

    public required BotConfig config;

    /// <summary>The window in which a developer sets up a run.</summary>
    public required SceneObject configWindow;

    /// <summary>Attempts made at the current level of the run.</summary>
    public int currentTrials;

    /// <summary>The offers of moves that the bot has accepted in this run.</summary>
    public int currentBuys;

    /// <summary>The bot plays the kind of move with the lowest number.</summary>
    public readonly Dictionary<MetaInformation, int> priorityTable = new()
    {
        [MetaInformation.Lightingbomb] = 0,
        [MetaInformation.CrossBomb] = 1,
        [MetaInformation.GrayBomb] = 2,
        [MetaInformation.Firecracker] = 3,
        [MetaInformation.HVBomb] = 4,
        [MetaInformation.BombMix] = 5,
        [MetaInformation.UseBomb] = 6,
        [MetaInformation.ChipMove] = 7,
        [MetaInformation.None] = 8,
    };

    public RoomGameplay? roomGameplay;

    StateMachineManager stateMachineManager = null!;
    MinigameManager minigameManager = null!;
    Routine? handleState;
    bool isHandlerAttached;

    // The room books a win by itself, so the level is set from the number the attempt began with, never counted on from it.
    int attemptLevel;

    public bool isTesting { get; set; }

    public override void Init()
    {
        stateMachineManager = Get<StateMachineManager>();
        minigameManager = Get<MinigameManager>();
    }

    public void SpawnConfigWindow() => configWindow.Clone(Get<CanvasManager>().canvas.Owner);

    public void StartTest(RoomGameplay roomGameplay)
    {
        isTesting = true;
        if (!isHandlerAttached)
            stateMachineManager.onStateChanged += HandleState;
        isHandlerAttached = true;
        this.roomGameplay = roomGameplay;
        currentTrials = 0;
        if (minigameManager.GetDesignAt(minigameManager.currentLevel) is { } design)
            PlayLevel(roomGameplay, design);
        else
            StopTest();
    }

    /// <summary>Starts an attempt of the run. With no level left to play, the run is over.</summary>
    public void PlayLevel(RoomGameplay room, LevelDesign? design)
    {
        if (design is null)
        {
            Log.Error("The bot has no further level to play");
            StopTest();
            return;
        }

        attemptLevel = minigameManager.currentLevel;
        room.metagameMatchThreeController.StartMinigame(design, ai: false, betterAi: true);
    }

    public void OnAttempt(bool hasWon)
    {
        bool movesOn;
        if (config.playEachLevelUntilWin)
        {
            movesOn = hasWon;
        }
        else
        {
            currentTrials++;
            movesOn = currentTrials >= config.eachLevelTrials;
            if (movesOn)
                currentTrials = 0;
        }

        minigameManager.currentLevel = movesOn ? attemptLevel + 1 : attemptLevel;
    }

    /// <summary>Nothing in the game calls this; <see cref="OnAttempt"/> counts the trials.</summary>
    public void IncreateTrials() => currentTrials++;

    public void HandleState()
    {
        handleState?.Stop();
        handleState = StartRoutine(AnswerForTopScreen());
    }

    public void StopTest()
    {
        (currentBuys, currentTrials, isTesting) = (0, 0, false);
        StopAllRoutines();
        handleState = null;
        if (isHandlerAttached)
            stateMachineManager.onStateChanged -= HandleState;
        isHandlerAttached = false;
    }

    // Game time, which the bot speeds up while its level is on.
    IEnumerator AnswerForTopScreen()
    {
        yield return Wait.Seconds(SecondsBeforeAnswer);
        if (stateMachineManager.currentState is IBotHandle screen)
            screen.BotHandle();
    }
}
