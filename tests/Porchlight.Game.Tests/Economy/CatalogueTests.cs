/*
 * Covers the shop catalogue from settings to goods: the shipped packages, the parsing of package
 * records, and the granting of a package's content. The catalogue belongs to the running game's
 * ModelManager, so each test starts a game first. The parsing test overwrites the settings and
 * calls OnModelDownloaded to have the lists rebuilt from them.
 */
namespace Porchlight.Tests.EconomyTests;

public class CatalogueTests
{
    static IAPModel Catalogue => Manager.Get<ModelManager>().iap;

    [GameFact]
    public void Every_shipped_package_has_a_title_and_known_contents()
    {
        TestGame.Start().UntilIdle();
        // These counts describe the shipped catalogue and change with it.
        Assert.Equal((7, 6), (Catalogue.listOfHCPackages.Count, Catalogue.listOfBundles.Count));
        Assert.Equal(Catalogue.GetOfferKeys(), Catalogue.GetOfferPackages().Select(package => package.iapId));
        Assert.All(Catalogue.listOfPackages, package =>
        {
            Assert.NotEqual(package.iapId, package.GetTitleTranslation());
            Assert.All(package.content!.Keys, key => Assert.NotNull(RewardTypes.Find(key)));
        });
    }

    [GameFact]
    public void Bad_records_are_skipped_and_a_gap_ends_the_catalogue()
    {
        TestGame.Start().UntilIdle();
        var settings = Catalogue.settings;
        // Record 1 is not valid JSON and record 2 has no identifier, so both are skipped. Records
        // 0 and 3 share an identifier, but the second kind of content makes record 3 a bundle. The
        // missing record 4 ends the reading.
        settings.SetString("iap.package.new.0", """{"iapIdentifier":"hc.05","content":{"HC":100}}""");
        settings.SetString("iap.package.new.1", "{broken");
        settings.SetString("iap.package.new.2", """{"content":{"HC":1}}""");
        settings.SetString("iap.package.new.3", """{"iapIdentifier":"hc.05","content":{"HC":100,"SC":1}}""");
        settings.DeleteKey("iap.package.new.4");
        settings.SetString("shop.offer.keys", "hc.05,nothing,hc.05");
        Catalogue.OnModelDownloaded();

        Assert.Equal(["diamondbundle5", "bundle_5"], Catalogue.listOfPackages.Select(package => package.GetImageName()));
        // The unknown offer key is dropped, the repeated one yields a single package, and the
        // shared identifier leads to the later record, the bundle.
        Assert.Equal(Catalogue.listOfBundles, Catalogue.GetOfferPackages());
    }

    [GameFact]
    public void A_package_becomes_goods()
    {
        var game = TestGame.Start().UntilSynced();
        // Amounts come as long, int, double and text, and one cannot be read as a number; that one
        // must not stop the rest from being granted.
        IAPModel.Package.GrantPackage(new Dictionary<string, object>
        {
            ["hc"] = 10L,
            ["SC"] = "lots",
            ["Superstar"] = "2",
            ["HC_Bundle"] = 100,
            ["INF_E"] = 1.1,
            ["HardCurrencyMultiplier"] = 2,
        }, Report.Never);

        Assert.Equal((600, 15, 7), game.Wallet);
        // INF_E counts hours: 1.1 * 3600 = 3960 seconds.
        Assert.Equal(3960, Manager.Get<EnergyManager>().GetTimeToInfinityEnd().TotalSeconds, tolerance: 0.01);
        Assert.Equal(1, Manager.Get<MinigameManager>().GetMultiplierCount());
    }
}
