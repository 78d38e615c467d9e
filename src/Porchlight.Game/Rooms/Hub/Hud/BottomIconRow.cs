namespace Porchlight.Rooms;

/// <summary>
/// Keeps the hub's bottom row of icons in the room between the progress bar and the play button, so that no caption slips under
/// either. A row too long for that room shrinks, as a label does, rather than spill; where it would have to shrink so far that
/// its captions no longer read, it rises above the two and takes the width of the screen.
/// </summary>
public sealed class BottomIconRow : Component
{
    const float Clearance = 20;

    // The captions are set a little above the smallest size that reads; three quarters of it still does.
    const float SmallestScale = 0.75f;

    public required SceneObject leftNeighbour;
    public required SceneObject rightNeighbour;

    float? restingHeight;

    // Layout comes after the late update, so this reads the row's width from the frame before; it settles in one frame.
    protected override void OnLateUpdate()
    {
        if (Owner.Parent is not { } parent || Owner.Rect.Width <= 0)
            return;

        var parentScale = parent.WorldScale.X;
        if (parentScale <= 0)
            return;

        // Measured in the parent's units, as the row's own width is.
        restingHeight ??= Owner.Rect.Position.Y;
        var (left, right) = (leftNeighbour.Rect.World.Right / parentScale + Clearance, rightNeighbour.Rect.World.X / parentScale - Clearance);
        var height = restingHeight.Value;
        if ((right - left) / Owner.Rect.Width < SmallestScale)
        {
            var screen = parent.Rect.World;
            (left, right) = (screen.X / parentScale + Clearance, screen.Right / parentScale - Clearance);
            height = MathF.Max(TopOf(leftNeighbour), TopOf(rightNeighbour)) / parentScale - screen.Y / parentScale + Clearance;
        }

        var scale = Math.Clamp((right - left) / Owner.Rect.Width, SmallestScale, 1);
        Owner.LocalScale = new(scale, scale, 1);

        var now = Owner.Rect.World;
        var shift = (left + right) / 2 - (now.X + now.Right) / 2 / parentScale;
        Owner.Rect.Position = new(Owner.Rect.Position.X + shift, height);
    }

    // What stands on a neighbour, such as the play button's tag of a hard level, counts as the neighbour.
    static float TopOf(SceneObject neighbour)
    {
        var top = neighbour.Rect.World.Top;
        foreach (var graphic in neighbour.FindAllInChildren<Graphic>())
            top = MathF.Max(top, graphic.Owner.Rect.World.Top);
        return top;
    }
}
