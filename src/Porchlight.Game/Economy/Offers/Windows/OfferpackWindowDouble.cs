namespace Porchlight.Economy;

/// <summary>The window of a pack with one item, or with two of which the player may buy either.</summary>
public sealed class OfferpackWindowDouble : OfferpackWindow
{
    public required OfferShopItem[] items;

    public override void Init(Offerpack pack, string source, Action? onFinish)
    {
        base.Init(pack, source, onFinish);
        foreach (var (index, item) in items.Index())
        {
            if (pack.CreatePackage(index) is { } package)
                item.Init(Listing(package, source, index));
            else
                item.Owner.Active = false;
        }
    }

    [BundleTemplate("offer-items")]
    static SceneObject Build(Bundle bundle, OfferLayout layout)
    {
        OfferShopItem[] items = [.. layout.items.Select((picture, index) => OfferShopItem.Build($"Item{index}", picture))];
        return layout.Frame(bundle, "Offer", items.Select(item => item.Owner), out var parts)
            .Change<Animator>(animator => animator.Machine =
                PopupMotion.WhenHidden<OfferpackWindowDouble>(static window => window.DestroyWindow()))
            .With(new OfferpackWindowDouble { parts = parts, items = items, genericOfferContents = [.. items.Select(it => it.rewards)] })
            // Side by side, the German "Für 9,99 USD" shrank below "Für 4,99 USD"; a row of like buttons reads at one size.
            .With(new TextSizeGroup { Labels = [.. items.Select(item => item.price)] });
    }

    ShopListing Listing(IAPModel.Package package, string source, int index) => new(package, window: source, offerpack.uiq, index)
    {
        onStart = () => EnableWait(true),
        onFinish = () => EnableWait(false),
        onSuccess = OnSuccess,
        quilletId = offerpack.quilletOfferId,
        bundleName = offerpack.quilletBundleName,
    };

    void OnSuccess()
    {
        Offers.AtOfferpackBuy(offerpack);
        Owner.Find<Afterimage>()?.Leave();
        DestroyWindow();
    }
}
