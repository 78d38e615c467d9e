/*
 * Lays out the shop's first page and fills it when the shop opens. Build makes empty places and
 * one template card of each kind; Init then clones the templates into the places, so the templates
 * themselves are never put on the page. Packages fill the bundle and diamond places in the order
 * the model lists them, and the side column holds the running pack's card, which is refreshed
 * whenever the packs change.
 */
using R3;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The shop's first page: the packages picked for it, the running offer pack, and the way to the rest.</summary>
public sealed class OfferTobbShopContent : ShopContent
{
    const float Gap = 20;
    const float SideWidth = 380;
    const float SpecialHeight = 566;
    const float StaggerSeconds = 0.2f;
    const float PopSeconds = 0.3f;

    public required PackageTobbShopItem packageItem;
    public required HCShopItem hcItem;
    public required SceneObject[] packagesPlaces;
    public required SceneObject[] hcPlaces;
    public required SceneObject specialOfferPlace;
    public required OfferpackShopButton offerItem;
    public required Button moreOffersBtn;

    public static OfferTobbShopContent Build()
    {
        SceneObject[] bundles = [Place(PackageTobbShopItem.Size, turn: 1), Place(PackageTobbShopItem.Size, turn: 2)];
        SceneObject[] diamonds = [Place(HCShopItem.Size, turn: 3), Place(HCShopItem.Size, turn: 4)];
        var side = Column(Gap,
            Inset(SideWidth, SpecialHeight).Named("SpecialOffer").Out(out var special),
            TealButton("MoreOffers", ("shop.more.offers", "More offers"), SideWidth, 104).Out(out Button more));

        return Row(Gap, [.. bundles, Column(Gap, diamonds), side]).Named("OffersPage").Add(new OfferTobbShopContent
        {
            packageItem = PackageTobbShopItem.Build(),
            hcItem = HCShopItem.Build(),
            packagesPlaces = bundles,
            hcPlaces = diamonds,
            specialOfferPlace = special,
            offerItem = OfferpackShopButton.Build(SideWidth, SpecialHeight),
            moreOffersBtn = more,
        });
    }

    public override void Init(BookmarkShopConnector? shop, Action? onBought, string openedFrom)
    {
        base.Init(shop, onBought, openedFrom);
        CreateOffers();
        ShareTextSizes();
        CreateSpecialOffer();
        // The bookmark is looked up at the click, not here, and without a shop the click does
        // nothing.
        moreOffersBtn.AddClickListener(() => shop?.GoToBookmark(shop.bookmarks[1]));
    }

    static SceneObject Place(Vector2 size, int turn)
    {
        // Later turns wait longer, so the places pop in one after another. Turn 3 waits 3 * 0.2 =
        // 0.6 seconds at scale 0, then grows to 1 by 0.9 seconds, which is also the clip's length.
        var delay = turn * StaggerSeconds;
        var arrival = new AnimationClip("Show", delay + PopSeconds).Scale("", (0, 0), (delay, 0), (delay + PopSeconds, 1, Ease.OutBack));
        return Box("Place", size.X, size.Y).Playing(arrival);
    }

    void CreateSpecialOffer()
    {
        var card = offerItem.CloneOwner(specialOfferPlace);
        card.Init();
        // AddTo ties the subscription to this component, so it does not go on calling a card whose
        // page is gone.
        Manager.Get<OfferpackManager>().offerpackChangedEvent.Subscribe(_ => card.Init()).AddTo(this);
    }

    void CreateOffers()
    {
        foreach (var (index, package) in Manager.Get<ModelManager>().iap.GetOfferPackages().Index())
        {
            // The cast gives both branches of the tuple the common type ShopItem, so one call
            // below serves either kind.
            var (card, places) = package.IsHCPackage() ? ((ShopItem)hcItem, hcPlaces) : (packageItem, packagesPlaces);
            // A place is free while it has no children, and the clone becomes its child, so each
            // place takes one card. Once both places of a kind are taken, further packages of that
            // kind are skipped, yet they still use up an index: the listing's index is the
            // position among all packages, not among the cards shown.
            if (Array.Find(places, place => place.Children.Count == 0) is { } free)
                card.CloneOwner(free).Init(Listing(package, "frontshop", index));
        }
    }
}
