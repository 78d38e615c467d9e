namespace Porchlight.Core;

/// <summary>The notable points of a rectangle, and the overlap of two.</summary>
public static class RectExtensions
{
    /// <summary>The middles of the bottom, right, left and top edges.</summary>
    public static List<Vector2> GetEdgesCenter(this Rect rect) =>
        [new(rect.Center.X, rect.Y), new(rect.Right, rect.Center.Y), new(rect.X, rect.Center.Y), new(rect.Center.X, rect.Top)];

    /// <summary>The bottom corners, then the top ones, left before right.</summary>
    public static List<Vector2> GetCorners(this Rect rect) =>
        [new(rect.X, rect.Y), new(rect.Right, rect.Y), new(rect.X, rect.Top), new(rect.Right, rect.Top)];

    /// <summary>The shared rectangle, whose size is negative where the two lie apart.</summary>
    public static Rect GetOverlappingRect(this Rect a, Rect b)
    {
        var (x, y) = (MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return new(x, y, MathF.Min(a.Right, b.Right) - x, MathF.Min(a.Top, b.Top) - y);
    }
}
