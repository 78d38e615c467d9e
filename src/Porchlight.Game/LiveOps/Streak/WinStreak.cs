/*
 * Counts wins in a row in currentCount and pays out the steps that the count has reached. AddGoal
 * raises the count, ResetWinstreak drops it to the last claimed step, and ClaimNextReward pays one
 * step per call. The code relies on rewards being sorted by their required totals and claimed from
 * the front, since the last claimed step stands for the highest total paid. The Perform methods
 * only pass their parameter on to the behaviour that draws the streak in that place.
 */
using Newtonsoft.Json;

namespace Porchlight.LiveOps;

/// <summary>The event that rewards wins in a row. A loss takes the count back to the last claimed step.</summary>
public sealed class WinStreak : LocalLiveOp,
    IPassiveBoostersBehaviour, IMinigameStartBarBehaviour, IMinigameWinBehaviour, IHaveLocalGoal, IDontGiveUpBehaviour, ICanResetWinstreak
{
    const string BannerName = "WinstreakEventIcon";

    [JsonIgnore]
    public bool IsClaimedInMinigameWin => true;

    /// <summary>
    /// With steps at 3 and 7 and a count of 5 this is true until the first step is claimed, then
    /// false until the count reaches 7.
    /// </summary>
    [JsonIgnore]
    public bool RewardReady => rewards.Exists(step => !step.claimed && step.required <= currentCount);

    /// <summary>The total of wins at which each step is reached.</summary>
    public int[] GetSteps() => [.. rewards.Select(step => step.required)];

    public override string GetTarget() => type;

    public override void CreateIcon(SceneObject parent, Action startMinigameAction) =>
        CreateIcon<LiveOpWinStreakIcon, WinstreakIconBehaviour>(parent, startMinigameAction);

    public override void OnEventStart(Action onStart) => Screens.PushState<LiveOpsStartState>(GetGenericStartEventParameter(onStart));

    public void AddGoal(string goalKey, int amount)
    {
        if (goalKey.Equals(type, StringComparison.OrdinalIgnoreCase))
            currentCount += amount;
    }

    public void ResetWinstreak()
    {
        // With steps at 3, 7 and 12, the first claimed and a count of 6, a loss leaves 3. With
        // nothing claimed it leaves 0.
        if (isActive && !finished)
            currentCount = rewards.FindLast(step => step.claimed)?.required ?? 0;
    }

    public bool CanBeClaimed() => RewardReady;

    protected override void Recount(bool takenBack)
    {
        var paid = rewards.FindLast(step => step.claimed)?.required ?? 0;
        // The count may not lie below what has been paid: with 3 paid, a count of 2 becomes 3 and
        // a count of 5 stays, unless takenBack is set, which makes both 3.
        currentCount = takenBack ? paid : Math.Max(currentCount, paid);
    }

    public void ClaimNextReward()
    {
        if (!CanBeClaimed())
            return;

        // Read before PayStep, because paying can change which step is the current one, and the
        // reports below must speak of the paid step.
        var index = GetCurrentStepIndex();
        var step = rewards[index];
        PayStep(index);
        // Stages are reported from 1, so index 0 finishes "1" and enters "2". The last step enters
        // nothing.
        EventStatSender.OnEventFinishStage(uiq, $"{index + 1}", rewards.Count, start, endDate, step.GetSCDelta(), step.GetHCDelta(), step, type);
        if (index + 1 < rewards.Count)
            EventStatSender.OnEventEnterStage(uiq, $"{index + 2}", rewards.Count, start, endDate, type, energyOffset: 0);
    }

    public void GetBanner(Action<Sprite?> onBanner) => GetAssetFromBundle(Model.graphicsBundleName, BannerName, onBanner);

    public void OnClaimFinished() { }

    public void Perform(IPassiveBoostersBehaviourParam param) =>
        liveOpsBehaviourProvider.CallBehaviour<WinstreakPassiveBoostersBehaviour>(this, param);

    public void Perform(IMinigameStartBarBehaviourParam param) =>
        liveOpsBehaviourProvider.CallBehaviour<WinstreakMinigameStartBarBehaviour>(this, param);

    public void Perform(IMinigameWinBehaviourParam param) => liveOpsBehaviourProvider.CallBehaviour<WinstreakMinigameWinBehaviour>(this, param);

    public void Perform(IDontGiveUpBehaviourParam param) => liveOpsBehaviourProvider.CallBehaviour<WinstreakDontGiveUpBehaviour>(this, param);
}
