/*
 * Offers ready-made steps and chained settings, largely by hanging callbacks on a step. Some
 * callbacks rewrite the tutorial's own flags, which stay in force for later steps until something
 * sets them again. Timing matters, since a NextStep requested in a callback holds only if no later
 * wait replaces it.
 */
using static Porchlight.Story.GenericTutorial;

namespace Porchlight.Story;

/// <summary>Builds the steps of a <see cref="GenericTutorial"/> in code.</summary>
public static class GenericTutorialStepHelper
{
    /// <summary>
    /// A null element has to be filled in before the mask is drawn, or the step is skipped.
    /// </summary>
    public static TutorialStep GenerateNormalStep(SceneObject? element) => new() { element = element, shape = Shape.CUSTOM };

    /// <summary>An unseen step that swallows the pointer until somebody calls for the next.</summary>
    public static TutorialStep GenerateBlockInputStep(this GenericTutorial tutorial) => WholeScreen(Shape.WHOLE_SCREEN_BRIGHT).On(
        CallbackType.ON_STEP_INIT,
        () => (tutorial.allowInputThroughMask, tutorial.autoChangeSteps, tutorial.blockInputBetweenSteps) = (false, false, true));

    /// <summary>
    /// Suits the step after GenerateBlockInputStep, whose flags would otherwise carry over.
    /// </summary>
    public static TutorialStep RestoreDefaultTutorialSettingsOnInit(this TutorialStep step, GenericTutorial tutorial) =>
        step.On(CallbackType.ON_STEP_INIT, tutorial.RestoreDefaultTutorialSettings);

    /// <summary>
    /// Sets fixed values, not the earlier ones: a tutorial from MaskTutorialTemplate starts with
    /// blockInputBetweenSteps true and has it false after this.
    /// </summary>
    public static void RestoreDefaultTutorialSettings(this GenericTutorial tutorial) =>
        (tutorial.allowInputThroughMask, tutorial.autoChangeSteps, tutorial.blockInputBetweenSteps) = (false, true, false);

    /// <summary>
    /// With autoChangeSteps off, a press cannot replace the running delay with its own NextStep.
    /// The delay starts at ON_STEP_SPAWN because the wait after ON_STEP_INIT would cancel it.
    /// </summary>
    public static TutorialStep AddDelayStep(this GenericTutorial tutorial, float delay) => WholeScreen(Shape.WHOLE_SCREEN_DARK)
        .On(CallbackType.ON_STEP_SPAWN, () => tutorial.autoChangeSteps = false)
        .On(CallbackType.ON_STEP_SPAWN, () => tutorial.NextStep(delay))
        .On(CallbackType.ON_STEP_CHANGE, () => tutorial.autoChangeSteps = true)
        .AddStepToTutorial(tutorial);

    public static TutorialStep AddInfoPanel(this TutorialStep step, string key, string defaultText)
    {
        (step.infoKey, step.infoDefaultText) = (key, defaultText);
        return step;
    }

    public static TutorialStep RemoveInfoPanel(this TutorialStep step)
    {
        // Replaces an earlier hook; the panel is still made, but hidden.
        step.configInfoPanelAfterSpawn = static panel => panel.Active = false;
        return step;
    }

    /// <summary>Passes a press on the hole on to the element's first button.</summary>
    public static TutorialStep AddElementButtonCallback(this TutorialStep step) =>
        step.On(CallbackType.ON_ELEMENT_CLICK, () => step.element?.FindInChildren<Button>()?.Clicked.Raise());

    /// <summary>For an element that does not exist until the step begins.</summary>
    public static TutorialStep AddElementToStepOnSpawn(
        this TutorialStep step, Func<SceneObject?> getElement, Action<TutorialStep, SceneObject?>? then = null) =>
        step.On(CallbackType.ON_STEP_INIT, () =>
        {
            // Runs before delayBefore is waited out, so the element must already exist at that
            // point.
            step.element = getElement();
            then?.Invoke(step, step.element);
        });

    public static TutorialStep AddElementToClickOnSpawn(this TutorialStep step, Func<SceneObject?> getElement) =>
        step.AddElementToStepOnSpawn(getElement).AddElementButtonCallback();

    /// <summary>
    /// Works with ON_STEP_SPAWN, or with ON_ELEMENT_CLICK while autoChangeSteps is off; at the
    /// other moments the tutorial's own next wait replaces this one.
    /// </summary>
    public static void ChangeToNextStepAfterDelay(this GenericTutorial tutorial, TutorialStep step, float delay, CallbackType type) =>
        step.On(type, () => tutorial.NextStep(delay));

    /// <summary>
    /// NextStep reads the length afresh, so a step may be added while the tutorial runs.
    /// </summary>
    public static void AddTutorialStep(this GenericTutorial tutorial, TutorialStep step) =>
        tutorial.tutorialSteps = [.. tutorial.tutorialSteps, step];

    public static TutorialStep AddStepToTutorial(this TutorialStep step, GenericTutorial tutorial)
    {
        tutorial.AddTutorialStep(step);
        return step;
    }

    static TutorialStep WholeScreen(Shape shape) =>
        new TutorialStep { element = Manager.Get<CanvasManager>().canvas.Owner, shape = shape }.RemoveInfoPanel();
}
