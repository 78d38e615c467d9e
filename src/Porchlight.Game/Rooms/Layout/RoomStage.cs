namespace Porchlight.Rooms;

/// <summary>Takes the places of a room file, counted down from the top left, to the view's, counted up from its middle.</summary>
static class RoomStage
{
    public static Vector2 Size { get; } = new(1920, 1080);

    public static Vector2 Point(float[] place, string owner) => place is [var x, var y]
        ? new(x - Size.X / 2, Size.Y / 2 - y)
        : throw new InvalidDataException($"A place of \"{owner}\" is not [x, y].");

    public static Rect Area(float[] area, string owner) => area is [var x, var y, > 0 and var width, > 0 and var height]
        ? Area([x, y], new(width, height), owner)
        : throw new InvalidDataException($"An area of \"{owner}\" is not [x, y, width, height].");

    public static Rect Area(float[] corner, Vector2 size, string owner) => new(Point(corner, owner) - new Vector2(0, size.Y), size);

    public static Vector2 ToWorldUnits(Vector2 pixels) => pixels / Sprite.ReferencePixelsPerUnit;

    /// <summary>An object that covers an area of the stage, for a parent whose middle is at <paramref name="origin"/>.</summary>
    public static SceneObject Box(string name, Rect area, Vector2 origin = default) =>
        Kit.Box(name, area.Width, area.Height).At(area.Center.X - origin.X, area.Center.Y - origin.Y);

    public static SceneObject Picture(Sprite sprite, Rect area, Vector2 origin = default) =>
        Box(sprite.Name, area, origin).With(new Image { Sprite = sprite, IsRayTarget = false });
}
