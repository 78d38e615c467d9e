/*
 * Builds a shop card and binds it to a listing: Build creates the widgets with empty texts, then
 * Init fills both prices and has the button start Purchase. Init leaves the reward display alone,
 * since the window that owns the card fills it through the rewards field.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>A card of an offer window: one set of rewards, its price and the former one.</summary>
public sealed class OfferShopItem : ShopItem
{
    public required OfferGenericRewardInitializer rewards;
    public required Label formerPrice;
    public required Label price;
    public required Button button;

    public static OfferShopItem Build(string name, string picture) =>
        OfferLayout.ItemCard(name, picture,
            OfferGenericRewardInitializer.Build().At(0, -38).Out(out OfferGenericRewardInitializer rewards),
            Caption("", 220, 34).At(0, -196).Out(out Label formerPrice).Containing(Cover("Stroke", Palette.Alarm).Sized(190, 4)),
            OfferLayout.BuyButton().Out(out Button button).Out(out Label price))
        .Add(new OfferShopItem { rewards = rewards, formerPrice = formerPrice, price = price, button = button });

    public override void Init(ShopListing listing)
    {
        price.Text = BuyText(listing.package);
        formerPrice.Text = Manager.Get<AbstractIAPManager>().GetProductPrice(listing.package.fakeIapIdentifier ?? "");
        // An empty price hides the label together with the stroke it contains, so no line is left
        // striking out nothing.
        formerPrice.Owner.Active = formerPrice.Text.Length > 0;
        button.AddClickListener(() => Purchase(listing, listing.index, onGranted: listing.onSuccess));
    }
}
