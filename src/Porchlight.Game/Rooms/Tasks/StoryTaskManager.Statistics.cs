/*
 * Sends analytics the start and finish of a task, joined by taskStartId, and the time between that
 * OnUpdate() adds up in statTimer.
 */
namespace Porchlight.StoryTasks;

// What analytics hear of a task.
public partial class StoryTaskManager
{
    string taskStartId = "";
    bool statIsSkipped;
    bool statIsTimerEnabled;
    float statTimer;

    int Steps => scene.furnitureElementsSorted.Length;

    void ReportStart()
    {
        var task = taskStartParameter.roomGraphTaskID;
        // The invariant format keeps the timestamp's decimal point the same in every language.
        taskStartId = FormattableString.Invariant($"{PlayerId.GetId()}.{task}.{Misc.GetTimeStampDouble()}");
        statIsTimerEnabled = true;
        MatchStatSender.get.OnTaskStartEvent(task, taskStartId, Steps, taskStartParameter.goldDelta);
    }

    void ReportFinish()
    {
        statIsTimerEnabled = false;
        Log.Info($"Time spent: {statTimer}");
        // Halves round to the even number: 12.5 becomes 12.
        MatchStatSender.get.OnTaskFinishEvent(
            taskStartParameter.roomGraphTaskID, taskStartId, Steps, statIsSkipped, (int)MathF.Round(statTimer));
    }
}
