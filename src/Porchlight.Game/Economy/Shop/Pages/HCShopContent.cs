/*
 * Reuses the bundle page's Init for diamonds, with its own package list, card, card width and a
 * grid of two rows.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The shop's page of diamonds.</summary>
public sealed class HCShopContent : PackageShopContent
{
    /// <summary>
    /// Five packages count as three columns of 320, so 960 before the view's minimum applies.
    /// </summary>
    protected override int Rows => 2;

    protected override List<IAPModel.Package> Packages => Manager.Get<ModelManager>().iap.listOfHCPackages;

    public static new HCShopContent Build() => Box("DiamondsPage").Out(out var panel)
        .With(new GridLayout { CellSize = HCShopItem.Size, Gap = new(Gap) })
        .Add(new HCShopContent { packagePanel = panel, packageTemplate = HCShopItem.Build(), sizeOfPackage = HCShopItem.Size.X + Gap });
}
