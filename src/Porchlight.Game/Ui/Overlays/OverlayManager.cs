/*
 * Shows notices, transitions and other overlays by cloning their templates onto one tagged canvas
 * that Init looks up. Show makes the copy through CreateOverlayContent and hands it its elements;
 * without a canvas it returns null and nothing appears. Brief notices then go through
 * DestroyAfter, which times their hiding, the caller's callback and their destruction.
 * Transitions, curtains, goals and loading hints get no such timer here. The combo banners use the
 * same Show, and Select and Deselect pass on to the selector on the canvas.
 */
namespace Porchlight.Ui;

/// <summary>Shows what has to stay on top while the screens change underneath.</summary>
public sealed partial class OverlayManager : Manager
{
    public float time = 2;
    /// <summary>
    /// Counted from the Hide trigger to the destruction. It has to outlast the hide motion, which
    /// takes 0.25 s in NoticeMotion.HideClip, or the notice vanishes in the middle of its fade.
    /// </summary>
    public float timeToHide = 0.5f;

    public required OverlayContent textOverlayContent;
    public required OverlayContent hardCurrencyOverlayContent;
    public required TransitionOverlayContent transitionOveralayContent;
    public required HintLoadingOverlayContent hintLoadingOverlayContent;
    public required OverlayContent goalsOverlayContent;
    public required OverlayContent piggyOverlayContent;
    public required CurtainsTransitionOverlayContent curtainsTransitionOverlayContent;
    public required SceneObject devModeOverlayButtonTemplate;

    bool hasSpawnedPermaDevButton;

    public Canvas overlayCanvas { get; private set; } = null!;
    public Overlay overlay { get; private set; } = null!;
    public TransitionOverlayContent? activeTransition { get; private set; }
    public HintLoadingOverlayContent? hintLoadingOverlayContentInstance { get; private set; }

    public override void Init()
    {
        // The search takes in inactive objects, so a canvas that is switched off is found too.
        // When none has the tag, both properties keep their former values, and
        // CreateOverlayContent searches again.
        if (World.FindByTag(MainScene.OverlayCanvasTag, includeInactive: true) is { } found)
            (overlayCanvas, overlay) = (found.Require<Canvas>(), found.Require<Overlay>());
        Sprite.Preload("overlays");
    }

    public SceneObject GetTransform() => overlayCanvas.Owner;

    /// <summary>Puts a copy of a template on top of the canvas; null when there is no canvas.</summary>
    public T? CreateOverlayContent<T>(T template) where T : OverlayContent
    {
        // The canvas may not have been there when Init ran, or may have been destroyed since, so
        // one more search is made before giving up.
        if (!overlayCanvas.Exists())
        {
            Log.Info("First null");
            Init();
        }

        if (overlayCanvas.Exists())
            return template.CloneOwner(GetTransform());
        Log.Info("TotalNull");
        return null;
    }

    public void ShowTransition(TransitionActions actions) => activeTransition = Show(transitionOveralayContent, actions);

    public void DestroyTransition()
    {
        // The property is not cleared afterwards, so readers have to ask Exists rather than
        // compare it with null.
        if (activeTransition.Exists())
            activeTransition.Owner.Destroy();
    }

    public void ShowCurtainsTransition(CurtainTransitionActions actions) => Show(curtainsTransitionOverlayContent, actions);

    /// <summary>Closes the curtains, does the work and opens them again at once.</summary>
    public void BehindCurtains(Action work, Action? onOpened = null) =>
        ShowCurtainsTransition(new(curtainsFullScreen: work, curtainsLeaveScreen: onOpened) { readyToFinish = true });

    public void ShowHintLoadingOverlayContent(HintLoadingOverlayContent.HintLoadingElements elements) =>
        hintLoadingOverlayContentInstance = Show(hintLoadingOverlayContent, elements);

    public void ShowGoals(MinigameType type, MultiplierType multiplierType, List<ILevelGoal> goals, Action? onShown)
    {
        var elements = new GoalsElements { type = type, goals = goals, multiplierType = multiplierType, onShown = onShown };
        var shown = Show(goalsOverlayContent, elements);
        // A new copy lands on top, which would cover a loading hint that is still up, so the goals
        // are sent to the back in that case.
        if (hintLoadingOverlayContentInstance.Exists())
            shown?.Owner.MoveToBack();
        Get<MinigameManager>().MinigameSounds.PlayShowGoalsAudio();
    }

    public void ShowPiggyProgress(int amountToAdd, Action? onEnded) =>
        DestroyAfter(Show(piggyOverlayContent, new PiggyElements { amountToAdd = amountToAdd }), onEnded);

    public void ShowHardCurrencyOverlayContent(string text, Sprite? sprite, Action? onEnded) =>
        ShowBriefly(hardCurrencyOverlayContent, new HardCurrencyOverlayElements { text = text, sprite = sprite }, onEnded);

    public void ShowTextOverlayContent(string text, Action? onEnded) =>
        ShowBriefly(textOverlayContent, new TextOverlayElements { text = text }, onEnded);

    public void Select(SceneObject target) => overlay.selector.Select(target);

    public void Deselect() => overlay.selector.Deselect();

    public void CreatePermanentDevModeButton()
    {
        if (hasSpawnedPermaDevButton)
            return;
        hasSpawnedPermaDevButton = true;
        devModeOverlayButtonTemplate.Clone(GetTransform()).Require<Button>().AddClickListener(OpenTestSuite);
    }

    static void OpenTestSuite()
    {
        var states = Get<StateMachineManager>();
        // Keeps repeated clicks from stacking a second test suite on the one that is already
        // current.
        if (!states.IsCurrentStateA<TestsSuiteState>())
            states.PushState<TestsSuiteState>();
    }

    T? Show<T>(T template, OverlayElements elements) where T : OverlayContent
    {
        var content = CreateOverlayContent(template);
        // Init comes before the copy is returned, so its content is filled in by the time
        // ShowBriefly triggers the motion.
        content?.Init(elements);
        return content;
    }

    void ShowBriefly(OverlayContent template, OverlayElements elements, Action? onEnded)
    {
        var content = Show(template, elements);
        content?.Owner.Require<Animator>().SetTrigger(NoticeMotion.Show);
        DestroyAfter(content, onEnded);
    }

    /// <summary>
    /// Both delays start now: with the defaults Hide is triggered at 2 s and the copy destroyed at
    /// 2 + 0.5 = 2.5 s. The callback runs at 2 s, while the notice is still leaving. It also runs
    /// when there is no content, so a caller that waits for it can go on without a canvas.
    /// </summary>
    void DestroyAfter(OverlayContent? content, Action? onEnded)
    {
        content?.Owner.DestroyAfter(time + timeToHide);
        Timers.After(time, () =>
        {
            // Something else may have destroyed the copy before the timer fires.
            if (content.Exists())
                content.Owner.Require<Animator>().SetTrigger(NoticeMotion.Hide);
            onEnded?.Invoke();
        });
    }
}
