/*
 * Demonstrates a gesture with an animated hand and takes the hand away once the player gives
 * input. ShowAnimation checks the trigger and starts the Demonstrate routine, which plays it,
 * waits, hides the hand and raises onCompleted. OnLateUpdate separately shows the hand and its
 * trail only during RoomGameplay.
 */
using Porchlight.States;

namespace Porchlight.StoryTasks;

/// <summary>The hand that demonstrates an interaction until the player joins in.</summary>
public sealed class TaskAnimationTutorial : Component
{
    public readonly Signal onCompleted = new();

    public required Animator tutorialAnimator;
    public required Image hand;
    public required Trail handTrail;

    string triggerName = "";
    Routine? demonstration;

    public static bool HasInput => Input.TouchCount > 0 || Input.KeyStrokes.Count > 0;

    public bool tutorialEnabled { get; private set; }

    /// <summary>Until this is set, a touch does not dismiss the hand.</summary>
    public bool isFirstFinished { get; set; }

    public void ShowAnimation(string gestureName, bool isFirst)
    {
        (triggerName, isFirstFinished) = (gestureName.Trim(), !isFirst);
        if (!tutorialAnimator.HasParameter(triggerName))
        {
            Log.Error($"No such trigger: {triggerName}");
            return;
        }

        tutorialEnabled = true;
        // The old routine would otherwise still hide the new hand and raise onCompleted a second
        // time.
        demonstration?.Stop();
        demonstration = StartRoutine(Demonstrate());
    }

    public void Hide() => tutorialAnimator.SetTrigger(TaskMotion.Hide);

    protected override void OnLateUpdate() =>
        hand.Enabled = handTrail.Enabled = Manager.Get<StateMachineManager>().currentState is RoomGameplay;

    IEnumerator Demonstrate()
    {
        tutorialAnimator.SetTrigger(triggerName);
        yield return null;
        // A first showing must play through once, which is a normalized time of 1, unless
        // isFirstFinished is set from outside. Later showings pass straight on to the wait for
        // input.
        yield return Wait.Until(() => isFirstFinished || (tutorialAnimator.IsIn(triggerName) && tutorialAnimator.NormalizedTime >= 1));
        isFirstFinished = true;
        yield return Wait.Until(() => HasInput);
        yield return null;
        Hide();
        tutorialEnabled = false;
        onCompleted.Raise();
    }
}
