/*
 * Supplies built-in shop data: four default packages and the product ids of the special offers.
 * GetDefaultPackages fills each package through Contents, and AddSpecialOfferIaps picks its ids by
 * platform, using Series for the numbered ones. Both build new collections and register nothing
 * themselves; that is left to the caller.
 */
namespace Porchlight.Economy;

// Products that the shipped catalogue does not sell.
public sealed partial class IAPModel
{
    const int SpecialOfferCount = 8;

    static readonly string[] bundledBoosters =
        ["CrossBooster", "GloveBooster", "TornadoBooster", "TransmogrifyBooster", "ObjectSwapBooster"];

    static readonly string[] tieredSpecialOffers =
    [
        "bundle.04.T20", "hard.currency.04.T20", "offer.bundle.05.T12", "bundle.06.T60", "hard.currency.06.T60", "offer.bundle.07.T20",
        "bundle.05.T50", "hard.currency.05.T50", "offer.bundle.06.T18", "bundle.03.T10", "hard.currency.03.T10", "offer.bundle.04.T10",
        "bundle.02.T5", "hard.currency.02.T5", "offer.bundle.03.T5", "bundle.01.T2", "hard.currency.01.T2", "offer.bundle.01.T1",
        "offer.bundle.08.T50", "offer.bundle.02.T2", "welcome.bundle.01.T1", "welcome.bundle.02.T10",
    ];

    public static List<Package> GetDefaultPackages() =>
    [
        new("hard.currency.01", inSmallStore: true, Contents(15)),
        new("hard.currency.02", inSmallStore: true, Contents(50)),
        new("bundle.01", inSmallStore: true, Contents(20, bundledBoosters)),
        new("bundle.02", inSmallStore: false, Contents(50, bundledBoosters)),
    ];

    public static IAPProductInfo[] AddSpecialOfferIaps()
    {
        var formerPrices = Series("fake.offer.bundle", SpecialOfferCount);
        // Android gets plain numbered ids, 8 + 8 + 2 = 18 in all; elsewhere the 22 tiered ids and
        // the same 8 former prices make 30.
        string[] ids = IsAndroid
            ? [.. Series("offer.bundle", SpecialOfferCount), .. formerPrices, .. Series("welcome.bundle", 2)]
            : [.. tieredSpecialOffers, .. formerPrices];
        return Array.ConvertAll(ids, id => new IAPProductInfo(id));
    }

    /// <summary>
    /// Numbers start at 1 and are padded to two digits: ("welcome.bundle", 2) gives
    /// "welcome.bundle.01" and "welcome.bundle.02".
    /// </summary>
    static IEnumerable<string> Series(string prefix, int count) => Enumerable.Range(1, count).Select(number => $"{prefix}.{number:00}");

    /// <summary>
    /// The diamonds come first, then one of each booster, so Contents(20, bundledBoosters) has six
    /// entries.
    /// </summary>
    static KeyValuePair<string, object>[] Contents(int diamonds, params string[] boosters) =>
        [new(nameof(RewardType.HC), diamonds), .. boosters.Select(booster => KeyValuePair.Create<string, object>(booster, 1))];
}
