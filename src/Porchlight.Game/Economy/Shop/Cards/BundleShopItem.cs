/*
 * Fills in what both bundle cards have in common and leaves the rest to the derived card. A
 * derived Build calls BuildParts for the shared widgets and places their owner on its card. Init
 * switches the card off if the package has no content. Otherwise the base class sets name and
 * picture, then the amounts, the former price and the click are set up, and Present adds what is
 * particular to the card. A click goes to OnClick, where the derived card starts the purchase.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>What the two cards for bundles share: the diamonds and lives in it, the former price and the button.</summary>
public abstract class BundleShopItem : ShopItem
{
    protected const float Height = 690;

    /// <summary>
    /// Counted in characters: "4.99" has four and keeps the alignment it was built with, while
    /// "12.99" has five and is set to the left.
    /// </summary>
    const int LongestCentredPrice = 4;

    public required Parts parts;

    public override void Init(ShopListing listing)
    {
        var package = listing.package;
        if (package.content is null)
        {
            // Nothing else is set up on this path: no name, no texts and no click listener.
            Owner.Active = false;
            return;
        }

        base.Init(listing);
        // An amount that comes back as null hides its whole cell, icon included.
        ShowAmount(parts.hcItem, package.AmountOf(RewardType.HC) is { } diamonds ? ShownNumber.Of(diamonds) : null);
        ShowAmount(parts.infiniteLifeItem, package.AmountOf(RewardType.INF_E) is { } hours ? HoursText(hours) : null);
        SetPriceDrop(package);
        parts.button.AddClickListener(() => OnClick(listing));
        // Comes last, so that a derived card can replace what was set before, as
        // PackageTobbShopItem does with the main picture.
        Present(listing);
    }

    /// <summary>
    /// The texts are built blank: Init fills the amounts and the former price, and Present the
    /// price on the button.
    /// </summary>
    protected static Parts BuildParts(float width) =>
        Box("Parts",
            Row(gap: 14,
                Amount("Diamonds", "icons/diamond", 136).Out(out var diamonds),
                Amount("Lives", "icons/life-infinite", 96).Out(out var lives)).At(0, 4),
            Box("FormerPrice", 150, 44, Caption("", 150, SmallSize).OutText(out var formerPrice), Cover("Stroke", Palette.Alarm).Sized(150, 4))
                .Pinned(Alignment.Left, 96, 70).Out(out var priceDrop),
            GreenButton("Buy", "", width - 44, 96).At(0, -274).Out(out Button buy).OutText(out var price))
        .Add(new Parts
        {
            hcItem = diamonds,
            infiniteLifeItem = lives,
            priceDropObj = priceDrop,
            priceDropText = formerPrice,
            button = buy,
            buttonText = price,
        });

    protected static SceneObject Sticker(Tone tone) =>
        Badge("", tone, 180, 92).Change<Label>(text => (text.FontSize, text.LineSpacing) = (32, 0.8f)).Change(badge => badge.LocalAngle = -8);

    protected abstract void Present(ShopListing listing);

    protected abstract void OnClick(ShopListing listing);

    const float AmountMargin = 8;
    const float WidestAmount = 124;

    static SceneObject Amount(string name, string icon, float width) =>
        Row(gap: 0, Icon(icon, 58), Caption("", width)).Named(name);

    // Worded as every other reward of infinite lives, so that half an hour reads "30m" rather than "0.5h".
    static string HoursText(string hours) => RewardTypes.ParseAmount(hours) is { } parsed ? TimeText.OfHours(parsed) : hours;

    // Each amount takes the room its text needs, on one line, so that "12,500" and "30 Min." share the row; the longest shrink.
    static void ShowAmount(SceneObject cell, string? amount) =>
        cell.Change<Label>(label =>
        {
            (label.Text, label.Wraps) = (amount ?? "", false);
            label.Owner.FitWidthTo(label, AmountMargin, 0, WidestAmount);
        }).Active = amount is not null;

    void SetPriceDrop(IAPModel.Package package)
    {
        parts.priceDropObj.Active = package.priceDropEnabled;
        if (!package.priceDropEnabled)
            return;

        // The text has to be set first, as its length decides the alignment below.
        parts.priceDropText.text = package.GetPriceDropText();
        if (parts.priceDropText.text.Length > LongestCentredPrice)
            parts.priceDropText.alignment = Alignment.Left;
    }

    /// <summary>The widgets that both cards have.</summary>
    public sealed class Parts : Component
    {
        public required SceneObject hcItem;
        public required SceneObject infiniteLifeItem;
        public required SceneObject priceDropObj;
        public required TextComponentProvider priceDropText;
        public required Button button;
        public required TextComponentProvider buttonText;
    }
}
