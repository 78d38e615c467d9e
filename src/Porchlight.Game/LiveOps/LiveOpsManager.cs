namespace Porchlight.LiveOps;

// TODO(LiveOps): everything, and a line in ManagersTemplate.
/// <summary>Owns the live events.</summary>
public sealed class LiveOpsManager : Manager
{
    public override void Init() { }

    public List<LiveOp> GetLiveOps() => [];

    public ItemColor? GetRequiredColor() => null;

    public void ResetToLastCheckpoint() { }

    public void Foreach<T>(Action<T>? action) where T : class { }

    public void AddLocalGoals(string type, int count) { }

    public void ShowClaimLiveOpsRewardWindow(IHaveLocalGoal liveOp, Action<bool> onAnimationFinish, Action onClaim) { }

    public void SaveData() { }

    public bool IsAnyLiveOpOfTypeActive<T>() where T : class => false;

    public void RemoveOutdated() { }

    /// <summary>Opens the claim window of a local event whose reward is ready, and answers whether it did.</summary>
    public bool TryToShowLocalReward() => false;

    public void AddIconAnimation(string uiq, int amount) { }
}
