namespace Porchlight.Economy;

/// <summary>A pack's icon in the hub, with the time that it has left.</summary>
public sealed class OfferpackMetaButton : Component
{
    // How far the badge's top stands above the medallion's, within the gap to the icon above.
    const float BadgeRise = 20;

    public required Image imageToSet;
    public required OfferTimer timer;
    public required Button button;

    public static OfferpackMetaButton Build()
    {
        var icon = HubIcons.Icon("Offer", "icons/gift", "").Out(out Button button).Out(out Label timerText);
        // The badge rides the medallion's rim, mostly above it: lower, it hid the top of the pack's picture.
        icon.Child("Face").Containing(Kit.Badge(("offerpack.sale", "SALE"), Tone.Red, 140, 48).Pinned(Alignment.Top, 0, BadgeRise));
        return icon.Add(new OfferpackMetaButton
        {
            imageToSet = icon.Child("Face/Icon").Require<Image>(),
            timer = icon.Add(new OfferTimer { text = timerText }),
            button = button,
        });
    }

    public void Init(Offerpack pack)
    {
        var offers = Manager.Get<OfferpackManager>();
        Owner.Name = $"{pack.uiq} button";
        timer.Follow(pack);
        offers.PrepareToShow(pack);
        pack.TryToGetButtonIcon(ShowIcon);
        button.AddClickListener(() => offers.TryShowOfferpack(pack, automatic: false, "offerpack_metagame"));
    }

    void ShowIcon(Sprite? picture)
    {
        if (picture is not null && this.Exists())
            imageToSet.Sprite = picture;
    }
}
