namespace Porchlight.Engine;

/// <summary>The pointer, in points of the <see cref="Screen"/>, at the moment of an event.</summary>
/// <param name="Target">The object under the pointer, which need not be the one that gets the event.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Vector2 Wheel, SceneObject? Target)
{
    /// <summary>The pointer in the own space of an object on a canvas.</summary>
    public Vector2 PositionIn(SceneObject space) => Canvas.ScreenToLocal(space, Position);
}
