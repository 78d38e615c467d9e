/*
 * Runs one card of a stepwise pack: it shows the price, takes the click, grants the step's rewards
 * and plays the reveal. Build makes the card, and Init must bind it to a window, pack and index
 * before it can be used. A click goes to BuyForFree or BuyDeal; both grant through BuyFragment and
 * then call the window's OnPaymentFinish. BuyForFree starts the reveal itself, while BuyDeal hands
 * it to the purchase manager as a callback. A flag in the preferences records that the step is
 * bought.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>One step of an <see cref="EngagementOfferpack"/>, free or paid.</summary>
public sealed class EngagementFragment : Component
{
    const string Free = "free";
    const string AtStart = "AtStart";
    const string ShowImmediately = "ShowImmediately";
    const string Reveal = "Reveal";
    const float RevealSeconds = 0.7f;

    public required OfferGenericRewardInitializer rewards;
    public required Button paymentButton;
    public required Label buttonText;
    public required SceneObject startDiamond;
    public required Animator animator;

    EngagementOfferpack window = null!;
    Offerpack pack = null!;
    int index;
    /// <summary>
    /// Joins the key of the bought flag when it is not 0: pack "p", step 2 gives "p.2", and with id
    /// 55 "p.2.55". The same pack under a new id thus starts with its steps unbought.
    /// </summary>
    long quilletId;
    /// <summary>
    /// The balance just before this step's grant; by the time of the reveal, the gift for the whole
    /// set may have been added too.
    /// </summary>
    int valueHcBefore;

    /// <summary>Names the step to the server, and its flag in the preferences.</summary>
    public string fragmentId => quilletId == 0 ? $"{pack.uiq}.{index}" : $"{pack.uiq}.{index}.{quilletId}";

    /// <summary>
    /// Reveal alone has an end callback, so a step already bought when the window opens does not
    /// set off the window's next move.
    /// </summary>
    static StateMachine Machine { get; } = new StateMachine(AtStart)
        .State(new AnimationClip(ShowImmediately, 0.01f).Active("Buy", false).Active("Done", true))
        .State(new AnimationClip(Reveal, RevealSeconds).Active("Buy", false).Active("Done", true)
            .Scale("Done", 0, 1, Ease.OutBack, end: 0.35f)
            .Scale("", (0, 1), (0.15f, 1.06f), (0.4f, 1, Ease.OutBack))
            .AtEnd<EngagementFragment>(static step => step.OnAnimationRevealFinish()))
        .On(ShowImmediately, to: ShowImmediately)
        .On(Reveal, to: Reveal);

    string itemPaymentId => pack.iapId[index];
    bool IsFree => itemPaymentId.Equals(Free, StringComparison.OrdinalIgnoreCase);
    int hcDelta => EngagementOfferpack.DiamondsIn(pack.content[index]);

    public static EngagementFragment Build(string name, string picture) =>
        OfferLayout.ItemCard(name, picture,
            OfferGenericRewardInitializer.Build().At(0, -38).Out(out OfferGenericRewardInitializer rewards),
            OfferLayout.BuyButton().Out(out Button button).Out(out Label price),
            Picture("ui/round-green", 140, 140).Named("Done").At(0, -256).Containing(Icon("glyphs/check", 84).At(0, 6)).Inactive())
        .With(new Animator(Machine) { UsesRealTime = true }, out var animator)
        .Add(new EngagementFragment
        {
            rewards = rewards,
            paymentButton = button,
            buttonText = price,
            startDiamond = rewards.Owner,
            animator = animator,
        });

    public void Init(EngagementOfferpack owner, Offerpack offerpack, int step)
    {
        (window, pack, index, quilletId) = (owner, offerpack, step, offerpack.quilletOfferId);
        buttonText.Text = GetButtonString();
        paymentButton.AddClickListener(OnButtonClick);
        paymentButton.Interactable = !WasFragmentBought();
        if (WasFragmentBought())
            animator.SetTrigger(ShowImmediately);
    }

    public bool WasFragmentBought() => PreferencesHelper.GetBool(fragmentId);

    string GetButtonString() => IsFree ? Texts.Get("engagement.free", "Claim")
        : Manager.Get<AbstractIAPManager>().GetProductPrice(itemPaymentId) is { Length: > 0 } price ? price
        : "$19.99";

    void OnButtonClick()
    {
        // Stops a second click while the purchase runs; OfferAgain lifts this if it fails.
        paymentButton.Interactable = false;
        if (IsFree)
            BuyForFree();
        else
            BuyDeal();
    }

    void BuyForFree()
    {
        // Must come before OnPaymentFinish, which counts the bought flags to tell whether the set
        // is complete.
        BuyFragment(Report.ByNextRequest);
        BadServer.get.OnEngagementFreeBonus(pack.uiq, EngagementOfferpack.ConfigName);
        MatchStatSender.get.OnPackageBought(pack.uiq, Free, hcDelta, 0);
        window.OnPaymentFinish();
        RevealFragment();
    }

    void BuyDeal()
    {
        window.EnableWait(true);
        // Either reply disposes of the guard first, so that its callback does not put a settled
        // step back on sale.
        var guard = PurchaseGuard.Arm(() =>
        {
            OfferAgain();
            Manager.Get<ContentManager>().ShowNoInternetConnection();
        });
        Manager.Get<AbstractIAPManager>()
            .Buy(itemPaymentId, fragmentId, index, quilletId, pack.quilletBundleName, Succeed, Fail, RevealFragment);

        void Succeed(Purchasing.Response reply)
        {
            guard.Dispose();
            BuyFragment(Report.Already);
            MatchStatSender.get.OnPackageBought(itemPaymentId, fragmentId, hcDelta, 0);
            window.OnPaymentFinish();
        }

        void Fail(string reason)
        {
            guard.Dispose();
            Log.Info($"The purchase did not go through: {reason}");
            OfferAgain();
        }
    }

    /// <summary>
    /// The window can be gone when a reply comes, so the button is touched only while the card
    /// exists.
    /// </summary>
    void OfferAgain()
    {
        window.OnPaymentError();
        if (this.Exists())
            paymentButton.Interactable = true;
    }

    // A free fragment is reported by the request that follows; a paid one the server has with the payment.
    void BuyFragment(Report report)
    {
        valueHcBefore = EngagementOfferpack.Diamonds;
        IAPModel.Package.GrantPackage(pack.content[index], report);
        PreferencesHelper.SetBool(fragmentId, true);
    }

    void RevealFragment()
    {
        if (!this.Exists())
            return;

        // The end is worked out, not read from the balance. With 100 before, 20 in this last step
        // and a gift of 50, the balance may already be 170, but this trail runs from 100 to 120.
        if (hcDelta > 0)
            window.diamondsTrail.Init(startDiamond.Position, valueHcBefore, valueHcBefore + hcDelta);
        animator.SetTrigger(Reveal);
    }

    void OnAnimationRevealFinish() => window.OnRevealAnimationFinish();
}
