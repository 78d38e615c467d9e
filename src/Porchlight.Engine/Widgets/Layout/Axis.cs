/*
 * Lets layout code serve both directions by reading or replacing the component an axis picks.
 */
namespace Porchlight.Engine;

public enum Axis { Horizontal, Vertical }

static class Axes
{
    public static float Along(this Vector2 v, Axis axis) => axis == Axis.Horizontal ? v.X : v.Y;

    public static Vector2 With(this Vector2 v, Axis axis, float value) => axis == Axis.Horizontal ? new(value, v.Y) : new(v.X, value);
}
