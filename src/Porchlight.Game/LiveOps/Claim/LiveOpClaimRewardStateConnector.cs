/*
 * Builds the claim popup and carries it from the first card to the end of its hide animation. The
 * state adds cards and texts, then calls AwaitClaim, which listens to the button and to the
 * animator. A click runs Claim, which starts the hide animation, and reaching the hidden state
 * runs the closing action. The flags buttonClicked and isHidden keep these two steps from
 * happening twice and tell Resume which way to continue.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>One opening of <see cref="LiveOpClaimRewardState"/>. Several can be stacked, so each keeps its own progress.</summary>
public sealed class LiveOpClaimRewardStateConnector : UIConnector
{
    const float WidestRow = 1760;
    /// <summary>
    /// Used both to lay out the row and to compute its width in AddCard, so the two agree.
    /// </summary>
    const float CardGap = 36;

    public required LiveOpRewardRepresentation cardTemplate;
    public required SceneObject rewards;
    public required SceneObject rewardsParent;
    public required Label textName;
    public required Label textEventReward;
    public required Label textReward;
    public required Label devInfo;
    public required Button claim;
    public required Image bannerUnderText;
    public required SceneObject[] leafsElements;

    readonly List<LiveOpRewardRepresentation> representations = [];
    bool isHidden;

    public bool buttonClicked { get; private set; }

    Animator Motion => Owner.Require<Animator>();

    public LiveOpRewardRepresentation AddCard()
    {
        var card = cardTemplate.CloneOwner(rewards);
        representations.Add(card);
        // Shrinks the row to fit WidestRow, taking the cards to be equally wide, and never
        // enlarges it. With cards 314 wide, five take 5 * 350 = 1750 and stay at full size, while
        // six take 2100 and are scaled to about 0.84.
        rewardsParent.LocalScale = new(MathF.Min(1, WidestRow / (representations.Count * (card.Owner.Rect.Width + CardGap))));
        return card;
    }

    public void SetTexts(string title, string caption, string button) =>
        (textName.Text, textEventReward.Text, textReward.Text) = (title, caption, button);

    public void SetDevModeInfo(string? uiq)
    {
        if (!string.IsNullOrEmpty(uiq))
            devInfo.Text = $"Reward from event: {uiq}";
    }

    public void EnableEventIcon(Sprite sprite)
    {
        (bannerUnderText.Sprite, bannerUnderText.Owner.Active) = (sprite, true);
        Array.ForEach(leafsElements, leaves => leaves.Active = true);
    }

    /// <summary>The button claims and sends the window off. Each action runs once at most.</summary>
    public void AwaitClaim(Action? onClaim, Action onHidden)
    {
        claim.AddClickListener(() => Claim(onClaim));
        Owner.AddStateMachineObserableEnter(state =>
        {
            if (state.Name != PopupMotion.Hidden || isHidden)
                return;
            // Set before the action runs, since that action closes the screen and may call out to
            // other code.
            isHidden = true;
            onHidden();
        });
    }

    /// <summary>Shows the window again after it was covered, or lets it finish leaving if it has been claimed.</summary>
    public void Resume() => Motion.Play(buttonClicked ? PopupMotion.Hide : PopupMotion.Show);

    /// <summary>
    /// Checked at each update, so the line follows developer mode while the window is open.
    /// </summary>
    protected override void OnUpdate() => devInfo.Owner.Active = DeveloperModeBehaviour.isDeveloper;

    /// <summary>
    /// The title, caption and button texts are empty until SetTexts. The banner and laurels stay
    /// inactive until EnableEventIcon, and the right laurel is the left one mirrored by a scale of
    /// -1. The row sits inside a parent of its own, which is what AddCard scales. The card template
    /// is built apart from the popup and only cloned.
    /// </summary>
    [Template("States/LiveOpClaimRewardState")]
    static SceneObject Build() =>
        PopupFrame("ClaimReward",
            Sunburst(1300).At(0, -50),
            Glitter.Twinkling(new(1300, 700)),
            Picture("rewards/laurel", 130, 130).At(-290, 305).Inactive().Out(out var leftLeaves),
            Picture("rewards/laurel", 130, 130).At(290, 305).Inactive().Out(out var rightLeaves).Change(o => o.LocalScale = new(-1, 1, 1)),
            Picture("icons/trophy", 440, 130).Named("Banner").At(0, 310).Inactive().Out(out Image banner),
            Ribbon("", 1000).At(0, 440).Out(out Label title),
            Heading("", 1000, 48).At(0, 200).Out(out Label caption),
            Box("Rewards", 0, 0, Row(CardGap).Out(out var row)).At(0, -70).Out(out var rowParent),
            GreenButton("Claim", "", width: 520).At(0, -420).Out(out Button claim).Out(out Label claimText),
            Heading("", 1200, SmallSize).At(0, -512).Inactive().Out(out Label devInfo))
        .With(new LiveOpClaimRewardStateConnector
        {
            cardTemplate = LiveOpRewardRepresentation.Build(),
            rewards = row,
            rewardsParent = rowParent,
            textName = title,
            textEventReward = caption,
            textReward = claimText,
            devInfo = devInfo,
            claim = claim,
            bannerUnderText = banner,
            leafsElements = [leftLeaves, rightLeaves],
        });

    /// <summary>
    /// The flag is set first, so a second click does nothing and a Resume during the claim plays
    /// the hiding. The animation is triggered before onClaim, which therefore runs while the window
    /// is still leaving.
    /// </summary>
    void Claim(Action? onClaim)
    {
        if (buttonClicked)
            return;
        buttonClicked = true;
        representations.ForEach(card => card.Hide());
        Motion.SetTrigger(PopupMotion.Hide);
        onClaim?.Invoke();
    }
}
