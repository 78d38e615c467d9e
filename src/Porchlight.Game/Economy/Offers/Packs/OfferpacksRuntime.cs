using Newtonsoft.Json;

namespace Porchlight.Economy;

/// <summary>The timer of a started pack.</summary>
public sealed record OfferpackRuntime(string uiq, double timeStarted);

/// <summary>What the player has been offered and has bought. Saved games rely on the spelling of the fields.</summary>
public sealed class OfferpacksRuntime
{
    public const string OFFERPACK_DATA_KEY = "offerpacks_data";

    public List<string> activeOfferpacks = [];
    public List<string> boughtOfferpacks = [];
    public List<string> endedOfferpacks = [];

    /// <summary>The ids of targeted offers.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<string> boughtOffers = [];

    public HashSet<string> endedGenericks = [];
    public string? currrentOfferPack;
    public string? eventOfferpack;
    public string? lastOfferpackShown;
    public double cooldownEnd;
    public double lastGenericReset;
    public Dictionary<string, OfferpackRuntime> offerpacksEnds = [];
    public int activePackShowedCounter;

    /// <summary>The main offer that last opened by itself (<see cref="OfferpackManager.OfferKey"/>); it does not open by itself again.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public string? shownByItself;

    /// <summary>Null for a text that is no such record.</summary>
    public static OfferpacksRuntime? Load(string text) => text.Length == 0 ? CreateClear() : ServerJson.Read<OfferpacksRuntime>(text);

    public static OfferpacksRuntime CreateClear() => new() { lastGenericReset = Misc.GetTimeStampDouble() };

    public void Save() => Preferences.SetString(OFFERPACK_DATA_KEY, JsonConvert.SerializeObject(this));

    public void AtShow(Offerpack pack)
    {
        if (lastOfferpackShown != pack.uiq)
            (activePackShowedCounter, lastOfferpackShown, cooldownEnd) = (0, pack.uiq, Misc.GetTimeStampDouble() + pack.cooldown);
        activePackShowedCounter++;
        Save();
    }

    public void AtBuy(string uiq, bool generic)
    {
        boughtOfferpacks.Add(uiq);
        if (generic)
            endedGenericks.Add(uiq);
    }

    public void ResetShown() => (activePackShowedCounter, lastOfferpackShown, cooldownEnd) = (0, "", 0);

    /// <summary>True while the pack is neither.</summary>
    public bool CheckEndedAndBought(string uiq) => !boughtOfferpacks.Contains(uiq) && !endedOfferpacks.Contains(uiq);

    public bool CheckIfOfferBought(string offerId) => boughtOffers.Contains(offerId);

    /// <summary>Lets the generic packs come round again, once in a period of seconds.</summary>
    public void TryToResetGenerics(double period)
    {
        var now = Misc.GetTimeStampDouble();
        if (lastGenericReset + period >= now)
            return;

        // A configuration without generic packs has a period of 0, which resets at every check of the timers: with no generic
        // pack ended, only the time moves, which nothing reads, and the next save takes it along. A longer period is kept at once,
        // so that a game killed soon after still brings the packs round when it would have.
        lastGenericReset = now;
        if (endedGenericks.Count == 0 && period <= 0)
            return;

        foreach (var uiq in endedGenericks)
            offerpacksEnds.Remove(uiq);
        endedGenericks.Clear();
        Save();
    }
}
