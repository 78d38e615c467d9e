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

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(Owner.LocalToWorld.Flattened(), out var toLocal) && Box.Contains(Vector2.Transform(worldPoint, toLocal));

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled() => running.Remove(this);

    bool IsHit(Vector2 point, int layerMask) => (layerMask & 1 << Owner.Layer) != 0 && Contains(point);
}
