/*
 * Builds the whole scene of a task from its layout and bundle: the blueprint, the workbench with
 * everything the player uses, and a blocker over both. Build() creates the objects first,
 * collecting the needed parts through out variables, then hands them to a TaskScene and puts the
 * manager on the root. A file with a dragged picture gets a DragTask as its manager, any other a
 * plain StoryTaskManager. Many names given here are paths in TaskMotion and HandMotion, so a
 * renamed object would lose its animation.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.StoryTasks;

/// <summary>Turns a task file and its pictures into the task's scene.</summary>
static class TaskTemplate
{
    const float SheetHeight = 780;
    const float DropMargin = 90;

    // The sheet, its rolls and what stands on its lower edge fit between the hub's bars and clear of the play button.
    const float Scale = 0.8f;

    // How far the covers reach past the shrunken task, so that they still fill the screen at every shape.
    const float Overscan = 1200;

    [BundleTemplate("task")]
    internal static SceneObject Build(Bundle files, TaskLayout layout)
    {
        // True when both sides agree, so it rejects a file with both interactions and Drag as well
        // as one with neither.
        if (layout.Interactions.Length > 0 == layout.Drag is not null)
            throw new InvalidDataException("A task needs either interactions or something to drag.");

        var drawing = new TaskDrawing(files, layout);
        // Later children lie over earlier ones, so the blocker comes last and can keep input from
        // everything before it.
        var root = Box("StoryTask",
            Blueprint(out var sheet, out var title).Out(out Animator blueprint).Scaled(Scale),
            Box("Workbench",
                Box("Graphics", drawing.Holder.At(0, -40))
                    .With(new CanvasGroup(), new Animator(TaskMotion.Graphics)).Out(out Animator graphics),
                TapArea("Tap").Out(out Button tap).Inactive(),
                Cover("Draw", default).Stretched(-Overscan).With(new DrawDetector(), out var detector).Inactive(),
                TaskEffects.Trail(Palette.Gold, seconds: 1.2f).Out(out Trail fingerTrail),
                Demonstrator().Out(out TaskAnimationTutorial hand),
                TealButton("Skip", ("storytask.skip", "Skip"), SkipWidth, 104).At(0, -SheetHeight / 2).Out(out Button skip),
                Congratulations(layout.Rewarded).Out(out TaskCongratulationsWindow congratulations).Inactive()).Scaled(Scale),
            Cover("InputBlocker", default).Out(out var blocker));

        // The initializer's call to Draw() fills the holder, so the dragged piece that Dragging()
        // adds below comes to lie over the pictures.
        var scene = new TaskScene
        {
            blueprintAnimator = blueprint,
            graphicsAnimator = graphics,
            background = sheet,
            title = title,
            furnitureHolder = drawing.Holder,
            furnitureElementsSorted = drawing.Draw(),
            inputBlocker = blocker,
            skipButton = skip,
            taskTutorial = hand,
            taskCongratulationsWindow = congratulations,
            tapTask = root.Add(new TapTask { tutorialAnimator = hand, tapbutton = tap }),
            gestureTask = root.Add(new GestureTask { tutorialAnimator = hand, drawDetector = detector, fingerTrail = fingerTrail }),
            onTaskProgressed = AudioClip.Load("sounds/furniture_placed_01"),
            paperRoll = AudioClip.Load("sounds/paper_roll_01"),
        };
        // DragTask is a StoryTaskManager too, so callers find either by the same type. With Drag
        // set, interactions stays empty and CurrentInteraction is null.
        var manager = layout.Drag is { } dragged ? Dragging(scene, drawing, dragged) : new StoryTaskManager { scene = scene };
        (manager.objectIDToZoomOn, manager.interactions) = (layout.ZoomOn, [.. layout.Interactions.Select(each => each.Build())]);
        return root.With(manager).OnLayer(Layers.UI);
    }

    // The hub takes input again soon after a task starts, and the dimming keeps every click from it.
    static SceneObject Blueprint(out SceneObject sheet, out Label title) =>
        Box("Blueprint",
            Cover("Dim", Palette.Shadow with { A = 0.55f }).Stretched(-Overscan),
            Surface("tasks/blueprint", TaskMotion.SheetWidth, SheetHeight,
                Heading("", 1000, 52, Palette.Dusk).At(0, 312).Out(out title)).Named("Sheet").Out(out sheet),
            Picture("tasks/roll", 70, 830).Named("Left"),
            Picture("tasks/roll", 70, 830).Named("Right"))
        .With(new CanvasGroup(), new Animator(TaskMotion.Blueprint));

    /// <summary>
    /// The offset of -40 matches that of the furniture holder, so the hand traces over the middle
    /// of the drawing. The trail comes before the hand and lies under it.
    /// </summary>
    static SceneObject Demonstrator() =>
        Box("Demonstration", 0, 0,
            Box("Finger", 0, 0, TaskEffects.Trail(Color.White, seconds: 1.4f).Out(out Trail trail), Hand().Out(out Image hand)))
        .At(0, -40)
        .With(new Animator(HandMotion.Machine), out var animator)
        .With(new TaskAnimationTutorial { tutorialAnimator = animator, hand = hand, handTrail = trail });

    /// <summary>
    /// Taking the sprite's own pivot makes moves and scaling refer to the point that the sprite
    /// marks.
    /// </summary>
    static SceneObject Hand() =>
        Picture("ui/hand", 160, 180).Named("Hand").Change(hand => hand.Rect.Pivot = Sprite.Load("ui/hand").Pivot);

    static SceneObject Congratulations(bool isRewarded)
    {
        var window = Box("Congratulations", Ribbon(("storytask.completed", "TASK COMPLETED!"), 960).Named("Banner").At(0, 308))
            .With(new CanvasGroup())
            .With(new Animator(TaskMotion.Congratulations), out var animator);
        var reward = Box("Reward", 0, 0, Sunburst(300), Pill("icons/diamond", "", 320, 110).Out(out Label diamonds)).At(0, -SheetHeight / 2);
        diamonds.FontSize = TitleSize;
        // TextHC also tells StoryTaskManager whether to pay: Begin() grants no reward when it is
        // null.
        return window.Containing(isRewarded ? [reward] : []).With(new TaskCongratulationsWindow
        {
            animator = animator,
            fanfare = AudioClip.Load("sounds/reward_fanfare_01"),
            TextHC = isRewarded ? diamonds : null,
        });
    }

    static DragTask Dragging(TaskScene scene, TaskDrawing drawing, TaskPicture picture)
    {
        // The goal is the faint picture at At, and the piece starts at From in full colour.
        var goal = drawing.Plan(picture).Named("Goal");
        var piece = drawing.Place(picture, picture.From).Named("Dragged").Solid();
        // Widens the goal by DropMargin on every side: 200 by 100 becomes 380 by 280.
        var area = RoomStage.Box("Area", Rect.Around(goal.Rect.Position, goal.Rect.SizeDelta + new Vector2(2 * DropMargin)));
        var indicator = Hand().Inactive();
        drawing.Holder.Containing(area, goal, piece.With(new DragableUI { dragObject = piece, dragArea = drawing.Holder }), indicator);
        return new()
        {
            scene = scene,
            area = area,
            goal = goal,
            draggableRect = piece,
            indicatorRect = indicator,
            anim = piece.Add(new Animator(TaskMotion.Dragged)),
        };
    }
}
