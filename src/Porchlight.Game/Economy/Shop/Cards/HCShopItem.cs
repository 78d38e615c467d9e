/*
 * Lays out a diamond card with blank texts in Build, then fills in the amount and price in Init
 * and starts the purchase on a click.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>A card that sells diamonds.</summary>
public sealed class HCShopItem : ShopItem
{
    public required Label hcCount;
    public required TextComponentProvider priceText;
    public required Button buyButton;

    public static Vector2 Size => new(300, 335);

    public static HCShopItem Build() =>
        Card(Size.X, Size.Y,
            Picture("shop/glow", 280, 220).At(0, 56),
            Picture("shop/diamondbundle1", 205, 164).At(0, 74).Out(out Image picture),
            Caption("", 260, 48).Named("Amount").At(0, -34).Out(out Label amount),
            GreenButton("Buy", "", Size.X - 28, 80).At(0, -106).Out(out Button buy).OutText(out var price))
        .Add(new HCShopItem { mainGraphic = picture, hcCount = amount, priceText = price, buyButton = buy });

    public override void Init(ShopListing listing)
    {
        base.Init(listing);
        // A package without an amount of diamonds leaves this text blank.
        hcCount.Text = listing.package.AmountOf(RewardType.HC) is { } amount ? ShownNumber.Of(amount) : "";
        priceText.text = BuyText(listing.package);
        // onSuccess is passed as onThanked, so it is handed on to Buy, and Grant does not call it
        // after granting the goods.
        buyButton.AddClickListener(() => Purchase(listing, onThanked: listing.onSuccess).AddTo(this));
    }
}
