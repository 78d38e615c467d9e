/*
 * Keeps the count and the idle demonstrations that the concrete tasks share. A subclass calls
 * Begin() from StartTask() and CountRepetition() for each accepted action. Each count raises
 * OnTaskProgress, and the one that reaches the target calls OnFinished(), on which
 * StoryTaskManager moves on.
 */
namespace Porchlight.StoryTasks;

/// <summary>Plays one kind of interaction: counts its repetitions, and has the hand show it to a player who is idle.</summary>
public abstract class Task : Component
{
    public readonly Signal OnTaskProgress = new();

    public required TaskAnimationTutorial tutorialAnimator;

    string tutorialTriggerName = "";
    bool resetTimer;
    bool firstFinished;

    protected int currentRepetitions { get; private set; }
    protected int targetRepetitions { get; private set; } = 1;

    /// <summary>
    /// Looked up on use: TaskTemplate adds the manager to the same object only after the tasks.
    /// </summary>
    protected StoryTaskManager storyTaskManager => Owner.Require<StoryTaskManager>();

    /// <summary>Begins the manager's current interaction.</summary>
    public abstract void StartTask();

    public abstract void DisableComponents();

    public void ResetTutorialTimer() => resetTimer = true;

    protected virtual void OnFinished()
    {
        tutorialAnimator.isFirstFinished = true;
        storyTaskManager.OnInteractionFinished.Raise();
    }

    protected void Begin(TaskInteraction interaction, string demonstration)
    {
        (currentRepetitions, targetRepetitions, tutorialTriggerName) = (0, interaction.repetitions, demonstration);
        StopAllRoutines();
        StartRoutine(ShowTutorialPeriodically());
    }

    protected void CountRepetition(string logPrefix)
    {
        ResetTutorialTimer();
        currentRepetitions++;
        // Progress comes before the finish, so the last picture is being revealed when the manager
        // looks whether to wait.
        OnTaskProgress.Raise();
        Log.Info($"{logPrefix}{currentRepetitions}/{targetRepetitions}");
        if (currentRepetitions >= targetRepetitions)
            OnFinished();
    }

    IEnumerator ShowTutorialPeriodically()
    {
        tutorialAnimator.ShowAnimation(tutorialTriggerName, isFirst: true);
        tutorialAnimator.onCompleted.Add(() => firstFinished = true);
        var tutorialTimerTarget = Manager.Get<ModelManager>().misc.GetTaskTutorialCooldown();
        yield return Wait.Until(() => firstFinished);

        tutorialAnimator.onCompleted.Clear();
        var tutorialTimer = 0f;
        while (currentRepetitions < targetRepetitions)
        {
            // Input, a counted repetition or a running demonstration puts the timer back to zero:
            // with a cooldown of 5, a touch after 4.9 seconds costs another full 5.
            var isIdle = !resetTimer && !TaskAnimationTutorial.HasInput && !tutorialAnimator.tutorialEnabled;
            (tutorialTimer, resetTimer) = (isIdle ? tutorialTimer + Clock.DeltaTime : 0, false);
            if (isIdle && tutorialTimer >= tutorialTimerTarget)
                tutorialAnimator.ShowAnimation(tutorialTriggerName, isFirst: false);
            yield return null;
        }
    }
}
