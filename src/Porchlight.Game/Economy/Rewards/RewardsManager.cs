/*
 * Keeps one sprite and one wheel slot template for each RewardType, and turns typed rewards into
 * the named package that IAPModel grants. Build fills both arrays from RewardTypes.All, and the
 * lookups index them by the enum's number.
 */
namespace Porchlight.Economy;

/// <summary>Grants sets of rewards, and knows the picture of each kind.</summary>
public sealed class RewardsManager : Manager
{
    // Both in the order of RewardType.
    public required Sprite[] rewardSprites;
    /// <summary>
    /// The enum's numbers run from 0 without gaps, so HC, which is 1, finds its entry at index 1. A
    /// gap or a reordered array would give wrong pictures.
    /// </summary>
    public required WheelSlotReward[] wheelSlotRewardTemplates;

    /// <summary>
    /// A new kind needs a path in RewardTypes.Picture, or that property throws while the sprites
    /// load here.
    /// </summary>
    public static RewardsManager Build() => new()
    {
        rewardSprites = [.. RewardTypes.All.Select(type => Sprite.Load(type.Picture))],
        wheelSlotRewardTemplates = [.. RewardTypes.All.Select(WheelSlotReward.Build)],
    };

    public override void Init() { }

    public Sprite GetRewardSpriteForType(RewardType type) => rewardSprites[(int)type];

    public WheelSlotReward GetWheelSlotRewardTemplate(RewardType type) => wheelSlotRewardTemplates[(int)type];

    /// <summary>
    /// Spells each kind by its enum name, and keeps the order in which the rewards are enumerated.
    /// </summary>
    public OrderedDictionary<string, string> GetPackage(IReadOnlyDictionary<RewardType, string> rewards) =>
        new(rewards.Select(reward => KeyValuePair.Create($"{reward.Key}", reward.Value)));

    /// <summary>Changes only what the game holds; the caller tells the server.</summary>
    public void GrantRewards(IReadOnlyDictionary<RewardType, string> rewards, Report report) =>
        IAPModel.Package.GrantPackage(GetPackage(rewards), report);

    /// <summary>
    /// Place matters for diamonds alone: first gets the chest, second the sack, any other the pile.
    /// "hammer" gives the glove at every place, and an unknown name gives null.
    /// </summary>
    public Sprite? GetTournamentSprite(string name, int place) => (RewardTypes.OfTournamentPrize(name), place) switch
    {
        (RewardType.HC, 1) => GetRewardSpriteForType(RewardType.HC_Bundle1),
        (RewardType.HC, 2) => GetRewardSpriteForType(RewardType.HC_Bundle2),
        (RewardType.HC, _) => GetRewardSpriteForType(RewardType.HC_Bundle),
        ({ } type, _) => GetRewardSpriteForType(type),
        _ => null,
    };
}
