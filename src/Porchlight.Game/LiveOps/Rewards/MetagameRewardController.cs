namespace Porchlight.LiveOps;

// TODO(LiveOps): the rewards
/// <summary>Fetches and hands out the rewards that the server holds for the player.</summary>
public static class MetagameRewardController
{
    public static void CheckSavedRewards() { }

    public static void RequestRewardInformation() { }

    public static void RemoveReward(RewardToClaim reward) { }
}
