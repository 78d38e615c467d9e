/*
 * Turns the loaded settings into step lists and registers them with the AdWaterfall singleton. For
 * each advert type Execute builds either the weighted lists, written as strings of step names, or
 * a single list sorted by priority. It then books the lists that take over after a number of
 * watched adverts. Both string forms go through ConstructStepInfosFromOrderString.
 */
using System.Globalization;

namespace Porchlight.Services;

public sealed partial class AdWaterfallSettings
{
    /// <summary>Replaces the waterfall's lists, and adds to its schedule.</summary>
    public void Execute()
    {
        // Registering only adds, so without this the lists of an earlier configuration would stay
        // in the draw.
        AdWaterfall.get.ClearSteps();
        foreach (var type in AdWaterfallTypes.All)
        {
            if (settings.GetBool(keyUsesNewWaterfall))
                ConstructNewWaterfallSteps(type);
            else
                ConstructOldWaterfallSteps(type);
            ContructWaterfallStepsPerAdsWatched(type);
        }
    }

    public List<AdWaterfallStepInfo> ConstructStepInfosFromOrderString(AdWaterfallType type, string order)
    {
        var names = order.Split([',', ' ', '\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries);
        // Unknown names drop out before the numbering, so the orders stay consecutive: with "a, x,
        // b" and x unknown, a gets 0 and b gets 1. A step without an instance is kept here, and
        // the process passes over it as a failure.
        List<AdWaterfallStepInfo> steps =
            [.. names.Select(DefinitionOf).OfType<AdWaterfallStepDefinition>().Select((step, index) => InfoOf(step, type, index))];
        if (!IsVerbose())
            return steps;

        Log.Info($"Enabled new waterfall type: {type} steps: {Listed(steps.Select(step => step.stepId))}");
        // The names are looked up again because the list above no longer holds the unknown ones.
        if (Listed(names.Where(name => DefinitionOf(name) is null)) is { Length: > 0 } unknown)
        {
            Log.Warning($"Couldn't find some steps (defined serverside), waterfall type: {type} steps: {unknown} . "
                + "This could mean GD thinks he can use Ad Network that is not included in the build!");
        }

        return steps;
    }

    static string Listed(IEnumerable<string> names) => string.Concat(names.Select(name => $"{name}, "));

    static AdWaterfallStepInfo InfoOf(AdWaterfallStepDefinition step, AdWaterfallType type, int order) =>
        new(step.GetServerSideID(), type, order, step.GetAdWaterfallStep());

    /// <summary>
    /// The match is exact and case-sensitive, and the first definition with the name wins.
    /// </summary>
    AdWaterfallStepDefinition? DefinitionOf(string name) =>
        allWaterfallStepDefinitions.FirstOrDefault(step => step.GetStepSettingsIdentifier() == name);

    void ConstructNewWaterfallSteps(AdWaterfallType type)
    {
        // List numbers start at 1. An empty order string skips only its own number, so gaps
        // between the lists are allowed.
        for (var list = 1; list <= ListCount; list++)
        {
            if (settings.GetString(keyWaterfallListOrder(type, list)) is not { Length: > 0 } order)
                continue;
            var weight = settings.GetFloat(keyWaterfallListWeight(type, list));
            AdWaterfall.get.RegisterSteps(type, new(ConstructStepInfosFromOrderString(type, order), weight));
        }
    }

    void ConstructOldWaterfallSteps(AdWaterfallType type)
    {
        // A negative priority switches a step off for this type. The sort is stable, so steps of
        // equal priority keep the order of the definitions.
        var steps = allWaterfallStepDefinitions
            .Select(step => InfoOf(step, type, settings.GetInt(keyWaterfallPriority(type, step))))
            .Where(step => step is { order: >= 0, instance: not null })
            .OrderBy(step => step.order)
            .ToList();
        // Registered even when no step is left. The draw then yields an empty list and the request
        // fails at once, without the warning for missing lists.
        AdWaterfall.get.RegisterSteps(type, new(steps));
        if (IsVerbose())
            Log.Info($"Enabled old waterfall type: {type} steps: {string.Concat(steps.Select(step => $"{step.stepId} [{step.order} ],"))}");
    }

    // The keys sort as text, so the list for 10 adverts is booked before the one for 2; existing configurations are tuned to that.
    void ContructWaterfallStepsPerAdsWatched(AdWaterfallType type)
    {
        // Called without a count, the key helper returns the common beginning of these keys,
        // ending in a dot. Empty values are the defaults and book nothing.
        var entries = settings.GetStringsMatching(keyWaterfalImpression(type)).Where(entry => entry.Value.Length > 0);
        foreach (var (key, order) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            // The threshold is whatever follows the last dot: "waterfall.rewarded.impression.10"
            // gives 10. A key that does not end in a number is logged and skipped, and the others
            // are still booked.
            var number = key[(key.LastIndexOf('.') + 1)..];
            if (int.TryParse(number, NumberStyles.Any, CultureInfo.InvariantCulture, out var adsWatched))
                AdWaterfall.AddWaterfallStepsPerAdsWatched(type, adsWatched, new(ConstructStepInfosFromOrderString(type, order)));
            else
                Log.Error($"Couldn't parse impression value: {number}");
        }
    }
}
