/*
 * Runs the player's side of the team chest: claiming, expiry and the warning about a lost key.
 * Claiming and expiry both write the event's id to a list in the preferences, from which an
 * expired snapshot removes it again. The warning takes two stages: the start bar's Perform asks
 * the server whether the player is in a community, and the Perform methods for giving up and
 * leaving a level later read the answer from showKeyLoss.
 */
using Newtonsoft.Json;

namespace Porchlight.LiveOps;

/// <summary>The event in which a community opens a chest together, with one key for every level that a member wins.</summary>
public sealed class TeamChest : LiveOp,
    IExpirationBehaviour, IDontGiveUpBehaviour, IExitLevelBehaviour, IMinigameStartBarBehaviour
{
    const string BackupKey = "liveops.teamchest.uiq.backup";
    const string KeyPicture = "TeamChestKey";
    const string BannerPicture = "TEAMCHEST";
    const string EndTitleKey = "liveop.teamchest.end.title";

    /// <summary>
    /// Stays false until the server has confirmed a community during the current level, so leaving
    /// before the answer shows no loss.
    /// </summary>
    bool showKeyLoss;

    static TeamChestManager Chests => Manager.Get<TeamChestManager>();

    /// <summary>
    /// Closes the event for this player, and answers how the claim window shows its reward: null when nothing is known of the event.
    /// The caller grants the reward.
    /// </summary>
    public static LiveOpClaimRewardStartParameter? LiveOpClaimBehaviour(RewardToClaim reward, LiveOp? liveOp)
    {
        // Either source is enough to go on: the snapshot brings the standings, the local event can
        // be concluded.
        if (liveOp is null && reward.bucketSnapshot is null)
        {
            Log.Error("[RewardController] TeamChest failed to finish because both remote snapshot and local LiveOp were missing");
            return null;
        }

        var eventId = reward.bucketSnapshot?.eventId ?? reward.eventId ?? "";
        // Stored now so that the results can be looked at after the claim. SaveSnapshot keeps an
        // earlier snapshot if there is one.
        if (reward.bucketSnapshot is { } standings)
            Chests.SaveSnapshot(eventId, standings);
        liveOp?.Conclude();
        // The id enters the backup only through onClaim, not when the window is merely prepared.
        return new(eventId, GetTargetSprite(BannerPicture), onClaim: () => AddUiqToBackup(eventId), onAnimationFinish: null,
            reward.rewards, GetClaimRewardTranslations(), EndTitleKey, reward);
    }

    public static SimpleRewardClaim.LiveOpClaimTranslations GetClaimRewardTranslations() => new(
        Texts.Get(EndTitleKey, "TeamChest has ended"),
        Texts.Get("liveop.teamchest.end.subheader", "Event rewards"),
        Texts.Get("liveop.teamchest.end.claimbutton", "Claim rewards"));

    /// <summary>The events that are over for this player, and whose results the hub may still offer.</summary>
    public static List<string> ReadBackup()
    {
        // An unreadable backup is logged and treated as an empty list, so callers need no null
        // check, but the next write replaces it.
        var backup = ServerJson.Read<List<string>>(Preferences.GetString(BackupKey, ""), out var fault);
        if (fault is not null)
            Log.Warning("[TeamChest] could not deserialized uiq backup");
        return backup ?? [];
    }

    /// <summary>
    /// Union drops duplicates, so claiming and expiry may both add the same id.
    /// </summary>
    public static void AddUiqToBackup(string uiq) => WriteBackup(ReadBackup().Union([uiq]));

    public static void RemoveUiqFromBackup(string uiq) => WriteBackup(ReadBackup().Except([uiq]));

    public override string GetTarget() => target;

    /// <summary>
    /// The first step holds the community's goal, whatever has been claimed. Null when the event
    /// has no steps.
    /// </summary>
    public override LiveOpSteps? GetCurrentStep() => rewards.FirstOrDefault();

    public override void CreateIcon(SceneObject parent, Action startMinigameAction) =>
        CreateIcon<TeamChestIcon, TeamChestIconBehaviour>(parent, startMinigameAction);

    public override void OnEventStart(Action onStart) =>
        Screens.PushState<LiveOpsTeamChestStartState>(GetGenericStartEventParameter(onStart));

    public void OnExpired()
    {
        // Only when the standings are stored and the last step is claimed is there nothing left to
        // do. If either is missing, the server is told and the id is kept.
        if (Chests.GetSnapshot(uiq) is not null && WasRewardClaimed(rewards.Count - 1))
            return;

        BadServer.get.LiveOpTeamChestOnExpire(uiq);
        AddUiqToBackup(uiq);
    }

    public void Perform(IMinigameStartBarBehaviourParam param)
    {
        // Cleared before asking, so that the answer from an earlier level can't count for this
        // one. Without an answer it stays false.
        showKeyLoss = false;
        BadServer.get.IsPlayerInAnyClan(hasClan => showKeyLoss = hasClan, null);
    }

    public void Perform(IDontGiveUpBehaviourParam param) => ShowKeyLoss(param.display, param.possibleLiveOps);

    public void Perform(IExitLevelBehaviourParam param) => ShowKeyLoss(param.display, param.possibleLiveOps);

    static void WriteBackup(IEnumerable<string> uiqs) => Preferences.SetString(BackupKey, JsonConvert.SerializeObject(uiqs));

    void ShowKeyLoss(LostLiveOpsDisplay display, Dictionary<string, int> counted)
    {
        if (showKeyLoss)
            ShowLoss(display, GetTargetSprite(KeyPicture), counted);
    }
}
