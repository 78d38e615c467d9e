/*
 * Keeps a table of rules by the name of the place that asks, built by SetConfig from numbered
 * slots in the settings. It is rebuilt when settings are assigned and again after a download.
 * HasToShowAd finds the rule, turns down ads-free games and early sessions, then lets the rule's
 * mode decide by a random draw or by playtime. The playtime mode keeps its count and last time in
 * Preferences, so they outlast the run.
 */
using System.Globalization;

namespace Porchlight.Services;

/// <summary>Whether an advert may be shown, and if not, why.</summary>
public readonly record struct HasToShowAdOutput(bool enabled, string disabledReason = "");

/// <summary>Decides whether an advert may be shown in a named place of the game, by chance or by the time played.</summary>
public sealed class AllInOneAdRequirementsModule : ModelModule
{
    const int SlotCount = 25;
    const string ByProbability = "probability";
    const string ByTimeInGame = "timeInGame";

    readonly Dictionary<string, RequirementsConfig> configs = [];

    /// <summary>
    /// This name and the next are keys of saved values; changing their form would make players
    /// start again from a count of zero.
    /// </summary>
    public static string adsShownForContextKey(string name) => $"{name}AdsShown";

    public static string lastShownAdTimeForContextKey(string name) => $"{name}AdShownTime";

    public override void FillModelDescription(ModelDescription description)
    {
        // The keys and defaults here are repeated in SetConfig and ReadSlot, and have to be
        // changed in step with them.
        for (var slot = 0; slot < SlotCount; slot++)
        {
            description.AddDescription($"adreq.{slot}.enabled", false);
            description.AddDescription($"adreq.{slot}.contextname", "");
            description.AddDescription($"adreq.{slot}.mode", ByProbability);
            description.AddDescription($"adreq.{slot}.minsessions", 0);
            description.AddDescription($"adreq.{slot}.probability", 1f);
            description.AddDescription($"adreq.{slot}.firsttime", 0);
            description.AddDescription($"adreq.{slot}.nexttimedelayaddition", 0);
        }
    }

    public override void AssignSettings(Settings store)
    {
        // The base class takes the store first, since SetConfig reads from it.
        base.AssignSettings(store);
        SetConfig();
    }

    public override void OnModelDownloaded() => SetConfig();

    public void SetConfig()
    {
        // Emptied first, so that a slot switched off by new settings loses its rule.
        configs.Clear();
        foreach (var config in Enumerable.Range(0, SlotCount).Where(slot => Read($"adreq.{slot}.enabled", false)).Select(ReadSlot))
        {
            // Slots are read in ascending order, so the lowest slot with a name wins and later
            // ones are logged and dropped.
            if (!configs.TryAdd(config.name, config))
                Log.Error($"Duplicated ad contextname found in downloaded settings! It's: {config.name}");
        }
    }

    /// <summary>A yes by the time played counts as an advert shown, whether or not one follows.</summary>
    public HasToShowAdOutput HasToShowAd(string contextName)
    {
        if (!configs.TryGetValue(contextName, out var config))
            return new(false, $"No config named {contextName} found in settings OR it's not enabled.");
        if (context.isAdsFree)
            return new(false, "The game/instance is ads-free.");
        // The minimum itself is still too early: with 3, adverts begin in session 4.
        if (PlayerSession.GetSessionNo() <= config.minSessions)
            return new(false, $"Minsessions: {PlayerSession.GetSessionNo()} / config says it's minimum {config.minSessions}");
        // A mode other than timeInGame, even a misspelt one, is treated as probability.
        return config.mode == ByTimeInGame ? HasToShowBasedOnTimeInGame(config) : HasToShowBasedOnProbability(config);
    }

    /// <summary>
    /// With a probability of 0.25, a draw of 0.2 passes and a draw of 0.25 does not.
    /// </summary>
    static HasToShowAdOutput HasToShowBasedOnProbability(RequirementsConfig config) => Chance.Play.Value < config.probability
        ? new(true)
        : new(false, $"Random evaluation of {(config.probability * 100).ToString("G7", CultureInfo.InvariantCulture)}% insuccessfull");

    static HasToShowAdOutput HasToShowBasedOnTimeInGame(RequirementsConfig config)
    {
        // The default of 0 therefore means no advert in this mode until a first time is set.
        if (config.firstTime <= 0)
            return new(false, $"Have to wait for new ad. Waiting for 'showFirstAdAfterTime': {config.firstTime}");
        if (Manager.Find<TotalPlaytimeManager>() is not { } playtime)
            return new(false, "Wants to wait for the ad, but there's no TotalPlaytimeManager found!");

        var (shownKey, lastKey) = (adsShownForContextKey(config.name), lastShownAdTimeForContextKey(config.name));
        var (shown, played) = (Preferences.GetInt(shownKey), (int)MathF.Round(playtime.GetTotalPlaytime()));
        // With a first time of 300 and an addition of 60, the first yes comes at 301 seconds. The
        // next threshold is 300 + 60 * 1 + 301 = 661, and after a yes at 662 it is 300 + 60 * 2 +
        // 662 = 1082, so the waits grow by 60.
        var threshold = config.firstTime + (shown > 0 ? config.nextTimeDelayAddition * shown + Preferences.GetInt(lastKey) : 0);
        if (played <= threshold)
            return new(false, $"Have to wait for new ad. Next ad in: {threshold - played} seconds.");

        // Both values are saved together, as the next threshold is built from the pair.
        Preferences.SetInt(shownKey, shown + 1);
        Preferences.SetInt(lastKey, played);
        return new(true);
    }

    /// <summary>
    /// Arguments go by position, so their order must follow that of RequirementsConfig; several
    /// share a type, and a mix-up would still compile.
    /// </summary>
    RequirementsConfig ReadSlot(int slot) => new(
        Read($"adreq.{slot}.contextname", ""),
        Read($"adreq.{slot}.mode", ByProbability),
        Read($"adreq.{slot}.minsessions", 0),
        Read($"adreq.{slot}.probability", 1f),
        Read($"adreq.{slot}.firsttime", 0),
        Read($"adreq.{slot}.nexttimedelayaddition", 0));

    sealed record RequirementsConfig(string name, string mode, int minSessions, float probability, int firstTime, int nextTimeDelayAddition);
}
