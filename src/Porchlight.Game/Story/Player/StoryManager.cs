namespace Porchlight.Story;

/// <summary>Plays the story's dialogues over the room, one at a time.</summary>
public sealed class StoryManager : Component
{
    const float ExitPauseSeconds = 0.2f;

    static StoryManager? found;

    readonly Dictionary<string, DialogueEngine.Character> preparedCharacters = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The manager of the main scene, which always has one.</summary>
    public static StoryManager instance => found.Exists()
        ? found
        : found = World.Find<StoryManager>() ?? throw new InvalidOperationException("no story manager :(");

    public DialogueEngine.CharacterRepository charactersRepo => field ??= CastTemplate.Characters();
    public PropsRepository probsRepo => field ??= CastTemplate.Props();
    public DialogueTransitions transitions => field ??= StageTemplate.Transitions();

    /// <summary>Work that waits until the stage is gone. When a piece of it starts a dialogue, the rest waits for that one too.</summary>
    public Queue<Action> onFinishActions { get; } = [];

    public DialogueCanvas? currentCanvas { get; private set; }
    public DialogueEngine.DialogTraverser? traverser { get; private set; }

    /// <summary>True until the stage has faded, which is a good second after the dialogue's finish callback.</summary>
    public bool IsDialogueRunning => currentCanvas.Exists();

    /// <summary>A dialogue that is missing or damaged finishes at once. While another is on stage, this one waits its turn.</summary>
    /// <summary>A start by name also counts the frame rate as a dialogue's while it plays.</summary>
    public void StartDialog(string name, Camera? cameraToBlur, Action? onFinish, string source = "") =>
        StartDialog(DialogueEngine.DialogueKeeper.LoadDialogFiles(name.Trim()), cameraToBlur, null, onFinish, source, inDialogueMode: true);

    public void StartDialog(
        DialogueEngine.DialogueKeeper? dialogue, Camera? cameraToBlur, Action? onBackgroundShown, Action? onFinish, string source) =>
        StartDialog(dialogue, cameraToBlur, onBackgroundShown, onFinish, source, inDialogueMode: false);

    // The mode is switched when the dialogue really starts, so that one that waits its turn brings back the mode of its own start.
    void StartDialog(
        DialogueEngine.DialogueKeeper? dialogue, Camera? cameraToBlur, Action? onBackgroundShown, Action? onFinish, string source,
        bool inDialogueMode)
    {
        if (dialogue?.IsValid() != true)
        {
            Log.Error("no dialog file found");
            onFinish?.Invoke();
        }
        else if (IsDialogueRunning)
        {
            onFinishActions.Enqueue(() => StartDialog(dialogue, cameraToBlur, onBackgroundShown, onFinish, source, inDialogueMode));
        }
        else
        {
            PutUpStage(dialogue, cameraToBlur, onBackgroundShown);
            Play(dialogue, OnDialogFinish + onFinish + (inDialogueMode ? EnterDialogueMode() : null), source);
        }
    }

    public void OnClick() => traverser?.OnClick();

    public void SkipAction() => traverser?.FinishDialogue(skipped: true);

    /// <summary>Answers the call that brings the earlier mode back.</summary>
    static Action EnterDialogueMode()
    {
        var reporter = Manager.Find<StatsManager>()?.fpsReporter;
        var earlier = reporter?.GetGameMode() ?? default;
        reporter?.SetGameMode(GameMode.Dialogue);
        return () => reporter?.SetGameMode(earlier);
    }

    void PutUpStage(DialogueEngine.DialogueKeeper dialogue, Camera? cameraToBlur, Action? onBackgroundShown)
    {
        currentCanvas = Templates.Load(StageTemplate.Path).Clone().Require<DialogueCanvas>();
        currentCanvas.Init(OnClick, SkipAction);
        dialogue.Init(currentCanvas);
        BlurBackground.MakeBlur(cameraToBlur);
        currentCanvas.BackgroundAction(dialogue.startingBackground, new BlurBackground.CameraBack(cameraToBlur), onBackgroundShown);
    }

    void Play(DialogueEngine.DialogueKeeper dialogue, Action onFinish, string source)
    {
        foreach (var name in dialogue.GetCharactersNeeded().Distinct(preparedCharacters.Comparer))
            preparedCharacters[name] = charactersRepo.GetCharacter(name);

        traverser = new(dialogue, onFinish, preparedCharacters, source);
        dialogue.dialogCanvas.OnStart();
        traverser.StartDialog();
    }

    void OnDialogFinish()
    {
        var stage = currentCanvas!;
        stage.OnEnd();
        Timers.After(ExitPauseSeconds, () => stage.TakeDownBackground(TearDown)).AddTo(this);
    }

    void TearDown()
    {
        foreach (var character in preparedCharacters.Values)
            character.Owner.Destroy();
        preparedCharacters.Clear();
        currentCanvas?.Owner.Destroy();
        currentCanvas = null;
        BlurBackground.backedUpTexture = null;

        while (!IsDialogueRunning && onFinishActions.TryDequeue(out var action))
            Log.Guard(action);
    }
}
