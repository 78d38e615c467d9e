/*
 * Runs a tutorial as a chain of delayed actions: StartTutorial makes the mask, then
 * SetTutorialStep runs the ON_STEP_INIT callbacks, waits for delayBefore, runs those of
 * ON_STEP_SPAWN and draws the step. A press on the hole or an outside call to NextStep leads on,
 * and EndTutorial follows the last step. The mask field tells whether the tutorial is under way,
 * and the waits go through After, which keeps at most one pending.
 */
namespace Porchlight.Story;

/// <summary>Walks the player through steps, each of which darkens all but one element. Only one can run at a time.</summary>
public partial class GenericTutorial : Component
{
    /// <summary>
    /// Widens the hole around its centre, so an element 100 wide gets a hole 130 wide.
    /// </summary>
    const float RECT_MULTIPLIER = 1.3f;
    const float firstAlpha = 0.6f;
    const float DarkBelow = 0.2f;

    public Color darkColor = new(0, 0, 0, 0.7f);
    public Button? triggeringButton;
    public TutorialStartMethod startMethod;
    public bool pauseGameOnTutorial;
    public bool autoChangeSteps = true;
    public bool blockInputBetweenSteps;
    public bool allowInputThroughMask;
    public bool useDefaultInfoPanel;
    public SceneObject? infoPanelTemplate;
    public SceneObject? arrowTemplate;
    public ArrowMode arrowMode;
    public Vector2 arrowOffset;

    /// <summary>Without one, a custom hole is a rectangle.</summary>
    public Sprite? customShapeSprite;

    public TutorialStep[] tutorialSteps = [];
    public Action<SceneObject>? defaultConfigInfoPaneAfterSpawn;

    MaskOperator? mask;

    public enum TutorialStartMethod { ON_START, ON_BUTTON, CALLBACK }

    public enum Shape { CUSTOM, CIRCLE, RECT, WHOLE_SCREEN_DARK, WHOLE_SCREEN_BRIGHT }

    /// <summary>Whether the longer or the shorter side of the hole counts.</summary>
    public enum ArrowMode { MAX, MIN }

    public enum CallbackType { ON_ELEMENT_CLICK, ON_STEP_INIT, ON_STEP_SPAWN, ON_STEP_CHANGE }

    public int currentStep { get; private set; }

    public bool IsUnderWay => mask is not null;

    /// <summary>A tutorial that is under way starts over.</summary>
    public void StartTutorial()
    {
        if (tutorialSteps.Length == 0)
            return;

        if (pauseGameOnTutorial)
            TimeScaleHelper.value = 0;
        // The mask comes before SetTutorialStep, because After starts nothing while IsUnderWay is
        // false.
        mask = MaskOperator.Instance;
        mask.Init();
        currentStep = 0;
        SetTutorialStep();
    }

    public void EndTutorial()
    {
        StopAllRoutines();
        if (mask is null)
            return;

        if (pauseGameOnTutorial)
            TimeScaleHelper.value = 1;
        mask.Dispose();
        mask = null;
    }

    /// <summary>Another call during the wait begins the wait again.</summary>
    public virtual void NextStep(float delay) => After(delay, () =>
    {
        // Runs before the index moves, so these are the callbacks of the step being left.
        RunCallback(CallbackType.ON_STEP_CHANGE);
        if (++currentStep < tutorialSteps.Length)
            SetTutorialStep();
        else
            EndTutorial();
    });

    public void OnTutorialButtonClicked()
    {
        // Callbacks run first, so they can still switch autoChangeSteps. If one calls NextStep
        // while that stays on, the call below replaces its wait.
        RunCallback(CallbackType.ON_ELEMENT_CLICK);
        if (autoChangeSteps)
            NextStep(tutorialSteps[currentStep].delayAfter);
        if (blockInputBetweenSteps)
            mask?.EnableInput(false);
        if (allowInputThroughMask)
            mask?.EnableInputThroughMask(false);
    }

    protected override void OnFirstFrame()
    {
        PrepareCustomSprite();
        if (startMethod == TutorialStartMethod.ON_START)
            StartTutorial();
        else if (startMethod == TutorialStartMethod.ON_BUTTON)
            triggeringButton?.Clicked.Add(StartTutorial);
    }

    // The mask lies on the main canvas, and would go on blocking the game with nobody left to take it away.
    protected override void OnDisabled() => EndTutorial();

    /// <summary>
    /// A pixel counts as dark only if all three channels are below the limit: (0.1, 0.1, 0.1) is
    /// recoloured, (0.1, 0.3, 0.1) is kept.
    /// </summary>
    void PrepareCustomSprite() => customShapeSprite?.Texture?.SetPixels(Array.ConvertAll(
        customShapeSprite.Texture.GetPixels(), pixel => pixel is { R: < DarkBelow, G: < DarkBelow, B: < DarkBelow } ? darkColor : pixel));

    void SetTutorialStep()
    {
        var step = tutorialSteps[currentStep];
        RunCallback(CallbackType.ON_STEP_INIT);
        // This wait replaces a NextStep requested by an ON_STEP_INIT callback; one requested at
        // ON_STEP_SPAWN survives.
        After(step.delayBefore, () =>
        {
            RunCallback(CallbackType.ON_STEP_SPAWN);
            // A callback may have ended the tutorial and taken the mask away.
            if (IsUnderWay)
                SpawnTutorialStepElements(step);
            if (allowInputThroughMask)
                mask?.EnableInputThroughMask(false);
        });
    }

    void RunCallback(CallbackType type) =>
        tutorialSteps[currentStep].tutorialCallbacks.FindAll(callback => callback.type == type).ForEach(callback => callback.DoIt());

    void After(float realSeconds, Action action)
    {
        StopAllRoutines();
        if (IsUnderWay)
            StartRoutine(Run());

        IEnumerator Run()
        {
            // Real time keeps running when pauseGameOnTutorial has set the time scale to 0. A zero
            // delay still yields once, so the action never runs inside the caller.
            yield return realSeconds > 0 ? Wait.RealSeconds(realSeconds) : null;
            action();
        }
    }
}
