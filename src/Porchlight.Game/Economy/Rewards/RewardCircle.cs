/*
 * Shows a list of rewards one at a time on a medallion, with a claim button that leads to the
 * next. Build makes the popup with medallion and button inactive; Init must follow, as it stores
 * the list and shows the first reward. Each click runs Claim, which either starts the spin or
 * hides the popup. The spin's clip calls back into the component, at half-turn to change the
 * reward and at the end to free the button. After the last reward the popup destroys itself and
 * then reports to the caller.
 */
using System.Globalization;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>Presents rewards on a medallion that turns over to the next one at each click. It grants nothing.</summary>
public sealed class RewardCircle : Component
{
    /// <summary>How far above the middle of its canvas it is placed.</summary>
    public const float Lift = 80;

    const string Spin = "spin";
    const float SpinSeconds = 0.5f;
    const float FinishDelay = 1;

    public required PackageContentItem rewardOne;
    public required PackageContentItem rewardItem;
    public required SceneObject mainObject;
    public required SceneObject buttonParent;
    public required Button claimRewardButton;
    public required Animator claimButtonAnimator;

    List<(string Key, string Amount)> rewards = [];
    /// <summary>
    /// Index of the next reward to show, and so also the number already shown.
    /// </summary>
    int rewardIndexer;
    Action? onFinish;

    Animator Motion => Owner.Require<Animator>();

    public static RewardCircle Build()
    {
        var popup = PopupFrame("RewardCircle",
            Sunburst(1000),
            Medallion(520,
                PackageContentItem.Build(320).Out(out PackageContentItem one),
                PackageContentItem.Build(280).At(0, 30).Out(out PackageContentItem item)).Inactive().Out(out var medallion),
            Glitter.Twinkling(new(700, 600)),
            GreenButton("Claim", ("chest.claim", "CLAIM"), width: 420).At(0, -380).Inactive().Out(out Button claim)
                .With(new Animator(RewardClaiming.Machine), out var claimAnimator));
        // The popup sits Lift above the middle of its canvas, so the dimming reaches that much
        // past its frame to cover the strip left below.
        popup.Child("Dim").Stretched(-Lift);
        popup.Require<Animator>().Machine = BuildMachine();
        return popup.Add(new RewardCircle
        {
            rewardOne = one,
            rewardItem = item,
            mainObject = medallion,
            buttonParent = claim.Owner,
            claimRewardButton = claim,
            claimButtonAnimator = claimAnimator,
        });
    }

    /// <summary>
    /// There must be at least one reward, because the first is read at once. Amounts become text in
    /// the invariant culture, which is how ParseAmount reads them back: 1.5 becomes "1.5"
    /// everywhere, and null becomes empty.
    /// </summary>
    public void Init<T>(IEnumerable<KeyValuePair<string, T>> received, Action onFinished)
    {
        rewards = [.. received.Select(reward => (reward.Key, Convert.ToString(reward.Value, CultureInfo.InvariantCulture) ?? ""))];
        (rewardIndexer, onFinish) = (0, onFinished);
        Motion.SetTrigger("show");
        Timers.After(0, () => mainObject.Active = buttonParent.Active = true).AddTo(this);
        ShowNextReward();
        claimRewardButton.AddClickListener(Claim);
    }

    /// <summary>
    /// Runs at 0.25 s, when the medallion is scaled to no width, so the change of picture is not
    /// seen.
    /// </summary>
    public void IsRotatedHalf() => ShowNextReward();

    /// <summary>
    /// The button reappears at half-turn but takes clicks only from here, 0.5 s into the spin, so a
    /// click cannot interrupt the turn.
    /// </summary>
    public void IsRotatedEnd() => claimRewardButton.Interactable = true;

    public void Hide()
    {
        Motion.SetTrigger("hide");
        // The delay lets the hiding play out. The callback comes after the destruction, so it must
        // not count on the popup.
        Timers.After(FinishDelay, () =>
        {
            Owner.Destroy();
            onFinish?.Invoke();
        });
    }

    /// <summary>
    /// Extends a copy, leaving the shared popup machine as it is. A spin starts from Shown and
    /// returns there, ready for the next one.
    /// </summary>
    static StateMachine BuildMachine() => PopupMotion.Machine.Copy()
        .State(
            new AnimationClip(Spin, SpinSeconds)
                .ScaleX("Window/Medallion", (0, 1), (SpinSeconds / 2, 0, Ease.InQuad), (SpinSeconds, 1, Ease.OutBack))
                .Event<RewardCircle>(SpinSeconds / 2, circle => circle.IsRotatedHalf())
                .AtEnd<RewardCircle>(circle => circle.IsRotatedEnd()),
            then: PopupMotion.Shown)
        .On(Spin, from: PopupMotion.Shown, to: Spin);

    void ShowNextReward()
    {
        var (key, amount) = rewards[rewardIndexer++];
        // Granting reads the kind without regard to case, so the medallion does too.
        var isLives = key.Equals(nameof(RewardType.INF_E), StringComparison.OrdinalIgnoreCase);
        // From 1 up to but not including 2 counts as single; "2", "0.5" and text that is no number
        // go to rewardItem. Lives go there too, as their "1" means an hour and not one piece.
        var isSingle = !isLives && RewardTypes.ParseAmount(amount) is >= 1 and < 2;
        (rewardOne.Owner.Active, rewardItem.Owner.Active) = (isSingle, !isSingle);
        (isSingle ? rewardOne : rewardItem).Init(key, amount);
        claimButtonAnimator.SetTrigger(RewardClaiming.Show);
        Manager.Get<AudioManager>().PlaySound("sounds/sparkle_01");
    }

    void Claim()
    {
        claimRewardButton.Interactable = false;
        claimButtonAnimator.SetTrigger(nameof(RewardClaiming.Hide));
        // With two rewards the index is 1 at the first click, so the medallion spins; at the
        // second it is 2, and the popup hides.
        if (rewardIndexer < rewards.Count)
            Motion.SetTrigger(Spin);
        else
            Hide();
    }
}
