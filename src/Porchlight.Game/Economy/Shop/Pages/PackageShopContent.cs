/*
 * Makes one card per package by cloning a template, and sizes the page to hold them; a derived
 * page can swap the list, the template, the card width and the number of rows.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The shop's page of bundles.</summary>
public class PackageShopContent : ShopContent
{
    protected const float Gap = 20;

    public required SceneObject packagePanel;
    public required ShopItem packageTemplate;

    /// <summary>The width of a card and its gap.</summary>
    public float sizeOfPackage = PackageShopItem.Width + Gap;

    protected virtual int Rows => 1;

    protected virtual List<IAPModel.Package> Packages => Manager.Get<ModelManager>().iap.listOfBundles;

    public static PackageShopContent Build() => Row(Gap).Named("BundlesPage").Out(out var panel)
        .Add(new PackageShopContent { packagePanel = panel, packageTemplate = PackageShopItem.Build() });

    public override void Init(BookmarkShopConnector? shop, Action? onBought, string openedFrom)
    {
        base.Init(shop, onBought, openedFrom);
        // The cast keeps the division fractional, so that a part-filled column counts whole: three
        // bundles in one row need 3 times 400, or 1200.
        SetPageWidth(MathF.Ceiling((float)Packages.Count / Rows) * sizeOfPackage);
        foreach (var (index, package) in Packages.Index())
            packageTemplate.CloneOwner(packagePanel).Init(Listing(package, "packageshop", index));
        // Has to follow the loop, as it gathers the labels of the cards made there.
        ShareTextSizes();
    }
}
