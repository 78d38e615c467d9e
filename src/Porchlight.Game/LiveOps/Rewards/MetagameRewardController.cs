using Newtonsoft.Json;
using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>
/// Fetches the rewards that the server holds for the player, while the hub is shown. A reward is granted as it arrives; that of a live
/// event is then remembered until its window has opened.
/// </summary>
public sealed class MetagameRewardController : MetagameController
{
    const string SaveKey = "rewardcontroller.saved.rewards";
    const string ActionType = "Liveop Reward";

    static readonly List<RewardToClaim> rewardsToClaim = [];

    IDisposable? updater;

    public static void RequestRewardInformation() => BadServer.get.GetRewardInformation(OnSuccess, null);

    public static void OnSuccess(string text)
    {
        // Nearly every poll finds nothing held, which needs no reading.
        if (text.AsSpan().Trim() is "[]" || Read(text) is not { Count: > 0 } rewards)
            return;

        Log.Info(PlayerId.Conceal($"[RewardController] Rewards received: {text}"));
        HandleRewards(rewards);
    }

    public static void HandleRewards(List<RewardToClaim> rewards)
    {
        // The hub can be faster than the events' pictures, and saving must not drop what the last run left behind.
        CheckSavedRewards();
        foreach (var reward in rewards)
        {
            Manager.Get<RewardsManager>().GrantRewards(reward.rewards, Report.Already);
            Announce(reward);
        }

        SaveRewards();
    }

    /// <summary>Queues the windows that an earlier run of the game did not get to. Their rewards were granted then.</summary>
    public static void CheckSavedRewards()
    {
        var saved = Read(Preferences.GetString(SaveKey, "")) ?? [];
        var unannounced = saved.FindAll(reward => !rewardsToClaim.Exists(reward.IsFromSameEventAs));
        unannounced.ForEach(Announce);
        if (unannounced.Count > 0)
            SaveRewards();
    }

    public static bool IsRewardHandled(RewardToClaim reward) =>
        reward.IsFrom(RewardToClaim.liveOpTournamentSource) || reward.IsFrom(RewardToClaim.liveOpTeamChestSource);

    public static void RemoveReward(RewardToClaim reward)
    {
        rewardsToClaim.RemoveAll(reward.IsFromSameEventAs);
        SaveRewards();
    }

    public void StartUpdating()
    {
        RequestRewardInformation();
        StopUpdating();
        var cooldown = Manager.Get<ModelManager>().misc.GetRewardControllerRequestCooldown();
        updater = Timers.Every(Math.Max(1, cooldown), RequestRewardInformation);
    }

    public void StopUpdating() => updater?.Dispose();

    protected override void OnEnabled() => StartUpdating();

    protected override void OnDisabled() => StopUpdating();

    static void SaveRewards() => Preferences.SetString(SaveKey, JsonConvert.SerializeObject(rewardsToClaim));

    static List<RewardToClaim>? Read(string text)
    {
        var rewards = ServerJson.Read<List<RewardToClaim>>(text, out var fault);
        if (fault is not null)
            Log.Warning(PlayerId.Conceal($"[RewardController] Couldn't deserialize {text}"));
        return rewards?.FindAll(reward => reward is { rewards: not null });
    }

    static void Announce(RewardToClaim reward)
    {
        if (IsRewardHandled(reward) && EventClaimOf(reward) is { } claim)
        {
            rewardsToClaim.Add(reward);

            // The hub goes on with its queue when the window has uncovered it.
            RoomGameplay.unfreezeQueue.EnqueueAwaited(ActionType, allowDuplicate: true, _ => Show(claim));
        }
        else
        {
            RoomGameplay.unfreezeQueue.EnqueueAwaited(ActionType, allowDuplicate: true,
                finished => Show(new SimpleRewardClaim(reward.rewards, finished, SimpleRewardClaim.defaultKeys)));
        }
    }

    static LiveOpClaimRewardStartParameter? EventClaimOf(RewardToClaim reward)
    {
        var liveOp = Manager.Get<LiveOpsManager>().liveOps.Find(running => running.uiq == reward.eventId);
        return reward.IsFrom(RewardToClaim.liveOpTournamentSource)
            ? Tournament.LiveOpClaimBehaviour(reward, liveOp)
            : TeamChest.LiveOpClaimBehaviour(reward, liveOp);
    }

    static void Show(StartParameter claim) => Manager.Get<StateMachineManager>().PushState<LiveOpClaimRewardState>(claim);
}
