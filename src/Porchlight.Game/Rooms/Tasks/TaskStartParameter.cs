namespace Porchlight.StoryTasks;

/// <summary>The arguments of one run of a task. The template's name, <paramref name="taskID"/>, also keys the reward.</summary>
public readonly record struct TaskStartParameter(
    string taskID, string startDialogueID, string endDialogueID, int goldDelta, string roomGraphTaskID);
