/*
 * Builds and sends the statistics for live event stages and for quest batches with their
 * subquests. Each public method starts a StatEvent with its name and amounts, adds the fields of
 * its own, and lets a shared helper attach the rows that describe the event or quest. Nothing is
 * kept between calls: the quest reports read the LiveOp as it is at that moment, so they must be
 * sent before it moves on to another step.
 */
using Newtonsoft.Json;

namespace Porchlight.Services;

/// <summary>Reports the stages and quests of the live events.</summary>
public static class EventStatSender
{
    /// <summary>
    /// Whole seconds since the Unix epoch, with the fraction cut off: 1.9 seconds after it gives 1.
    /// A date of unspecified kind is taken as local time by ToUniversalTime.
    /// </summary>
    public static long ToTimeStamp(DateTime date) => (date.ToUniversalTime() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static void OnEventEnterStage(string eventName, string stageName, int stages, DateTime start, DateTime stop, string type,
        int energyOffset) =>
        new StatEvent("ingame_event_enter_stage_event", energyOffset: energyOffset)
            .OfEvent(eventName, stages, start, stop, type).Named("stage", stageName).Send();

    public static void OnEventFinishStage(string eventName, string stageName, int stages, DateTime start, DateTime stop, int sc, int hc,
        LiveOpSteps rewards, string type) =>
        new StatEvent("ingame_event_finish_stage_event", goldDelta: sc, hcDelta: hc)
            .With(("reward", RewardText(rewards)))
            .OfEvent(eventName, stages, start, stop, type).Named("stage", stageName).Send();

    public static void OnQuestLiveOpStartEvent(LiveOp liveOp) => new StatEvent("quest_batch_start_event").OfBatch(liveOp).Send();

    /// <summary>
    /// A finished batch reports its full number of rewards. Otherwise the current index serves as
    /// the count, since at index 2 the steps 0 and 1 lie behind the player.
    /// </summary>
    public static void OnQuestLiveOpEndEvent(LiveOp liveOp) => new StatEvent("quest_batch_finish_event")
        .With(("stages_completed", liveOp.finished ? liveOp.rewards.Count : liveOp.GetCurrentStepIndex()))
        .OfBatch(liveOp).Send();

    /// <summary>
    /// Stages count from 1 here, so the step at index 0 is sent as 1.
    /// </summary>
    public static void OnSubquestStarted(LiveOp liveOp) =>
        new StatEvent("quest_start_event").With(("batch_stage", liveOp.GetCurrentStepIndex() + 1)).OfSubquest(liveOp).Send();

    /// <summary>Unlike the start, this counts the stages from 0; the reports that read it rely on that.</summary>
    public static void OnSubquestFinished(LiveOp liveOp)
    {
        // Without a current step there are no amounts or goals to report, so nothing is sent.
        if (liveOp.GetCurrentStep() is not { } step)
            return;
        // The achieved goal is capped at the required one: 12 collected out of 10 is sent as 10. A
        // step without rewards sends null as its reward text, not an empty array.
        new StatEvent("quest_finish_event", 0, step.GetSCDelta(), step.GetHCDelta(), step.GetInfiniteEnergyDelta())
            .With(("batch_stage", liveOp.GetCurrentStepIndex()), ("goal_requested", step.required),
                ("goal_achieved", Math.Min(step.required, step.currentCount)), ("reward", RewardText(step)))
            .OfSubquest(liveOp).Send();
    }

    // The statistics take a reward's kind by its number, where the events spell its name.
    static string? RewardText(LiveOpSteps step) => step.rewards.Count == 0
        ? null
        : JsonConvert.SerializeObject(step.rewards.Select(reward => new { reward.rewardType, reward.value, reward.iconPath }));

    /// <summary>
    /// After the key and the table, the arguments alternate between a column's name and its value,
    /// so they must be added or removed in pairs.
    /// </summary>
    static StatEvent OfEvent(this StatEvent stat, string name, int stages, DateTime start, DateTime stop, string type) =>
        stat.Ensure("ingame_event_id", "ingame_event",
            "ingame_name", name, "stages", stages, "date_start", ToTimeStamp(start), "date_stop", ToTimeStamp(stop), "event_type", type);

    static StatEvent OfBatch(this StatEvent stat, LiveOp quest) => stat.Ensure("quest_batch_id", "quest_batch",
        "name", quest.uiq, "start_ts", ToTimeStamp(quest.start), "finish_ts", ToTimeStamp(quest.endDate), "visual_type", quest.prefabName);

    /// <summary>
    /// Attaches the batch as well as the quest type, so a subquest can be traced to its batch. The
    /// type is null when there is no current step.
    /// </summary>
    static StatEvent OfSubquest(this StatEvent stat, LiveOp quest) =>
        stat.OfBatch(quest).Ensure("quest_type_id", "quest_type", "name", quest.GetCurrentStep()?.type);
}
