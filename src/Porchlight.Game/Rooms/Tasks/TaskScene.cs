/*
 * Holds references and runs nothing itself; every member is required, so whoever creates the scene
 * must set them all in the initializer, and a task can then reach its animators, pictures, hint
 * and closing window through one object.
 */
namespace Porchlight.StoryTasks;

/// <summary>The pieces that every kind of task is played with.</summary>
public sealed class TaskScene
{
    public required Animator blueprintAnimator;
    public required Animator graphicsAnimator;
    public required SceneObject background;
    public required Label title;
    public required SceneObject furnitureHolder;
    public required TaskFurnitureElement[] furnitureElementsSorted;

    public required SceneObject inputBlocker;
    public required Button skipButton;
    public required TaskAnimationTutorial taskTutorial;
    public required TaskCongratulationsWindow taskCongratulationsWindow;
    public required TapTask tapTask;
    public required GestureTask gestureTask;

    public required AudioClip onTaskProgressed;
    public required AudioClip paperRoll;
}
