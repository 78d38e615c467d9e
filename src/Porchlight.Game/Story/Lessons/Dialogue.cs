namespace Porchlight.Story;

/// <summary>A level's lesson: a list of steps, played one after another over the board.</summary>
public sealed partial class Dialogue : ILiveContent, IAnimated
{
    public const string ShowClip = "Show";
    public const string HideClip = "Hide";

    public static Action? onDialogStarted;
    public static Action? onDialogFinish;

    public Image? gradientTop;
    public Image? gradientBottom;
    public bool startGradient;

    /// <summary>Null once the steps have been told that the lesson is over.</summary>
    List<ActionInfo>? actions;
    string levelName = "";
    Action? onDialogueEnd;
    bool isClosed;

    /// <summary>The one that was started last; it may have been destroyed since.</summary>
    public static Dialogue? currentDialogue { get; private set; }

    public static bool isDialogActive { get; private set; }

    public List<DialogueHelper> helpers { get; } = [];

    /// <summary>
    /// The moves left when a line that asks for a move opened the board under it: a move made from then on is the one asked for,
    /// which the step that waits for it takes. Null when no such line is waiting.
    /// </summary>
    public int? movesWhenOpened;

    /// <summary>
    /// Whether a line that leads to a booster's button has lifted it already, and whether that button has been clicked since: a click
    /// made while the line was up is the one that the step waiting for it takes.
    /// </summary>
    public (bool Lifted, bool Clicked) boosterByLine;
    public Canvas canvas => field ??= Owner.FindInChildren<Canvas>(includeInactive: true)!;

    /// <summary>The owner of the steps' subscriptions, which end with the lesson.</summary>
    public SceneObject subscribeObject => field ??= SceneObject.Create("dialogueSubscribeObject");

    ContentAnimator animator => field ??= Owner.Require<ContentAnimator>();

    public static void StartDialogue(string levelName, Action? onTriedToShow, Action? onDialogueEnd)
    {
        var dialogue = currentDialogue = Content.Emit(Manager.Get<DialogueManager>().dialogue);
        dialogue.onDialogueEnd = onDialogueEnd;
        dialogue.InitDialogue(levelName, Manager.Get<OverlayManager>().overlayCanvas.Camera);
        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.TUTORIAL_DIALOG_STARTED);
        dialogue.Show(onTriedToShow);
    }

    public static bool CanUseBooster() => !currentDialogue.Exists() || !isDialogActive;

    /// <summary>Removes the lesson at once, and tells nobody who waits for its end.</summary>
    public static void ForceKill()
    {
        if (currentDialogue.Exists())
            currentDialogue.Kill();
    }

    public IEnumerable<string> GetAnimationNames() => [ShowClip, HideClip];

    public void InitDialogue(string levelName, Camera? camera)
    {
        this.levelName = levelName;
        actions = GetActionList(levelName);
        (canvas.Camera, canvas.Owner.Active) = (camera, false);
        foreach (var step in actions)
        {
            step.dialogue = this;
            step.OnDialogueCreated();
        }
    }

    public void Show(Action? onTriedToShow)
    {
        currentDialogue = this;
        StartRoutine(Run(actions ?? [], onTriedToShow));
    }

    /// <summary>The steps that come after one, in their order.</summary>
    public IEnumerable<ActionInfo> StepsAfter(ActionInfo step) => actions?.SkipWhile(other => other != step).Skip(1) ?? [];

    public void DestroyHelpers()
    {
        foreach (var helper in helpers.Where(helper => helper.Exists()))
            helper.Kill();
        helpers.Clear();
    }

    public override void OnKill()
    {
        base.OnKill();
        CompleteSteps();
        DestroyHelpers();
        if (isClosed)
            return;

        // Cut short, as by the end of its level. Nothing of it may reach into the next one.
        StopAllRoutines();
        Close();
        onDialogFinish = null;
    }

    IEnumerator Run(List<ActionInfo> steps, Action? onTriedToShow)
    {
        onDialogStarted?.Invoke();
        isDialogActive = true;
        yield return animator.PlayAndWait(ShowClip);
        onTriedToShow?.Invoke();

        yield return Play(steps);
        CompleteSteps();
        PreferencesHelper.SetBool(TaughtKey + levelName, true);

        yield return animator.PlayAndWait(HideClip);
        Close();
        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.MINIGAME_TUTORIAL_ENDED);
        onDialogFinish?.Invoke();
        Kill();
        onDialogueEnd?.Invoke();
    }

    IEnumerator Play(List<ActionInfo> steps)
    {
        steps.ForEach(step => step.OnDialogueStart());
        if (startGradient)
            ActionGradient.Show(this);

        foreach (var played in steps)
        {
            steps.ForEach(step => step.OnActionStart(played));
            yield return StartRoutine(played.Logic());
            steps.ForEach(step => step.OnActionComplete(played));
        }
    }

    void CompleteSteps()
    {
        actions?.ForEach(step => step.OnDialogueComplete());
        actions = null;
    }

    void Close()
    {
        SessionInfo.current?.rule.Input.EnableTouch = true;
        (isClosed, isDialogActive) = (true, false);
        ActionShowHead.HideHead();
        subscribeObject.Destroy();
    }
}
