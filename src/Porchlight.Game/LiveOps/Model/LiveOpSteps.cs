/*
 * Holds one step's goal, count and claimed flag, and turns its rewards into amounts, texts and the
 * dictionary that is paid out. Claim only grants the rewards: LocalLiveOp.PayStep sets the claimed
 * flag first and then calls it.
 */
using Newtonsoft.Json;

namespace Porchlight.LiveOps;

/// <summary>One step of a live event: what it asks for and what it gives.</summary>
public sealed class LiveOpSteps
{
    const string NoPicture = "notSet";

    public int required;
    public int currentCount;
    public bool claimed;

    /// <summary>The goal key of a quest's step.</summary>
    public string type = "";
    public string iconPath = "";
    public string descriptionFormatKey = "";

    /// <summary>At most one of each kind.</summary>
    public List<LiveOpReward> rewards = [];

    [JsonIgnore]
    public bool HasPicture => iconPath.Length > 0 && !iconPath.Equals(NoPicture, StringComparison.OrdinalIgnoreCase);

    public string GetDescription() => Texts.Counted(descriptionFormatKey, "Collect {0}", required);

    /// <summary>
    /// Each value is cut to a whole number before adding, so 2.9 counts as 2; a kind that the step
    /// lacks gives 0.
    /// </summary>
    public int GetRewardValue(RewardType kind) => rewards.Where(reward => reward.rewardType == kind).Sum(reward => (int)reward.value);

    public int GetSCDelta() => GetRewardValue(RewardType.SC);

    public int GetHCDelta() => GetRewardValue(RewardType.HC);

    public int GetInfiniteEnergyDelta() => GetRewardValue(RewardType.INF_E);

    public void Claim(Report report) => Manager.Get<RewardsManager>().GrantRewards(ToRewardDictionary(), report);

    public List<KeyValuePair<RewardType, string>> ToArrayOfItems() =>
        rewards.ConvertAll(reward => KeyValuePair.Create(reward.rewardType, reward.ValueText));

    /// <summary>
    /// Keeps the order of the list. A repeated kind would throw here; LiveOpList.Read drops events
    /// that have one.
    /// </summary>
    public OrderedDictionary<RewardType, string> ToRewardDictionary() => new(ToArrayOfItems());
}
