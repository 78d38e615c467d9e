namespace Porchlight.LiveOps;

/// <summary>A live event whose progress is counted on this device.</summary>
public interface IHaveLocalGoal
{
    /// <summary>Its rewards are claimed on the win screen rather than in the hub.</summary>
    bool IsClaimedInMinigameWin { get; }

    bool IsFinished { get; }

    bool RewardReady { get; }

    void AddGoal(string goalKey, int amount);

    bool CanBeClaimed();

    /// <summary>Pays the current step if it is complete. The caller saves the events.</summary>
    void ClaimNextReward();

    SimpleRewardClaim.LiveOpClaimTranslations GetClaimRewardTranslations();

    /// <summary>Always answers, since the win screen waits for it.</summary>
    void GetBanner(Action<Sprite?> onBanner);

    void OnClaimFinished();
}
