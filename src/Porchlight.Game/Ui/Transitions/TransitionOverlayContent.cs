/*
 * Runs the loading screen on behalf of a caller's TransitionActions. Init sets up the picture, the
 * tips and the progress objects, and OnEnabled picks the animation that covers the screen. Once it
 * is covered, OnFullVisible does the caller's work, waits for readyToFinish and triggers the
 * uncovering; OnFinish then removes the overlay and reports back. The count behind the choice of
 * hints is kept in the preferences, so its rotation carries on from one loading screen to the
 * next.
 */
namespace Porchlight.Ui;

/// <summary>The hint pictures of the loading transition.</summary>
public enum HintType
{
    CreateFirecraker, CreateLightningVBomb, CreateLightningHBomb, CreateHorzontalBomb, CreateVerticalBomb, CreateCrossBomb,
    CreateSimpleBomb, MixFirecreackerFirecracker, MixLightingBombSimpleBomb, MixSimpleBombverticalBomb,
}

/// <summary>The loading screen: a hint picture or the logo, a changing tip and, if asked for, a progress bar.</summary>
public sealed class TransitionOverlayContent : CoveringContent
{
    public const string CoverTrigger = "cover";
    public const string TakeOverTrigger = "takeOver";
    public const string UncoverTrigger = "uncover";
    public const string UncoverLoadingTrigger = "uncoverLoading";

    const string CreateHintCountKey = "create.bomb.hint.count";
    const int CreateHintsInARow = 3;

    static readonly HintType[] createHints =
    [
        HintType.CreateFirecraker, HintType.CreateLightningVBomb, HintType.CreateHorzontalBomb, HintType.CreateVerticalBomb,
        HintType.CreateCrossBomb, HintType.CreateSimpleBomb,
    ];

    static readonly HintType[] mixHints =
    [
        HintType.MixFirecreackerFirecracker, HintType.MixLightingBombSimpleBomb, HintType.MixSimpleBombverticalBomb,
        HintType.CreateVerticalBomb,
    ];

    public required Image progressFill;
    public required Label hintText;
    public required AudioClip clip;
    public required SceneObject[] loadingObjects;
    public required SceneObject hintParent;
    public required SceneObject logo;

    /// <summary>In the order of <see cref="HintType"/>.</summary>
    public required SceneObject[] hints;

    /// <summary>
    /// A default instance spares the other methods a null check before Init. It isn't ready to
    /// finish, so the screen can't uncover on its account.
    /// </summary>
    TransitionActions transitionActions = new();
    /// <summary>
    /// Matches no tip, so the first draw can pick any of them.
    /// </summary>
    int previousHint = -1;

    public HintType lastHint { get; private set; }

    protected override bool IsReady => transitionActions.readyToFinish;

    static MiscModel Misc => Manager.Get<ModelManager>().misc;

    public static int GetCreateBombShowCount() => Preferences.GetInt(CreateHintCountKey);

    public static void SetCreateBombShowCount(int value) => Preferences.SetInt(CreateHintCountKey, value);

    public override void Init(OverlayElements overlayElements)
    {
        // Throws on another kind of elements, unlike the curtains, which carry on without actions.
        transitionActions = (TransitionActions)overlayElements;
        if (transitionActions.showHint)
            SpawnRandomHint();
        foreach (var loadingObject in loadingObjects)
            loadingObject.Active = transitionActions.showLoading;
        logo.Active = !transitionActions.showHint;

        // Shows a tip at once, whenever the timer first fires.
        SetHint();
        Timers.Every(Misc.GetLoadingTipsInterval(), SetHint).AddTo(this);
    }

    public void SpawnRandomHint()
    {
        // GetHint reads the old lastHint to avoid a repeat, so it is replaced only afterwards.
        lastHint = GetHint(transitionActions.isLevelHard);
        hints[(int)lastHint].Clone(hintParent);
    }

    /// <summary>Every fourth hint is about mixing, and on hard levels every one.</summary>
    public HintType GetHint(bool isLevelHard)
    {
        if (!isLevelHard)
        {
            // Stored counts of 0, 1 and 2 give a making hint and become 1, 2 and 3; a 3 goes back
            // to 0 and falls through to the mixing hints. Hard levels leave the count alone.
            var shown = GetCreateBombShowCount();
            SetCreateBombShowCount(shown < CreateHintsInARow ? shown + 1 : 0);
            if (shown < CreateHintsInARow)
                return createHints.GetRandomItem();
        }

        // Leaves at least three of the four candidates, so the draw never meets an empty list.
        return mixHints.Where(hint => hint != lastHint).ToList().GetRandomItem();
    }

    public void SetHint()
    {
        previousHint = DrawTip(Misc.GetLoadingTipsCount());
        hintText.Text = Texts.Get($"loading.tip.{previousHint}", "Cleaning after Tobbet");
    }

    public void OnStart()
    {
        transitionActions.onStart?.Invoke();
        PlaySound();
    }

    public void OnFullVisible() => OnCovered(() => transitionActions.onFull?.Invoke(progressFill), Uncover);

    public void Uncover()
    {
        Owner.Require<Animator>().SetTrigger(transitionActions.showLoading ? UncoverLoadingTrigger : UncoverTrigger);
        // The bar jumps to 0.7, whatever it showed before, and fills up within 0.2 seconds. The
        // animation is a child of the overlay, so it goes when the overlay does.
        if (transitionActions.showLoading)
            FloatAnimator.CreateNewAnimation(fill => progressFill.FillAmount = fill, 0.7f, 1, 0.2f).SetParent(Owner);
    }

    public void OnUncover() => PlaySound();

    public void OnFinish()
    {
        // Comes before the callback, so an exception in onFinish can't leave the overlay standing.
        Owner.Destroy();
        transitionActions.onFinish?.Invoke();
    }

    public void AssertLastInHierarchy()
    {
        // Checking first avoids reordering the canvas in every frame. Running late in the frame
        // also catches siblings added during its updates.
        if (Owner.Parent is { } canvas && canvas.Children[^1] != Owner)
            Owner.MoveToFront();
    }

    protected override void OnEnabled()
    {
        // The search can return this overlay too, hence the comparison. If another loading screen
        // is still up, this one takes over from it instead of covering the screen afresh.
        var followsAnother = World.FindAll<TransitionOverlayContent>().Exists(other => other != this);
        Owner.Require<Animator>().SetTrigger(followsAnother ? TakeOverTrigger : CoverTrigger);
    }

    protected override void OnUpdate() => transitionActions.update?.Invoke(progressFill);

    protected override void OnLateUpdate() => AssertLastInHierarchy();

    /// <summary>
    /// Leaving out the previous tip makes the text change on each draw: with 3 tips and 1 showing,
    /// it picks 0 or 2. A count of 1 needs its own answer, because the filter could leave nothing
    /// to draw from.
    /// </summary>
    int DrawTip(int count) => count <= 1 ? 0 : Enumerable.Range(0, count).Where(tip => tip != previousHint).ToList().GetRandomItem();

    void PlaySound() => Manager.Get<AudioManager>().Play(clip);
}
