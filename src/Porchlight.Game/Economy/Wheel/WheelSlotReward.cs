namespace Porchlight.Economy;

// TODO(Economy): the amount, and a look for each kind of reward
/// <summary>The prize in one slot of the wheel of fortune.</summary>
public sealed class WheelSlotReward : Component
{
    public static WheelSlotReward Build(RewardType type) => Kit.Icon(type.Picture, 120).Add(new WheelSlotReward());
}
