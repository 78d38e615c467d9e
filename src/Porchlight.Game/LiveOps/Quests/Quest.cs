/*
 * Counts, claims and reports a quest, whose current step is the first unclaimed one. AddGoal
 * raises that step's count, CanBeClaimed compares it with the requirement, and ClaimNextReward
 * pays it, which makes the next step current. OnClaimFinished then opens the panel, from which
 * PlayOn can start another level. The Perform methods pass counts on for display and leave the
 * steps as they are.
 */
using Newtonsoft.Json;
using Porchlight.States;

namespace Porchlight.LiveOps;

/// <summary>The event that is a chain of small goals, of which only the current one counts.</summary>
public sealed class Quest : LocalLiveOp,
    IHaveLocalGoal, IMinigameWinBehaviour, IExpirationBehaviour, IDontGiveUpBehaviour, IExitLevelBehaviour, ICanResetWinstreak
{
    const string ExpirySentKey = "{0}.marked.as.sent";
    const string StreakGoal = "WinStreak";

    [JsonIgnore]
    public bool IsClaimedInMinigameWin => false;

    public bool RewardReady => rewards.Exists(step => !step.claimed && step.required <= GetCurrentStep()?.currentCount);

    public override string GetTarget() => GetCurrentStep()?.type ?? "";

    public override void CreateIcon(SceneObject parent, Action startMinigameAction) =>
        CreateIcon<LiveOpQuestIcon, QuestIconBehaviour>(parent, startMinigameAction);

    public override void OnEventStart(Action onStart) => Screens.PushState<LiveOpQuestStartState>(GetGenericStartEventParameter(onStart));

    public void AddGoal(string goalKey, int amount)
    {
        // A surplus stays with its step: 4 of 5 plus 3 gives 7, and the next step keeps its own
        // count. The check of finished is needed because the last step stays current after it is
        // claimed.
        if (WasLiveopsShown() && isActive && !finished && StepCounting(goalKey) is { } step)
            step.currentCount += amount;
    }

    public void ResetWinstreak() => StepCounting(StreakGoal)?.currentCount = 0;

    public bool CanBeClaimed() => GetCurrentStep() is { claimed: false } step && step.currentCount >= step.required;

    protected override void Recount(bool takenBack)
    {
        // With 3 of 5, a claimed step rises to 5, while an unclaimed one keeps 3, or drops to 0 if
        // any claim was taken back.
        foreach (var step in rewards)
            step.currentCount = step.claimed ? Math.Max(step.currentCount, step.required) : takenBack ? 0 : step.currentCount;
    }

    public void ClaimNextReward()
    {
        if (!CanBeClaimed())
            return;

        // Sent before PayStep, while the step being paid is still current; OnSubquestStarted comes
        // after it, when the quest has moved on.
        EventStatSender.OnSubquestFinished(this);
        PayStep(GetCurrentStepIndex());
        EventStatSender.OnSubquestStarted(this);
    }

    public void GetBanner(Action<Sprite?> onBanner)
    {
        if (rewardBanner.Length > 0)
            GetAssetFromBundle(assetbundle, rewardBanner, onBanner);
        else
            onBanner(null);
    }

    public void OnClaimFinished() => Screens.PushState<LiveOpsQuestState>(StartParameterFor(PlayOn, animated: true));

    public void OnExpired()
    {
        var sentKey = ExpirySentKey.Formatted(uiq);
        // An unfinished quest is reported once for each uiq, and only if it was shown. Without
        // steps the index is -1, which counts as claimed, so nothing is sent.
        if (!WasLiveopsShown() || WasRewardClaimed(rewards.Count - 1) || PreferencesHelper.GetBool(sentKey))
            return;

        PreferencesHelper.SetBool(sentKey, true);
        EventStatSender.OnSubquestFinished(this);
        EventStatSender.OnQuestLiveOpEndEvent(this);
    }

    public void Perform(IMinigameWinBehaviourParam param)
    {
        if (param.sessionInfo.GetPossibleLiveOps().TryGetValue(GetTarget(), out var count))
            liveOpsManager.AddIconAnimation(uiq, count);
    }

    public void Perform(IDontGiveUpBehaviourParam param) => ShowLoss(param.display, GetTargetSprite(GetTarget()), param.possibleLiveOps);

    public void Perform(IExitLevelBehaviourParam param) => ShowLoss(param.display, GetTargetSprite(GetTarget()), param.possibleLiveOps);

    /// <summary>
    /// Null for a goal that the current step does not count, which leaves the callers with nothing
    /// to change.
    /// </summary>
    LiveOpSteps? StepCounting(string goalKey) => goalKey.Equals(GetTarget(), StringComparison.OrdinalIgnoreCase) ? GetCurrentStep() : null;

    void PlayOn()
    {
        if (!finished && Screens.IsStateInStack(typeof(RoomGameplay)))
            Screens.GetStateInstance<RoomGameplay>().metagameMatchThreeController.TryToStartMinigame();
    }
}
