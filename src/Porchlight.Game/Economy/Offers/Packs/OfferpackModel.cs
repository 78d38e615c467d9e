namespace Porchlight.Economy;

/// <summary>The settings of the offer packs.</summary>
public sealed class OfferpackModel : ModelModule
{
    public bool isRetryStateLevelPackAllowed => IsOn("retry.levelofferpack.allowed");

    public bool isUsingQuillet => IsOn("quillet.enabled");

    public int GetTimeBetween() => ReadStrictly("offerpack.timebetweenpopups", 100);

    public int GetWinsBetween() => ReadStrictly("offerpack.winsbetweenpopups", 1000);

    public int GetLosesBetween() => ReadStrictly("offerpack.losesbetweenpopups", 1);

    public string[] GetAllowedStates() => Read("offerpack.allowedstates", "Gameplay,LevelChooser").Split(',');

    public string GetOfferRewardAssetBundleName() => Read("offerpack.rewardbundlename", "offer_rewards");

    /// <summary>The balance of diamonds below which an offer of moves comes with a pack at its side.</summary>
    public int GetMoreMovesPrice() => Read("moremoves.price", 900);

    public string GetQuilletSlotName(string key) => Read($"quillet.slot.{key}", key);

    public float GetQuilletPeriod() => RewardTypes.ParseAmount(Read("quillet.params.time", "")) ?? 30;

    public override void OnModelDownloaded() => Manager.Find<OfferpackManager>()?.SetAllowedStates(GetAllowedStates());

    bool IsOn(string key) => bool.TryParse(Read(key, "true"), out var on) && on;
}
