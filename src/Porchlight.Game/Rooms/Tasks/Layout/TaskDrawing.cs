/*
 * Turns the pictures of a task file into scene objects on Holder, scaled and centred from the
 * file's view rectangle. Draw() makes the plan, the scenery and the steps; TaskTemplate calls
 * Plan() and Place() itself for a dragged picture. Pictures made by Add() are kept by name, so
 * that later ones can name those they replace.
 */
namespace Porchlight.StoryTasks;

/// <summary>Lays a task's pictures out on the blueprint, enlarged from their places on the room's stage.</summary>
sealed class TaskDrawing(Bundle files, TaskLayout layout)
{
    const float SlideLength = 90;

    readonly Rect view = RoomStage.Area(layout.View, "view");
    readonly Dictionary<string, TaskFurnitureElement> elements = [];

    public static Vector2 Size { get; } = new(1040, 580);

    public SceneObject Holder { get; } = Kit.Box("Furniture", Size.X, Size.Y);

    /// <summary>
    /// The smaller ratio keeps the view's shape and fits it whole: a view of 520 by 400 gives
    /// min(2, 1.45) = 1.45.
    /// </summary>
    float Scale => MathF.Min(Size.X / view.Width, Size.Y / view.Height);

    /// <summary>Draws the scenery and the steps over a faint plan of them, and answers the steps.</summary>
    public TaskFurnitureElement[] Draw()
    {
        // The order counts: the plan goes in first, to lie beneath, and scenery before steps, so
        // that steps can replace it.
        Holder.Containing(layout.Steps.Select(Plan));
        foreach (var picture in layout.Scenery)
            Add(picture);
        return Array.ConvertAll(layout.Steps, Add);
    }

    public SceneObject Plan(TaskPicture picture) => Place(picture, picture.At).Named("Plan").Tinted(new(0.75f, 0.9f, 1, 0.25f));

    public SceneObject Place(TaskPicture picture, float[] corner)
    {
        var sprite = files.Require<Sprite>(picture.Picture);
        var area = RoomStage.Area(corner, sprite.Size, picture.Picture);
        return RoomStage.Picture(sprite, Rect.Around((area.Center - view.Center) * Scale, area.Size * Scale));
    }

    TaskFurnitureElement Add(TaskPicture picture)
    {
        var piece = Place(picture, picture.At);
        Holder.Containing(piece);
        // The entry is stored only after the initializer has run, so Replaces sees just the
        // pictures added before this one and its companions. A repeated name overwrites the older
        // entry.
        return elements[picture.Picture] = piece.Add(new TaskFurnitureElement
        {
            canvasGroup = piece.Add(new CanvasGroup { Interactable = false, BlocksRays = false }),
            elementAnimator = piece.Add(new Animator(TaskMotion.Picture)),
            elementShowingType = picture.Showing,
            elementsToSubstitute = [.. picture.Replaces.Select(Earlier)],
            alongWith = [.. picture.AlongWith.Select(AddHidden)],
            onEndParticle = TaskEffects.Sparkles,
            movementWithDissolve = true,
            topOffset = new(0, SlideLength),
            botOffset = new(0, -SlideLength),
            leftOffset = new(-SlideLength, 0),
            rightOffset = new(SlideLength, 0),
        });
    }

    // Only steps are faded out when the task begins, so their companions have to start unseen.
    TaskFurnitureElement AddHidden(TaskPicture picture)
    {
        var element = Add(picture);
        element.canvasGroup.Alpha = 0;
        return element;
    }

    TaskFurnitureElement Earlier(string name) =>
        elements.GetValueOrDefault(name) ?? throw new InvalidDataException($"\"{name}\" is no earlier picture.");
}
