namespace Porchlight.Economy;

/// <summary>One reward as a card shows it.</summary>
// Every card says how much it holds, one included: a single booster's card, bare beside counted coins, read as a picture with its
// count missing.
public readonly record struct RewardRepData(Sprite sprite, string text)
{
    public static RewardRepData Of(RewardType type, string amount) => new(
        Manager.Get<RewardsManager>().GetRewardSpriteForType(type),
        type.AmountText(amount));
}
