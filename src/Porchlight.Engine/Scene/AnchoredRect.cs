namespace Porchlight.Engine;

/// <summary>
/// The rectangle of an interface object, hung between two anchors in its parent's rectangle. Anchors and pivot run from (0, 0) at the
/// lower left to (1, 1) at the upper right.
/// </summary>
public sealed class AnchoredRect
{
    static readonly Vector2 middle = new(0.5f);

    readonly SceneObject owner;
    Vector2 anchorMin = middle;
    Vector2 anchorMax = middle;
    Vector2 pivot = middle;
    Vector2 position;
    Vector2 sizeDelta = new(100);
    Vector2 keptSize;

    internal AnchoredRect(SceneObject owner, Vector2 position)
    {
        this.owner = owner;
        this.position = position;
        owner.InvalidatePlace();
    }

    public Vector2 AnchorMin { get => anchorMin; set => Change(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Change(ref anchorMax, value); }

    /// <summary>The point of the rectangle that is the object's origin.</summary>
    public Vector2 Pivot { get => pivot; set => Change(ref pivot, value); }

    /// <summary>How far the pivot is from its place between the anchors.</summary>
    public Vector2 Position { get => position; set => Change(ref position, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors; the whole size when they coincide.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    public Vector2 Size { get => owner.IsPlaced ? keptSize : sizeDelta + AnchorSpan; set => SizeDelta = value - AnchorSpan; }
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The lower left corner, measured from the lower left anchor.</summary>
    public Vector2 OffsetMin { get => position - sizeDelta * pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner, measured from the upper right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + sizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Local
    {
        get
        {
            var size = Size;
            return new(-size * pivot, size);
        }
    }

    /// <summary>The rectangle in world space, for an object that is not turned.</summary>
    public Rect World
    {
        get
        {
            var local = Local;
            var (a, b) = (owner.ToWorld(local.Min.WithZ()).XY(), owner.ToWorld(local.Max.WithZ()).XY());
            return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
        }
    }

    internal Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        }
    }

    Rect ParentRect => owner.Parent is { HasRect: true } parent ? parent.Rect.Local : default;
    Vector2 AnchorSpan => anchorMin == anchorMax ? default : ParentRect.Size * (anchorMax - anchorMin);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        Position = min + sizeDelta * pivot;
    }

    /// <summary>Covers the parent's rectangle, less a margin on each side.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new(left, bottom), new(-right, -top));
    }

    public void CopyFrom(AnchoredRect other) =>
        (AnchorMin, AnchorMax, Pivot, Position, SizeDelta) = (other.anchorMin, other.anchorMax, other.pivot, other.position, other.sizeDelta);

    // A stretched rectangle's size comes from all the stretched ones above it; it is kept along with the place, which goes stale
    // whenever the rectangle or one above it changes.
    internal void KeepSize() => keptSize = sizeDelta + AnchorSpan;

    void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        owner.InvalidatePlace();
    }
}
