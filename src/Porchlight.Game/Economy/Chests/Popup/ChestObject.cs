/*
 * Draws one chest as a tile with a fill bar, a claim button and a timer. Init binds the chest,
 * draws it and makes a tap push ChestPopup. SetProgress redraws everything that depends on
 * progress, while UpdateProgress does so only after the step has changed, and the timer text is
 * refreshed every frame. AnimateProgress, Highlight and Open change only the look, not the chest.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>A tile that shows a chest and how full it is, and opens <see cref="ChestPopup"/>.</summary>
public sealed class ChestObject : Component
{
    const string Still = "New State";
    const string Bump = "Bump";
    const string Show = "Show";
    const string Hide = "Hide";

    /// <summary>
    /// Bump swells the chest to 1.1 and back once a second, until a cross-fade to the still state
    /// ends it. Show and Hide can start from any state and scale the glow, which Build leaves at
    /// zero.
    /// </summary>
    static readonly StateMachine motion = new StateMachine(Still)
        .State(new AnimationClip(Still, 0.1f).Scale("Face/Chest", 1, 1))
        .State(new AnimationClip(Bump, 1).Scale("Face/Chest", (0, 1), (0.5f, 1.1f), (1, 1)).Looping())
        .State(new AnimationClip(Show, 0.3f).Scale("Face/Glow", 0, 1, Ease.OutBack))
        .State(new AnimationClip(Hide, 0.2f).Scale("Face/Glow", 1, 0))
        .On(Show, to: Show)
        .On(Hide, to: Hide);

    public required Image chestImage;
    public required Sprite openSprite;
    public required Sprite closedSprite;
    public required Image progressBar;
    public required MultipleText claimButton;
    public required Animator animator;
    public Label? progressText;
    public Label? timer;
    public Image? boosterIcon;
    /// <summary>
    /// Has to be set before Init, which reads it once. Left empty, the format stays "{0}" and the
    /// progress is shown bare.
    /// </summary>
    public string progressTranslateKey = "";
    /// <summary>
    /// When false, the bar, its text and the claim button are hidden at the next SetProgress.
    /// </summary>
    public bool claimable = true;

    Chest? data;
    /// <summary>
    /// The step that was last drawn; -1 means that none has been drawn yet.
    /// </summary>
    int currentProgress = -1;
    string progressToShow = "{0}";
    bool currentAnimatorState;

    public static SceneObject Build() =>
        Pressable("ChestTile", Box("Face", 260, 300,
                Box("Glow", 0, 0, Sunburst(380)).At(0, 30).Change(glow => glow.LocalScale = Vector3.Zero),
                Icon("chests/closed", 220).Named("Chest").At(0, 30).Out(out Image chest),
                Icon("icons/gift", 84).At(90, -30).Inactive().Out(out Image booster),
                Heading("", 240, SmallSize).Pinned(Alignment.Top, 0, -10).Out(out Label timer),
                Surface("ui/bar-track", 240, 52,
                    Surface("ui/bar-green", 226, 38).Change<Image>(fill => fill.Mode = ImageMode.Filled).Out(out Image bar),
                    Heading("", 220, SmallSize).Out(out Label progress)).At(0, -110),
                Surface("ui/button-green", 250, 84, Heading("", 210, 36, Tone.Green.Outline()).At(0, 5)).At(0, -110)
                    .Out(out var claim)))
            .With(new Animator(motion), out var animator)
            .With(new ChestObject
            {
                chestImage = chest,
                openSprite = Sprite.Load("chests/open"),
                closedSprite = Sprite.Load("chests/closed"),
                progressBar = bar,
                progressText = progress,
                claimButton = claim.Add(new MultipleText { texts = [claim.FindInChildren<Label>()] }),
                animator = animator,
                timer = timer,
                boosterIcon = booster,
            });

    public void Init(Chest? chest)
    {
        // A chest that is not active hides the tile but is still bound below, whereas null stops
        // here and leaves any earlier chest in place.
        Owner.Active = chest?.IsActive() ?? false;
        if (chest is null)
            return;

        data = chest;
        if (progressTranslateKey != "")
            progressToShow = Texts.Get(progressTranslateKey, "{0}");
        SetProgress();
        claimButton.text = Texts.Get("chest.claim", "CLAIM");
        Owner.Require<Button>().AddClickListener(() =>
            Manager.Get<StateMachineManager>().PushState<ChestPopup>(new OpenChestParam { data = chest, chestObject = this }));
    }

    public void SetProgress()
    {
        if (data is null)
            return;

        // The bar's parent is the track, so hiding it takes both away.
        progressBar.Owner.Parent!.Active = claimable;
        (progressBar.FillAmount, currentProgress) = (data.GetProgressProcentile(), data.GetCurrentProgress());
        progressText?.Owner.Active = claimable;
        progressText?.Text = ProgressString();
        // The share has to reach 1: a chest with 4 of 5 steps, at 0.8, shows no button.
        claimButton.Owner.Active = claimable && data.GetProgressProcentile() >= 1;
        // Only a booster chest that has timer data shows a booster's icon; for others the icon
        // keeps the inactive state it was built with.
        if (data is BoosterChest { timerData.boosterToUse: var booster } && boosterIcon is not null)
            (boosterIcon.Sprite, boosterIcon.Owner.Active) = (Manager.Get<BoosterManager>().GetBoosterIcon(booster), true);
    }

    public void UpdateProgress()
    {
        if (data?.GetCurrentProgress() != currentProgress)
            SetProgress();
    }

    public string ProgressString() => progressToShow.Formatted(data?.ProgressString());

    public void AnimateProgress(bool enabled)
    {
        // Repeating the same value would otherwise start the one-second cross-fade again, so
        // callers may pass it as often as they like.
        if (enabled == currentAnimatorState)
            return;

        currentAnimatorState = enabled;
        animator.CrossFade(enabled ? Bump : Still, 1);
    }

    public void Highlight(bool enabled) => animator.SetTrigger(enabled ? Show : Hide);

    public void Open(bool opened) => chestImage.Sprite = opened ? openSprite : closedSprite;

    protected override void OnUpdate()
    {
        if (data is not null)
            timer?.Text = data.GetTimer();
    }
}
