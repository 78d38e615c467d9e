using Porchlight.StoryTasks;

namespace Porchlight.Headless;

// Story tasks, done with the pointer.
public sealed partial class TestGame
{
    const float GestureRadius = 150;

    public StoryTaskManager? StoryTask => FindAll("StoryTask").FirstOrDefault()?.Require<StoryTaskManager>();

    /// <summary>In the hub of a graph room, gives the player everything that stands before a task, and buys that.</summary>
    public TestGame BuyTask(string id) => ReachTask(id).Buy(id).Until(() => StoryTask is not null);

    public TestGame ReachTask(string id)
    {
        var view = Hub.activeLevel;
        while (!OffersOf(view).Contains(id))
            Give(view, OffersOf(view)[0]);
        Hub.metagameUIController.OfferWhatIsLeft();
        return this;
    }

    public TestGame UntilTaskTakesInput() => Until(() => StoryTask?.scene.inputBlocker.Active == false);

    /// <summary>Draws a shape around the middle of the screen. The last stroke is left unreleased if asked.</summary>
    public TestGame Draw(GesturePattern pattern, bool release = true)
    {
        foreach (var stroke in pattern.Strokes)
        {
            var points = Array.ConvertAll(stroke, point => Screen.Size / 2 + point * GestureRadius);
            MoveTo(points[0]).PointerDown();
            foreach (var point in points)
                MoveTo(point).Frames();
            if (release || stroke != pattern.Strokes[^1])
                PointerUp().Frames();
        }

        return this;
    }

    /// <summary>Does what the task asks for once, and waits for the picture that it reveals.</summary>
    public TestGame DoTaskStep()
    {
        if (StoryTask is DragTask drag)
            Drag(Canvas.ScreenCenterOf(drag.draggableRect), Canvas.ScreenCenterOf(drag.goal)).Seconds(1);
        else if (StoryTask!.CurrentInteraction is GestureInteraction gesture)
            Draw(gesture.acceptedPatterns[0]);
        else
            Click(Screen.Size / 2);
        return Frames().Until(() => !StoryTaskManager.waitingForAnimation).Frames(2);
    }

    /// <summary>Works through the task that is starting or under way, up to its congratulation.</summary>
    public TestGame DoTask()
    {
        const int MostSteps = 20;
        UntilTaskTakesInput();
        for (var step = 0; !IsShown("StoryTask/Congratulations"); step++)
            _ = step < MostSteps ? DoTaskStep() : throw Failure("The task does not end.");
        return this;
    }

    public TestGame UntilTaskIsOver() => Until(() => StoryTask is null);
}
