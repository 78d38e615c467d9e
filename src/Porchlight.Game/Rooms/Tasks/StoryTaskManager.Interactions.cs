/*
 * Runs the list of interactions between the start dialogue and the congratulations.
 * PlayInteraction() starts the task for the current entry; each repetition reveals one picture,
 * and each finished interaction leads to PlayNextInteraction(). When the list ends, or the player
 * skips, OnAllInteractionsFinished is raised.
 */
namespace Porchlight.StoryTasks;

// The part of a task in which the player acts.
public partial class StoryTaskManager
{
    public List<TaskInteraction> interactions = [];

    int currentGraphicsIndex;
    Routine? skipCountdown;

    /// <summary>A picture is being revealed, and until it is there taps and gestures do not count.</summary>
    public static bool waitingForAnimation { get; set; }

    public int currentInteractionIndex { get; private set; }

    /// <summary>
    /// Null once the index passes the list, and for a drag task, whose list is empty;
    /// PlayInteraction() then does nothing.
    /// </summary>
    public TaskInteraction? CurrentInteraction => interactions.ElementAtOrDefault(currentInteractionIndex);

    List<Task> tasks => Owner.FindAll<Task>();

    protected virtual void StartInteractions()
    {
        // The hand has to be active before the first task starts, because Begin() sets off its
        // demonstration.
        scene.taskTutorial.Owner.Active = true;
        scene.inputBlocker.Active = false;
        PlayInteraction();
        foreach (var picture in scene.furnitureElementsSorted)
            picture.Prepare();
        if (miscModel.IsTaskTimerEnabled())
            skipCountdown = StartRoutine(OfferSkip());
    }

    protected virtual void StopInteractions()
    {
        skipCountdown?.Stop();
        scene.skipButton.Owner.Active = false;
        scene.inputBlocker.Active = true;
        foreach (var task in tasks)
        {
            task.StopAllRoutines();
            task.DisableComponents();
        }

        scene.taskTutorial.Hide();
        scene.taskTutorial.Owner.Active = false;
    }

    void PlayInteraction()
    {
        switch (CurrentInteraction)
        {
            case GestureInteraction:
                scene.tapTask.DisableComponents();
                scene.gestureTask.StartTask();
                break;
            case TapInteraction:
                scene.gestureTask.DisableComponents();
                scene.tapTask.StartTask();
                break;
        }
    }

    /// <summary>
    /// currentGraphicsIndex runs on across interactions: with 2 and 3 repetitions, the first
    /// reveals pictures 0 and 1, the second 2 to 4. Repetitions beyond the last picture reveal
    /// nothing.
    /// </summary>
    void RevealNextPicture()
    {
        if (currentGraphicsIndex >= scene.furnitureElementsSorted.Length)
            return;

        Audio.Play(scene.onTaskProgressed);
        scene.furnitureElementsSorted[currentGraphicsIndex++].Show();
    }

    void PlayNextInteraction()
    {
        // With two interactions, the index goes from 0 to 1 and plays, then to 2 and ends. If the
        // last picture is still being revealed, the end waits for its animation's length.
        if (++currentInteractionIndex < interactions.Count)
            PlayInteraction();
        else if (waitingForAnimation && scene.furnitureElementsSorted is [.., var last])
            StartRoutine(EndAfter(last.elementAnimator.StateLength));
        else
            OnAllInteractionsFinished.Raise();
    }

    IEnumerator EndAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        OnAllInteractionsFinished.Raise();
    }

    IEnumerator OfferSkip()
    {
        yield return Wait.Seconds(miscModel.GetTaskTimer());
        scene.skipButton.Owner.Active = true;
        scene.skipButton.AddClickListener(Skip);
    }

    void Skip()
    {
        statIsSkipped = true;
        OnAllInteractionsFinished.Raise();
    }
}
