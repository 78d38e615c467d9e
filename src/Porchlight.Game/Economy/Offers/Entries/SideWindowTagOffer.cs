/*
 * Sells one offer pack from a tag at the side of a popup. Build prepares a hidden reward display
 * for each count from one to four, and Init shows the one that fits the pack's first set of
 * rewards, with its time and price. A click runs BuyDeal, which shades the tag while the purchase
 * is under way and hides it once the purchase is done.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The moments at which a side tag makes an offer. Their names are the keys of the slots.</summary>
public enum SlotType { advice, outofenergy, outofmoves }

/// <summary>A tag beside a popup that sells the offer of the moment.</summary>
public sealed class SideWindowTagOffer : Component
{
    const int MostRewards = 4;

    public required Label timer;
    public required Label price;
    public required Button buyButton;
    public required SceneObject blende;

    /// <summary>A display for one reward, one for two, and so on.</summary>
    public required OfferRewardRepresentation[] offers;

    static OfferpackManager Offers => Manager.Get<OfferpackManager>();

    public static SceneObject Build()
    {
        // The display for n rewards lands at index n - 1, and ShowOffer relies on that order.
        OfferRewardRepresentation[] offers = [.. Enumerable.Range(1, MostRewards).Select(OfferRewardRepresentation.Build)];
        return Panel(380, 520,
                Picture("shop/glow", 340, 280).At(0, 76),
                Box("Variants", 0, 0, offers.Select(variant => variant.Owner.Inactive())).At(0, 80),
                Badge(("offerpack.tag", "Special offer"), Tone.Red, 340, 66).Pinned(Alignment.Top, 0, -12),
                Pill("icons/clock", "", 300, 56).At(8, -72).Out(out Label timer),
                GreenButton("Deal", "", 290, 96).At(0, -162).Out(out Button buy).Out(out Label price),
                Surface("ui/rounded", 380, 520).Named("Shade").Tinted(Palette.Dim).Inactive().Out(out var blende))
            .Named("SideOffer")
            .With(new SideWindowTagOffer { timer = timer, price = price, buyButton = buy, blende = blende, offers = offers });
    }

    /// <summary>
    /// The pack needs at least one set of content: the first is the one both shown and granted, and
    /// any others are ignored here.
    /// </summary>
    public void Init(Action onBuy, Offerpack pack, SlotType slotType)
    {
        Offers.AddShownSlot($"{slotType}");
        Owner.Active = true;
        ShowOffer(pack.content[0]);
        timer.Text = TimeText.OfSeconds(pack.duration);
        price.Text = Manager.Get<AbstractIAPManager>().GetProductPrice(Offers.GetIapId(pack.quilletBundleName));
        buyButton.AddClickListener(() => BuyDeal($"{slotType}", pack.content[0], onBuy));
        MatchStatSender.get.OnOfferpackOpened(pack.uiq, automatic: true);
    }

    void ShowOffer(OrderedDictionary<string, object> rewards)
    {
        // Three rewards give index 2, the third display. The clamp keeps the index within the
        // array: no rewards still pick index 0, and six pick index 3, the largest.
        var fitting = offers[Math.Clamp(rewards.Count, 1, offers.Length) - 1];
        foreach (var variant in offers)
            variant.Owner.Active = variant == fitting;
        fitting.Init(rewards);
    }

    void BuyDeal(string slot, OrderedDictionary<string, object> rewards, Action onBuy)
    {
        SetWaiting(true);
        // The first callback grants the rewards and does not depend on this tag still existing.
        // The second only lifts the shade, leaving the tag up for another try. The last also hides
        // the tag and runs onBuy, but only if the tag is still there.
        Offers.BuyOffer(slot, () => IAPModel.Package.GrantPackage(rewards, Report.Already), () => SetWaiting(false), () =>
        {
            SetWaiting(false);
            if (!this.Exists())
                return;

            Owner.Active = false;
            onBuy();
        });
    }

    /// <summary>
    /// Shade and button always change together, so the deal cannot be clicked again while a
    /// purchase is pending. The check is needed because the store may answer after the popup is
    /// gone.
    /// </summary>
    void SetWaiting(bool waiting)
    {
        if (this.Exists())
            (blende.Active, buyButton.Interactable) = (waiting, !waiting);
    }
}
