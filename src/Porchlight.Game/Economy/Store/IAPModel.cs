/*
 * Reads the shop's offers from the downloaded settings and answers questions about them.
 * OnModelDownloaded parses numbered records into flat lists, then derives the filtered lists and
 * the lookups by id or booster from those, and only then starts the store manager. The remaining
 * members read single settings on demand, with a default for each that is missing. Before the
 * first download the lists are empty.
 */
using System.Globalization;

namespace Porchlight.Economy;

/// <summary>The catalogue: packages for real money, and boosters for diamonds. Every download of the settings rebuilds it.</summary>
public sealed partial class IAPModel : ModelModule
{
    /// <summary>
    /// The numbers start at 0 and must run without a gap, because ReadNumbered stops at the first
    /// missing key.
    /// </summary>
    const string IAPKEY = "iap.package.new.{0}";
    const string BOOSTERKEY = "booster.package.{0}";
    const string OFFERKEYS = "shop.offer.keys";
    const string SPECIAL_OFFER_KEY = "double.offer.{0}";
    const string SPECIAL_OFFER_TIMER_KEY = "double.offer.timer";

    static readonly string[] hardcodedAndroidIap =
    [
        "hc.01", "hc.03", "hc.05", "hc.10", "hc.20", "hc.40", "hc.80",
        "bundle.02", "bundle.08", "bundle.15", "bundle.25", "bundle.50", "bundle.99",
        "offer.01", "offer.02", "offer.05", "offer.08", "offer.10", "offer.20", "offer.04",
    ];

    /// <summary>
    /// These ids end in a price tier, which is why GetPackageNumber takes the last part but one
    /// when not on Android.
    /// </summary>
    static readonly string[] hardcodedIosIap =
        ["offer.01.T1", "offer.02.T2", "offer.04.T4", "offer.05.T5", "offer.10.T10", "offer.08.T8", "offer.20.T20"];

    /// <summary>
    /// Each download puts new lists in place and leaves the old ones as they were, so a list held
    /// across a download goes stale.
    /// </summary>
    public List<Package> listOfPackages { get; private set; } = [];
    public List<Package> listOfHCPackages { get; private set; } = [];
    public List<Package> listOfBundles { get; private set; } = [];
    public List<Package> listSmallShopHC { get; private set; } = [];
    public List<Package> listSmallShopBundle { get; private set; } = [];
    /// <summary>
    /// By iapId, matched exactly.
    /// </summary>
    public Dictionary<string, Package> keyToPackage { get; private set; } = [];
    public List<BoosterPackage> boosterPackages { get; private set; } = [];
    /// <summary>
    /// Only enabled offers that name a booster, in the order of the settings; boosterPackages holds
    /// the others too.
    /// </summary>
    public Dictionary<string, List<BoosterPackage>> boosterToPackage { get; private set; } = [];

    /// <summary>The products that the store has to know whatever the catalogue says.</summary>
    public IReadOnlyList<string> hardcodedIap => IsAndroid ? hardcodedAndroidIap : hardcodedIosIap;

    // The deal on passive boosters before a level; times are seconds.
    public int getMupbTime => Read("mupb.time", 18000);
    public int getMupbCooldown => Read("mupb.cooldown", 86400);
    public int getMupbCount => Read("mupb.count", 3);
    public string getMupbUID => Read("mupb.uid", "offer.01");

    public string getPiggyBankUID => Read("piggy.uid", "offer.02");

    /// <summary>
    /// Any platform but Android gets the iOS ids and their way of numbering.
    /// </summary>
    static bool IsAndroid => Device.Platform == "android";

    public override void OnModelDownloaded()
    {
        // Both catalogues are rebuilt before InitIAPManager is called, so that whatever it reads
        // from this model is already new.
        DeserializePackages();
        DeserializeBoosterPackages();
        UtilScript.InitIAPManager();
    }

    public string GetWheelIAPName() => Read("wheel.iap.name", "hc.01");

    /// <summary>Null for a product that the test store does not sell.</summary>
    public decimal? GetTestStorePrice(string id) =>
        decimal.TryParse(Read($"teststore.price.{id}", ""), CultureInfo.InvariantCulture, out var price) ? price : null;

