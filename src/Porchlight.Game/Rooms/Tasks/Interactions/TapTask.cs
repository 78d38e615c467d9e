/*
 * Counts each click on a button as one repetition, except while waitingForAnimation is set.
 */
namespace Porchlight.StoryTasks;

/// <summary>Plays the interactions in which the player taps.</summary>
public sealed class TapTask : Task
{
    public required Button tapbutton;

    public override void StartTask()
    {
        Begin((TapInteraction)storyTaskManager.CurrentInteraction!, HandMotion.Tap);
        tapbutton.Owner.Active = true;
        tapbutton.Clicked.Add(OnClick);
    }

    public override void DisableComponents() => tapbutton.Owner.Active = false;

    protected override void OnFinished()
    {
        // Removed before the base call, which can lead to StartTask() here again; otherwise the
        // new listener could go instead.
        tapbutton.Clicked.Remove(OnClick);
        base.OnFinished();
    }

    void OnClick()
    {
        if (!StoryTaskManager.waitingForAnimation)
            CountRepetition("Current repetitions: ");
    }
}
