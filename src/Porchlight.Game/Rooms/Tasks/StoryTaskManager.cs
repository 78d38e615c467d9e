namespace Porchlight.StoryTasks;

// TODO(Rooms): everything; until then no task has a template
/// <summary>Plays a story task over the hub.</summary>
public sealed class StoryTaskManager : Component
{
    /// <summary>For a task without a template, only <paramref name="onMissing"/> runs.</summary>
    public static void RunTask(
        string taskId, int goldDelta, string startDialogueID, string endDialogueID, Action? onStart, Action<string>? onComplete,
        string bundleName, string roomGraphTaskID, Action? onMissing = null) => onMissing?.Invoke();
}
