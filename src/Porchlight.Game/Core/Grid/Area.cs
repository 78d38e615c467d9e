/*
 * Describes a block of cells by position and size, and works out its bounds from them at each
 * read. The containment and intersection tests and GetPoints all build on those bounds. Equality
 * and the hash code use both fields, which can be changed, so an area must stay as it is while it
 * serves as a key in a map or set.
 */
namespace Porchlight.Core;

/// <summary>A rectangle of cells, given by its lower-left cell and its size; all four bounds are inclusive.</summary>
public sealed class Area(Int2 position, Int2 size)
{
    public Int2 position = position;
    public Int2 size = size;

    /// <summary>
    /// This is not an empty area: it covers the single cell (0, 0).
    /// </summary>
    public Area() : this(Int2.zero) { }

    public Area(Int2 position) : this(position, Int2.one) { }

    public int left => position.x;
    public int down => position.y;
    /// <summary>
    /// An x of 2 and a width of 3 cover 2, 3 and 4, hence the 1 taken off. A width of 0 puts right
    /// below left, so no cell is included.
    /// </summary>
    public int right => position.x + size.x - 1;
    public int up => position.y + size.y - 1;
    public int width => size.x;
    public int height => size.y;

    /// <summary>
    /// This calls the static object.Equals, which copes with null on either side and then uses the
    /// override below.
    /// </summary>
    public static bool operator ==(Area? a, Area? b) => Equals(a, b);
    public static bool operator !=(Area? a, Area? b) => !Equals(a, b);

    public bool IsItInclude(Int2 point) => point.IsItHit(left, down, right, up);

    public bool IsItInclude(Area subarea) => left <= subarea.left && subarea.right <= right && down <= subarea.down && subarea.up <= up;

    /// <summary>
    /// Sharing one edge cell is enough: a right of 4 meets a left of 4, but not a left of 5.
    /// </summary>
    public bool IsItIntersect(Area subarea) =>
        Math.Max(left, subarea.left) <= Math.Min(right, subarea.right) && Math.Max(down, subarea.down) <= Math.Min(up, subarea.up);

    /// <summary>Every cell, column by column from the left, each column from the bottom.</summary>
    public List<Int2> GetPoints()
    {
        List<Int2> points = [];
        for (var x = left; x <= right; x++)
            for (var y = down; y <= up; y++)
                points.Add(new(x, y));
        return points;
    }

    public Area GetClone() => new(position, size);

    public override bool Equals(object? obj) => obj is Area other && position == other.position && size == other.size;

    public override int GetHashCode() => position.GetHashCode() + size.GetHashCode();

    public override string ToString() => $"position:{position} size:{size}";
}
