/*
 * Turns drawings that DrawDetector recognises into counted repetitions, with a trail under the
 * pointer. StartTask() starts the listening, OnDrawingRecognized() judges each result, and Task
 * does the counting. OnFinished() then ends the listening.
 */
using Newtonsoft.Json;

namespace Porchlight.StoryTasks;

/// <summary>Plays the interactions in which the player draws a shape.</summary>
public sealed class GestureTask : Task
{
    public required DrawDetector drawDetector;
    public required Trail fingerTrail;
    public float minimumScore = 0.6f;

    bool isTrailEnabled;

    public override void StartTask()
    {
        var interaction = (GestureInteraction)storyTaskManager.CurrentInteraction!;
        var pattern = interaction.acceptedPatterns[0].Name;
        Begin(interaction, pattern);
        drawDetector.Listen(
            new(interaction.acceptedPatterns), interaction.touchesAllowed,
            interaction.recognizePeriodically ? interaction.recognitionCooldown : null);
        drawDetector.Recognized.Add(OnDrawingRecognized);
        isTrailEnabled = true;
        Log.Info($"Draw :{pattern} {interaction.repetitions} times");
    }

    public override void DisableComponents() => (drawDetector.Owner.Active, isTrailEnabled) = (false, false);

    protected override void OnFinished()
    {
        isTrailEnabled = false;
        // Clears before the base call, which can start the next interaction on this same task;
        // clearing afterwards would drop its new listener.
        drawDetector.Recognized.Clear();
        base.OnFinished();
    }

    protected override void OnLateUpdate()
    {
        fingerTrail.IsEmitting = isTrailEnabled && drawDetector.IsDrawing;
        if (!fingerTrail.IsEmitting)
            return;

        // Moves the trail before clearing it, so that a new press leaves no line from the last
        // stroke.
        fingerTrail.Owner.LocalPosition = Canvas.ScreenToLocal(fingerTrail.Owner.Parent!, Input.PointerPosition).WithZ();
        if (Input.PointerPressed)
            fingerTrail.Clear();
    }

    void OnDrawingRecognized(RecognitionResult result)
    {
        // A score equal to minimumScore passes: at 0.6, a result of 0.6 counts and 0.59 does not.
        var isCorrect = result.Pattern is not null && result.Score >= minimumScore;
        Log.Info($"Recognize result: {JsonConvert.SerializeObject(result)} is gut: {isCorrect}");
        if (!isCorrect || StoryTaskManager.waitingForAnimation)
            return;

        drawDetector.ClearDrawing();
        CountRepetition("Task progressed ");
    }
}
