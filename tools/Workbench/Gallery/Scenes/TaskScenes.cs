/*
 * Plays story tasks of two rooms from the hand's demonstration to the congratulation. The scenes
 * differ only in task, room, language and shape; Play does the work for them.
 */
using Porchlight.StoryTasks;

namespace Porchlight.Workbench;

/// <summary>The story tasks of the kitchen and the study: the hand's demonstration, half way, and the congratulation.</summary>
static class TaskScenes
{
    const int Kitchen = 1;
    const int Study = 3;

    [Gallery("tasks/tap")]
    static void Tap() => Play("build-shelf");

    [Gallery("tasks/gesture"), Gallery("tasks/gesture-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Gesture() => Play("wash-window");

    [Gallery("tasks/drag")]
    static void Drag() => Play("serve-pie");

    [Gallery("tasks/study-gesture")]
    static void Books() => Play("dust-books", Study);

    [Gallery("tasks/study-tap-de", Locale = "de-DE")]
    static void Map() => Play("hang-map", Study);

    [Gallery("tasks/study-drag-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void Guestbook() => Play("open-guestbook", Study);

    static void Play(string task, int room = Kitchen)
    {
        var game = TestGame.InRoom(room).BuyTask(task).UntilTaskTakesInput().Seconds(1.2);
        Gallery.Shot("1-hand");
        // A drag task goes straight from the hand to the end, so it has two pictures, "1-hand" and
        // "3-done". Others take two steps and wait for the skip button, which gives the one half
        // way.
        if (game.StoryTask is not DragTask)
        {
            game.DoTaskStep().DoTaskStep().Until(() => game.IsShown("StoryTask/Skip")).Seconds(0.5);
            Gallery.Shot("2-half");
        }

        // Finishes whatever steps are left, then gives the congratulation 1.6 seconds to appear.
        game.DoTask().Seconds(1.6);
        Gallery.Shot("3-done");
    }
}
