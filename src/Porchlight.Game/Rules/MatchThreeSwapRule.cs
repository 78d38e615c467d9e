namespace Porchlight.Rules;

/// <summary>The rule by which a level is played: its tables, and the parts that together run the board.</summary>
public sealed partial class MatchThreeSwapRule : ILiveContent
{
    /// <summary>The special chip that each shape of match makes. The first row that fits wins.</summary>
    public List<Combination> combinations = [];

    public List<BombMix> bombMixes = [];

    /// <summary>Whether two by two chips of one colour are a match.</summary>
    public bool squares = true;

    /// <summary>Whether a chip may be swapped into an empty cell.</summary>
    public bool oneChipsSwaps;

    public float swap_duration = 0.2f;

    /// <summary>How far swapped chips swerve around each other, in world units.</summary>
    public float swapNormalPower;

    public AudioSource? source;
    public AudioClip[] win = [];
    public AudioClip[] lose = [];
    public AudioClip[] targetReached = [];
    public AudioClip[] swapBegin = [];
    public AudioClip[] shuffle = [];

    public SlotRenderer? slotRenderer;
    public SlotRenderer? backgroundRenderer;
    public SlotRenderer? highlightRendererTemplate;
    public SimpleSlotRenderer? blendeRenderer;
    public SimpleSlotRenderer? blendeRendererInstance;

    public LevelDesign? currentDesign;

    /// <summary>The boosters that the player chose before the level.</summary>
    public List<IBooster>? passiveBoosters;

    public List<Reaction> reactions = [];

    /// <summary>Counts swaps, taps and boosters, for the contents that can be hit only once in each.</summary>
    public int playerMoveCounter;

    /// <summary>The steps of the level's lesson at this attempt: none once the lesson has been played to its end.</summary>
    public List<ActionInfo> actionList = [];

    /// <summary>True when the dialogue waits for a move of the player.</summary>
    public bool isTutorialLevel;

    /// <summary>True when the dialogue waits for a move or holds the board: the passive boosters then wait for its end.</summary>
    public bool passiveBoostersAfterDialogue;

    public MatchThreeStateMachine StateMachine { get; private set; } = null!;
    public MatchThreeSwapping Swapping { get; private set; } = null!;
    public MatchThreeHints Hints { get; private set; } = null!;
    public MatchThreeInput Input { get; private set; } = null!;
    public MatchThreeShuffle Shuffling { get; private set; } = null!;
    public MatchThreeMatching Matching { get; private set; } = null!;
    public MatchThreeGoals Goals { get; private set; } = null!;
    public MatchThreeFieldAnalysis FieldAnalysis { get; private set; } = null!;
    public MatchThreeDialogues Dialogues { get; private set; } = null!;

    /// <summary>Stands above the moves left from each change of that count until the board has reacted to it.</summary>
    public int eachMoveReaction { get; set; } = -1;

    internal static MinigameSounds? Sounds => Manager.Find<MinigameManager>()?.MinigameSounds;

    public override void Initialize()
    {
        base.Initialize();
        source = Owner.Find<AudioSource>();
        actionList = Dialogue.GetLessonForAttempt(LevelDesign.selected.name);
        isTutorialLevel = actionList.Exists(action => action is ActionWaitNextMove);
        passiveBoostersAfterDialogue = isTutorialLevel || actionList.Exists(action => action is ActionLimitInteraction);
        CreateDependencies();
    }

    public void Run()
    {
        StartRoutine(_Session());
        StartRoutine(ControlAssistant.main.ControlRoutine(this));
    }

    public void CreateDependencies()
    {
        StateMachine = new(this);
        Swapping = new(this);
        Hints = new(this);
        Input = new(this);
        Shuffling = new(this);
        Matching = new(this);
        Goals = new();
        FieldAnalysis = new(this);
        Dialogues = new(this);
    }

    public void DestroyRenderers()
    {
        if (blendeRendererInstance.Exists())
            blendeRendererInstance.Owner.Destroy();
        Hints.DestroyHighlight();
    }

    public override void OnKill()
    {
        // The next level may start in this very frame, and must not find this one still running.
        StopAllRoutines();
        Dialogues.StopListening();
        base.OnKill();
    }

    protected override void OnDestroyed() => Sounds?.StopPlaySoundPeriodically();
}
