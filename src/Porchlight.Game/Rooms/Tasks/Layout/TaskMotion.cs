/*
 * Defines the trigger names and state machines for the blueprint, its graphics, the pictures and
 * the congratulations window. Triggers share the names of the states they lead to. Some clips also
 * act at set times, calling DragTask or cloning sparkles, so their timing drives the task as well
 * as its looks.
 */
namespace Porchlight.StoryTasks;

/// <summary>How the pieces of a task move.</summary>
static class TaskMotion
{
    public const string StartAnimation = "StartAnimation";
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string Prepare = "Prepare";
    public const string Progress = "Progress";
    public const string Finish = "finish";
    public const float SheetWidth = 1200;

    // A wait reads the length of the state that a trigger is about to leave, so neighbouring states are equally long.
    const float RollSeconds = 0.6f;
    const float RevealSeconds = 0.5f;

    /// <summary>
    /// All three states last RollSeconds, so RollBlueprint() waits 0.6 seconds whichever state it
    /// reads.
    /// </summary>
    public static StateMachine Blueprint { get; } = new StateMachine("Rolled")
        .State(Roll("Rolled", 0, 0)).State(Roll(StartAnimation, 0, 1)).State(Roll(Hide, 1, 0))
        .On(StartAnimation).On(Hide);

    /// <summary>
    /// Has no trigger for Hide, so the graphics stay shown once they are.
    /// </summary>
    public static StateMachine Graphics { get; } = new StateMachine(Hide)
        .State(new AnimationClip(Hide, 0.1f).Fade("", 0, 0))
        .State(new AnimationClip(Show, 0.25f).Fade("", 0, 1))
        .On(Show);

    public static StateMachine Picture { get; } = new StateMachine("Whole")
        .State("Whole", RevealSeconds)
        .State(new AnimationClip(Prepare, RevealSeconds).Scale("", 1, 0, Ease.InBack))
        .State(new AnimationClip(Progress, RevealSeconds).Scale("", 0, 1, Ease.OutBack).Fade("", 1, 1))
        .On(Prepare).On(Progress);

    /// <summary>
    /// The events look for DragTask above the piece; it sits on the root of the scene.
    /// </summary>
    public static StateMachine Dragged { get; } = new StateMachine("Waiting")
        .State(new AnimationClip(Show, 2.2f).Scale("", (0, 1), (0.2f, 1.06f), (0.4f, 1)).Looping()
            .Event(0.4f, piece => piece.FindInParents<DragTask>()!.OnAnimationShowFinish()))
        .State(new AnimationClip(Finish, 0.4f).Squash("", (0, 1, 1), (0.12f, 1.12f, 0.88f), (0.4f, 1, 1, Ease.OutBack))
            .Event(0.1f, piece => TaskEffects.Sparkles.Clone(piece))
            .Event(0.4f, piece => piece.FindInParents<DragTask>()!.OnAnimationFinish()))
        .On(Show).On(Finish);

    /// <summary>
    /// TaskTemplate leaves the Reward box out of an unrewarded window, hence the question mark in
    /// its path.
    /// </summary>
    public static StateMachine Congratulations { get; } = new StateMachine("Waiting")
        .State(new AnimationClip("Waiting", 0.1f).Fade("", 0, 0))
        .State(new AnimationClip(Show, 0.55f).Fade("", 0, 1, end: 0.15f)
            .Scale("Banner", 0.3f, 1, Ease.OutBack, end: 0.35f).Scale("Reward?", 0, 1, Ease.OutBack, start: 0.2f)
            .Event(0.2f, window => TaskEffects.Sparkles.Clone(window.Child("Banner"))))
        .State(new AnimationClip(Hide, PopupMotion.HideSeconds).Fade("", 1, 0))
        .On(Show).On(Hide);

    /// <summary>
    /// The rolls follow the sheet's edges by sharing its easing: from 0 to 1, the sheet widens from
    /// nothing to 1200 while the rolls go from 0 to -600 and 600. Opening, the fade is done by half
    /// time; closing, it starts there.
    /// </summary>
    static AnimationClip Roll(string name, float from, float to) => new AnimationClip(name, RollSeconds)
        .Fade("", (0, from), (RollSeconds / 2, MathF.Max(from, to)), (RollSeconds, to))
        .ScaleX("Sheet", from, to, Ease.InOutSine)
        .MoveX("Left", from * -SheetWidth / 2, to * -SheetWidth / 2, Ease.InOutSine)
        .MoveX("Right", from * SheetWidth / 2, to * SheetWidth / 2, Ease.InOutSine);
}
