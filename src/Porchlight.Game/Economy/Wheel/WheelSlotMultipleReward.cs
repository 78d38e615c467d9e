namespace Porchlight.Economy;

/// <summary>The displays, one for each kind of reward, that share a place in a slot.</summary>
public sealed class WheelSlotRewardStack : Component
{
    public required WheelSlotReward[] rewards;
}

/// <summary>Shows several rewards on displays that were placed beforehand.</summary>
public sealed class WheelSlotMultipleReward : Component
{
    public required WheelSlotRewardStack[] wheelSlotRewardStacks;

    public void Enable(IReadOnlyDictionary<RewardType, string> rewards)
    {
        foreach (var (stack, (type, amount)) in wheelSlotRewardStacks.Zip(rewards))
        {
            if (Array.Find(stack.rewards, display => display.wheelRewardType == type) is not { } shown)
                continue;

            shown.Enable(amount);
            shown.Owner.Angle = 0;
        }
    }

    public void Disable()
    {
        foreach (var display in wheelSlotRewardStacks.SelectMany(stack => stack.rewards))
            display.Disable();
    }
}
