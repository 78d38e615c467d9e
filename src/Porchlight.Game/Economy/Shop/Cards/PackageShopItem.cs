/*
 * Builds a bundle card and fills it from a package. Build joins the shared parts with a title, a
 * badge and two booster rows. The Init of BundleShopItem later calls Present, which fills the
 * rows, the price and, if the listing asks for it, the package's own title, colours and badge. The
 * booster icon is placed in no row by Build: it is a template that CreateBoosterItems clones for
 * each booster name.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>A card that sells a bundle, in the bundle's colours and with a row for each kind of booster.</summary>
public sealed class PackageShopItem : BundleShopItem
{
    public const float Width = 380;

    public required SceneObject activeBoosterParent;
    public required SceneObject passiveBoosterParent;
    public required Image boosterIcon;
    public required Image header;
    public required Image mainBody;
    public required Label headerTittle;
    public required SceneObject badgeObject;
    public required Label badgeText;
    /// <summary>
    /// Stops only the icons; the counters are still written, and a row with a count of 0 is still
    /// hidden.
    /// </summary>
    public bool DontGenerateBoosterIcons;

    public static PackageShopItem Build()
    {
        var parts = BuildParts(Width);
        return Card(Width, Height,
                Picture("shop/glow", 360, 300).At(0, 140),
                Picture("shop/bundle_2", 275, 220).At(0, 146).Out(out Image picture),
                Surface("ui/rounded", Width - 28, 80).At(0, 290).Out(out Image header),
                Heading("", Width - 44, 36, Palette.Shadow).At(0, 292).Out(out Label title),
                Column(gap: 8, BoosterRow("Active").Out(out var active), BoosterRow("Passive").Out(out var passive)).At(0, -128),
                Sticker(Tone.Red).At(100, 208).Out(out var badge).Out(out Label badgeText),
                parts.Owner)
            .Out(out Image body)
            .Add(new PackageShopItem
            {
                parts = parts,
                mainGraphic = picture,
                activeBoosterParent = active,
                passiveBoosterParent = passive,
                boosterIcon = Icon("icons/gift", 64).Require<Image>(),
                header = header,
                mainBody = body,
                headerTittle = title,
                badgeObject = badge,
                badgeText = badgeText,
            });
    }

    protected override void Present(ShopListing listing)
    {
        var package = listing.package;
        CreateBoosterItems(package.GetActiveBoosters(), activeBoosterParent);
        CreateBoosterItems(package.GetPassiveBoosters(), passiveBoosterParent);
        // The fallback shows when no price is known for the product. It is only text, as the
        // purchase goes by iapId.
        parts.buttonText.text = BuyText(package, unknownPrice: "$ 2.99");
        // Without setColors the title, colours and badge stay as they were on the cloned template.
        if (!listing.setColors)
            return;

        (headerTittle.Text, header.Color, mainBody.Color) = (package.GetTitleTranslation(), package.headerColor, package.backgroundColor);
        (badgeObject.Active, badgeText.Text) = (package.badgeEnabled, package.GetBadgeText());
    }

    /// <summary>
    /// onSuccess runs inside Grant, after GrantPackage and SendPackageBought. The card's position
    /// on the page is also passed as the offer index.
    /// </summary>
    protected override void OnClick(ShopListing listing) => Purchase(listing, listing.index, onGranted: listing.onSuccess);

    /// <summary>
    /// The caption is the label that CreateBoosterItems finds in the row to write the counter.
    /// </summary>
    static SceneObject BoosterRow(string name) => Inset(Width - 32, 84, Caption("", 70, 34)).Named(name).With(new RowLayout { Gap = 2 });

    /// <summary>
    /// The icons follow Names and the counter follows Count: two names with a count of 3 give two
    /// icons and "x3".
    /// </summary>
    void CreateBoosterItems((List<string> Names, int Count) boosters, SceneObject row)
    {
        row.Change<Label>(counter => counter.Text = $"x{boosters.Count}").Active = boosters.Count != 0;
        if (DontGenerateBoosterIcons)
            return;

        foreach (var name in boosters.Names)
        {
            var icon = boosterIcon.CloneOwner(row);
            icon.Sprite = Manager.Get<BoosterManager>().GetBoosterIcon(name);
            icon.Owner.MoveToBack();
        }
    }
}
