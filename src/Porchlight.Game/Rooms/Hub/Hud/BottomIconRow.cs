namespace Porchlight.Rooms;

/// <summary>
/// Keeps the hub's bottom row of icons in the room between the progress bar and the play button, so that no caption slips under
/// either. A row too long for that room shrinks, as a label does, rather than spill.
/// </summary>
public sealed class BottomIconRow : Component
{
    const float Clearance = 20;

    public required SceneObject leftNeighbour;
    public required SceneObject rightNeighbour;

    // Layout comes after the late update, so this reads the row's width from the frame before; it settles in one frame.
    protected override void OnLateUpdate()
    {
        if (Owner.Parent is not { } parent || Owner.Rect.Width <= 0)
            return;

        var parentScale = parent.WorldScale.X;
        if (parentScale <= 0)
            return;

        // Measured in the parent's units, as the row's own width is.
        var left = leftNeighbour.Rect.World.Right / parentScale + Clearance;
        var right = rightNeighbour.Rect.World.X / parentScale - Clearance;
        var scale = Math.Clamp((right - left) / Owner.Rect.Width, 0, 1);
        Owner.LocalScale = new(scale, scale, 1);

        var now = Owner.Rect.World;
        var shift = (left + right) / 2 - (now.X + now.Right) / 2 / parentScale;
        Owner.Rect.Position += new Vector2(shift, 0);
    }
}
