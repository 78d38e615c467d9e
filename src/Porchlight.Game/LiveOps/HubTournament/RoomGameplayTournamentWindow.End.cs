/*
 * Handles a finished status, which OnTournamentDataReceived passes to CollectReward. That asks the
 * server to collect, and on success OnCollected either opens the claim window or lets the hub go
 * on without a prize. The prize is read from the status that started the request, not from its
 * reply.
 */
using Porchlight.States;

namespace Porchlight.LiveOps;

// Collecting what a finished bucket has brought.
public sealed partial class RoomGameplayTournamentWindow
{
    bool hasReceivedReward;
    /// <summary>
    /// Init does not clear this, unlike hasReceivedReward, so reopening the window does not let the
    /// same bucket's prize show again.
    /// </summary>
    string? paidBucket;

    static void ShowClaim(int place, string rewardKey, int amount)
    {
        var claim = new TournamentRewardClaim
        {
            place = place,
            rewardKey = rewardKey,
            rewardAmount = amount,
            rewardImage = Manager.Get<RewardsManager>().GetTournamentSprite(rewardKey, place),
            isHCReward = rewardKey.Equals("hc", StringComparison.OrdinalIgnoreCase),
        };
        if (TournamentManager.IsHubAtRest)
            Push();
        else
            RoomGameplay.unfreezeQueue.Enqueue("TournamentReward", Push);

        void Push() => Manager.Get<StateMachineManager>().PushState<LiveOpClaimRewardState>(claim);
    }

    void CollectReward(TournamentResponse status)
    {
        // A status turned away while the hub is busy is not lost: the next poll that still reports
        // the end tries again.
        if (hasReceivedReward || !TournamentManager.IsHubAtRest)
            return;
        hasReceivedReward = status.RewardToGet is not null;
        BadServer.get.SendTournamentRequest(_ => OnCollected(status), OnCollectingFailed, DirectRoutes.CupCollect);
    }

    void OnCollected(TournamentResponse status)
    {
        // Dropped so that a later null does not bring the finished status back.
        lastTournamentResponse = null;
        if (status.RewardToGet is not var (rewardKey, amount))
        {
            EndWithoutReward();
        }
        else if (paidBucket != status.bucketId)
        {
            // A status that was already under way can offer the same prize a second time.
            paidBucket = status.bucketId;
            ShowClaim(status.place, rewardKey, amount);
        }
    }

    void EndWithoutReward()
    {
        Manager.Get<TournamentManager>().OnTournamentOverWithoutReward();
        if (TournamentManager.IsTournamentEnabled() || Manager.Get<StateMachineManager>().currentState is not RoomGameplay hub)
            return;
        // With the tournament no longer enabled, rebuilding the row removes its icon, and
        // CheckTournament then unlocks or closes the window.
        hub.metagameSocialLiveOpsController.CreateLiveOpsButtons();
        hub.metagameTournamentController.CheckTournament();
    }

    void OnCollectingFailed()
    {
        Log.Info("The tournament's reward could not be collected.");
        hasReceivedReward = false;
    }
}
