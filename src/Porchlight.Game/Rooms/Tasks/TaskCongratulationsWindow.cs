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

    /// <param name="heading">What the banner takes the place of, which would otherwise stand out around its edges.</param>
    public void Show(string taskId, SceneObject? heading = null)
    {
        Owner.Active = true;
        StartRoutine(Celebrate(Manager.Get<ModelManager>().taskReward.GetTaskReward(taskId), heading));
    }

    public void Hide() => animator.SetTrigger(TaskMotion.Hide);

    IEnumerator Celebrate(string taskReward, SceneObject? heading)
    {
        yield return Wait.Seconds(congratsWindowDelay);
        heading?.Active = false;
        Manager.Get<AudioManager>().Play(fanfare);
        TextHC?.Text = taskReward;
        animator.SetTrigger(TaskMotion.Show);
        yield return Wait.Seconds(dialogDelay);
        onComplete.Raise();
    }
}
