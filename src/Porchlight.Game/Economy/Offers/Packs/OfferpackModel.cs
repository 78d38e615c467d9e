/*
 * Reads the offer settings by key, each with a fallback supplied here. The manager asks for most
 * of them at the moment of use; only the allowed states are pushed to it when the model arrives.
 */
namespace Porchlight.Economy;

/// <summary>The settings of the offer packs.</summary>
public sealed class OfferpackModel : ModelModule
{
    public bool isRetryStateLevelPackAllowed => IsOn("retry.levelofferpack.allowed");

    public bool isUsingQuillet => IsOn("quillet.enabled");

    public const string offerRewardAssetBundleNameKey = "offerpack.rewardbundlename";

    public string offerpackTimeBetween => "offerpack.timebetweenpopups";

    public string offerpackWinsBetween => "offerpack.winsbetweenpopups";

    public string offerpackLosesBetween => "offerpack.losesbetweenpopups";

    public string timeToResetGenericks => "offerpack.resetgenericks";

    public string allowedStateNames => "offerpack.allowedstates";

    public string offerpackmodelName => "offerpack.modelname";

    /// <summary>
    /// Seconds, since it is added to the time of the last popup and compared with the offers'
    /// clock.
    /// </summary>
    public int GetTimeBetween() => ReadStrictly(offerpackTimeBetween, 100);

    public int GetWinsBetween() => ReadStrictly(offerpackWinsBetween, 1000);

    /// <summary>
    /// Both the first threshold and the step after it: with 3, the rule holds at 3 losses, and a
    /// window opened then moves the threshold to 6.
    /// </summary>
    public int GetLosesBetween() => ReadStrictly(offerpackLosesBetween, 1);

    /// <summary>
    /// Names are not trimmed, so a space after a comma becomes part of the name.
    /// </summary>
    public string[] GetAllowedStates() => Read(allowedStateNames, "Gameplay,LevelChooser").Split(',');

    public string GetOfferRewardAssetBundleName() => Read(offerRewardAssetBundleNameKey, "offer_rewards");

    // Offered with the settings; no rule of the game reads these two.
    public int GetHoursToResetGenericks() => ReadStrictly(timeToResetGenericks, 167);

    public string GetOfferpackModelName() => Read(offerpackmodelName, "offerpacks.json");

    /// <summary>The balance of diamonds below which an offer of moves comes with a pack at its side.</summary>
    public int GetMoreMovesPrice() => Read("moremoves.price", 900);

    public string GetQuilletSlotName(string key) => Read($"quillet.slot.{key}", key);

    public float GetQuilletPeriod() => RewardTypes.ParseAmount(Read("quillet.params.time", "")) ?? 30;

    public override void OnModelDownloaded() => Manager.Find<OfferpackManager>()?.SetAllowedStates(GetAllowedStates());

    /// <summary>
    /// The fallback is on, but a text that is no boolean, such as "1", counts as off.
    /// </summary>
    bool IsOn(string key) => bool.TryParse(Read(key, "true"), out var on) && on;
}
