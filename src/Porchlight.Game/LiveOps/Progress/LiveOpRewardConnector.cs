/*
 * Fills the event's progress window: a bar of the count, a mark for each step, the texts and the
 * time left. Build makes the widgets and hands them to the connector; LiveOpRewardState then calls
 * Init, AddMark for each step, and ShowTimeLeft as it updates. Init must come before AddMark,
 * because it stores the event's required count, by which MarkX places the marks.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The widgets of <see cref="LiveOpRewardState"/>. The marks stand over the bar, each at its step's share of the event's count.</summary>
public sealed class LiveOpRewardConnector : UIConnector
{
    /// <summary>
    /// Shared by the bar in Build and by MarkX, which keeps the two in line: marks run from -520 at
    /// the left end to 520 at the right.
    /// </summary>
    const float BarWidth = 1040;
    // High enough that an amount, under its icon, clears the bar and the badges on it.
    const float IconY = 115;
    const float CheckpointY = -15;

    public required Slider slider;
    public required Button back;
    public required Button start;
    public required SceneObject icons;
    public required SceneObject checkpoints;
    public required SceneObject bars;
    public required SceneObject labels;
    public required SceneObject fillArea;
    public required Image graphic;
    public required Image indicatorRepresentation;
    public required Label headerText;
    public required Label text;
    public required Label timer;
    public required Label count;
    public required Label play;

    readonly LiveOpCountdown countdown = new();
    /// <summary>
    /// The event's total, not a step's. MarkX treats 0 as 1, so before Init has run, a step that
    /// asks for 1 or more would land at the right end.
    /// </summary>
    int required;

    /// <summary>
    /// The bar's top is at least 1, so an event with a required count of 0 still gives the slider a
    /// range. The count label shows the plain number, even beyond that top.
    /// </summary>
    public void Init(LiveOp liveOp, Sprite? picture, Sprite? indicator)
    {
        required = liveOp.required;
        headerText.Text = Texts.Get(liveOp.nameKey, "EVENT");
        text.Text = Texts.Get(liveOp.descriptionKey, "");
        (slider.Min, slider.Max, slider.Value) = (0, Math.Max(1, liveOp.required), liveOp.currentCount);
        count.Text = $"{liveOp.currentCount}";
        play.Text = Texts.Get("live.op.reward.play", "Go Challenge");
        if (picture is not null)
            graphic.Sprite = picture;
        // Without a loaded sprite, both images keep the picture that Build gave them.
        if (indicator is not null)
            indicatorRepresentation.Sprite = indicator;
    }

    /// <summary>A step's reward, its count and a notch, at the step's share of the bar.</summary>
    public void AddMark(LiveOpSteps step, Sprite? picture)
    {
        // For 5 of an event's 20 the share is 0.25, so x is -520 + 0.25 * 1040 = -260; for 25 of
        // 20 the share is held at 1 and x is 520.
        var x = MarkX(step.required, required);
        var first = step.rewards.FirstOrDefault();
        var icon = RewardIcon.Build(110).Spawn(icons);
        icon.Rect.Position = new(x, IconY);
        var mark = icon.Require<RewardIcon>();
        // The step's own picture comes first, then the sprite for the kind of its first reward; a
        // step without rewards keeps the sprite that the icon was built with.
        mark.icon.Sprite = picture ?? (first is null ? mark.icon.Sprite : Manager.Get<RewardsManager>().GetRewardSpriteForType(first.rewardType));
        mark.ReparentLabel(labels);
        // An amount of 3 is shown as "3". An amount of 1, or a step without rewards, gives null,
        // and the label is removed.
        if (LabelOf(first) is { } amount)
            mark.text.Text = amount;
        else
            mark.label.Destroy();

        Badge($"{step.required}", Tone.Gold, 90).Named("Checkpoint").Spawn(checkpoints).Rect.Position = new(x, CheckpointY);
        Cover("Notch", Palette.Cream).Sized(6, 40).Spawn(bars).Rect.Position = new(x, 0);
    }

    /// <summary>False once the end has passed.</summary>
    public bool ShowTimeLeft(DateTime end) => countdown.Show(timer, end);

    /// <summary>Where on the bar a count stands, from its left end; a count beyond the event's own stays at the right end.</summary>
    public static float MarkX(int stepRequired, int eventRequired) =>
        -BarWidth / 2 + Math.Clamp(stepRequired / (float)Math.Max(1, eventRequired), 0, 1) * BarWidth;

    /// <summary>Hours for infinite lives, the amount when there are several, and no label for one.</summary>
    public static string? LabelOf(LiveOpReward? reward) => reward switch
    {
        { rewardType: RewardType.INF_E } => EnergyManager.GetParsedEnergyString(reward.value),
        { value: > 1 } => reward.ValueText,
        _ => null,
    };

    /// <summary>
    /// The texts start empty because Init and ShowTimeLeft fill them. The marks' boxes lie inside
    /// the Progress box and measure x from its middle, which is why MarkX starts half a width to
    /// the left.
    /// </summary>
    [Template("States/LiveOpRewardState")]
    static SceneObject Build() =>
        PopupFrame("EventProgress",
            Panel(1320, 760,
                Picture("events/streak-thriving", 280, 280).At(-430, 165).Out(out Image graphic),
                Paragraph("", 700, 190).At(170, 200).Out(out Label description),
                Pill("icons/clock", "", 330).At(20, 50).Out(out Label timer),
                Box("Progress", BarWidth, 56,
                    Bar(BarWidth, Tone.Gold, 56).Named("Slider").Out(out Slider slider).Out(out var track),
                    Box("Bars").Out(out var bars),
                    Box("Checkpoints").Out(out var checkpoints),
                    Box("Icons").Out(out var icons),
                    Box("Labels").Out(out var labels)).At(0, -180),
                Row(16, Icon("icons/star", 64).Out(out Image indicator), Heading("", 160, 44).Named("Count").Out(out Label count))
                    .At(360, 50),
                GreenButton("Play", "", width: 460).At(0, -300).Out(out Button play).Out(out Label playText).Playing(Motions.Pulse),
                Ribbon("", 900).Pinned(Alignment.Top, 0, -12).Out(out Label title),
                CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out Button close)).At(0, -20))
        .With(new LiveOpRewardConnector
        {
            slider = slider,
            back = close,
            start = play,
            icons = icons,
            checkpoints = checkpoints,
            bars = bars,
            labels = labels,
            fillArea = track,
            graphic = graphic,
            indicatorRepresentation = indicator,
            headerText = title,
            text = description,
            timer = timer,
            count = count,
            play = playText,
        });
}
