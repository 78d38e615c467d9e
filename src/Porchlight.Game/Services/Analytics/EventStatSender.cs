namespace Porchlight.Services;

// TODO(Services): the statistics
/// <summary>Reports the stages and quests of the live events.</summary>
public static class EventStatSender
{
    public static void OnEventEnterStage(string eventName, string stageName, int stages, DateTime start, DateTime stop, string type,
        int energyOffset)
    { }

    public static void OnEventFinishStage(string eventName, string stageName, int stages, DateTime start, DateTime stop, int sc, int hc,
        LiveOpSteps rewards, string type)
    { }

    public static void OnQuestLiveOpStartEvent(LiveOp liveOp) { }

    public static void OnQuestLiveOpEndEvent(LiveOp liveOp) { }

    public static void OnSubquestStarted(LiveOp liveOp) { }

    public static void OnSubquestFinished(LiveOp liveOp) { }
}
