namespace Porchlight.Engine;

/// <summary>The room left free inside each edge of a box.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }

    public Padding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rect Inside(Rect box) => new(box.Min + new Vector2(Left, Bottom), box.Size - Total);
}