    /// <summary>
    /// An id that is both in the catalogue and in the fixed list comes twice. All of them take the
    /// default kind, consumable.
    /// </summary>
    public List<IAPProductInfo> GetProductsInfo() =>
        [.. listOfPackages.Select(package => new IAPProductInfo(package.iapId)), .. AddHardCodedIaps()];

    /// <summary>
    /// Despite its name this adds to nothing; it builds a new array at each call.
    /// </summary>
    public IAPProductInfo[] AddHardCodedIaps() => [.. hardcodedIap.Select(id => new IAPProductInfo(id))];

    /// <summary>
    /// The parts are not trimmed, so a space after a comma becomes part of the key and the package
    /// is not found.
    /// </summary>
    public string[] GetOfferKeys() => Read(OFFERKEYS, "hard.currency.01,hard.currency.02,bundle.01,bundle.02").Split(',');

    /// <summary>
    /// Keeps the order of the keys, shows a repeated key once and skips keys that the catalogue
    /// does not have.
    /// </summary>
    public List<Package> GetOfferPackages() => [.. GetOfferKeys().Distinct().Select(keyToPackage.GetValueOrDefault).OfType<Package>()];

    /// <summary>
    /// Null, not an empty list, when the booster has no enabled offer.
    /// </summary>
    public List<BoosterPackage>? GetBoosterOffers(string booster) => boosterToPackage.GetValueOrDefault(booster);

    /// <summary>
    /// Read from its own setting at each call; it is not entered in the lists or in keyToPackage.
    /// </summary>
    public Package? GetSpecialPackageOffer(int number) => ServerJson.Read<Package>(Read(SPECIAL_OFFER_KEY.Formatted(number), ""));

    public int GetSpecialOfferTime() => Read(SPECIAL_OFFER_TIMER_KEY, 0);

    void DeserializePackages()
    {
        // The order of these steps matters, since each list is filtered from one assigned before
        // it. A package without an id is dropped here and so reaches none of them.
        listOfPackages = [.. ReadNumbered<Package>(IAPKEY).Where(package => package.iapId.Length > 0)];
        listOfHCPackages = listOfPackages.FindAll(package => package.IsHCPackage());
        listOfBundles = listOfPackages.FindAll(package => !package.IsHCPackage());
        listSmallShopHC = listOfHCPackages.FindAll(package => package.inSmallStore);
        listSmallShopBundle = listOfBundles.FindAll(package => package.inSmallStore);
        // Of packages that share an id the last one wins. Without the grouping, ToDictionary would
        // throw on the second; the lists above keep both.
        keyToPackage = listOfPackages.GroupBy(package => package.iapId).ToDictionary(same => same.Key, same => same.Last());
    }

    void DeserializeBoosterPackages()
    {
        boosterPackages = [.. ReadNumbered<BoosterPackage>(BOOSTERKEY)];
        // A dictionary takes no null key, so records without a booster have to go before the
        // grouping.
        boosterToPackage = boosterPackages.Where(package => package is { enabled: true, booster: not null })
            .GroupBy(package => package.booster!)
            .ToDictionary(offers => offers.Key, offers => offers.ToList());
    }

    /// <summary>The readable records from number 0 up to the first gap.</summary>
    IEnumerable<T> ReadNumbered<T>(string keyFormat) where T : class => Enumerable.Range(0, int.MaxValue)
        .Select(number => keyFormat.Formatted(number))
        .TakeWhile(settings.HasString)
        .Select(key => ServerJson.Read<T>(settings.GetString(key)))
        .OfType<T>();

    /// <summary>A number of one booster, on sale for diamonds.</summary>
    public sealed class BoosterPackage(string? booster, int cost, int count, bool enabled)
    {
        public string? booster = booster;
        public int cost = cost;
        public int count = count;
        public bool enabled = enabled;

        /// <summary>
        /// Enabled from the start, so a package made this way is on offer unless the field is set
        /// to false; it stays out of boosterToPackage until it names a booster.
        /// </summary>
        public BoosterPackage() : this(null, 0, 0, enabled: true) { }
    }
}
