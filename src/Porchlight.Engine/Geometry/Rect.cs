namespace Porchlight.Engine;

/// <summary>An upright rectangle, given by its lower left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public readonly float Right => X + Width;
    public readonly float Top => Y + Height;
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(Right, Top);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    /// <summary>The smallest rectangle that holds some points; an empty one at the origin for none.</summary>
    public static Rect Enclosing(ReadOnlySpan<Vector2> points)
    {
        var (min, max) = points.IsEmpty ? default : (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return Between(min, max);
    }

    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public readonly bool Overlaps(Rect other) => other.Right > X && other.X < Right && other.Top > Y && other.Y < Top;

    /// <summary>Whether a triangle lies partly over this rectangle; one that only touches an edge does not.</summary>
    public readonly bool Overlaps(Vector2 a, Vector2 b, Vector2 c)
    {
        if (!Overlaps(Between(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)))))
            return false;
        // Two convex shapes overlap unless the normal of some edge of the triangle separates them.
        ReadOnlySpan<Vector2> corners = [Min, new(Right, Y), Max, new(X, Top)];
        foreach (var (from, to, other) in (ReadOnlySpan<(Vector2, Vector2, Vector2)>)[(a, b, c), (b, c, a), (c, a, b)])
        {
            var normal = new Vector2(from.Y - to.Y, to.X - from.X);
            var (edge, inside) = (Vector2.Dot(normal, from), Vector2.Dot(normal, other) > Vector2.Dot(normal, from));
            var separated = true;
            foreach (var corner in corners)
                separated &= inside ? Vector2.Dot(normal, corner) <= edge : Vector2.Dot(normal, corner) >= edge;
            if (separated)
                return false;
        }
        return true;
    }

    /// <summary>The upright box around this rectangle once it has been placed.</summary>
    public readonly Bounds Transformed(in Matrix4x4 placement) => new(
        Vector3.Transform(Center.WithZ(), placement),
        Vector3.Abs(placement.X.AsVector3() * Width) + Vector3.Abs(placement.Y.AsVector3() * Height));
}
