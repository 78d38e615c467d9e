/*
 * Looks up a task's reward under its own key, with the shared default entry as fallback and "300"
 * behind that. Amounts stay text.
 */
namespace Porchlight.Rooms;

/// <summary>The diamonds that a story task earns.</summary>
public sealed class TaskRewardModel : ModelModule
{
    const string TASK_REWARD_FORMAT = "task.reward.{0}";

    public string GetTaskReward(string taskId) => Read(FormatTaskReward(taskId), GetTaskRewardFallback());

    public string FormatTaskReward(string taskId) => TASK_REWARD_FORMAT.Formatted(taskId);

    public string GetTaskRewardFallback() => Read("task.reward.default", "300");
}
