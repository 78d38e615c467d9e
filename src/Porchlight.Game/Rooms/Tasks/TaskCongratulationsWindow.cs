namespace Porchlight.StoryTasks;

/// <summary>Announces that a task is done and what it earned, and hands over after a while.</summary>
public sealed class TaskCongratulationsWindow : Component
{
    public readonly Signal onComplete = new();

    public required Animator animator;
    public required AudioClip fanfare;
    public float congratsWindowDelay = 1;
    public float dialogDelay = 3;

    /// <summary>Shows the diamonds. A task whose window lacks it earns none.</summary>
    public Label? TextHC;

    public void Show(string taskId)
    {
        Owner.Active = true;
        StartRoutine(Celebrate(Manager.Get<ModelManager>().taskReward.GetTaskReward(taskId)));
    }

    public void Hide() => animator.SetTrigger(TaskMotion.Hide);

    IEnumerator Celebrate(string taskReward)
    {
        yield return Wait.Seconds(congratsWindowDelay);
        Manager.Get<AudioManager>().Play(fanfare);
        TextHC?.Text = taskReward;
        animator.SetTrigger(TaskMotion.Show);
        yield return Wait.Seconds(dialogDelay);
        onComplete.Raise();
    }
}
