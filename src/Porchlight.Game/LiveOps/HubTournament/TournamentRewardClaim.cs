namespace Porchlight.LiveOps;

/// <summary>Opens the claim window for a prize of the hub's tournament, which the window grants.</summary>
public sealed class TournamentRewardClaim : StartParameter
{
    public int place;
    public string rewardKey = "";
    public Sprite? rewardImage;
    public int rewardAmount;
    public bool isHCReward;
}
