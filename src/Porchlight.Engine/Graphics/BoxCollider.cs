namespace Porchlight.Engine;

/// <summary>A box in the plane of the screen that point queries find while it is running.</summary>
public sealed class BoxCollider : Component
{
    static readonly List<BoxCollider> running = [];

    /// <summary>In local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public Bounds Bounds => Box.Transformed(Owner.LocalToWorld);

    Rect Box => Rect.Around(Offset, Size);

    /// <summary>The box with the lowest z at a world point; of equals, the one that has been running longest.</summary>
    public static BoxCollider? At(Vector2 point, int layerMask = Camera.AllLayers)
    {
        BoxCollider? nearest = null;
        foreach (var box in running)
        {
            if (box.IsHit(point, layerMask) && (nearest is null || box.Owner.Position.Z < nearest.Owner.Position.Z))
                nearest = box;
        }

        return nearest;
    }

    /// <summary>All boxes at a world point, the nearest first.</summary>
    public static List<BoxCollider> AllAt(Vector2 point, int layerMask = Camera.AllLayers) =>
        [.. running.Where(box => box.IsHit(point, layerMask)).OrderBy(box => box.Owner.Position.Z)];

    /// <summary>How far a line through space gets before it meets a box; null when it meets none.</summary>
    public static float? Cast(Vector3 from, Vector3 to)
    {
        float? nearest = null;
        foreach (var box in running)
        {
            var share = (box.Owner.Position.Z - from.Z) / (to.Z - from.Z);
            if (share > 0 && share <= (nearest ?? 1) && box.Contains(Vector3.Lerp(from, to, share).XY()))
                nearest = share;
        }

        return nearest * Vector3.Distance(from, to);
    }

    /// <summary>True when the two boxes share a point, edges included, however each is turned.</summary>
    public bool Overlaps(BoxCollider other)
    {
        Span<Vector2> mine = stackalloc Vector2[4], theirs = stackalloc Vector2[4];
        Corners(mine);
        other.Corners(theirs);
        return !IsSeparatedAlongEdges(mine, theirs) && !IsSeparatedAlongEdges(theirs, mine);
    }

    /// <summary>Adds the running boxes of other objects that overlap this one.</summary>
    internal static void Touching(BoxCollider box, HashSet<BoxCollider> found)
    {
        foreach (var other in running)
        {
            if (other.Owner != box.Owner && box.Overlaps(other))
                found.Add(other);
        }
    }

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Owner.LocalToWorld.Flattened(), out var toLocal) && Box.Contains(Vector2.Transform(worldPoint, toLocal));

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled() => running.Remove(this);

    void Corners(Span<Vector2> corners)
    {
        var (placing, box) = (Owner.LocalToWorld.Flattened(), Box);
        corners[0] = Vector2.Transform(box.Min, placing);
        corners[1] = Vector2.Transform(new(box.Right, box.Y), placing);
        corners[2] = Vector2.Transform(box.Max, placing);
        corners[3] = Vector2.Transform(new(box.X, box.Top), placing);
    }

    /// <summary>Whether some edge of the first box has all of the second on its far side.</summary>
    static bool IsSeparatedAlongEdges(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other)
    {
        for (var i = 0; i < edges.Length; i++)
        {
            var along = edges[(i + 1) % edges.Length] - edges[i];
            var across = new Vector2(-along.Y, along.X);
            var (ownLow, ownHigh) = Spread(edges, across);
            var (otherLow, otherHigh) = Spread(other, across);
            if (otherHigh < ownLow || otherLow > ownHigh)
                return true;
        }

        return false;
    }

    static (float Low, float High) Spread(ReadOnlySpan<Vector2> corners, Vector2 axis)
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
        {
            var reach = Vector2.Dot(corner, axis);
            (low, high) = (MathF.Min(low, reach), MathF.Max(high, reach));
        }

        return (low, high);
    }

    bool IsHit(Vector2 point, int layerMask) => (layerMask & 1 << Owner.Layer) != 0 && Contains(point);
}
