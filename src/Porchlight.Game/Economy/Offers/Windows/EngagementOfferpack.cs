/*
 * Leads the player through a pack's steps and gives the gift when the last one is bought. Each
 * bought step calls OnPaymentFinish, which blocks input until the card's reveal ends in
 * OnRevealAnimationFinish. After the last step the gift is granted at once and only its show is
 * delayed: the finale appears, a press on the final button plays the reward, and the window then
 * closes by itself. Flags hold how far this has gone.
 */
namespace Porchlight.Economy;

/// <summary>The window of a pack that is bought step by step, with a gift for the whole set.</summary>
public sealed partial class EngagementOfferpack : OfferpackWindow
{
    const float PauseSeconds = 0.5f;

    public required EngagementFragment[] fragments;
    public required SceneObject blockInput;
    public required SceneObject tapToContinueText;
    public required Label additionalRewardTextSmall;
    public required Label additionalRewardTextBig;
    public required Button giftButton;
    public required Animator giftAnimator;
    public required Button finalButton;
    public required DiamondsTrail diamondsTrail;
    public required Animator animator;

    bool readyToRevalFinal;
    bool isRewardShown;
    bool hideTriggred;
    int hcBeforeAditionalCash;

    public static string ConfigName => Offers.offerpackDownloader.configName;
    public static int Diamonds => Manager.Get<CurrencyManager>().hardCurrency.Value;

    /// <summary>
    /// The last entry of content is the gift and step i reads content[i], so content needs one
    /// entry more than iapId.
    /// </summary>
    int hcDelta => DiamondsIn(offerpack.content[^1]);
    IEnumerable<EngagementFragment> Steps => fragments.Take(offerpack.iapId.Count);

    /// <summary>
    /// Takes "HC" before "hc"; a missing key or an amount that cannot be parsed gives 0. A set with
    /// HC 20 and SC 500 gives 20.
    /// </summary>
    public static int DiamondsIn(OrderedDictionary<string, object> rewards) =>
        (rewards.GetValueOrDefault("HC") ?? rewards.GetValueOrDefault("hc")) is { } amount
            ? (int)(RewardTypes.ParseAmount(OfferRewardCell.TextOf(amount)) ?? 0)
            : 0;

    public override void Init(Offerpack pack, string source, Action? onFinish)
    {
        base.Init(pack, source, onFinish);
        foreach (var (index, step) in fragments.Index())
        {
            step.Owner.Active = index < pack.iapId.Count;
            if (step.Owner.Active)
                step.Init(this, pack, index);
        }

        additionalRewardTextSmall.Text = Texts.Get("offerpack.smallreward", "{0}").Formatted(ShownNumber.Of(hcDelta));
        additionalRewardTextBig.Text = Texts.Counted("offerpack.bigreward", "You received \r\n <size=+30> {0} diamonds", hcDelta);
        giftButton.AddClickListener(() => giftAnimator.SetTrigger("show"));
        finalButton.AddClickListener(FinalButtonAction);
    }

    public void OnPaymentError()
    {
        EnableWait(false);
        EnableInput(true);
    }

    /// <summary>A step has been granted. The window may be gone by then, and the gift is still owed.</summary>
    public void OnPaymentFinish()
    {
        EnableWait(false);
        // Input stays blocked until the card's reveal ends, so a successful purchase has to be
        // followed by that reveal.
        EnableInput(false);
        // Needs a card for each payment id. With three ids and five cards, Steps takes three, and
        // the gift comes once all three flags are set.
        if (Steps.Count(step => step.WasFragmentBought()) == offerpack.iapId.Count)
            OnWholeOfferpackBought();
    }

    public void OnRevealAnimationFinish()
    {
        if (readyToRevalFinal)
            animator.SetTrigger(Reveal);
        else
            EnableInput(true);
    }

    protected override void Close()
    {
        // A press and the timer in OnRewardFinish can both ask to close; only the first reaches
        // base.Close.
        if (!hideTriggred)
            base.Close();
        hideTriggred = true;
    }

    void EnableInput(bool on)
    {
        if (this.Exists())
            blockInput.Active = !on;
    }

    void OnWholeOfferpackBought()
    {
        Offers.AtOfferpackBuy(offerpack);
        // Read after the last step's grant and before the gift's, so the trail covers the gift
        // alone: from 120 to 170 for a gift of 50.
        hcBeforeAditionalCash = Diamonds;
        IAPModel.Package.GrantPackage(offerpack.content[^1], Report.ByNextRequest);
        BadServer.get.OnEngagementCompletetBonus(offerpack.uiq, ConfigName);
        MatchStatSender.get.OnPackageBought(offerpack.uiq, "completed", hcDelta, 0);
        readyToRevalFinal = true;
    }

    void OnRevealFinish() => Timers.After(PauseSeconds, () =>
    {
        finalButton.Owner.Active = tapToContinueText.Active = true;
        EnableInput(true);
    }).AddTo(this);

    void FinalButtonAction()
    {
        // The first press plays the reward; a later one closes without waiting for the timer.
        if (isRewardShown)
        {
            Close();
            return;
        }

        (isRewardShown, tapToContinueText.Active) = (true, false);
        EnableInput(false);
        animator.SetTrigger(ShowReward);
        diamondsTrail.Init(additionalRewardTextBig.Owner.Position, hcBeforeAditionalCash, hcBeforeAditionalCash + hcDelta);
    }

    void OnRewardFinish()
    {
        EnableInput(true);
        Timers.After(PauseSeconds, Close).AddTo(this);
    }
}
