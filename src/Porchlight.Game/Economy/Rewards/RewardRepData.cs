namespace Porchlight.Economy;

/// <summary>One reward as a card shows it.</summary>
public readonly record struct RewardRepData(Sprite sprite, bool showText, string text)
{
    public static RewardRepData Of(RewardType type, string amount) => new(
        Manager.Get<RewardsManager>().GetRewardSpriteForType(type),
        type == RewardType.INF_E || RewardTypes.ParseAmount(amount) > 1,
        type.AmountText(amount));
}
