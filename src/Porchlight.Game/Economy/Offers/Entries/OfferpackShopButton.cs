/*
 * Shows the first active offer pack as a card in the shop, or a cover promising new offers when
 * there is none. Build lays both out in one box, and Init picks which is visible, fills in the
 * pack's title, ribbon colour and timer, and asks for its picture. The picture arrives through a
 * callback, so the card is shown with what it has until then.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The shop's card for the running pack. Without one it promises more to come.</summary>
public sealed class OfferpackShopButton : Component
{
    public required OfferTimer timer;
    public required Button openOffer;
    public required Image coverImage;
    public required SceneObject soonCover;
    /// <summary>
    /// The object of the open button, which holds the whole card, so switching it off hides title,
    /// ribbon, cover and timer together.
    /// </summary>
    public required SceneObject parent;
    public required Label title;
    public required Image topRibbon;

    public static OfferpackShopButton Build(float width, float height) =>
        Box("OfferCard", width, height,
            Box("Soon",
                Picture("cast/tobbet-idle", width - 30, height - 110).At(0, 40),
                Paragraph(("offerpack.soon", "New offers soon!"), width - 40, 76, 34).Docked(Alignment.Bottom, 0, 10)).Out(out var soon),
            Pressable("Open", Card(width, height,
                Sunburst(width - 20).At(0, 30),
                Icon("icons/gift", 290).At(0, 20).Playing(Motions.Bob).Out(out Image cover),
                Surface("ui/rounded", width - 28, 80).Docked(Alignment.Top, 0, -14).Out(out Image ribbon)
                    .Containing(Heading("", width - 50, 36, Palette.Shadow).Out(out Label title)),
                OfferTimer.Build().Docked(Alignment.Bottom, 10, 40).Out(out OfferTimer timer))).Out(out Button open))
        .Add(new OfferpackShopButton
        {
            timer = timer,
            openOffer = open,
            coverImage = cover,
            soonCover = soon,
            parent = open.Owner,
            title = title,
            topRibbon = ribbon,
        });

    public void Init()
    {
        var offers = Manager.Get<OfferpackManager>();
        // The manager's order decides which pack is shown; with none active this is null, and the
        // method stops after switching to the cover.
        var pack = offers.GetActiveOfferpacksFiltered().FirstOrDefault();
        (soonCover.Active, parent.Active) = (pack is null, pack is not null);
        if (pack is null)
            return;

        (title.Text, topRibbon.Color) = (pack.GetTitle(), pack.GetRibbonColor());
        timer.Follow(pack);
        offers.PrepareToShow(pack);
        pack.TryToGetThumbnailIcon(ShowCover);
        openOffer.AddClickListener(() => offers.TryShowOfferpack(pack, automatic: false, "offerpack_shop_button"));
    }

    /// <summary>
    /// Called back with the picture, possibly after the shop has closed, so it checks that this
    /// component still exists before touching the image. A null picture leaves the current one in
    /// place, at first the gift icon from Build.
    /// </summary>
    void ShowCover(Sprite? picture)
    {
        if (picture is not null && this.Exists())
            coverImage.Sprite = picture;
    }
}
