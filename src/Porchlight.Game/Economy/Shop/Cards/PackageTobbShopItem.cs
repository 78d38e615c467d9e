/*
 * Builds the large bundle card and dresses it from a package. Build loads the awnings and bundle
 * pictures and makes four badge templates, none of them placed on the card. When the Init of
 * BundleShopItem reaches Present, each booster gets an icon with its own count, Pick chooses the
 * awning and picture, and CreateBadge clones the fitting badge into its place. Unlike
 * PackageShopItem, it does this whatever the listing's setColors says.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The colours of a card's badge.</summary>
public enum BadgeColor { RED, BLUE, GREEN, YELLOW }

/// <summary>The large card for a bundle, under an awning and with each booster's own count.</summary>
public sealed class PackageTobbShopItem : BundleShopItem
{
    const float Width = 488;

    public required SceneObject boosterParent;
    public required RewardIcon boosterIcon;
    public required Image header;
    public required Label headerTittle;
    public required SceneObject badgePlace;

    /// <summary>In the order of <see cref="BadgeColor"/>.</summary>
    public required SceneObject[] badges;

    /// <summary>
    /// The pictures whose names start with "shop/awning-"; graphics holds those that start with
    /// "shop/bundle_".
    /// </summary>
    public required Sprite[] headers;
    public required Sprite[] graphics;

    public static Vector2 Size => new(Width, Height);

    public static PackageTobbShopItem Build()
    {
        var parts = BuildParts(Width);
        return Card(Width, Height,
                Sunburst(330).At(0, 128),
                Picture("shop/bundle_2", 260, 208).At(0, 136).Out(out Image picture),
                Picture("shop/awning-rose", Width, 116).At(0, 292).Out(out Image header),
                Heading("", Width - 70, 42, Palette.Shadow).At(0, 306).Out(out Label title),
                Inset(Width - 44, 186, Grid(columns: 4, cell: new(100, 80), gap: 4).At(0, 4).Out(out var boosters)).At(0, -128),
                Box("BadgePlace", 180, 92).At(146, 190).Out(out var badgePlace),
                parts.Owner)
            .Add(new PackageTobbShopItem
            {
                parts = parts,
                mainGraphic = picture,
                boosterParent = boosters,
                boosterIcon = RewardIcon.Build(72).Change<Label>(count => count.Owner.At(30, 16)).Require<RewardIcon>(),
                header = header,
                headerTittle = title,
                badgePlace = badgePlace,
                badges = [Sticker(Tone.Red), Sticker(Tone.Teal), Sticker(Tone.Green), Sticker(Tone.Gold)],
                headers = Pictures("awning-"),
                graphics = Pictures("bundle_"),
            });
    }

    protected override void Present(ShopListing listing)
    {
        var package = listing.package;
        foreach (var (name, count) in package.GetAllBoosters())
        {
            var amount = Texts.Get("booster.counter.shop", "x{0}").Formatted(count);
            boosterIcon.CloneOwner(boosterParent).Set(amount, Manager.Get<BoosterManager>().GetBoosterIcon(name));
        }

        CreateBadge(package);
        header.Sprite = Pick(headers, package.headerGraphicName, listing.index);
        // Replaces whatever picture the base Init has set, since Present runs after it.
        mainGraphic?.Sprite = Pick(graphics, package.mainGraphicName, listing.index);
        headerTittle.Text = package.GetTitleTranslation();
        parts.buttonText.text = BuyText(package);
    }

    /// <summary>
    /// onSuccess goes to Buy as onThanked instead of running in Grant, and the offer index stays at
    /// its default of 0. The changed bundleName is on a copy, so the listing itself is untouched.
    /// </summary>
    protected override void OnClick(ShopListing listing) => Purchase(listing with { bundleName = "" }, onThanked: listing.onSuccess);

    static Sprite[] Pictures(string prefix) =>
        [.. Sprite.NamesIn("shop").Where(name => name.StartsWith($"shop/{prefix}", StringComparison.Ordinal)).Select(Sprite.Load)];

    /// <summary>
    /// The package's name for a picture wins, whatever its case. Otherwise the card's position
    /// picks one in turn: with three pictures, index 4 takes the one at 1. The array must not be
    /// empty, as the remainder would then divide by zero.
    /// </summary>
    static Sprite Pick(Sprite[] pictures, string name, int index) =>
        Array.Find(pictures, picture => picture.Name.Equals($"shop/{name}", StringComparison.OrdinalIgnoreCase))
        ?? pictures[index % pictures.Length];

    /// <summary>
    /// A package without a badge type gets no badge at all, while an unknown type gets the red one.
    /// </summary>
    void CreateBadge(IAPModel.Package package)
    {
        if (string.IsNullOrEmpty(package.badgeType))
            return;

        // "BadgeBlue" becomes "BADGEBLUE" and then "BLUE", which matches BadgeColor.BLUE. Its
        // value of 1 selects the second badge, the teal one.
        var name = package.badgeType.ToUpperInvariant().Replace("BADGE", "");
        var color = Enum.GetValues<BadgeColor>().FirstOrDefault(known => $"{known}" == name, BadgeColor.RED);
        badges[(int)color].Clone(badgePlace).Change<Label>(text => text.Text = package.GetBadgeText());
    }
}
