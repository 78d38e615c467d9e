/*
 * Shows a win streak's name, text and countdown in a strip, and a bubble with the rewards of a
 * clicked gift. Init fills the strip, spawns the hidden bubble and sets up the tree, giving it
 * ShowReward as its click action. The tree's gifts share the one bubble.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The streak's strip under the popup before a level. It also says what is in a gift of the tree.</summary>
public sealed class LiveOpRepresentation : Component
{
    const float FadeSeconds = 0.1f;
    const float HoldSeconds = 1;
    const float ScreenMargin = 16;

    // The tail's tip rests on top of the gift.
    static readonly Vector2 BalloonOffset = new(0, 30);

    public required Label nameText;
    public required Label descriptionText;
    public required Label timer;
    public required Button helpButton;

    readonly LiveOpCountdown countdown = new();
    WinStreak? streak;
    /// <summary>
    /// Set by Init, which must run before ShowReward.
    /// </summary>
    ArrayOfRewards balloon = null!;

    public static LiveOpRepresentation Build() =>
        ListRow(980, 124,
                Icon("events/streak-thriving", 96),
                Column(gap: 0,
                    Caption("", 490, 34).Aligned(Alignment.Left).Out(out Label name),
                    Paragraph("", 490, 44, SmallSize).Aligned(Alignment.Left).Out(out Label description)),
                Plate(190, 52, Heading("", 170, SmallSize, Palette.Shadow).Out(out Label timer)),
                RoundButton("Help", "question", Tips.Help, size: 88).Out(out Button help))
            .Named("StreakStrip").At(0, -460)
            .Add(new LiveOpRepresentation { nameText = name, descriptionText = description, timer = timer, helpButton = help });

    public void Init(WinStreak shown, string description, Action onHelp, SceneObject rewardHolder, LiveopVisualRepresentation tree)
    {
        streak = shown;
        balloon = ArrayOfRewards.Build().Inactive().Spawn(rewardHolder).Require<ArrayOfRewards>();
        (nameText.Text, descriptionText.Text) = (Texts.Get(shown.nameKey, "Event"), description);
        helpButton.AddClickListener(onHelp);
        // As fromWin is false, TreeGenerator adds no win to the saved position when it places the
        // bird.
        tree.Init(shown.GetSteps(), shown.currentCount, ShowReward, enableAditionalElements: true, fromWin: false);
    }

    /// <summary>Shows a gift's rewards in a bubble, on the screen and left of the holder, so as to leave the popup's boosters clear.</summary>
    public void ShowReward(Vector2 screenPosition, int step)
    {
        // Clicks are ignored for gifts already claimed and while the bubble is up, which is 0.1 +
        // 1 + 0.1 = 1.2 seconds. The step is an index into the streak's steps, not a number of
        // wins.
        if (balloon.Owner.Active || streak is null || streak.WasRewardClaimed(step))
            return;
        balloon.Owner.Active = true;
        balloon.Init([.. streak.GetRewardsForStep(step).Select(reward => (reward.Key, reward.Value))]);
        var holder = balloon.Owner.Parent!;
        // The point and limits are in the holder's coordinates: a gift at (-200, 50) there is
        // pointed at from (-200, 80). The limits are 16 screen units from the left edge and the
        // holder's own origin.
        balloon.PointAt(Canvas.ScreenToLocal(holder, screenPosition) + BalloonOffset,
            leftLimit: Canvas.ScreenToLocal(holder, new(ScreenMargin, 0)).X, rightLimit: 0);
        Tween.Sequence(this)
            .Append(balloon.canvasGroup.FadeTo(1, FadeSeconds))
            .Pause(HoldSeconds)
            .Append(balloon.canvasGroup.FadeTo(0, FadeSeconds))
            .Then(() => balloon.Owner.Active = false);
    }

    protected override void OnUpdate()
    {
        if (streak is not null)
            countdown.Show(timer, streak.endDate);
    }
}
