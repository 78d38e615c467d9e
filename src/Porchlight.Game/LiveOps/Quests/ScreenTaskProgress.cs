/*
 * Shows a quest step's text and progress on a card, then flies the step's icon to a target in the
 * scene. Init fills the card that Build made, and from there the animator leads: the end of the
 * Show clip calls OnShown, which starts the flight, the landing triggers Hide, and the end of that
 * clip destroys the card. A tap on the card, or the loss of the target or of the hub state,
 * destroys it at once from any point.
 */
using Porchlight.States;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>Says where a quest's step is shown, and to which icon it flies.</summary>
public sealed class ScreenTaskProgressElements(SceneObject parent, SceneObject target, LiveOpSteps liveOpRewards) : OverlayElements
{
    public readonly SceneObject parent = parent;
    public readonly SceneObject target = target;
    public readonly LiveOpSteps liveOpRewards = liveOpRewards;
}

/// <summary>A card over the hub that shows how far a quest's step has come, and then sends its goal to the quest's icon.</summary>
public sealed class ScreenTaskProgress : OverlayContent
{
    const string Show = "Show";
    /// <summary>
    /// Names both the closing state and the trigger that leads to it.
    /// </summary>
    const string Hide = "Hide";
    const float ReadingSeconds = 1.6f;
    const float FlightSeconds = 1;

    /// <summary>
    /// One machine serves all cards, so the end callbacks are handed their card. The tracks find
    /// their parts by the names given in Build. The icon has grown by 0.45 s, which leaves 1.15 of
    /// the 1.6 s for reading.
    /// </summary>
    static readonly StateMachine Machine = new StateMachine(Show)
        .State(new AnimationClip(Show, ReadingSeconds)
            .Scale("Skip", 0, 1, Ease.OutBack, end: 0.3f)
            .Scale("Goal", 0, 1, Ease.OutBack, start: 0.15f, end: 0.45f)
            .AtEnd<ScreenTaskProgress>(card => card.OnShown()))
        .State(new AnimationClip(Hide, 0.25f)
            .Scale("Skip", 1, 0, Ease.InBack)
            .Scale("Goal", 1, 0, Ease.InQuad)
            .AtEnd<ScreenTaskProgress>(card => card.OnHidden()))
        .On(Hide, to: Hide);

    public required Label targetDescText;
    public required Image targetIcon;
    public required Label progressText;
    public required Slider taskProgressBar;
    public required Button skipButton;

    SceneObject? target;

    public static ScreenTaskProgress Build() =>
        Box("TaskProgress", 820, 240,
                Pressable("Skip", Panel(820, 240,
                    Caption("", 540).At(80, 40).Out(out Label description),
                    Bar(540, height: 56).At(80, -36).Out(out Slider bar),
                    Heading("", 500, 34).At(80, -36).Out(out Label progress))).Out(out Button skip),
                Icon("icons/star", 140).Named("Goal").At(-285, 2).Out(out Image icon))
            .Pinned(Alignment.Top, 0, -290)
            .With(new Animator(Machine))
            .Add(new ScreenTaskProgress
            {
                targetDescText = description,
                targetIcon = icon,
                progressText = progress,
                taskProgressBar = bar,
                skipButton = skip,
            });

    public override void Init(OverlayElements overlayElements)
    {
        var elements = (ScreenTaskProgressElements)overlayElements;
        target = elements.target;
        skipButton.AddClickListener(Skip);
        Setup(elements.liveOpRewards);
    }

    protected override void OnUpdate()
    {
        // Checked on each update, since the target or the hub can go while the card is being read
        // or its icon is in flight.
        if (!target.Exists() || Manager.Get<StateMachineManager>().currentState is not RoomGameplay)
            Owner.Destroy();
    }

    void Setup(LiveOpSteps step)
    {
        targetDescText.Text = step.GetDescription();
        // Without a sprite for the step's type, the star from Build stays.
        targetIcon.Sprite = LiveOp.GetTargetSprite(step.type) ?? targetIcon.Sprite;
        progressText.Text = $"{step.currentCount}/{step.required}";
        // The cast keeps the fraction, so 3 of 4 gives 0.75, and the lower bound of 1 avoids a
        // division by zero.
        taskProgressBar.Value = (float)step.currentCount / Math.Max(1, step.required);
    }

    void OnShown()
    {
        // With the target gone no flight starts, and OnUpdate removes the card.
        if (target.Exists())
            targetIcon.Owner.MoveTo(target.Position, FlightSeconds, Ease.InOutQuad).Then(OnFinish);
    }

    void OnFinish() => Owner.Require<Animator>().SetTrigger(Hide);

    void OnHidden() => Owner.Destroy();

    void Skip() => Owner.Destroy();
}
