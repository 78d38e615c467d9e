/*
 * Holds the waterfall's settings, starting from defaults and overlaid by whatever ReadSettingsFrom
 * is given. The description knows the type of each key, so values from the typed store and values
 * from JSON pass through the same conversion. Key names are built by small helpers shared by the
 * defaults and by the code that constructs the lists, which keeps the two in step. Reading has to
 * come before Execute, which uses the values as they stand.
 */
using System.Globalization;

namespace Porchlight.Services;

/// <summary>The waterfall's own keys, and the step lists that they describe.</summary>
public sealed partial class AdWaterfallSettings
{
    const int MODEL_VERSION = 1;
    /// <summary>
    /// Bounds both the defaults described here and the lists that ConstructNewWaterfallSteps looks
    /// for, so raising it extends both.
    /// </summary>
    const int ListCount = 25;
    const string keyVerbose = "waterfall.verbose";
    const string keyUsesNewWaterfall = "waterfall.uses.new";
    const string keyRewardedWithInterstitial = "common.ad.rewarded.with.interstitial";

    readonly IReadOnlyList<AdWaterfallStepDefinition> allWaterfallStepDefinitions;
    readonly ModelDescription description = new(MODEL_VERSION);
    readonly Settings settings;

    public AdWaterfallSettings(IReadOnlyList<AdWaterfallStepDefinition> definitions)
    {
        // The order is fixed: CreateDefaults goes through the definitions to describe their
        // priority keys, and the default settings can be taken only once the description is
        // complete.
        allWaterfallStepDefinitions = definitions;
        CreateDefaults();
        settings = description.GetDefaultSettings();
    }

    public bool IsVerbose() => settings.GetBool(keyVerbose);

    public bool IsRewardedWithInterstitial() => settings.GetBool(keyRewardedWithInterstitial);

    /// <summary>
    /// Flattens the four typed collections into boxed pairs, so that the other overload decides the
    /// types by key.
    /// </summary>
    public void ReadSettingsFrom(Settings store) => ReadSettingsFrom(
        [.. Boxed(store.GetStrings()), .. Boxed(store.GetInts()), .. Boxed(store.GetFloats()), .. Boxed(store.GetBools())]);

    /// <summary>A value that does not convert to the type of its key throws, and nothing is taken.</summary>
    public void ReadSettingsFrom(IEnumerable<KeyValuePair<string, object?>> members)
    {
        // Values gather here first and reach the real settings only after the loop, so an
        // exception halfway leaves those as they were.
        var read = new Settings();
        var culture = CultureInfo.InvariantCulture;
        foreach (var (key, value) in members)
        {
            // The key decides the type, not the value. For a float key the integer 1 becomes 1f;
            // for a bool key the number 1 becomes true, while the text "1" throws. A null becomes
            // 0, false or empty text.
            switch (description.GetTypeFor(key, out _))
            {
                case ModelDescription.ValueType.INT: read.SetInt(key, Convert.ToInt32(value, culture)); break;
                case ModelDescription.ValueType.FLOAT: read.SetFloat(key, Convert.ToSingle(value, culture)); break;
                case ModelDescription.ValueType.BOOL: read.SetBool(key, Convert.ToBoolean(value, culture)); break;
                default: read.SetString(key, Convert.ToString(value, culture) ?? ""); break;
            }
        }

        settings.AppendSettingsFrom(read);
    }

    static IEnumerable<KeyValuePair<string, object?>> Boxed<T>(IEnumerable<KeyValuePair<string, T>> entries) =>
        entries.Select(entry => KeyValuePair.Create(entry.Key, (object?)entry.Value));

    /// <summary>
    /// For list 3 of the rewarded type this gives "waterfall.rewarded.config3.order".
    /// </summary>
    static string keyWaterfallListOrder(AdWaterfallType type, int list) => $"waterfall.{type.Key()}.config{list}.order";

    static string keyWaterfallListWeight(AdWaterfallType type, int list) => $"waterfall.{type.Key()}.config{list}.weight";

    /// <summary>
    /// A null count adds nothing, which leaves the prefix "waterfall.banner.impression." for
    /// searching.
    /// </summary>
    static string keyWaterfalImpression(AdWaterfallType type, int? adsWatched = null) => $"waterfall.{type.Key()}.impression.{adsWatched}";

    static string keyWaterfallPriority(AdWaterfallType type, AdWaterfallStepDefinition step) =>
        $"waterfall.{type.Key()}.{step.GetStepSettingsIdentifier()}";

    /// <summary>
    /// The first matching test wins, so the order of the tests matters. "admob_without_floor" gives
    /// -1 although it names admob, "tapjoy" gives 0, and "tapjoy_floor_2" fails the second test and
    /// ends at -1. A negative result keeps the step out of the old waterfall unless the settings
    /// override it.
    /// </summary>
    static int DefaultPriority(string step) =>
        step.Contains("without_floor") ? -1
        : step.Contains("tapjoy") && !step.Contains("floor_2") && !step.Contains("floor_3") && !step.Contains("floor_4") ? 0
        : step.Contains("heyzap") ? 1
        : step.Contains("admob") ? 2
        : step.Contains("addapptr") ? 10
        : -1;

    void CreateDefaults()
    {
        description.AddDescription(keyVerbose, false);
        description.AddDescription(keyUsesNewWaterfall, false);
        description.AddDescription(keyRewardedWithInterstitial, false);
        foreach (var type in AdWaterfallTypes.All)
        {
            for (var list = 1; list <= ListCount; list++)
            {
                // Only the first list has steps by default. The others are empty and are skipped
                // until a configuration fills them.
                description.AddDescription(keyWaterfallListOrder(type, list), list == 1 ? "heyzap, tapjoy_without_floor" : "");
                description.AddDescription(keyWaterfallListWeight(type, list), 1f);
                description.AddDescription(keyWaterfalImpression(type, list), "");
            }

            // These keys exist only for the definitions passed to the constructor, one for each
            // advert type and step.
            foreach (var step in allWaterfallStepDefinitions)
                description.AddDescription(keyWaterfallPriority(type, step), DefaultPriority(step.GetStepSettingsIdentifier()));
        }
    }
}
