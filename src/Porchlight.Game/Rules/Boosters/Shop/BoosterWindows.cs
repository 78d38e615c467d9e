/*
 * Builds the windows that BoosterShop and LevelNotEnough drive, each registered under one of the
 * path constants. The two shops share ShopFor and differ only in their line about usage, while the
 * locked window has its own layout. Titles, counts and prices are left empty here, since the
 * components' Init methods write them. Dismiss is the common way out for both kinds of window.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Rules;

/// <summary>The templates of the booster shops, and of the window for a booster that is still locked.</summary>
static class BoosterWindows
{
    public const string Shop = "Boosters/BoosterShop";
    public const string PassiveShop = "Boosters/PassiveBoosterShop";
    public const string Locked = "Boosters/LevelNotEnough";

    /// <summary>
    /// The window needs an Afterimage, which has to be started while the window still exists;
    /// destroying it comes second.
    /// </summary>
    public static void Dismiss(SceneObject window)
    {
        window.Require<Afterimage>().Leave();
        window.Destroy();
    }

    [Template(Shop)]
    static SceneObject BuildShop() => ShopFor(("booster.shop.active", "Use it at any time. It costs no move."));

    [Template(PassiveShop)]
    static SceneObject BuildPassiveShop() => ShopFor(("booster.shop.passive", "Choose it before a level for a head start."));

    /// <summary>
    /// The booster picture and the unlock line are not placed in the window but passed on as
    /// templates, which LevelNotEnough clones into the column. Together they take 250 + 24 + 120 =
    /// 394 of its 420 height.
    /// </summary>
    [Template(Locked)]
    static SceneObject BuildLocked() =>
        Popup("LevelNotEnough", size: new(900, 740), title: "", out var close,
            Box("Boosters", 800, 420).With(new ColumnLayout { Gap = 24 }).Out(out var boosters),
            GreenButton("Ok", "").Out(out Button ok).Out(out Label okText))
        .OutTitle(out var title)
        .With(new LevelNotEnough
        {
            boosterItemTemplate = LockedBooster(),
            boosterParent = boosters,
            boosterDescription = UnlockLine(),
            closeButton = close,
            titleText = title,
            okButtonText = okText,
            button = ok,
        });

    /// <summary>
    /// LevelNotEnough initialises the clone as not enabled with a count of 0, so the green check is
    /// hidden and the text reads "x0".
    /// </summary>
    static BoosterRepresentation LockedBooster() =>
        Box("Booster", 300, 250,
            Medallion(220, Icon("boosters/glove", 140).Out(out Image image), Icon("icons/lock", 88).At(80, -70)),
            Icon("ui/round-green", 68).Containing(Icon("glyphs/check", 40).At(0, 3)).At(-88, 80).Out(out var owned),
            Heading("", 140, 56).At(150, 70).Out(out Label count))
        .Add(new BoosterRepresentation { image = image, text = count, counter = owned });

    static BoosterDescriptionItem UnlockLine() =>
        Paragraph("", 740, 120).Out(out Label text).Add(new BoosterDescriptionItem { label = text });

    // The server sells one package of each booster, so there is room for one.
    static SceneObject ShopFor(Phrase usage) =>
        Popup("BoosterShop", size: new(940, 860), title: "", out var close,
            Paragraph("", 790, 112).Out(out Label description),
            Box("Packages", 800, 476, Package().Out(out BoosterShopItem item)),
            Paragraph(usage, 800, 44, SmallSize).Tinted(Palette.FadedInk))
        .OutTitle(out var title)
        .With(new BoosterShopWithDescription { closeButton = close, title = title, boosterItem = [item], description = description });

    /// <summary>
    /// Starts inactive, and BoosterShopItem.InitBooster switches it on, so an item without an offer
    /// stays out of sight. The glove is only a first picture, replaced by the icon of the booster
    /// on sale.
    /// </summary>
    static SceneObject Package() =>
        Box("Package",
            Inset(620, 320,
                Sunburst(400),
                Icon("boosters/glove", 240).Playing(Motions.Bob).Out(out Image icon),
                Heading("", 190, 96).At(195, -85).Out(out Label count)).Docked(Alignment.Top),
            BlankButton("Buy", Tone.Green, 400, ButtonHeight,
                Icon("icons/diamond", 78).At(-92, 0),
                Heading("", 200, 56, Tone.Green.Outline()).At(40, 0).Out(out Label price)).Docked(Alignment.Bottom).Out(out Button buy))
        .Inactive()
        .With(new BoosterShopItem { sprite = icon, countText = count, priceText = price, button = buy });
}
