namespace Porchlight.LiveOps;

// TODO(LiveOps): the other members.
/// <summary>A live event whose progress is counted on this device.</summary>
public interface IHaveLocalGoal
{
    bool IsClaimedInMinigameWin { get; }

    bool CanBeClaimed();

    void ClaimNextReward();
}
