/*
 * Connects the downloaded model to the waterfall. Each download builds a new AdWaterfallConfig
 * from the inherited settings and newly created step definitions, then passes it to the
 * AdWaterfall singleton, which replaces its lists.
 */
namespace Porchlight.Services;

/// <summary>Hands the waterfall its configuration after every download.</summary>
public sealed class AdWaterfallOrdersModule : ModelModule
{
    public static readonly Setting<string> keySerializedConfig = new("waterfall.serialized.config", "");

    public static List<AdWaterfallStepDefinition> GatherSteps()
    {
        // Reflection finds the definitions, but only in the assembly of the base class. A subclass
        // without a public parameterless constructor is passed over silently.
        List<AdWaterfallStepDefinition> steps =
        [
            .. from type in typeof(AdWaterfallStepDefinition).Assembly.GetTypes()
               where !type.IsAbstract && type.IsSubclassOf(typeof(AdWaterfallStepDefinition)) && type.GetConstructor([]) is not null
               select (AdWaterfallStepDefinition)Activator.CreateInstance(type)!,
        ];
        Log.Info($"Waterfall found {steps.Count} possible AdWaterfallSteps. Steps: {string.Join(", ", steps)}");
        return steps;
    }

    public AdWaterfallConfig ConstructConfig() => new(settings, GatherSteps());

    public override void OnModelDownloaded() => AdWaterfall.get.InitWithConfig(ConstructConfig());
}
